namespace Sixfold.Rules;

// How items, heroes, pets and gear come and go.
public sealed partial class player
{
    /// <summary>The <c>tuse</c> of an item that offers itself for use as soon as it is gained.</summary>
    const int announced_item = 1;

    /// <summary>Adds the records that a reply carries beside its reward tuples; null stands for none.</summary>
    public void add_records(
        IEnumerable<role_t>? roles = null,
        IEnumerable<equip_t>? equips = null,
        IEnumerable<treasure_t>? treasures = null,
        IEnumerable<pet_t>? pets = null,
        bool notify = true
    )
    {
        foreach (var role in roles ?? [])
            add_card(role, notify);
        foreach (var piece in equips ?? [])
            add_equip(piece, notify);
        foreach (var piece in treasures ?? [])
            add_treasure(piece, notify);
        foreach (var companion in pets ?? [])
            add_pet(companion, notify);
    }

    public ccard add_card(role_t role, bool notify = true)
    {
        if (notify)
            toast_gain(reward_type.hero, role.template_id, m_data.get_t_class(role.template_id)?.name);
        var card = add_card_login(role);
        m_t_player.roles.Add(role.guid);
        update_attr();
        check_target_done();
        return card;
    }

    public pet add_pet(pet_t record, bool notify = true)
    {
        if (notify)
            toast_gain(reward_type.pet, record.template_id, m_data.get_t_pet(record.template_id)?.name);
        m_t_player.pets.Add(record.guid);
        update_attr();
        return add_pet_login(record);
    }

    public void add_equip(equip_t record, bool notify = true)
    {
        m_equips.Add(record);
        m_t_player.equips.Add(record.guid);
        if (notify)
            toast_gain(reward_type.equipment, record.template_id, m_data.get_t_equip(record.template_id)?.name);
    }

    public void add_treasure(treasure_t record, bool notify = true)
    {
        m_treasures.Add(record);
        m_t_player.treasures.Add(record.guid);
        if (notify)
            toast_gain(reward_type.treasure, record.template_id, m_data.get_t_baowu(record.template_id)?.name);
    }

    /// <summary>Dismisses a hero: its gear comes off and its lineup slot stays, empty.</summary>
    public void remove_card(ccard card)
    {
        var guid = card.get_guid();
        foreach (var piece in m_equips.Where(piece => piece.role_guid == guid))
            piece.role_guid = 0;
        foreach (var piece in m_treasures.Where(piece => piece.role_guid == guid))
            piece.role_guid = 0;
        for (var slot = 0; slot < m_t_player.zhenxing.Count; slot++)
        {
            if (m_t_player.zhenxing[slot] == guid)
                m_t_player.zhenxing[slot] = 0;
        }

        m_cards.Remove(card);
        m_t_player.roles.Remove(guid);
        update_attr();
    }

    public void remove_pet(pet companion)
    {
        m_pets.Remove(companion);
        m_t_player.pets.Remove(companion.get_guid());
        update_attr();
    }

    public void remove_equip(ulong guid)
    {
        if (get_equip_guid(guid) is { } piece)
            m_equips.Remove(piece);
        m_t_player.equips.Remove(guid);
        update_attr();
    }

    public void remove_treasure(ulong guid)
    {
        if (get_treasure_guid(guid) is { } piece)
            m_treasures.Remove(piece);
        m_t_player.treasures.Remove(guid);
        update_attr();
    }

    public int get_item_num(int id) => m_t_player.item_ids.value_of(m_t_player.item_amount, (uint)id);

    /// <summary>The items held, in the order in which they were first gained.</summary>
    public IEnumerable<(int id, int count)> items() =>
        m_t_player.item_ids.Zip(m_t_player.item_amount, (id, count) => ((int)id, count));

    /// <param name="info">The caller's reason for the grant, which the model does not use.</param>
    public void add_item(int id, long num, bool notify = true, string info = "")
    {
        if (num < 1 || m_data.get_item(id) is not { } item)
            return;
        if (item.tuse == announced_item)
            m_sink.post("catch_item", id);
        if (notify)
            toast_gain(reward_type.item, id, item.name, num);

        var is_new = !m_t_player.item_ids.Contains((uint)id);
        m_t_player.item_ids.add_value(m_t_player.item_amount, (uint)id, num);
        if (is_new)
            m_sink.post("deal_main_gui");
        item_changed(id);
    }

    public void add_item(int id, long num, string info) => add_item(id, num, notify: true, info);

    /// <summary>Takes items without asking whether there are enough: the entry goes when none is left.</summary>
    /// <param name="info">The caller's reason for the loss, which the model does not use.</param>
    public void remove_item(int id, long num, string info = "")
    {
        if (!m_t_player.item_ids.Contains((uint)id))
            return;
        m_t_player.item_ids.add_value(m_t_player.item_amount, (uint)id, -num);
        if (get_item_num(id) < 1)
            m_t_player.item_ids.remove_key(m_t_player.item_amount, (uint)id);
        item_changed(id);
    }

    public bool is_card_fragment(int id) => is_item_of(item_type.hero_fragment, id);

    /// <summary>Whether the item is a hero's gene.</summary>
    public bool is_card_jiyin(int id) => is_item_of(item_type.hero_gene, id);

    public bool is_equip_fragment(int id) => is_item_of(item_type.equip_fragment, id);

    public bool is_pet_fragment(int id) => is_item_of(item_type.pet_fragment, id);

    public bool is_treasure_fragment(int id) => is_item_of(item_type.treasure_fragment, id);

    /// <summary>How many different equipment fragments are held.</summary>
    public int get_equip_fragment_num() => items().Count(item => is_equip_fragment(item.id));

    /// <summary>How many different treasure fragments are held.</summary>
    public int get_treasure_fragment_num() => items().Count(item => is_treasure_fragment(item.id));

    /// <summary>Whether the equipment bag is full; when it is, the player is offered the way there.</summary>
    public bool bag_full() => offer_room(get_equip_num() >= get_max_equip_num(), "player_141_18", "show_bagfull_gui");

    /// <summary>Whether the treasure bag is full; when it is, the player is offered a way to make room.</summary>
    public bool treasure_full() =>
        offer_room(get_treasure_num() >= get_max_treasure_num(), "bag_gui_2059_38", "show_buzheng");

    bool offer_room(bool is_full, string question, string message)
    {
        if (is_full)
            m_sink.confirm(text("arena_104_45"), text(question), message);
        return is_full;
    }

    bool is_item_of(int type, int id) => m_data.get_item(id)?.type == type;

    void item_changed(int id)
    {
        if (!m_is_chou && is_item_of(item_type.memory_piece, id))
            m_need_check_huiyi = true;
    }
}
