namespace Sixfold.Client;

/// <summary>
/// The second week of a new role: days 8 to 14, whose third tab sells discount bundles that the player buys in
/// quantity, and whose half-price offer stays for sale while the player has not bought it.
/// </summary>
public sealed class kaifu_gui_ex : kaifu_week
{
    const string template = "ui/kaifu_gui_ex";

    static readonly string[] days_shut =
    [
        "kaifu_gui_ex_615_47",
        "kaifu_gui_ex_624_47",
        "kaifu_gui_ex_633_47",
        "kaifu_gui_ex_642_47",
        "kaifu_gui_ex_651_47",
        "kaifu_gui_ex_660_47",
    ];

    protected override int stype => opening_event.second_week;

    protected override string[] not_yet_open => days_shut;

    [route("kai_fu_huodong_ex")]
    static void open()
    {
        hall_gui._instance.panels.fresh<kaifu_gui_ex>(template).show();
        hall_gui.hide_hud();
    }

    /// <summary>Opening the bundles' tab puts out the day's flag.</summary>
    protected override void select_slot(int slot)
    {
        if (slot == opening_event.bundle_slot && m_select1 - opening_event.week - 1 is var at and >= 0 and < 8)
            self.m_kaifu_banjia[at] = 0;
        base.select_slot(slot);
    }

    protected override void draw_list()
    {
        if (m_select2 != opening_event.bundle_slot)
        {
            base.draw_list();
            return;
        }
        var is_end = opening_event.has_bundles_ended(self);
        m_view.fill(
            m_bundle,
            discount_exchange.ordered(self, bundles(), by_id: true),
            (row, bundle) =>
                row.Require<zkfs_sub>().show(bundle, is_end, "select_kaifu_ex", count_key: "kaifu_sub_ex_67_54")
        );
    }

    /// <summary>The day's bundles as offers of a sale: price, bought, limit, pick and discount.</summary>
    IEnumerable<huodong_reward_sub> bundles()
    {
        foreach (var id in opening_event.goal_ids(self, m_select1, opening_event.bundle_slot))
            if (data.get_t_kaifu_mubiao(id) is { } goal)
            {
                var offer = new huodong_reward_sub
                {
                    id = goal.id,
                    arg1 = goal.def1,
                    arg2 = opening_event.count(m_msg, goal.id),
                    arg3 = goal.def4,
                    arg4 = goal.def3,
                    arg5 = goal.def2,
                };
                reward_list.write(goal.rewards, offer);
                yield return offer;
            }
    }

    public override void message(s_message message)
    {
        if (message.m_type != "select_kaifu_ex" || message.m_ints is not [var index, var id, var count, ..])
        {
            base.message(message);
            return;
        }
        if (bundles().FirstOrDefault(bundle => bundle.id == id) is { } offer)
            zkfs_sub.choose(offer, index, count, (picked, chosen) => claim(id, picked, chosen));
    }

    protected override void reset_buttom()
    {
        base.reset_buttom();
        // The bundles' tab has the day's flag for a badge.
        m_effect2[opening_event.bundle_slot - 1].Active =
            m_select1 - opening_event.week - 1 is var at and >= 0 and < 8 && self.m_kaifu_banjia[at] == 1;
    }
}
