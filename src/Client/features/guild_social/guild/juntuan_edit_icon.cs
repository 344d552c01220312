/*
 * Shows the emblems as a grid and asks the server to make the tapped one the guild's. The first
 * open fills the grid and names each item after its emblem id. click turns that name back into a
 * number and checks it against the member's duty, and choose sends it and books the emblem only on
 * success.
 */
namespace Sixfold.Client;

/// <summary>The leader's choice of the guild's emblem, from every emblem there is.</summary>
public sealed class juntuan_edit_icon : panel
{
    [Bound]
    Scroll m_scrollview = null!;

    [Bound]
    Template m_icon_row = null!;

    /// <summary>Whether the grid has been made; it is made once.</summary>
    bool m_b;

    /// <summary>The emblem asked for.</summary>
    public int icon;

    public void open()
    {
        if (!m_b)
        {
            m_b = true;
            m_scrollview.fill(
                m_icon_row,
                data.m_dbc_guild_icon.rows,
                (item, row) =>
                {
                    item.Name = row.id.ToString(System.Globalization.CultureInfo.InvariantCulture);
                    item.Child<Sprite>("Sprite").Sprite = row.icon;
                }
            );
        }
        show();
    }

    public void click(Node button)
    {
        // A name that is not a number, or an id that check_icon turns down, sends nothing.
        if (button.Name == "close_icons")
            close();
        else if (
            int.TryParse(button.Name, out var id)
            && allowed(guild_management.check_icon(data, juntuan_gui.model.m_zhiwu_t, id))
        )
            choose(id);
    }

    void choose(int id)
    {
        icon = id;
        ask<smsg_success>(
            opclient_t.CMSG_GUILD_MODIFY_ICON,
            new cmsg_guild_modify_icon { icon = id },
            book: reply =>
            {
                if (reply.success)
                    juntuan_gui.model.m_guild_t.icon = id;
            },
            redraw: reply =>
            {
                // The window closes on either answer; success only decides between redrawing the
                // hub and refusing.
                close();
                if (reply.success)
                    juntuan_info.redraw_hub();
                else
                    refuse("guild_icon_refused");
            }
        );
    }
}
