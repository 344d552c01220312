using System.Text;
using static Sixfold.Rules.e_skill_type;

namespace Sixfold.Rules;

/// <summary>
/// One hero card: a player's hero, a preview of a class, or a monster. A hero grows by level, advancement
/// (<c>jlevel</c>), breakthrough (<c>glevel</c>) and quality step (<c>pinzhi</c>).
/// </summary>
public sealed partial class ccard(game_data data)
{
    const int monster_pinzhi = 100;

    /// <summary>The captain's class: the player's own figure, with whom every player starts.</summary>
    public const int captain_class = 100;
    const int unreachable_exp = 999999;

    // How a hero earns a costume.
    const int earned_by_breakthrough = 1;
    const int earned_by_advancement = 2;

    /// <summary>The advancement level that opens each <see cref="e_skill_type_ex"/>.</summary>
    static readonly int[] skill_opening_jlevels = [0, 1, 3, 6, 9, 12];

    static readonly (int r, int g, int b)[] s_t_color_array =
    [
        (255, 0, 0),
        (255, 128, 0),
        (255, 255, 0),
        (0, 255, 0),
        (0, 255, 255),
        (0, 0, 255),
        (128, 0, 255),
    ];

    public readonly game_data m_data = data;

    /// <summary>The class row; an empty one, with id 0, when the class is unknown.</summary>
    public s_t_class m_t_class = null!;
    public s_t_monster? m_t_monster;

    /// <summary>The hero's record; null for a monster.</summary>
    public role_t m_role = null!;

    /// <summary>The class's skills by <see cref="e_skill_type"/>; null where it has none.</summary>
    public readonly List<role_skill?> m_skills = [];

    /// <summary>The owner; null for previews, monsters and other players' heroes.</summary>
    public player? m_player;

    /// <summary>A level 1 hero of the class, owned by nobody.</summary>
    public static ccard get_new_card(game_data data, int id)
    {
        var card = new ccard(data);
        card.set_role(new_record.hero(data, id));
        return card;
    }

    public void set_role(role_t role)
    {
        m_role = role;
        set_class(role.template_id);
    }

    public void set_monster(int id)
    {
        m_t_monster = m_data.get_t_monster(id);
        if (m_t_monster != null)
        {
            set_class(m_t_monster.class_id);
            return;
        }
        m_data.fault(m_data.get_t_language("ccard_824_13") + id);
        m_t_class = new s_t_class();
    }

    public void set_class(int id)
    {
        var row = m_data.get_t_class(id);
        if (row == null)
            m_data.fault($"null class {id}");
        m_t_class = row ?? new s_t_class();

        m_skills.Clear();
        foreach (var (slot, skill_id) in m_t_class.skills.Index())
        {
            var skill = m_data.get_t_skill(skill_id);
            m_skills.Add(skill == null ? null : new role_skill(m_data, slot, skill, m_role, m_t_monster));
        }
    }

    public ulong get_guid() => m_role?.guid ?? 0;

    public role_t get_role() => m_role;

    public int get_template_id() => m_t_class.id;

    public int get_color() => m_t_class.color;

    /// <summary>The class's base quality.</summary>
    public int get_pz() => m_t_class.pz;

    /// <summary>The <see cref="hero_job"/>.</summary>
    public int get_prof() => m_t_class.job;

    public int get_level() => m_t_monster?.level ?? m_role?.level ?? 0;

    public int get_jlevel() => m_t_monster?.jlevel ?? m_role?.jlevel ?? 0;

    public int get_glevel() => m_t_monster?.glevel ?? m_role?.glevel ?? 0;

    public int get_pinzhi() => m_role?.pinzhi ?? monster_pinzhi;

    /// <summary>The quality step at which a class of the given base quality starts.</summary>
    public static int first_pinzhi(int pz) => pz * 100;

    /// <summary>The colour that the card shows, which promotion raises above its class's.</summary>
    public int get_true_color() =>
        m_t_monster != null
            ? m_t_class.color + m_t_monster.pinzhi_skill
            : m_data.get_t_role_shengpin(get_pinzhi())?.color ?? m_t_class.color;

    /// <summary>Which of the three frames the class's fragments get.</summary>
    public int get_sp_pz() =>
        m_t_class.pz switch
        {
            >= 7 and <= 9 => 1,
            >= 10 and <= 12 => 2,
            _ => 0,
        };

    /// <summary>One colour for every three advancement levels, from 0 to 4.</summary>
    public int get_jlevel_color_id() => Math.Clamp(get_jlevel() / 3, 0, 4);

    /// <summary>The factor of the hero's mood ("xinqing").</summary>
    public double get_xq() =>
        m_role?.xq switch
        {
            5 => 1.2,
            4 => 1.1,
            2 => 0.9,
            1 => 0.8,
            _ => 1.0,
        };

    /// <summary>The experience that a level costs a hero of this colour.</summary>
    public int get_role_pz_exp(s_t_exp level) =>
        m_t_class.color switch
        {
            quality.blue => level.role_exp,
            quality.purple => level.role_zi_exp,
            quality.orange => level.role_jin_exp,
            quality.red => level.role_hong_exp,
            _ => unreachable_exp,
        };

