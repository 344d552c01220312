namespace Sixfold.Client;

/// <summary>What the truce's two panels share: buying a shield for jewels, and raising one, which the hub's line shows.</summary>
public abstract class truce_panel : panel
{
    /// <summary>Draws the panel again after a purchase.</summary>
    protected abstract void reset();

    /// <summary>The reasons that this panel's purchase of a shield, its payment and a shield's use give the model.</summary>
    protected abstract (string bought, string paid, string used) reasons(s_t_item row);

    /// <param name="leave">Offers a recharge to a player short of jewels, and runs if they go; without it, a bare toast.</param>
    protected void buy(s_t_item row, Action? leave = null)
    {
        var why = truce_shield.check_buy(self, row);
        if (!(leave is null ? allowed(why?.tagged(refusal.bare)) : allowed(why, leave)))
            return;
        ask(
            opclient_t.CMSG_TREASURE_BUY,
            new cmsg_treasure_buy { type = truce_shield.type_of(row.id) },
            book: () => truce_shield.buy(self, row, paid: reasons(row).paid, gained: reasons(row).bought),
            redraw: reset
        );
    }

    /// <param name="checked_here">Whether the cooldown and the count held are checked before asking; otherwise the
    /// server refuses.</param>
    protected void use(s_t_item row, bool checked_here)
    {
        if (checked_here && !allowed(truce_shield.check_use(self, row, now)))
            return;
        ask<smsg_treasure_protect>(
            opclient_t.CMSG_TREASURE_PROTECT,
            new cmsg_treasure_protect { type = truce_shield.type_of(row.id) },
            book: reply => truce_shield.use(self, row, reply.next_time, reply.cd_time, reasons(row).used),
            redraw: _ =>
            {
                panel_slots.close(Node);
                Node.GetAbove<baowu_hecheng>()?.refresh_time();
            }
        );
    }
}
