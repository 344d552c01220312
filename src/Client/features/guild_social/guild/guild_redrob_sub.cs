/*
 * Fills a row from one packet and leaves the acting to guild_hongbao_gui: taps and the end of the
 * count-down only post messages, which that panel turns into a grab, the detail view or a fresh
 * list.
 */
namespace Sixfold.Client;

/// <summary>A packet of the guild: who gave it, what it is worth, how many shares are left and how long it lasts.</summary>
public sealed class guild_redrob_sub : Component
{
    public guild_red_t m_red = new();
    public ulong guid;

    [Bound]
    Node m_icon = null!;

    [Bound]
    Label m_name = null!;

    [Bound]
    Label m_jewel = null!;

    [Bound]
    Label m_num = null!;

    [Bound]
    Label m_time = null!;

    [Bound]
    Button m_button_qiang = null!;

    public void reset(guild_red_t red)
    {
        (m_red, guid) = (red, red.guid);
        Node.Name = red.guid.ToString(System.Globalization.CultureInfo.InvariantCulture);
        m_icon.set_icon(
            icon_manager.create_player_icon(red.create_id, red.create_achieve, red.create_vip, red.nalflag),
            tappable: false
        );
        m_name.Text = text_of("hongbao_from", data.get_name_color(red.create_achieve) + Markup.Escape(red.create_name));
        m_jewel.Text = red_packets
            .worth(data, red.template_id)
            .ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Each entry in player_ids is a share already taken, so three entries leave three fewer
        // than the full number.
        m_num.Text = text_of("hongbao_left", red_packets.shares - red.player_ids.Count);
        m_button_qiang.show_image(!red_packets.is_closed(self, red));
        // A grab needs only the guid, while the detail message carries the whole packet to draw
        // from.
        m_button_qiang.Tapped = _ => post(new s_message("red_rob") { m_long = [red.guid] });
        Node.Child<Button>("detail").Tapped = _ => post(new s_message("guild_red_detail") { m_object = [red] });
        var ends = red.time + red_packets.lasts_ms;
        // A packet already over gets plain words and no count-down, so drawing it posts no
        // refresh.
        if (ends <= now)
            m_time.Text = text_of("hongbao_ended");
        else
            m_time.count_down(
                ends,
                left => text_of("hongbao_ends", self.m_timer.get_time_show_rob(left)),
                () =>
                {
                    m_time.Text = text_of("hongbao_ended");
                    // Makes the panel ask for the list again once this packet runs out on screen.
                    post("refresh_red_qiang");
                }
            );
    }
}
