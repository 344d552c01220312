/*
 * Shows one red packet handed to it whole, without asking the server. The grabbers come as
 * parallel lists, where one index describes one player across guid, name, jewels and the rest, so
 * indices are sorted rather than the lists themselves.
 */
namespace Sixfold.Client;

/// <summary>A packet's giver, blessing and grabbers, the most fortunate first.</summary>
public sealed class guild_red_detail : panel
{
    public guild_red_t m_red_detail = new();

    [Bound]
    Label m_name = null!;

    [Bound]
    Node m_icon = null!;

    [Bound]
    Label m_jiyu = null!;

    [Bound]
    Scroll m_view = null!;

    [Bound]
    Template m_row = null!;

    public void reset(guild_red_t red)
    {
        m_red_detail = red;
        m_name.Text = data.get_name_color(red.create_achieve) + Markup.Escape(red.create_name);
        m_jiyu.Text = Markup.Escape(red.text);
        m_icon.set_icon(
            icon_manager.create_player_icon(red.create_id, red.create_achieve, red.create_vip, red.nalflag),
            tappable: false
        );
        // Jewels of 5, 9 and 2 give the order 1, 0, 2; equal amounts keep their order in the
        // packet. The packet's own lists are left unchanged.
        var grabbers = Enumerable
            .Range(0, red.player_guid.Count)
            .OrderByDescending(i => red.player_jewel.ElementAtOrDefault(i));
        m_view.fill(
            m_row,
            grabbers,
            (row, i) =>
            {
                // The player's own row stands out with a gold card.
                if (red.player_guid[i] == self.m_t_player.guid)
                    row.Widget.Sprite = "card_gold";
                // The guid list sets the number of rows; where another list is shorter, its value
                // falls back to a default instead of throwing.
                row.show_player(
                    new listed_player(
                        red.player_guid[i],
                        red.player_names.ElementAtOrDefault(i) ?? "",
                        red.player_ids.ElementAtOrDefault(i),
                        red.player_achieve.ElementAtOrDefault(i),
                        red.player_vip.ElementAtOrDefault(i),
                        red.player_nalflag.ElementAtOrDefault(i),
                        0
                    )
                );
                row.Child<Label>("jewel").Text =
                    data.get_res_color(resource_kind.jewel)
                    + red.player_jewel.ElementAtOrDefault(i)
                        .ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        );
        show();
    }

    public void click(Node button)
    {
        if (button.Name == "close_detail")
            close();
    }
}
