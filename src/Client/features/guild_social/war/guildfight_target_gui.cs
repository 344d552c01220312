namespace Sixfold.Client;

/// <summary>
/// The war's breach targets: strongholds, command posts and whole guilds taken this week, each with its progress and
/// reward, claimable first. It reads and changes the war record of the overview.
/// </summary>
public sealed class guildfight_target_gui : panel
{
    [Bound]
    Scroll m_view = null!;

    [Bound]
    Template m_row = null!;

    /// <summary>The target being claimed.</summary>
    public int click_id;

    static msg_guild_fight? war => juntuan_gui.model.look_msg?.fight;

    /// <summary>Whether a reached target waits to be claimed.</summary>
    public static bool can_effect() => guild_war.has_claimable(data, war);

    public static claim_state get_state(int id) =>
        data.get_t_guildfight_target(id) is { } target ? guild_war.target_state(war, target) : claim_state.not_cleared;

    public void reset()
    {
        var record = war;
        var targets = data.m_dbc_guildfight_target.rows.ToList();
        targets.Sort((x, y) => guild_war.compare(record, x, y));
        m_view.fill(
            m_row,
            targets,
            (row, target) =>
            {
                row.Name = $"{target.id}";
                row.Child<Label>("name").Text = target.name;
                row.Child<Label>("des").Text =
                    text_of("guild_war_target_reward")
                    + self.get_name(
                        target.reward.type,
                        target.reward.value1,
                        target.reward.value2,
                        target.reward.value3
                    );
                row.Child("icon").set_icon(icon_manager.create_reward_icon(target.reward));
                var state = guild_war.target_state(record, target);
                var claim = row.Child<Button>("reward");
                claim.Active = state == claim_state.claimable;
                claim.Tapped = _ => claim_target(target);
                row.Child("yilingqu").Active = state == claim_state.claimed;
                var progress = row.Child<Label>("num");
                progress.Active = state == claim_state.not_cleared;
                if (target.type is >= 1 and <= 3)
                    progress.Text = $"{guild_war.progress(record, target)}/{target.num}";
            }
        );
        m_view.ToStart();
        m_view.slide_in_rows();
    }

    void claim_target(s_t_guildfight_target target)
    {
        click_id = target.id;
        // The reward is booked even when the panel has been closed by the time the reply comes: the server has granted
        // it, and lost data otherwise, the player lacking it until the next login.
        ask(
            opclient_t.CMSG_GUILD_JT_REWARD,
            new cmsg_active_reward { id = target.id },
            book: () => guild_war.apply_claim(self, war, target),
            redraw: () =>
            {
                if (Node.ActiveInTree)
                    reset();
            }
        );
    }

    public void click(Node button)
    {
        if (button.Name == "close_reward")
            Node.Active = false;
    }
}