    /// <summary>The sprite of the job.</summary>
    public string get_profession() =>
        m_t_class.job switch
        {
            hero_job.guard => "szsxtb_003",
            hero_job.fighter => "szsxtb_002",
            _ => "szsxtb_001",
        };

    public static string get_color_name(string name, int color) => display_text.in_quality(name, color);

    public string get_color_name() => get_color_name(m_t_class.name, get_true_color());

    /// <summary>The name in the colours of the rainbow, one for each character.</summary>
    public static string get_static_color_name(string name)
    {
        var text = new StringBuilder();
        foreach (var (i, character) in name.EnumerateRunes().Index())
        {
            var a = s_t_color_array[2 * i % s_t_color_array.Length];
            var b = s_t_color_array[(2 * i + 1) % s_t_color_array.Length];
            text.Append($"[{(a.r + b.r) / 2:x2}{(a.g + b.g) / 2:x2}{(a.b + b.b) / 2:x2}]{character}[-]");
        }
        return text.ToString();
    }

    /// <summary>Whether the hero stands in its owner's lineup.</summary>
    public bool is_zheng() => get_zhengxin_pos() >= 0;

    /// <summary>The hero's slot in its owner's lineup, or -1. A preview's guid 0 does not match the empty slots.</summary>
    public int get_zhengxin_pos() =>
        m_player == null || get_guid() == 0 ? -1 : m_player.m_t_player.zhenxing.IndexOf(get_guid());

    /// <summary>The bonds of the class.</summary>
    public IEnumerable<s_t_ji_ban> bonds() =>
        m_t_class.jbs.Where(id => id > 0).Select(m_data.get_t_ji_ban).OfType<s_t_ji_ban>();

    /// <summary>Whether a skill slot is open.</summary>
    public bool is_skill(e_skill_type slot) =>
        slot switch
        {
            skill_type_active => true,
            >= skill_type_jlevel_1 and <= skill_type_jlevel_5 => is_skill_ex(
                e_skill_type_ex.skill_type_jlevel_1 + (slot - skill_type_jlevel_1)
            ),
            >= skill_type_glevel_1 and <= skill_type_glevel_15 => get_glevel() > slot - skill_type_glevel_1,
            _ => false,
        };

    public bool is_skill_ex(e_skill_type_ex slot) =>
        slot is >= 0 and < e_skill_type_ex.skill_end && get_jlevel() >= skill_opening_jlevels[(int)slot];

    /// <summary>For a breakthrough skill, its slot less one; 0 for the others.</summary>
    public int get_skill_gl(e_skill_type slot) =>
        slot is >= skill_type_glevel_1 and <= skill_type_glevel_15 ? (int)slot - 1 : 0;

    /// <summary>The label of the halo that comes with a breakthrough skill, once that is open.</summary>
    public string is_guanghuan(e_skill_type slot) =>
        slot switch
        {
            _ when !is_skill(slot) => "",
            skill_type_glevel_1 => "[00ff00]" + m_data.get_t_language("ccard_956_21"),
            skill_type_glevel_3 => "[00abff]" + m_data.get_t_language("ccard_964_21"),
            skill_type_glevel_5 => "[ff00ed]" + m_data.get_t_language("ccard_972_21"),
            _ => "",
        };

    /// <summary>The item that is a class's fragment; 0 when there is none.</summary>
    public static int get_fragment_id(game_data data, int id) =>
        data.m_dbc_item.rows.FirstOrDefault(item => item.type == item_type.hero_fragment && item.def_1 == id)?.id ?? 0;

    public int get_fragment_id() => get_fragment_id(m_data, m_t_class.id);

    /// <summary>How many fragments make this hero.</summary>
    public int get_fragment_num() => m_data.get_item(get_fragment_id())?.def_2 ?? 0;

    /// <summary>The item that is a class's gene ("jiyin"), which names its class in the level column.</summary>
    public static int get_jy_id(game_data data, int id) =>
        data.m_dbc_item.rows.FirstOrDefault(item => item.type == item_type.hero_gene && item.need_level == id)?.id ?? 0;

    public int get_jy_id() => get_jy_id(m_data, m_t_class.id);

    /// <summary>Grants the costumes that the hero's advancement and breakthrough have earned.</summary>
    public void role_dress()
    {
        foreach (var dress in m_data.m_dbc_role_dress.rows)
        {
            var is_earned = dress.hq_condition switch
            {
                earned_by_breakthrough => get_glevel() >= dress.hq_Level,
                earned_by_advancement => get_jlevel() >= dress.hq_Level,
                _ => false,
            };
            // Listed once only, which mends corrupted data: each breakthrough asks again, and the hero's record would
            // fill up with copies of the same costume.
            if (!is_earned || dress.role != m_t_class.id || m_role.dress_ids.Contains(dress.id))
                continue;
            m_role.dress_ids.Add(dress.id);
            // A costume may complete a set, whose bonuses reach every hero.
            m_player?.update_attr();
        }
    }
}
