/*
 * Sends feedback as a logged-in player, then opens the server's SQLite file directly, so the
 * checks see what reached the disk. The server must first be restarted on disk, and is disposed
 * before the file is read.
 */
using Microsoft.Data.Sqlite;

namespace Sixfold.Server.Tests;

public class FeedbackTests : ServerTest
{
    [Fact]
    public void Feedback_is_kept_as_written_with_its_sender_and_an_empty_or_overlong_one_is_refused()
    {
        RestartOnDisk();
        var peer = LogIn(Save.Veteran);
        // A quote, SQL, a path, placeholders and a line break would each show if the text were
        // spliced or formatted on its way to the table.
        const string text = "Great game'); DROP TABLE players; -- ../../server.db $1 {0}\nsecond line";

        Assert.Equal(0, peer.Send(CMSG_FEEDBACK, new cmsg_feedback { text = text }).Status);
        peer.Refused(ERROR_TASK_TJ, CMSG_FEEDBACK, new cmsg_feedback { text = "  " });
        // Two hundred Chinese characters, or four hundred others, are the most.
        peer.Refused(ERROR_TASK_TJ, CMSG_FEEDBACK, new cmsg_feedback { text = new string('a', 402) });
        Assert.Equal(0, peer.Send(CMSG_FEEDBACK, new cmsg_feedback { text = new string('字', 200) }).Status);
        Server.Dispose();

        // Without pooling, disposing the connection really closes the file.
        using var file = new SqliteConnection($"Data Source={Path.Combine(Folder, "server.db")};Pooling=False");
        file.Open();
        using var query = file.CreateCommand();
        query.CommandText = "SELECT sent, player, name, level, text FROM feedback ORDER BY id";
        using var rows = query.ExecuteReader();
        List<(string, long, string, long, string)> kept = [];
        while (rows.Read())
            kept.Add((rows.GetString(0), rows.GetInt64(1), rows.GetString(2), rows.GetInt64(3), rows.GetString(4)));

        var record = peer.Login.player;
        // Just two rows: refused texts leave none, and both times match because the clock stands
        // still.
        Assert.Equal(
            [
                ("2027-01-04 04:00:00Z", (long)peer.Guid, record.name, record.level, text),
                ("2027-01-04 04:00:00Z", (long)peer.Guid, record.name, record.level, new string('字', 200)),
            ],
            kept
        );
        Assert.Equal(1L, new SqliteCommand("SELECT count(*) FROM players", file).ExecuteScalar());
    }
}
