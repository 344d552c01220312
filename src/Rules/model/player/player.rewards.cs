namespace Sixfold.Rules;

// Granting reward tuples, and the cosmetics that only they bring.
public sealed partial class player
{
    /// <summary>
    /// Applies one tuple. Heroes, equipment, treasures and pets change nothing here: they come beside the tuples as
    /// whole records, for <see cref="add_records"/>.
    /// </summary>
    /// <param name="info">The caller's reason for the grant, which the model does not use.</param>
    public void add_reward(int type, int value1, int value2, int value3, bool notify = true, string info = "")
    {
        m_sink.post("action", "kai_xing");
        switch (type)
        {
            case reward_type.resource:
                add_resource(value1, value2, value3, notify, info);
                break;
            case reward_type.item:
                add_item(value1, value2, notify, info);
                break;
            case reward_type.hero_costume:
                add_role_dress(value1, notify);
                break;
            case reward_type.aura:
                add_guanghuan(value1, notify);
                break;
            case reward_type.title:
                add_chenghao(value1, notify);
                break;
            case reward_type.costume:
                add_dress(value1, notify);
                break;
        }
    }

    public void add_reward(int type, int value1, int value2, int value3, string info) =>
        add_reward(type, value1, value2, value3, notify: true, info);

    public void add_reward(s_t_reward reward, bool notify = true, string info = "") =>
        add_reward(reward.type, reward.value1, reward.value2, reward.value3, notify, info);

    public void add_rewards(IEnumerable<s_t_reward> rewards, bool notify = true, string info = "")
    {
        foreach (var reward in rewards)
            add_reward(reward, notify, info);
    }

    /// <summary>Applies all that a reply grants: its tuples, then whatever records it carries.</summary>
    public void add_rewards(IRewardLists reply, bool notify = true, string info = "")
    {
        add_rewards(reward_list.read(reply), notify, info);
        if (reply is IRewardReply records)
            add_records(records.roles, records.equips, records.treasures, (reply as IPetRewardReply)?.pets, notify);
    }

    /// <summary>
    /// Applies a claim or a purchase whose goods the client knows from the row it holds: the records that the reply
    /// carries, which only the server can make, then those goods. The reply's own tuples are not read, so a server that
    /// leaves them out grants the same.
    /// </summary>
    public void add_rewards(IRewardLists reply, IEnumerable<s_t_reward> goods, bool notify = true, string info = "")
    {
        if (reply is IRewardReply records)
            add_records(records.roles, records.equips, records.treasures, (reply as IPetRewardReply)?.pets, notify);
        add_rewards(goods, notify, info);
    }

    /// <summary>Grants an aura at level 0; one already owned keeps its level.</summary>
    public void add_guanghuan(int id, bool notify = true)
    {
        if (m_data.get_t_guanghuan(id) is not { } row)
            return;
        if (notify)
            m_sink.toast(gain_heading(), reward_type.aura, $"{id}", "[ffffc0]" + row.name);
        if (!m_t_player.guanghuan.Contains(id))
            m_t_player.guanghuan.set_value(m_t_player.guanghuan_level, id, 0);
        update_attr();
    }

    /// <summary>Grants a title, or starts its days afresh when it is already held.</summary>
    public void add_chenghao(int id, bool notify = true)
    {
        if (m_data.get_t_chenhao(id) is not { } row)
            return;
        // Drawn as the title's own icon, which mends a plainly wrong result: as a sprite's name, the bare id names no
        // sprite, and the toast would stand without its icon.
        if (notify)
            m_sink.toast("", reward_type.title, $"{id}", $"{gain_heading()}[-]{row.name}[-][00ff00]称号[-]");
        if (!m_t_player.chenghao.Contains(id))
            m_sink.title_gained(row.is_show);

        var expiry = row.time >= 1 ? m_timer.now() + (ulong)(row.time * timer.day_ms) : 0;
        m_t_player.chenghao.set_value(m_t_player.chengchao_time, id, expiry);
        update_attr();
    }

    /// <summary>Grants a costume for the heroine.</summary>
    public void add_dress(int id, bool notify = true)
    {
        if (m_data.get_t_dress(id) is not { } row)
            return;
        if (!has_dress(id))
            m_t_player.dress_ids.Add(id);
        update_attr();
        if (notify)
            toast_gain(reward_type.costume, id, row.name);
    }

    /// <summary>Grants a hero's costume; it waits in the bag while that hero is not held.</summary>
    public void add_role_dress(int id, bool notify = true)
    {
        if (m_data.get_t_role_dress(id) is not { } row)
            return;
        if (get_card_id(row.role) is not { } card)
            m_t_player.dress_id_bags.Add(id);
        else if (!card.m_role.dress_ids.Contains(id))
        {
            card.m_role.dress_ids.Add(id);
            update_attr();
        }
        if (notify)
            toast_gain(reward_type.hero_costume, id, row.name);
    }

    /// <summary>The coloured name of what a reward tuple grants; none for a title or a kind without a name.</summary>
    public string get_name(int type, int rvalue1, int rvalue2 = 0, int rvalue3 = 0) =>
        type switch
        {
            reward_type.pet when m_data.get_t_pet(rvalue1) is { } row => game_data.color_tag(row.color) + row.name,
            _ => m_data.get_res_info(type, rvalue1, 0, 0),
        };

    /// <summary>The jewels that the next purchases of a limited ("xiangou") shop row cost together.</summary>
    public int get_xg_shop_price(int id, int m_input_num) =>
        m_data.get_shop_xg(id) is { } row
            ? price_ladder.total(m_data, row, m_t_player.shop_xg_ids.value_of(m_t_player.shop_xg_nums, id), m_input_num)
            : 0;

    /// <summary>What a resource reward of an amount and a share for each player level comes to for this player.</summary>
    public long resource_amount(int kind, int amount, int amount_per_level) =>
        amount + (long)amount_per_level * (kind == resource_kind.boss_attempt ? 0 : m_t_player.level);

    void add_resource(int kind, int amount, int amount_per_level, bool notify, string info)
    {
        var att = resource_kind.granted_to(kind);
        if (att != e_player_attr.player_null)
            add_att(att, resource_amount(kind, amount, amount_per_level), notify, info);
    }

    void toast_gain(int type, int id, string? name, long count = 1) =>
        m_sink.toast(gain_heading(), type, $"{id}", $"[ffffc0]{name} [ffd000]x{count}");
}
