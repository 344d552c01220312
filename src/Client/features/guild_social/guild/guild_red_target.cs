/*
 * Draws one target from its state, claimable, claimed or still in progress, and posts its id when
 * the button is tapped, which guild_hongbao_gui answers by sending the claim.
 */
namespace Sixfold.Client;

/// <summary>A target of giving or grabbing: its rewards, and how far the player's total has come.</summary>
public sealed class guild_red_target : Component
{
    public int m_active_id;

    [Bound]
    Node m_icon = null!;

    public void reset(s_t_hongbao_target target)
    {
        m_active_id = target.id;
        Node.Child<Label>("desc").Text = target.desc;
        m_icon.show_rewards(target.rewrds, 56);
        var state = self.get_hongbao_target_state(target.id);
        // The type decides which running total counts: jewels delivered for giving, jewels grabbed
        // otherwise. A total of 300 towards 500 reads "300/500".
        var total =
            target.type == red_packets.giving_target
                ? self.m_t_player.guild_deliver_jewel
                : self.m_t_player.guild_rob_jewel;
        var wcd = Node.Child<Label>("wcd");
        var get = Node.Child<Button>("get");
        wcd.Active = state != red_packets.target_claimed;
        wcd.Text =
            state == red_packets.target_claimable
                ? "[ffffff]" + text_of("hongbao_target_claimable")
                : $"{text_of("hongbao_progress")}  [24d0fd]{total}/{target.tiaojian}";
        // The button also shows while the target is in progress; once claimed, it and the progress
        // line give way to the "ylq" node.
        get.Node.Active = state != red_packets.target_claimed;
        get.show_image(state == red_packets.target_claimable);
        get.Tapped = _ => post("guild_red_lingqu", target.id);
        Node.Child("ylq").Active = state == red_packets.target_claimed;
    }
}
