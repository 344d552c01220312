namespace Sixfold.Rules;

/// <summary>
/// One player's state: the server's record, and the heroes, pets and gear that it lists. The client keeps one for
/// whoever is logged in and the server one for each caller; both change it through the same rules.
/// </summary>
public sealed partial class player(game_data data, timer clock, player_sink? sink = null)
{
    const int equip_bag_size = 100;
    const int treasure_bag_size = 100;
    const int treasure_bag_extension = 10;

    public readonly game_data m_data = data;
    public readonly timer m_timer = clock;
    public readonly player_sink m_sink = sink ?? new player_sink();

    /// <summary>The server's record; null until <see cref="fill"/>.</summary>
    public player_t m_t_player = null!;

    public readonly List<ccard> m_cards = [];
    public readonly List<pet> m_pets = [];
    public readonly List<equip_t> m_equips = [];
    public readonly List<treasure_t> m_treasures = [];

    // What every request's header carries.
    public ulong m_guid;
    public string m_sig = "";
    public int m_pck_id;

    public bool is_filled => m_t_player is not null;

    /// <summary>Takes over the records of a login. They are kept by reference and changed in place.</summary>
    public void fill(
        player_t record,
        IEnumerable<role_t> roles,
        IEnumerable<pet_t> pets,
        IEnumerable<equip_t> equips,
        IEnumerable<treasure_t> treasures
    )
    {
        m_t_player = record;
        m_guid = record.guid;
        m_ybq_infos.Clear();
        m_cards.Clear();
        m_pets.Clear();
        m_equips.Clear();
        m_treasures.Clear();

        foreach (var role in roles)
            add_card_login(role);
        foreach (var companion in pets)
            add_pet_login(companion);
        foreach (var piece in equips)
            add_equip_login(piece);
        foreach (var piece in treasures)
            add_treasure_login(piece);

        check_huiyi_xuyao();
        update_fighting();
        m_time = m_timer.now();
        m_catch_ups_past_step.Clear();
    }

    public ccard add_card_login(role_t role)
    {
        var card = new ccard(m_data) { m_player = this };
        card.set_role(role);
        m_cards.Add(card);
        check_tujian(role.template_id);
        card.role_dress();
        return card;
    }

    public pet add_pet_login(pet_t record)
    {
        var companion = new pet(m_data) { m_player = this };
        companion.set_pet(record);
        m_pets.Add(companion);
        return companion;
    }

    public void add_equip_login(equip_t record) => m_equips.Add(record);

    public void add_treasure_login(treasure_t record) => m_treasures.Add(record);

    /// <summary>Enters a class in the hero collection ("tujian"), which leaves out the lowest colours.</summary>
    public void check_tujian(int id)
    {
        if (m_data.get_t_class(id)?.color >= quality.blue && !m_t_player.role_template_ids.Contains((uint)id))
            m_t_player.role_template_ids.Add((uint)id);
    }

    /// <summary>
    /// Something that attributes are worked out from has changed since the power was last worked out: a hero's growth,
    /// gear, pet or place, or what the player owns. Every change of such an input marks it, through
    /// <see cref="update_attr"/> or <see cref="ccard.update_role_attr"/>, so that whoever shows the power need only
    /// watch this.
    /// </summary>
    public bool m_power_stale { get; internal set; }

    /// <summary>Has every hero work its attributes out again when they are next read, and the power with them.</summary>
    public void update_attr()
    {
        foreach (var card in m_cards)
            card.update_role_attr();
        m_power_stale = true;
    }

    /// <summary>The lineup's fighting power.</summary>
    public double get_fighting() => lineup().Sum(card => card.get_fighting());

    /// <summary>Works the fighting power out afresh and stores it in the record; returns by how much it rose.</summary>
    public int update_fighting()
    {
        update_attr();
        var before = m_t_player.bf;
        m_t_player.bf = int.CreateSaturating(get_fighting());
        m_power_stale = false;
        return m_t_player.bf - before;
    }

    public ccard? get_card_guid(ulong guid) => m_cards.Find(card => card.get_guid() == guid);

    public ccard? get_card_id(int id) => m_cards.Find(card => card.get_template_id() == id);

    public ccard? get_card_index(int index) => m_cards.ElementAtOrDefault(index);

    public int get_card_num() => m_cards.Count;

    public bool has_card(int id) => get_card_id(id) != null;

    /// <summary>The portrait ("touxiang") of a hero class.</summary>
    public string get_touxiang(int id) => m_data.get_t_class(id)?.icon ?? "";

    public pet? get_pet_guid(ulong guid) => m_pets.Find(companion => companion.get_guid() == guid);

    public pet? get_pet_index(int index) => m_pets.ElementAtOrDefault(index);

    public int get_pet_num() => m_pets.Count;

    public equip_t? get_equip_guid(ulong guid) => m_equips.Find(piece => piece.guid == guid);

    public equip_t? get_equip_index(int index) => m_equips.ElementAtOrDefault(index);

    public int get_equip_num() => m_equips.Count;

    /// <summary>What counts against the bag's limit, which is worn pieces too.</summary>
    public int get_un_equip_num() => m_equips.Count;

    public int get_max_equip_num() => equip_bag_size;

    public treasure_t? get_treasure_guid(ulong guid) => m_treasures.Find(piece => piece.guid == guid);

    public treasure_t? get_treasure_index(int index) => m_treasures.ElementAtOrDefault(index);

    public int get_treasure_num() => m_treasures.Count;

    public int get_treasure_num(int id) => m_treasures.Count(piece => piece.template_id == id);

    /// <summary>What counts against the bag's limit, which is worn treasures too.</summary>
    public int get_un_treasure_num() => m_treasures.Count;

    public int get_max_treasure_num() => treasure_bag_size + treasure_bag_extension * m_t_player.treasure_kc_num;

    /// <summary>The heroes of the lineup ("zhenxing"), in slot order, without its empty slots.</summary>
    public IEnumerable<ccard> lineup() => cards_of(m_t_player.zhenxing);

    /// <summary>The heroes of the support line ("houyuan"), in slot order, without its empty slots.</summary>
    public IEnumerable<ccard> supporters() => cards_of(m_t_player.houyuan);

    /// <summary>Whether a hero of the class stands in the lineup; class 0, an unused bond cell, always does.</summary>
    public bool is_zheng(int id) => id == 0 || lineup().Any(card => card.get_template_id() == id);

    public bool is_zheng(ulong guid) => m_t_player.zhenxing.Contains(guid);

    public int zhen_count() => m_t_player.zhenxing.Count(guid => guid != 0);

    /// <summary>Whether a hero of the class stands in the support line; class 0 always does.</summary>
    public bool is_houyuan(int id) => id == 0 || supporters().Any(card => card.get_template_id() == id);

    public bool is_houyuan(ulong guid) => m_t_player.houyuan.Contains(guid);

    /// <summary>Whether the pet guards a hero of the lineup.</summary>
    public bool is_gaurd(ulong guid) => lineup().Any(card => card.m_role.pet == guid);

    IEnumerable<ccard> cards_of(List<ulong> guids) =>
        guids.Where(guid => guid != 0).Select(get_card_guid).OfType<ccard>();

    string text(string key) => m_data.get_t_language(key);
}
