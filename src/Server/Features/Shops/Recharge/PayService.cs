namespace Sixfold.Server;

/// <summary>
/// Confirms purchases. No store stands behind it and no money is taken, so a purchase token is simply the text that the
/// game gave the store, then an order number: account token_server_row_product_event_entry_order.
/// </summary>
static class PayService
{
    public static WebAnswer Answer(GameServer server, string path, Form form) =>
        path == "notifygoogle"
            ? WebAnswer.Text(server.Transact(realm => Confirm(server.Accounts, realm, form)) ? "success" : "refused")
            : WebAnswer.NotFound;

    static bool Confirm(AccountStore accounts, Realm realm, Form form)
    {
        var purchase = form["purchase_token"];
        if (purchase.Split('_', 7) is not [var token, Realm.ServerId, var row, _, var sale, var entry, not ""])
            return false;
        if (
            !int.TryParse(row, out var id)
            || !int.TryParse(sale, out var eventId)
            || !int.TryParse(entry, out var entryId)
        )
            return false;
        if (realm.Data.m_dbc_recharge.find(id) is not { } product || $"{product.ios_id}" != form["productId"])
            return false;
        if (accounts.WithToken(token) is not { } account || realm.PlayerStore.Of(account) is not { } buyer)
            return false;

        // A store may report a purchase again, and a client whose answer was lost asks again. Either is still a
        // success, but it is sold only once.
        var orders = realm.State<Purchases.Orders>(buyer.Guid);
        if (orders.Confirmed.Add(Secrets.Digest(purchase)))
            orders.Uncredited.Add(new Order(id, eventId, entryId));
        return true;
    }
}
