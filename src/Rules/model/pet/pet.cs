namespace Sixfold.Rules;

/// <summary>One pet, which grows by level, realm ("jinjie") and stars ("shengxing").</summary>
public sealed partial class pet(game_data data)
{
    public const int m_attr_num = hero_attr.count;

    const int unreachable_exp = 999999;

    public readonly game_data m_data = data;

    /// <summary>The template; an empty one, with id 0, when the pet is unknown.</summary>
    public s_t_pet m_t_pet = null!;

    /// <summary>The owner; null for previews and other players' pets.</summary>
    public player? m_player;
    public pet_t m_pet = null!;

    /// <summary>A level 1 pet of the template, owned by nobody.</summary>
    public static pet get_new_pet(game_data data, int id)
    {
        var preview = new pet(data);
        preview.set_pet(new_record.pet(id));
        return preview;
    }

    public void set_pet(pet_t record)
    {
        m_pet = record;
        set_class(record.template_id);
    }

    public pet_t get_pet() => m_pet;

    public ulong get_guid() => m_pet?.guid ?? 0;

    public int get_template_id() => m_t_pet.id;

    public int get_color() => m_t_pet.color;

    public int get_level() => m_pet.level;

    public int get_star() => m_pet.star;

    /// <summary>The realm.</summary>
    public int get_jlevel() => m_pet.jinjie;

    public int get_exp() => m_pet.exp;

    public string get_color_name() => get_color_name(m_t_pet.name, m_t_pet.color);

    public static string get_color_name(string name, int color) => display_text.in_quality(name, color);

    /// <summary>The experience that a level costs a pet of this colour.</summary>
    public int get_pet_exp(s_t_exp level) =>
        m_t_pet.color switch
        {
            quality.blue => level.pet_exp,
            quality.purple => level.pet_zi_exp,
            quality.orange => level.pet_jin_exp,
            quality.red => level.pet_hong_exp,
            _ => unreachable_exp,
        };

    /// <summary>The order of the pets offered as guards: by power, then colour, then template, highest first.</summary>
    public static int guard_com(pet a, pet b) =>
        (b.get_fight(), b.get_color(), b.get_template_id()).CompareTo(
            (a.get_fight(), a.get_color(), a.get_template_id())
        );

    /// <summary>The item that is a pet's fragment; 0 when there is none.</summary>
    public static int get_fragment_id(game_data data, int id) =>
        data.m_dbc_item.rows.FirstOrDefault(item => item.type == item_type.pet_fragment && item.def_1 == id)?.id ?? 0;

    public int get_fragment_id() => get_fragment_id(m_data, m_t_pet.id);

    void set_class(int id)
    {
        var row = m_data.get_t_pet(id);
        if (row == null)
            m_data.fault($"null class {id}");
        m_t_pet = row ?? new s_t_pet();
    }
}
