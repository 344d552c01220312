/*
 * Shows the kind, cargo, travel time, refresh cost and guard of the player's own ship, and sends
 * the requests that change them. A tap reaches click, where an escort check must allow it: a draw
 * or the start is asked of the server at once, while the two purchases open a confirmation first,
 * whose message comes back to message and is asked there. Replies are booked into the player's
 * record through escort, and the panel is then redrawn by reset or closed. Since reset reads that
 * record alone, booking has to come before redrawing.
 */
namespace Sixfold.Client;

/// <summary>Prepares the own ship: another kind drawn or the finest bought, its guard raised, and the escort begun.</summary>
public sealed class transport_ship_gui : panel
{
    [Bound]
    Label m_name = null!;

    /// <summary>The five kinds, by kind; the one drawn wears its frame, "select".</summary>
    [Bound]
    List<Node> m_ship = [];

    [Bound]
    Label m_time_des = null!;

    [Bound]
    Label m_hw_des = null!;

    [Bound]
    Node m_free_num = null!;

    [Bound]
    Node m_refresh_jewel = null!;

    [Bound]
    Label m_gw_des1 = null!;

    [Bound]
    Label m_gw_des2 = null!;

    [Bound]
    Label m_gw_jewel = null!;

    public void click(Node button)
    {
        // The check is part of the case, so a tap that it refuses matches nothing and sends
        // nothing.
        switch (button.Name)
        {
            case "refresh" when allowed(escort.check_refresh(self)):
                ask<smsg_yb_refresh>(
                    opclient_t.CMSG_YB_REFRESH,
                    book: reply => escort.refresh(self, reply.type),
                    redraw: reply =>
                    {
                        // The server draws the kind, so the name comes from the reply.
                        toast(text_of("transport_ship_gui_281_59", data.get_t_yb(reply.type)?.name));
                        reset();
                    }
                );
                break;
            case "max" when allowed(escort.check_best_kind(self)):
                confirm(text_of("transport_ship_gui_123_18"), new s_message("transport_ship_zh"));
                break;
            case "gw" when allowed(escort.check_guard(self)):
                // The price is read without a null test: it counts on check_guard passing only
                // while a next guard exists.
                confirm(
                    text_of("transport_ship_gui_162_32", escort.next_guard(self)!.jewel),
                    new s_message("transport_ship_gw")
                );
                break;
            case "start" when allowed(escort.check_start(self)):
                ask(
                    opclient_t.CMSG_YB,
                    book: () =>
                    {
                        escort.start(self);
                        post("transport_add_self");
                    },
                    redraw: close
                );
                break;
            case "close":
                close();
                break;
        }
    }

    public override void message(s_message message)
    {
        switch (message.m_type)
        {
            case "transport_ship_gw":
                ask(opclient_t.CMSG_YB_GW, book: () => escort.raise_guard(self), redraw: reset);
                break;
            case "transport_ship_zh":
                ask(opclient_t.CMSG_YB_ZH, book: () => escort.buy_best_kind(self), redraw: reset);
                break;
        }
    }

    protected override void OnEnabled() => reset();

    void reset()
    {
        var record = self.m_t_player;
        var kind = record.yb_type;
        // A node's place in m_ship is its kind, counted from 0, so the bound order matters.
        foreach (var (place, ship) in m_ship.Index())
            ship.Child("select").Active = place == kind;
        var row = data.get_t_yb(kind);
        m_hw_des.Text = $"{escort.cargo(data, record.level, kind)}";
        // A kind without a row gives an empty name here and a time of 0 below.
        m_name.Text = in_kind_colour(kind, row?.name ?? "");
        m_time_des.Text = text_of("transport_ship_gui_240_59", (row?.time ?? 0) / timer.minute_ms);
        // The free count and the jewel price exclude each other: one is always shown.
        var free = record.yb_refresh_num < escort.free_refreshes;
        (m_free_num.Active, m_refresh_jewel.Active) = (free, !free);
        m_gw_des1.Text = data.get_t_yb_gw(record.yb_gw_type)?.desc ?? "";
        // Null means no guard is left to raise to, drawn as dashes.
        var next = escort.next_guard(self);
        m_gw_des2.Text = next?.desc ?? "----";
        m_gw_jewel.Text = next is null ? "--" : $"{next.jewel}";
    }

    /// <summary>A ship's name in the colour of its kind, from the humble skiff to the sunbarge.</summary>
    public static string in_kind_colour(int kind, string name) =>
        display_text.in_quality(name, Math.Clamp(kind + 1, 1, 5));
}
