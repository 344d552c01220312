using System.Globalization;

namespace Sixfold.Rules;

/// <summary>What a purchase in the store gives.</summary>
public static class recharge
{
    // The types of a recharge row that do more than give jewels.
    public const int week_card = 1;
    public const int month_card = 2;
    public const int one_time_pack = 3;
    public const int follow_up_pack = 4;

    // The values of a reply's type_judge.
    public const int judged_row = 0;
    public const int judged_pack = 1;

    const active_task week_card_task = active_task.week_card;
    const active_task month_card_task = active_task.month_card;
    const ulong card_ms = 30 * timer.day_ms;
    const int guest_jewels = 198;
    const int guest_total = 1000;

    /// <summary>Whether a pack is on sale: not a one-time pack that was bought, nor a card that is running.</summary>
    public static bool recharge_vis(player buyer, s_t_recharge row)
    {
        var record = buyer.m_t_player;
        return !record.recharge_ids.Contains(row.id)
            && row.type switch
            {
                follow_up_pack => record.recharge_ids.Contains(row.pid),
                week_card => record.zhouka_time <= buyer.m_timer.now(),
                month_card => record.yueka_time <= buyer.m_timer.now(),
                _ => true,
            };
    }

    /// <summary>
    /// The price that the store quotes for a product, in its own currency; empty when it quotes none. The store's list
    /// is of pairs, "product_price", joined by "?".
    /// </summary>
    public static string store_price(string quoted, int ios_id)
    {
        var product = ios_id.ToString(CultureInfo.InvariantCulture);
        foreach (var pair in quoted.Split('?', StringSplitOptions.RemoveEmptyEntries))
            if (pair.Split('_') is [var id, var price, ..] && id == product)
                return price;
        return "";
    }

    /// <summary>Credits a bought row, and gives the row that counted; none, with nothing changed, if it is unknown.</summary>
    public static s_t_recharge? credit(player buyer, int id)
    {
        var record = buyer.m_t_player;
        if (buyer.m_data.get_t_recharge(id) is not { } bought)
            return null;
        var is_repeat = bought.type == one_time_pack && record.recharge_ids.Contains(id);
        if ((is_repeat ? buyer.m_data.get_t_recharge(bought.pid) : bought) is not { } row)
            return null;

        grant_standing(buyer, row);
        buyer.add_att(e_player_attr.player_jewel, row.jewel);
        record.total_recharge += row.vippt;
        if (row.jewel >= guest_jewels || record.total_recharge >= guest_total)
            record.guest = 1;
        buyer.add_att(e_player_attr.player_vip_exp, row.vippt);
        earn_first_reward(record);
        // The row that the server credited counts, which mends a plainly wrong result: by the one tapped last, a
        // purchase from an earlier run would add nothing and another bought since the wrong amount.
        if (record.huodong_yxhg_tap == 1)
            record.huodong_yxhg_rmb += bought.vippt;
        return row;
    }

    /// <summary>Counts a pack whose contents the server chooses, by the row that the server credited.</summary>
    public static void count_pack(player buyer, s_t_recharge? row)
    {
        buyer.m_t_player.total_recharge += row?.vippt ?? 0;
        earn_first_reward(buyer.m_t_player);
    }

    /// <summary>
    /// Hands over the contents of all the packs of one reply. The heroes that came in it are booked too: without them
    /// the player would go without heroes that the server granted until a new login.
    /// </summary>
    public static void open_packs(player buyer, smsg_recharge_check_ex credits)
    {
        buyer.add_records(treasures: credits.treasures);
        buyer.add_records(equips: credits.equips, pets: credits.pets);
        buyer.add_rewards(reward_list.read(credits));
        buyer.add_records(roles: credits.roles);
    }

    /// <summary>Whether every list of a reply is as long as the others need it to be.</summary>
    public static bool is_sound(smsg_recharge_check_ex credits) =>
        credits.type_judge.LastIndexOf(judged_row) < credits.rdz_ids.Count && reward_list.is_aligned(credits);

    static void grant_standing(player buyer, s_t_recharge row)
    {
        var record = buyer.m_t_player;
        var now = buyer.booking_time();
        switch (row.type)
        {
            case one_time_pack:
                record.recharge_ids.Add(row.id);
                break;
            case month_card:
                record.yueka_time = Math.Max(now, record.yueka_time) + card_ms;
                buyer.add_active(month_card_task, 1);
                break;
            case week_card:
                record.zhouka_time = Math.Max(now, record.zhouka_time) + card_ms;
                buyer.add_active(week_card_task, 1);
                break;
        }
    }

    static void earn_first_reward(player_t record)
    {
        if (record.first_reward == first_recharge.unearned)
            record.first_reward = first_recharge.earned;
    }
}
