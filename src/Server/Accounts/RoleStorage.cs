using System.Text.Json.Nodes;

namespace Sixfold.Server;

/// <summary>Tells the server picker where an account has a player, and of what level.</summary>
static class RoleStorage
{
    public static WebAnswer Answer(GameServer server, string path, Form form) =>
        path switch
        {
            "get" => WebAnswer.Json(PlayersOf(server, form["token"])),

            // The players are in the same database, so a client's word for its level is never needed.
            "set" => WebAnswer.Text(""),
            _ => WebAnswer.NotFound,
        };

    static JsonArray PlayersOf(GameServer server, string token)
    {
        if (
            server.Accounts.WithToken(token) is not { } account
            || new PlayerStore(server.Database).Of(account) is not { } player
        )
            return [];
        server.Proved(token, player.Guid);
        return new JsonArray(new JsonObject { ["serverid"] = Realm.ServerId, ["level"] = player.Level });
    }
}
