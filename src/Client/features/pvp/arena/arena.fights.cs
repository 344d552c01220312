/*
 * Runs the arena's two ways to spend energy on an opponent: a single fight, and a batch of sweeps
 * whose count is picked in a separate window. Both share the tap guard and m_index, and both pay
 * only when the server's reply is booked. A sweep takes two steps, as pick_sweeps stores the
 * opponent and sweep later sends it with the count.
 */
namespace Sixfold.Client;

// Challenging an opponent, and sweeping one that the player has beaten.
public sealed partial class arena
{
    void fight(int id)
    {
        if (m_click_time > 0)
            return;
        // The guard starts before the checks below, so a refused tap also blocks the next for a
        // second.
        m_click_time = tap_guard;
        if (id == arena_fight.own_row)
        {
            refuse("arena_not_yourself");
            return;
        }
        if (self.m_t_player.energy < arena_fight.energy)
        {
            offer_energy();
            return;
        }
        m_index = id;
        ask<smsg_sport_fight_end>(
            opclient_t.CMSG_SPORT_FIGHT_END,
            new cmsg_sport_fight_end { index = id },
            book: reply =>
            {
                arena_fight.price.pay(self);
                battle.fight("sport_result", reply, reply.text, reply.result, fight_scene);
            },
            redraw: _ => Node.Active = false
        );
    }

    /// <summary>Short of energy: a potion to drink if one is held, or else the shop's.</summary>
    public static void offer_energy()
    {
        if (self.get_item_num(item_id.energy_potion) > 0)
            windows.show_tili_dialog_box(item_id.energy_potion, 0);
        else
            post("buy_num_gui", purchase.energy_potion_row, (int)purchase_kind.limited);
    }

    void pick_sweeps(int id)
    {
        // A sweep that is not allowed returns before the guard is set, unlike a refused fight.
        if (!allowed(arena_fight.check_sweep(self)))
            return;
        if (m_click_time > 0)
            return;
        m_click_time = tap_guard;
        windows.show_select_num_gui(select_cishu_box.arena);
        // Kept until the "yijian_arena" message brings the count and sweep reads it.
        m_index = id;
    }

    void sweep(int count, bool use_items)
    {
        m_saodnag_num = count;
        ask<smsg_sport_saodang>(
            opclient_t.CMSG_SPORT_SAODANG,
            new cmsg_sport_saodang
            {
                index = m_index,
                num = count,
                use_item = use_items,
            },
            book: book_sweeps,
            redraw: reply =>
            {
                m_saodang.Active = true;
                m_saodang.Require<arena_saodang>().init(reply.saodangs);
            }
        );
    }

    void book_sweeps(smsg_sport_saodang reply)
    {
        // Payment gets both the runs returned and the number asked for, as the two can differ.
        arena_fight.pay_sweeps(self, reply.saodangs.Count, m_saodnag_num);
        foreach (var run in reply.saodangs)
        {
            take(run, notify: false);
            arena_fight.record(self, run);
        }
    }
}
