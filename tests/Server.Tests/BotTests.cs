/*
 * Checks the computer-run players of a game world: how many there are, how their levels and names
 * spread, and how long fights between them last. The tests read the realm through Players(), which
 * takes the list out of a save edit. The Chinese test builds a second server from its own data and
 * reads that server's realm directly.
 */
namespace Sixfold.Server.Tests;

public class BotTests : ServerTest
{
    [Fact]
    public void Bots_move_in_once_at_every_level_and_leave_a_player_their_name()
    {
        var peer = LogIn(Save.New);
        Server.Saves.Edit(peer.Guid, player => player.Record.name = "juno");

        var everyone = Players();

        Assert.Equal(everyone, Players());
        Assert.Equal(200, everyone.Count(player => player.IsBot));
        Assert.Distinct(everyone.Select(player => player.Name.ToLowerInvariant()));
        // Integer division groups levels by tens, so 0 to 12 means that every band from 0-9 up to
        // 120-129 has somebody in it.
        Assert.Equal(Enumerable.Range(0, 13), everyone.Select(player => player.Level / 10).Distinct().Order());
    }

    [Fact]
    public void Evenly_matched_crews_fight_for_four_to_seven_rounds_at_every_stage_of_the_game()
    {
        var bots = Players().Where(bot => bot.Level >= unlock_level.play_modes).OrderBy(bot => bot.Power);
        foreach (var peers in bots.Chunk(26))
        {
            var crews = peers.Select(bot => Lineup.Of(Server.Saves.Read(bot.Guid))).ToList();
            // Each crew meets its neighbour in power, so 26 crews give 25 fights. A group of one
            // crew would have no fight, and Average throws on an empty sequence.
            var rounds = crews.Zip(crews.Skip(1), (one, other) => Fight.Resolve(one, [other], seed: 1).Rounds);
            Assert.InRange(rounds.Average(), 4, 7);
        }
    }

    [Fact]
    public void In_a_chinese_world_the_bots_and_their_guilds_bear_chinese_names()
    {
        var chinese = new game_data(game_data.reader_of(Pack), e_language.Simplified, Faults.Add);
        chinese.load_txt();
        using var server = new GameServer(chinese, Settings);
        var peer = new Peer(() => server, server.Saves.Create(Save.Veteran));

        var offered = peer.Ask<smsg_guild_list_recommend>(opclient_t.CMSG_GUILD_OPEN).guild_names;
        IReadOnlyList<PlayerSummary> everyone = [];
        server.Saves.Edit(realm => everyone = realm.Players());

        Assert.Contains("星陨先锋", offered);
        Assert.All(
            everyone.Where(player => player.IsBot).Select(player => player.Name).Concat(offered),
            name => Assert.DoesNotMatch("[A-Za-z]", name)
        );
    }

    IReadOnlyList<PlayerSummary> Players()
    {
        IReadOnlyList<PlayerSummary> players = [];
        Server.Saves.Edit(realm => players = realm.Players());
        return players;
    }
}
