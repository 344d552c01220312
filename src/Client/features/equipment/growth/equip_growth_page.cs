namespace Sixfold.Client;

/// <summary>
/// A growth page of one piece of equipment: opened on a piece that a message names, and left for the panel that the
/// message names to come back to.
/// </summary>
public abstract class equip_growth_page : gear_growth_page<equip_t>
{
    public equip_t m_equip = null!;

    protected override ccard? wearer => self.get_card_guid(m_equip.role_guid);

    protected override int bag_tab => bag_gui.opens_gear;

    /// <summary>A fresh page of this kind, shown on the piece whose guid the message carries first; none if it is gone.</summary>
    protected static TPage? open<TPage>(s_message message, string template)
        where TPage : equip_growth_page => open<TPage>(message, template, self.get_equip_guid);

    public override void reset(equip_t piece)
    {
        m_equip = piece;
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
