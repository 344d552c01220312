/*
 * Shows one ship of the route and offers to waylay it. The opener sets m_yb_player and then shows
 * the panel; enabling draws the fixed details once and starts a timer that redraws only the time
 * left. The "get" button checks the rules, closes the panel and hands the ship to the
 * transport_gui above it, which sends the request.
 */
namespace Sixfold.Client;

/// <summary>Another captain's ship on the route: who sails it, what it carries, what a waylay would take.</summary>
public sealed class transport_player_gui : panel
{
    /// <summary>
    /// Must be set before the panel is shown, because reset reads it only when the panel is
    /// enabled.
    /// </summary>
    public msg_yb_player m_yb_player = new();

    [Bound]
    Label m_name = null!;

    [Bound]
    Widget m_icon = null!;

    [Bound]
    Label m_level = null!;

    [Bound]
    Label m_bf = null!;

    [Bound]
    Label m_ship = null!;

    [Bound]
    Label m_qiang = null!;

    [Bound]
    Label m_time = null!;

    [Bound]
    Label m_reward1 = null!;

    [Bound]
    Label m_reward = null!;

    [Bound]
    Label m_no_reward = null!;

    public void click(Node button)
    {
        switch (button.Name)
        {
            // When the check refuses, the case does not match and the panel stays open.
            case "get" when allowed(escort.check_rob(self, m_yb_player.player_guid, m_yb_player.player_ybq_num)):
                close();
                Node.GetAbove<transport_gui>()?.rob(m_yb_player);
                break;
            case "hide":
                close();
                break;
        }
    }

    protected override void OnEnabled()
    {
        Every(1, time);
        reset();
    }

    protected override void OnDisabled() => Cancel(time);

    void reset()
    {
        var entry = m_yb_player;
        m_ship.Text = transport_ship_gui.in_kind_colour(
            entry.player_type,
            data.get_t_yb(entry.player_type)?.name ?? ""
        );
        m_name.Text = data.get_name_color(entry.player_achieve) + Markup.Escape(entry.player_name);
        m_icon.set_icon(
            icon_manager.create_player_icon(
                entry.player_template,
                entry.player_achieve,
                entry.player_vip,
                entry.player_nalflag
            ),
            tappable: false
        );
        m_level.Text = $"{entry.player_level}";
        m_bf.Text = data.value_to_wan(entry.player_bf);
        m_qiang.Text = $"{entry.player_ybq_num}/{escort.most_robbed}";
        m_reward1.Text = $"{escort.cargo(data, entry.player_level, entry.player_type)}";
        var amount = escort.robbery_amount(data, entry.player_level, self.m_t_player.level, entry.player_type);
        m_reward.Text = $"{amount}";
        // At the limit the amount's parent node gives way to the notice, so exactly one of the two
        // is on show.
        var robbed_out = entry.player_ybq_num >= escort.most_robbed;
        m_reward.Node.Parent!.Active = !robbed_out;
        m_no_reward.Active = robbed_out;
        m_no_reward.Text = "[00ff00]" + text_of("transport_player_gui_62_28");
    }

    void time()
    {
        var entry = m_yb_player;
        var finish = escort.finish_time(
            entry.start_time,
            entry.jiasu_time,
            escort.duration_of(data, entry.player_type)
        );
        // The difference is taken in signed numbers, so a ship that has arrived gives a negative
        // value that Max turns into 0: a finish of 5000 at 7000 gives -2000 and shows as 0.
        m_time.Text = timer.get_time_show(Math.Max(0, (long)finish - (long)now));
    }
}
