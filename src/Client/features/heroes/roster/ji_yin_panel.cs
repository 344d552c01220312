/*
 * Fills the roster shared with the other tabs with genes, and answers the messages that its cells
 * and the confirmation dialogs post. An exchange is handed to the fragments' tab, which presents
 * the hero; a sale and a dismantling both go through give_up(), which sends the request, books the
 * loss and lists the genes again.
 */
namespace Sixfold.Client;

/// <summary>The hero panel's tab of genes ("jiyin"): exchanged for a missing hero, or else sold for arena points.</summary>
public sealed class ji_yin_panel : panel
{
    const string dismantle_confirmed = "ji_yin_yijianfenjie";

    partner_gui m_par => Node.GetAbove<partner_gui>()!;

    /// <summary>Whether a gene is held of a hero who is not, to exchange ("duihuan").</summary>
    public static bool can_duihuan() =>
        roster_order.held(self).Any(item => item.type == item_type.hero_gene && !self.has_card(item.def_1));

    public void update_ui()
    {
        // Clears what another tab left in the shared roster before the genes are listed.
        m_par.m_card_page_gui.init();
        m_par.m_card_page_gui.jy_reset();
    }

    /// <summary>The one button: dismantle every spare gene at once ("yijian fenjie").</summary>
    public void click() => confirm(text_of("gene_dismantle_question"), new s_message(dismantle_confirmed));

    public override void message(s_message message)
    {
        switch (message)
        {
            case { m_type: "ji_yin_dui_huan", m_ints: [var id, ..] }:
                m_par.m_sui_pian_panel.dui_huan(id, new cmsg_role_duihuan { item_id = (uint)id }, update_ui);
                break;
            // An id without an item in the data matches no case and is ignored.
            case { m_type: "ji_yin_sell", m_ints: [var id, ..] } when data.get_item(id) is { } gene:
                sell(gene);
                break;
            case { m_type: dismantle_confirmed }:
                // Works from the genes last listed. FindAll makes a new list, so a later listing
                // cannot change what gets booked.
                dismantle(m_par.m_card_page_gui.m_jys.FindAll(gene => item_sale.is_spare_gene(self, gene)));
                break;
        }
    }

    void sell(s_t_item gene) =>
        give_up(
            opclient_t.CMSG_ITEM_SELL,
            new cmsg_item_sell { item_id = (uint)gene.id },
            () => item_sale.sell(self, gene, self.get_item_num(gene.id), text_of("gene_sale_reason"))
        );

    void dismantle(List<s_t_item> genes)
    {
        // With nothing to spare, the player is told so and no request is sent.
        if (genes.Count == 0)
        {
            refuse("gene_dismantle_none");
            return;
        }
        var request = new cmsg_item_fenjie();
        request.item_id.AddRange(genes.Select(gene => (uint)gene.id));
        give_up(
            opclient_t.CMSG_ITEM_FENJIE,
            request,
            () => item_sale.dismantle(self, genes, text_of("gene_dismantle_reason"))
        );
    }

    void give_up(opclient_t opcode, IMessageBody request, Action book) =>
        ask(
            opcode,
            request,
            book: book,
            redraw: () =>
            {
                // The player may have changed tabs meanwhile, and listing genes then would
                // overwrite that tab's entries in the shared roster.
                if (Node.Active)
                    update_ui();
            }
        );
}
