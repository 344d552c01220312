/*
 * Shows the rewards and stars of the current floor group and lets the player claim its chest. The
 * claim is checked here but sent by mi_jing_gui, which may then open the bonus dialog.
 */
namespace Sixfold.Client;

/// <summary>The chest of a group of three floors: its three tiers, and the claim once the group is won.</summary>
public sealed class mi_jing_jl : panel
{
    [Bound]
    Label m_desc = null!;

    [Bound]
    Label m_cur = null!;

    [Bound]
    List<Widget> m_icons = [];

    [Bound]
    Button m_close = null!;

    [Bound]
    Button m_lq = null!;

    /// <summary>The tower panel, whose child this is.</summary>
    mi_jing_gui m_mi_jing_gui => Node.GetAbove<mi_jing_gui>()!;

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close2":
                close();
                break;
            case "lq" when allowed(tower.check_chest(self)):
                close();
                m_mi_jing_gui.claim_chest();
                break;
        }
    }

    protected override void OnEnabled() => reset();

    void reset()
    {
        var group = tower.chest_group(self);
        // Groups count from 0 and floors from 1: with three floors in a group, group 1 covers
        // floors 4 to 6.
        m_desc.Text = text_of(
            "mi_jing_jl_36_55",
            group * tower.floors_in_group + 1,
            group * tower.floors_in_group + tower.floors_in_group
        );
        m_cur.Text = $"{tower.group_stars(self, group)}";
        var tiers = data.get_t_ttt_reward(group + 1)?.rewardss ?? [];
        for (var slot = 0; slot < m_icons.Count; slot++)
        {
            // Slots run tier by tier, floors_in_group to a tier: with three, slot 4 is the second
            // reward of the second tier. Missing tiers or rewards give null, and the slot is
            // hidden.
            var reward = tiers
                .ElementAtOrDefault(slot / tower.floors_in_group)
                ?.ElementAtOrDefault(slot % tower.floors_in_group);
            var shown = reward is { type: not 0 } && !self.is_hide_reward(reward.type, reward.value1);
            m_icons[slot].Active = shown;
            if (shown)
                m_icons[slot].set_icon(icon_manager.create_reward_icon(reward!));
        }
        var waits = tower.chest_waits(self);
        // A waiting chest takes the close button away and enables the claim, so the player leaves
        // by claiming; otherwise it is the reverse.
        m_close.Node.Parent!.Active = !waits;
        m_close.Tappable = !waits;
        m_close.Alpha = 1;
        m_lq.Enabled = waits;
    }
}
