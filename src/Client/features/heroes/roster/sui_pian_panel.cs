namespace Sixfold.Client;

/// <summary>The hero panel's tab of fragments ("suipian"), where a full set is combined into its hero.</summary>
public sealed class sui_pian_panel : panel
{
    partner_gui m_par => Node.GetAbove<partner_gui>()!;

    /// <summary>Whether some hero's fragments are held to a full set ("hecheng").</summary>
    public static bool can_hecheng() =>
        roster_order
            .held(self)
            .Any(item => item.type == item_type.hero_fragment && self.get_item_num(item.id) >= item.def_2);

    public void update_ui()
    {
        var page = m_par.m_card_page_gui;
        page.init();
        page.sp_reset();
    }

    /// <summary>Exchanges a set of fragments or genes, and presents the hero.</summary>
    /// <param name="redraw">Lists again the tab that asked.</param>
    public void dui_huan(int item_id, IMessageBody request, Action redraw)
    {
        if (data.get_item(item_id) is not { } item)
            return;
        ccard? card = null;
        ask<smsg_role_duihuan>(
            opclient_t.CMSG_ROLE_DUIHUAN,
            request,
            book: reply => card = hero_exchange.apply(self, item, reply.role, text_of("sui_pian_panel_30_65")),
            redraw: _ =>
            {
                if (card is null)
                    return;
                m_par.update_button();
                redraw();
                post("hide_huoban");
                post(new s_message("show_zhaomu_shuxing") { m_object = [card, new s_message("show_huoban2")] });
            }
        );
    }

    // The bag posts the same message, and answers it itself.
    public override void message(s_message message)
    {
        if (message is { m_type: "sui_pian_he_cheng", m_ints: [var id, ..] } && Node.ActiveInTree)
            dui_huan(id, new cmsg_role_suipian { item_id = (uint)id }, update_ui);
    }
}
