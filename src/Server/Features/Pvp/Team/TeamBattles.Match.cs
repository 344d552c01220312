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
        var won = Duels(own, opponents, fight.text, dice);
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
            var pending = player.State<TeamRewards>();
            (pending.Match, pending.Crystals, pending.Points) = (fight.id, pay.bingjing, pay.point);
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

    /// <summary>Duels in list order: a fighter stays, with the health he has left, until he loses, draws or wins thrice.</summary>
    static bool Duels(team own, team opponents, protocol.team.bingyuan_fight_text text, Random dice)
    {
        var sides = new[] { own, opponents };
        var queues = sides
            .Select(side => new Queue<team_player>(side.players.Where(member => member.guid != 0)))
            .ToArray();
        var health = sides
            .SelectMany(side => side.players)
            .Where(member => member.guid != 0)
            .ToDictionary(member => member.guid, member => MaxHealth(member));
        var wins = health.Keys.ToDictionary(guid => guid, _ => 0);
        var kills = new int[2];
        while (queues[0].Count > 0 && queues[1].Count > 0)
        {
            var fighters = new[] { queues[0].Peek(), queues[1].Peek() };
            var order = dice.Next(2) == 0 ? new[] { 0, 1 } : [1, 0];
            var duel = new protocol.team.bingyuan_huihe();
            foreach (var side in order)
            {
                duel.team_ids.Add(sides[side].team_id);
                duel.team_guids.Add(fighters[side].guid);
                duel.max_hps.Add(MaxHealth(fighters[side]));
            }
            var hp = order.Select(side => health[fighters[side].guid]).ToArray();
            duel.hps.AddRange(hp);
            for (var exchange = 1; exchange <= Exchanges; exchange++)
            {
                if (hp[0] > 0 && hp[1] > 0)
                {
                    var blows = order.Select(side => fighters[side].bf * (0.5 + dice.NextDouble() * 0.6)).ToArray();
                    (hp[0], hp[1]) = (
                        Math.Max(0, Math.Floor(hp[0] - blows[1])),
                        Math.Max(0, Math.Floor(hp[1] - blows[0]))
                    );
                }
                duel.hps.AddRange(hp);
            }
            var share = hp.Select((left, at) => left / duel.max_hps[at]).ToArray();
            var winner =
                hp[0] == 0 && hp[1] == 0 ? -1
                : hp[1] == 0 ? 0
                : hp[0] == 0 ? 1
                : share[0] > share[1] ? 0
                : share[1] > share[0] ? 1
                : -1;
            duel.win = winner < 0 ? 0 : fighters[order[winner]].guid;
            text.huihes.Add(duel);
            for (var at = 0; at < 2; at++)
            {
                var side = order[at];
                if (at == winner)
                {
                    health[fighters[side].guid] = hp[at];
                    kills[side]++;
                    if (++wins[fighters[side].guid] < team_battle.most_wins)
                        continue;
                }
                queues[side].Dequeue();
            }
        }
        return queues[0].Count > 0 || (queues[1].Count == 0 && kills[0] > kills[1]);
    }

    static double MaxHealth(team_player member) => Math.Max(1, member.bf) * (double)HealthPerPower;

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
    static IEnumerable<(player_t Record, int Points)> Ranked(Realm realm) =>
        Rivals.Ranked(realm, BotPoints(realm), record => record.by_point);

    static Dictionary<ulong, int> BotPoints(Realm realm) =>
        Rivals.BotPoints(realm, mode_id.team_battles, TopBotPoints, BotPointsStep);

    static int RankOf(Realm realm, ulong guid, int points) =>
        Rivals.RankOf(Ranked(realm).Where(entry => entry.Record.guid != guid).Select(entry => entry.Points), points);
}
