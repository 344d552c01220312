using System.Diagnostics;

namespace Sixfold.Server.Tests;

public class EventRankingTests : ServerTest
{
    /// <summary>Set in the server process that this test starts, to say where the world is and where to write.</summary>
    const string ChildVariable = "SIXFOLD_RANKING_CHILD";

    /// <summary>
    /// The simulated players' points come out the same from two processes on one data folder: a restart of the server
    /// reshuffles nobody's place in the wheel's or the hunt's rankings, nor who is paid for which place.
    /// </summary>
    [Fact]
    public void The_wheel_s_and_the_hunt_s_rankings_stay_as_they_were_across_starts_of_the_server()
    {
        if (Environment.GetEnvironmentVariable(ChildVariable) is { Length: > 0 } child)
        {
            WriteRankings(child.Split('\n'));
            return;
        }

        RestartOnDisk();
        var account = Server.Saves.Create(Save.Veteran);
        Restart(Settings);

        // What is randomised per process is only seen from another process, so each look is a server of its own.
        var looks = Enumerable
            .Range(0, 2)
            .Select(look =>
            {
                var written = Path.Combine(Folder, $"rankings-{look}.txt");
                RunChild(
                    string.Join('\n', Folder, account.Name, account.Password, account.Token, account.Guid, written)
                );
                return File.ReadAllText(written);
            })
            .ToList();

        Assert.Contains("13:", looks[0]);
        Assert.True(looks[0].Split('\n').Length > 40, looks[0]);
        Assert.Equal(looks[0], looks[1]);
    }

    void WriteRankings(string[] given)
    {
        var (folder, account, written) = (
            given[0],
            new SavedAccount(given[1], given[2], given[3], ulong.Parse(given[4])),
            given[5]
        );
        Restart(Settings with { DataFolder = folder });
        var lines = new List<string>();
        // The hunt runs from the 11th to the 13th, the wheel from the 25th, each every third week.
        foreach (
            var (days, view, tabs) in new[]
            {
                (7, CMSG_HUODONG_TANBAO_VIEW, new[] { 11, 12 }),
                (14, CMSG_HUODONG_ZHUANPAN_VIEW, new[] { 13, 14 }),
            }
        )
        {
            Clock.Advance(TimeSpan.FromDays(days));
            var peer = LogIn(account);
            Assert.Equal(0, (int)peer.Send(view).Status);
            foreach (var tab in tabs)
            {
                var ranked = peer.Ask<smsg_rank_view>(CMSG_RANK_VIEW, new cmsg_rank_view { type = tab }).rank_list;
                lines.AddRange(ranked.player_guid.Select((guid, at) => $"{tab}: {guid} {ranked.value[at]}"));
            }
        }
        File.WriteAllLines(written, lines);
    }

    void RunChild(string given)
    {
        var test =
            $"{GetType().FullName}.{nameof(The_wheel_s_and_the_hunt_s_rankings_stay_as_they_were_across_starts_of_the_server)}";
        var start = new ProcessStartInfo(
            "dotnet",
            ["test", GetType().Assembly.Location, "--filter", $"FullyQualifiedName={test}"]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment[ChildVariable] = given;
        using var process = Process.Start(start)!;
        var said = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, said.Result + error);
    }
}
