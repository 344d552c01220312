/*
 * Turns gathered experience and VIP points into levels on the player's record, which must be
 * filled first. gain_levels climbs one level row at a time, refilling stamina and energy and
 * granting gifts on the way, and announces the whole climb once at the end. climb_vip runs
 * independently of it and compares a running total that it does not spend. Either can rise several
 * steps in one call.
 */
namespace Sixfold.Rules;

// Experience, level-ups and the VIP ladder.
public sealed partial class player
{
    const int energy_cap = 30;
    const int energy_per_level = 10;

    /// <summary>The stamina up to which it grows back.</summary>
    public int get_max_tili() =>
        is_filled && m_data.get_t_exp(m_t_player.level) is { } row
            ? row.tili + (m_data.get_t_vip(m_t_player.vip)?.add_tili ?? 0)
            : 0;

    /// <summary>The energy ("nengliang") up to which it grows back.</summary>
    public int get_max_nl() => energy_cap;

    public int get_vip() => m_t_player.vip;

    void gain_levels()
    {
        // Taken before the loop, because each refill overwrites stamina and energy and the
        // level-up message carries the earlier amounts.
        var (old_level, old_tili, old_energy) = (m_t_player.level, m_t_player.tili, m_t_player.energy);
        var needs_check = false;

        var next = m_data.get_t_exp(m_t_player.level + 1);
        while (next != null && m_t_player.exp >= next.exp)
        {
            // Experience is spent per level: 250 against rows asking 100 and then 120 gives two
            // levels and leaves 30.
            m_t_player.exp -= next.exp;
            m_t_player.level++;
            refill_on_level(next);
            needs_check |= next.type > 0;

            next = m_data.get_t_exp(m_t_player.level + 1);
            if (next != null)
                grant_level_gifts();
        }
        // No row above means the top level, where leftover experience is dropped even if no level
        // was gained.
        if (next == null)
            m_t_player.exp = 0;
        if (m_t_player.level == old_level)
            return;

        m_sink.post("show_levelup", old_tili, old_energy);
        check_target_done();
        check_huiyi_xuyao();
        m_sink.level_reached(m_t_player.level);
        m_sink.post("do_set_storage");
        if (needs_check)
            m_sink.player_need_check();
    }

    void refill_on_level(s_t_exp reached)
    {
        // The level is already raised here, so the step to 30 uses the second band.
        var (most_tili, most_energy) = m_t_player.level switch
        {
            < 30 => (get_max_tili(), energy_cap),
            < 50 => (200, 60),
            _ => (500, 150),
        };
        if (m_t_player.tili < most_tili)
            m_t_player.tili = Math.Min(m_t_player.tili + reached.regain_tili, most_tili);
        // The guard keeps a surplus from being cut: at level 35, energy 55 becomes 60, while 80
        // stays 80.
        if (m_t_player.energy < most_energy)
            m_t_player.energy = Math.Min(m_t_player.energy + energy_per_level, most_energy);
    }

    // Both sides grant these by themselves, so no reply carries them.
    void grant_level_gifts()
    {
        switch (m_t_player.level)
        {
            case unlock_level.double_speed:
                m_sink.set_battle_speed(2);
                break;
            case 10:
                add_att(e_player_attr.player_treasure_powder, 200, notify: false);
                break;
            case unlock_level.treasures:
                add_item(item_id.first_gift_fragment, 1, notify: false);
                add_item(item_id.second_gift_fragment, 1, notify: false);
                break;
            case unlock_level.triple_speed:
                m_sink.set_battle_speed(3);
                break;
            case 70:
                add_item(item_id.gift_pet_fragment, 25, notify: false);
                break;
        }
    }

    void climb_vip()
    {
        while (m_data.get_t_vip(m_t_player.vip + 1) is { } next)
        {
            if (m_t_player.vip_exp < next.recharge)
                return;
            m_t_player.vip++;
            m_t_player.huodong_vip_libao = 0;
        }
        // Reached only once no higher row exists; the total is then pinned to the top row's
        // threshold.
        if (m_data.get_t_vip(m_t_player.vip) is { } top)
            m_t_player.vip_exp = top.recharge;
    }
}
