namespace Sixfold.Rules;

// Memories ("huiyi"), costumes, and the sets of auras and pets.
public sealed partial class player
{
    /// <summary>A costume goal that the server awards, for owning enough.</summary>
    public const int dress_achievement = 1;

    /// <summary>A costume goal that is met by owning all of a set.</summary>
    public const int dress_set = 2;

    /// <summary>For each memory piece, a <see cref="memory_need"/>.</summary>
    public readonly Dictionary<int, int> m_huiyi_xuyao = [];

    /// <summary>A memory draw's pieces are arriving: leave the need marks as they are until its reveal.</summary>
    public bool m_is_chou;

    /// <summary>The need marks are out of date.</summary>
    public bool m_need_check_huiyi;

    /// <summary>The <see cref="memory_state"/> of a memory.</summary>
    public int is_huiyi_finish(int id)
    {
        var has_pieces = m_data.get_t_huiyi_sub(id)?.huiyis.All(holds_item) ?? false;
        if (!m_t_player.huiyi_jihuos.Contains(id))
            return has_pieces ? memory_state.can_activate : memory_state.inactive;
        if (memory_album.stars(this, id) >= memory_album.max_stars)
            return memory_state.finished;
        return has_pieces ? memory_state.can_raise : memory_state.active;
    }

    /// <summary>Marks the pieces that the memories now open for activation still need ("xuyao").</summary>
    public void check_huiyi_xuyao()
    {
        m_is_chou = false;
        m_huiyi_xuyao.Clear();

        var open_pages = memory_album.open_pages(this);
        var wanted = m_data
            .m_dbc_huiyi_sub.rows.Where(memory => open_pages.Contains(memory.page))
            .Where(memory => !m_t_player.huiyi_jihuos.Contains(memory.id))
            .ToList();

        foreach (var (piece, listings) in wanted.SelectMany(memory => memory.huiyis).CountBy(piece => piece))
            m_huiyi_xuyao[piece] = get_item_num(piece) < listings - 1 ? memory_need.needed : memory_need.spare;
        foreach (var memory in wanted)
        {
            if (memory.huiyis.FindAll(piece => !holds_item(piece)) is [var last])
                m_huiyi_xuyao[last] = memory_need.last_missing;
        }
    }

    public int get_huiyi_xuyao(int id) => m_huiyi_xuyao.GetValueOrDefault(id);

    /// <summary>Whether every aura of a set is owned.</summary>
    public bool is_guanghuan_finish(int id) =>
        m_data.get_t_guanghuan_target(id)?.ids.TrueForAll(m_t_player.guanghuan.Contains) ?? false;

    /// <summary>Whether every pet of a set is owned.</summary>
    public bool is_pet_finish(int id) => m_data.get_t_pet_target(id)?.target_ids.TrueForAll(has_pet) ?? false;

    public bool has_pet(int id) => m_pets.Exists(companion => companion.get_template_id() == id);

    public bool has_dress(int id) => m_t_player.dress_ids.Contains(id);

    public bool has_dress_on(int id) => m_t_player.dress_on_ids.Contains(id);

    public bool has_role_dress(ulong guid, int id) => get_card_guid(guid)?.m_role.dress_ids.Contains(id) ?? false;

    public bool has_role_dress_on(ulong guid, int id) => get_card_guid(guid)?.m_role.dress_on_id == id;

    public void check_dress_target_done() => m_sink.post("check_dress_target_done");

    /// <summary>Whether a costume goal is met by someone who owns the given costumes.</summary>
    public bool check_dress_target_done(s_t_dress_target target, List<int> ids) =>
        target.type switch
        {
            dress_achievement => m_t_player.dress_achieves.Contains(target.id),
            dress_set => ids.Sum(owned => target.defs.Count(def => def == owned)) == target.defs.Count,
            _ => false,
        };

    /// <summary>The lines to show for a costume just gained: its name, its attributes, and the sets it completes.</summary>
    public List<string> player_dress_check(int id)
    {
        List<string> lines = [];
        if (m_data.get_t_dress(id) is { } dress)
        {
            lines.Add(m_data.format("player_2534_24", dress.name));
            // The row's empty attribute columns are passed over, which mends a plainly wrong result: each would add a
            // line of no attribute to what the costume gives.
            lines.AddRange(
                dress.attrs.Where(pair => pair.attr > 0).Select(pair => bonus_line(pair.attr, pair.value, 1))
            );
        }

        // What every set owned gives, less what they gave without this costume: the bonuses that it completes, listed
        // in the order in which their attributes first come among all the sets owned.
        var without = m_t_player.dress_ids.FindAll(owned => owned != id);
        OrderedDictionary<int, long> totals = [];
        foreach (
            var target in m_data.m_dbc_dress_target.rows.Where(target =>
                check_dress_target_done(target, m_t_player.dress_ids)
            )
        )
        {
            var completed = !check_dress_target_done(target, without);
            foreach (var (attr, value) in bonuses_of(target))
                totals[attr] = totals.GetValueOrDefault(attr) + (completed ? value : 0);
        }
        lines.AddRange(
            totals.Where(total => total.Value != 0).Select(total => bonus_line(total.Key, (int)total.Value, 1))
        );

        announce_costume();
        return lines;
    }

    /// <summary>The lines to show for a costume achievement ("chengjiu") just reached.</summary>
    public List<string> player_dress_chenjiu_check(int id)
    {
        announce_costume();
        return m_data.get_t_dress_target(id) is { } target
            ? [.. bonuses_of(target).Select(pair => bonus_line(pair.attr, pair.value, 0))]
            : [];
    }

    /// <summary>The attributes that a costume goal gives.</summary>
    public static IEnumerable<(int attr, int value)> bonuses_of(s_t_dress_target target)
    {
        (int attr, int value)[] pairs =
        [
            (target.attr1, target.value1),
            (target.attr2, target.value2),
            (target.attr3, target.value3),
            (target.attr4, target.value4),
        ];
        return pairs.Where(pair => pair.attr > 0);
    }

    bool holds_item(int id) => m_t_player.item_ids.Contains((uint)id);

    string bonus_line(int attr, int value, int wording) =>
        $"[00ff00]{m_data.get_value_string(attr, value, wording)}[-]";

    void announce_costume()
    {
        check_dress_target_done();
        update_attr();
        m_sink.post("check_bf");
        m_sink.costume_gained();
    }
}
