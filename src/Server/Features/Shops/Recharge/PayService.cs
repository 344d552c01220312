namespace Sixfold.Server;

/// <summary>
/// Confirms purchases. No store stands behind it and no money is taken, so a purchase token is simply the text that the
/// game gave the store, then an order number: account token_server_row_product_event_entry_order.
/// </summary>
public static class PayService
{
    /// <summary>The purchases that one player may have confirmed; a store that reports more is refused.</summary>
    public const int MostOrders = 1_000;

    internal static WebAnswer Answer(GameServer server, string path, Form form) =>
        path == "notifygoogle"
            ? WebAnswer.Text(server.Transact(realm => Confirm(server, realm, form)) ? "success" : "refused")
            : WebAnswer.NotFound;

    static bool Confirm(GameServer server, Realm realm, Form form)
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
        if (server.Accounts.WithToken(token) is not { } account || realm.PlayerStore.Of(account) is not { } buyer)
            return false;
        server.Proved(token, buyer.Guid);

        // A store may report a purchase again, and a client whose answer was lost asks again. Either is still a
        // success, but it is sold only once. Each order is a row of its own, and so is each that waits to be
        // credited, so that one more never rewrites the rest; those confirmed by an older server are still in the
        // player's document.
        var (orders, owner, digest) = (
            realm.State<Purchases.Orders>(buyer.Guid),
            (long)buyer.Guid,
            Secrets.Digest(purchase)
        );
        var database = realm.Database;
        if (
            orders.Confirmed.Contains(digest)
            || database.Value("SELECT 1 FROM orders WHERE owner = $1 AND digest = $2", owner, digest) is not null
        )
            return true;
        if (
            (long)database.Value("SELECT COUNT(*) FROM orders WHERE owner = $1", owner)! + orders.Confirmed.Count
            >= MostOrders
        )
            return false;
        database.Execute("INSERT INTO orders (owner, digest) VALUES ($1, $2)", owner, digest);
        database.Execute(
            "INSERT INTO uncredited_orders (owner, recharge, event, entry) VALUES ($1, $2, $3, $4)",
            owner,
            id,
            eventId,
            entryId
        );
        return true;
    }
}
