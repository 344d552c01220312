namespace Sixfold.Client;

/// <summary>
/// A growth page of one piece of equipment: opened on a piece that a message names, and left for the panel that the
/// message names to come back to.
/// </summary>
public abstract class equip_growth_page : gear_growth_page
{
    public equip_t m_equip = null!;

    protected override ccard? wearer => self.get_card_guid(m_equip.role_guid);

    protected override int bag_tab => bag_gui.opens_gear;

    /// <summary>A fresh page of this kind, shown on the piece whose guid the message carries first; none if it is gone.</summary>
    protected static TPage? open<TPage>(s_message message, string template)
        where TPage : equip_growth_page
    {
        if (self.get_equip_guid(message.m_long[0]) is not { } piece)
            return null;
        var page = hall_gui._instance.panels.fresh<TPage>(template);
        page.reset(piece, message.m_string.FirstOrDefault() ?? "");
        page.show();
        return page;
    }

    /// <summary>Turns the page to a piece.</summary>
    /// <param name="out_message">What brings back the panel that the player came from.</param>
    public virtual void reset(equip_t piece, string out_message)
    {
        (m_equip, m_out_message) = (piece, out_message);
        update_ui();
    }

    /// <summary>The piece's row, with its icon drawn; none once the page is gone or if the tables lack the piece.</summary>
    protected s_t_equip? draw_icon()
    {
        if (!this || data.get_t_equip(m_equip.template_id) is not { } row)
            return null;
        m_icon.Node.set_icon(icon_manager.create_equip_icon(m_equip), tappable: false);
        return row;
    }
}
