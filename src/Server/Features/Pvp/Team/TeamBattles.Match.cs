using team = protocol.team.team;
using team_player = protocol.team.team_player;

namespace Sixfold.Server;

// The match: the team against five bots near its power, duel by duel, and where it leaves each player's standing.
static partial class TeamBattles
{
    /// <summary>Fights the team against five bots near its power, tells every player, and keeps each one's pay.</summary>
    static void Match(Realm realm, TeamRoom room, Random dice)
    {
        var own = room.Team;
        var taken = Board(realm)
            .Rooms.SelectMany(other => other.Team.players)
            .Select(member => member.guid)
            .ToHashSet();
        var power = (long)own.players.Average(member => (double)member.bf);
        var opponents = new team { team_id = realm.NewId() };
        foreach (
            var rival in Rivals
                .Having(realm, mode_id.team_battles)
                .Where(player => player.IsBot && !taken.Contains(player.Guid))
                .Nearest(power)
                .Take(team_battle.seats)
        )
            opponents.players.Add(SeatOf(realm.Find(rival.Guid)!, npc: true));

        var fight = new protocol.team.smsg_fight_team
        {
            id = realm.NewId(),
            oteam = opponents,
            text = new(),
        };
        var won = team_duels.fight(own, opponents, fight.text, dice);
        fight.win = won ? own.team_id : opponents.team_id;

        var hour = realm.Timer.dtnow();
        foreach (var member in own.players.Where(member => !member.is_npc))
        {
            if (realm.Load(member.guid) is not { } player)
                continue;
            // The match pays into today's counts: a member who has asked nothing since midnight has the day's reset
            // taken first, as his next request would.
            player.CatchUp();
            var record = player.Record;
            var hadCount = record.by_reward_num > 0;
            var pay = team_battle.result(player.Player, won, hadCount, hour, own.jiacheng);
            player.State<TeamRewards>().Keep(fight.id, pay);
            if (hadCount)
                record.by_reward_num--;
            realm.Push(member.guid, SMSG_BINGYUAN_FIGHT_END, fight);
            TellCounts(realm, player, projected: pay.point);
            member.reward_num = record.by_reward_num;
            if (!member.leader)
                member.prepare = false;
        }
        (own.fight, own.stat) = (true, TeamRoom.Idle);
    }

    // Standing.

    static void TellCounts(Realm realm, Resident player, int projected = 0)
    {
        var points = player.Record.by_point + projected;
        var rank = RankOf(realm, player.Guid, points);
        realm.Push(
            player.Guid,
            SMSG_CHANGE_REWARD_NUM,
            new protocol.team.smsg_team_player_reward_change
            {
                guid = player.Guid,
                num = player.Record.by_reward_num,
                point = points,
                rank = rank,
                chenghao = team_battle.title_of(realm.Data, points, rank),
            }
        );
    }

    /// <summary>A seat's title: a bot's by the points that the ranking gives it, as it stands there.</summary>
    static int TitleOf(Realm realm, player_t record)
    {
        var points = Rivals.PointsOf(BotPoints(realm), record.guid, () => record.by_point);
        return team_battle.title_of(realm.Data, points, RankOf(realm, record.guid, points));
    }

    /// <summary>Best first: the players by their points, the bots of the mode by their power.</summary>
    static IEnumerable<(RankRow Row, int Points)> Ranked(Realm realm) =>
        Rivals.Ranked(realm, BotPoints(realm), row => row.TeamPoints);

    static Dictionary<ulong, int> BotPoints(Realm realm) =>
        Rivals.BotPoints(realm, mode_id.team_battles, TopBotPoints, BotPointsStep);

    static int RankOf(Realm realm, ulong guid, int points) =>
        Rivals.RankOf(Ranked(realm).Where(entry => entry.Row.Guid != guid).Select(entry => entry.Points), points);
}
