using System.Globalization;

namespace Sixfold.Server;

/// <summary>
/// Keeps what players write in the feedback form, for whoever runs the server: the table "feedback" of the saved
/// games, one row a message, with its time, the player's guid, name and level. The text is stored as it was written,
/// as a value of the statement and never as part of it.
/// </summary>
static class Feedback
{
    [Serves(CMSG_FEEDBACK)]
    static void Keep(Caller caller, cmsg_feedback request)
    {
        caller.Require(feedback.check(request.text));
        var sent = DateTimeOffset.FromUnixTimeMilliseconds((long)caller.Realm.Now);
        caller.Realm.Database.Execute(
            "INSERT INTO feedback (sent, player, name, level, text) VALUES ($1, $2, $3, $4, $5)",
            sent.ToString("yyyy-MM-dd HH:mm:ss'Z'", CultureInfo.InvariantCulture),
            (long)caller.Guid,
            caller.Record.name,
            caller.Record.level,
            request.text
        );
    }
}
