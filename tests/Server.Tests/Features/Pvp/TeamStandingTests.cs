/*
 * Checks that bots seated in an open team carry the title that the ranking gives them. The test
 * opens a team, lets the clock run until bots fill it, then asks for the ranking on the same line
 * and compares it with the seats that Seats reads from the board.
 */
using cmsg_enter_world = protocol.team.cmsg_enter_world;
using team = protocol.team.team;

namespace Sixfold.Server.Tests;

/// <summary>The bots that sit in a team stand there as the team ranking has them.</summary>
public class TeamStandingTests : ServerTest
{
    [Fact]
    public void A_bot_s_seat_shows_the_title_of_its_place_in_the_ranking()
    {
        var peer = LogIn(Save.Veteran);
        var line = peer.Open(
            ServiceKind.Team,
            CMSG_ENTER_TEAM_SERVER,
            new cmsg_enter_world { guid = peer.Guid, sig = peer.Login.sig }
        );
        line.Send(CMSG_CREATE_TEAM);
        // A leader stronger than any bot is joined by the strongest, who stand high in the ranking.
        Server.Saves.Edit(realm =>
            realm.State<TeamBoard>().Rooms.Single().Team.players.Single(seat => seat.leader).bf = 1_000_000_000
        );
        line.Send(CMSG_OPEN_TEAM);
        // Bots arrive as the server ticks, and the bound of 20 seconds ends the wait if a seat
        // stays empty.
        for (var second = 0; second < 20 && Seats(peer).Any(seat => seat.guid == 0); second++)
        {
            Clock.Advance(TimeSpan.FromSeconds(1));
            Server.Tick();
        }
        line.Frames();
        var ranking = Wire.Read<smsg_rank_view>(
            line.Send(CMSG_VIEW_CHENGHAO_RANK).Frames().Single(frame => frame.Opcode == SMSG_VIEW_CHENGHAO_RANK).Body
        ).rank_list;

        var bots = Seats(peer).Where(seat => seat.is_npc).ToList();
        Assert.NotEmpty(bots);
        foreach (var bot in bots)
        {
            // IndexOf counts from 0 and gives -1 for a missing guid, while title_of takes places
            // from 1, hence place + 1.
            var place = ranking.player_guid.IndexOf(bot.guid);
            Assert.True(place >= 0, "the strongest bots are listed");
            Assert.Equal(team_battle.title_of(Data, ranking.value[place], place + 1), bot.chenhao);
        }
    }

    List<protocol.team.team_player> Seats(Peer peer)
    {
        // Writing and reading back each team gives copies that later ticks cannot change.
        List<team> teams = [];
        Server.Saves.Edit(realm =>
            teams = [.. realm.State<TeamBoard>().Rooms.Select(room => Wire.Read<team>(Wire.Write(room.Team)))]
        );
        return teams.Single(team => team.players.Exists(seat => seat.guid == peer.Guid)).players;
    }
}
