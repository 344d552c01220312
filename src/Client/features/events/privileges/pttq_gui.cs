/*
 * Draws the privilege rewards from the server's view and the player's own claims. The view is kept
 * in m_global, and update_ui then fills the tier buttons and, through select_vip, the rewards of
 * the tier in m_select. A tap on a tier redraws only the button sprites and the reward list. A
 * claim is booked on the player and everything is drawn again from the same m_global, with no new
 * view asked for here.
 */
using vrk;

namespace Sixfold.Client;

/// <summary>The privilege rewards' page of the event hub: a button for each VIP tier, and the chosen tier's rewards.</summary>
public sealed class pttq_gui : huodong_page
{
    public override int kind => privilege_rewards.kind;

    [Bound]
    Scroll m_vip_list = null!;

    [Bound]
    Template m_tier = null!;

    [Bound]
    Scroll m_reward_list = null!;

    [Bound]
    Template m_reward = null!;

    /// <summary>The tier on show.</summary>
    int m_select = 1;

    /// <summary>
    /// Null only until the first view is booked; update_ui, select_vip and select_reward draw or
    /// send nothing before that.
    /// </summary>
    global_t? m_global;

    protected override void OnEnabled()
    {
        m_select = 1;
        base.OnEnabled();
    }

    protected override void ask_view() =>
        ask<smsg_huodong_pttq_view>(
            opclient_t.CMSG_HUODONG4_VIEW,
            new cmsg_common(),
            book: view =>
            {
                // A reply without data becomes an empty global_t, so the page is still drawn, with
                // what an empty state gives.
                m_global = view.data ?? new global_t();
                self.m_can_pttq = privilege_rewards.any_claimable(self, m_global) ? 1 : 0;
            },
            redraw: _ =>
            {
                show_title(data.get_t_jc_huodong(kind)?.name ?? "");
                update_ui();
            }
        );

    void update_ui()
    {
        if (m_global is not { } world)
            return;
        m_vip_list.fill(m_tier, data.m_dbc_huodong_pttq.rows, (button, tier) => draw_tier(world, button, tier));
        select_vip(m_select);
    }

    /// <summary>
    /// The button's name carries the tier's id, and select_vip finds the chosen button by that same
    /// name, so the two formats must stay alike: tier 3 is "tier_3" in both. A null achiever hides
    /// the marker and picks the other caption.
    /// </summary>
    void draw_tier(global_t world, Node button, s_t_huodong_pttq tier)
    {
        button.Name = $"tier_{tier.id}";
        button.Child<Label>("vip").Text = $"v{tier.vip}";
        var achiever = privilege_rewards.achiever(world, tier);
        button.Child<Label>("name").Text = text_of(achiever is null ? "pttq_gui_252_10" : "pttq_gui_248_10");
        button.Child("achiever").Active = achiever is not null;
        button.Child<Label>("achiever").Text = achiever ?? "";
        button.Child<Label>("des").Text = text_of("pttq_gui_265_68");
        button.Child("point").Active = privilege_rewards.is_claimable(self, world, tier);
        button.Widget.Sprite = tier.id == m_select ? "pttq_zcan01b" : "pttq_zcan01a";
        button.Widget.Tapped = _ => select_vip(tier.id);
    }

    void select_vip(int id)
    {
        m_select = id;
        foreach (var button in m_vip_list.Node.Children)
            button.Widget.Sprite = button.Name == $"tier_{id}" ? "pttq_zcan01b" : "pttq_zcan01a";
        // Cleared before the lookup, so an id with no row in the table leaves an empty list and
        // not the rewards of the tier shown before.
        m_reward_list.Clear();
        if (data.get_t_huodong_pttq(id) is not { } tier || m_global is not { } world)
            return;
        m_reward_list.fill(
            m_reward,
            privilege_rewards.listed(self, tier),
            (row, reward) => draw_reward(world, tier, row, reward)
        );
        m_reward_list.slide_in_rows();
    }

    void draw_reward(global_t world, s_t_huodong_pttq tier, Node row, s_t_huodong_pttq_sub reward)
    {
        row.Name = $"reward_{reward.vip}";
        row.Child<Label>("des").Text = text_of("pttq_gui_292_80", tier.vip);
        row.Child<Label>("con").Text = text_of("pttq_gui_293_66");
        row.Child<Label>("vip").Text = $"v{reward.vip}";
        row.Child("icon_kuang").set_icon(icon_manager.create_reward_icon(reward.reward));
        var claimed = privilege_rewards.is_claimed(self, tier, reward);
        var button = row.Child<Button>("reward");
        row.Child<Label>("ling").Text = text_of("jt_mobai_97_91");
        row.Child("reward1").Active = claimed;
        button.Active = !claimed;
        // A null from check means nothing stands against the claim. A claimed reward hides the
        // button altogether and shows "reward1" in its place.
        button.Enabled = privilege_rewards.check(self, world, tier, reward) is null;
        button.Tapped = _ => select_reward(tier, reward);
    }

    void select_reward(s_t_huodong_pttq tier, s_t_huodong_pttq_sub reward)
    {
        if (m_global is not { } world)
            return;
        ask<smsg_huodong_reward>(
            opclient_t.CMSG_HUODONG4_PTTQ,
            new cmsg_huodong_pttq { id = tier.id, vip = reward.vip },
            book: reply =>
            {
                // The claim is marked on the player first, because the flag two lines down is
                // worked out from the player's state and has to take this claim into account.
                privilege_rewards.apply(self, tier, reward);
                event_rewards.book(reply, [reward.reward], text_of("pttq_gui_56_96"));
                self.m_can_pttq = privilege_rewards.any_claimable(self, world) ? 1 : 0;
            },
            redraw: _ => update_ui()
        );
    }
}
