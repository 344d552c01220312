/*
 * Compares the points and crystals of a win and of a loss, then leaves the choice to three
 * buttons. The opener sets m_mes and calls reset, which both shows the panel and fills it. Going
 * on posts m_mes, buying hands over to the lobby, and hiding gives the lobby its movement flag
 * back.
 */
namespace Sixfold.Client;

/// <summary>Asked before a match without reward counts: what it would pay with them, and the choice to go on, buy or stop.</summary>
public sealed class bingyuan_tip : panel
{
    /// <summary>What going on without rewards posts: "bingyuan_repare" or "bingyuan_fight".</summary>
    public string m_mes = "";

    [Bound]
    Label m_jifen_success = null!;

    [Bound]
    Label m_jifen_fail = null!;

    [Bound]
    Label m_desc = null!;

    [Bound]
    Label m_su_bingjin = null!;

    [Bound]
    Label m_fail_bingjin = null!;

    static bingyuan_gui? lobby => bingyuan_gui._instance is { } found && found ? found : null;

    /// <param name="type">2 getting ready, 1 starting a match.</param>
    public void reset(int type)
    {
        Node.Active = true;
        var hour = self.m_timer.dtnow();
        // Without a lobby the bonus counts as 0. The same hour and bonus serve both results, so
        // the two figures are comparable.
        var bonus = lobby?.m_reward_jiachneg ?? 0;
        m_jifen_success.Text = text_of("team_tip_win_points", team_battle.points(true, hour, bonus));
        m_jifen_fail.Text = text_of("team_tip_loss_points") + team_battle.points(false, hour, bonus);
        // Another type leaves the description as it was.
        if (type is 1 or 2)
            m_desc.Text = text_of(type == 2 ? "team_tip_ready" : "team_tip_fight");
        var color = data.get_res_color(resource_kind.ice_crystal);
        (m_su_bingjin.Icon, m_fail_bingjin.Icon) = (
            data.get_res_samall_icon(resource_kind.ice_crystal),
            data.get_res_samall_icon(resource_kind.ice_crystal)
        );
        m_su_bingjin.Text = color + team_battle.crystals(self, won: true);
        m_fail_bingjin.Text = color + team_battle.crystals(self, won: false);
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "jixu":
                close();
                // While the lobby's start view is shown, a toast replaces the post, so m_mes is
                // not sent. The tip is closed in either case.
                if (lobby is { start_view_shown: true })
                    toast("[ffc884]" + text_of("team_tip_no_team"));
                else
                    post(m_mes);
                break;
            case "buy":
                // Equal to testing for the limit or more: with a limit of 3, a count of 2 goes on
                // and a count of 3 is refused. The refusal returns before close, so the tip stays
                // open.
                if (self.m_t_player.by_reward_buy > team_battle.buy_limit - 1)
                {
                    toast("[ffc882]" + text_of("team_buy_limit"));
                    return;
                }
                close();
                lobby?.buy_counts_from_tip();
                break;
            case "hide":
                close();
                lobby?.m_can_move = true;
                break;
        }
    }

    /// <summary>
    /// Hides the inherited close and only deactivates the node, which reset can activate again. A
    /// call through a variable of the base type would reach the inherited method instead.
    /// </summary>
    public new void close() => Node.Active = false;
}
