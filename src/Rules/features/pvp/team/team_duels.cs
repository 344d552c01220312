using protocol.team;

namespace Sixfold.Rules;

/// <summary>
/// How a team match is fought: one duel after another between the first fighter left of each team, in list order. A
/// duel is three exchanges of blows; a fighter stays, with the health he has left, until he loses, draws or wins his
/// third duel. The team with fighters left wins; when both run out together, the one with more duels won.
/// </summary>
public static class team_duels
{
    /// <summary>Health is power this many times over; a blow takes about the striker's power.</summary>
    public const int health_per_power = 3;

    public const int exchanges = 3;

    /// <summary>A blow takes from this share of the striker's power, and up to this and the spread.</summary>
    const double least_blow = 0.5;

    const double blow_spread = 0.6;

    /// <summary>The position of the winner of a duel, 0 or 1; -1 for a draw.</summary>
    public const int draw = -1;

    public static double max_health(team_player member) => Math.Max(1, member.bf) * (double)health_per_power;

    /// <summary>A blow of a striker of that power, for a roll from 0 to 1.</summary>
    public static double blow(int power, double roll) => power * (least_blow + roll * blow_spread);

    /// <summary>
    /// The winner's position by the health left: the one still standing, or, when both stand, the one with the larger
    /// share of his health left. Both fallen, or equal shares, is a draw.
    /// </summary>
    public static int winner(IReadOnlyList<double> left, IReadOnlyList<double> max)
    {
        if (left[0] == 0 && left[1] == 0)
            return draw;
        if (left[1] == 0)
            return 0;
        if (left[0] == 0)
            return 1;
        var (share0, share1) = (left[0] / max[0], left[1] / max[1]);
        return share0 > share1 ? 0
            : share1 > share0 ? 1
            : draw;
    }

    /// <summary>
    /// Fights the match, writing each duel into <paramref name="text"/>, and says whether <paramref name="own"/> won.
    /// The dice choose, for each duel, which team is named first, and then a roll for each blow, first-named first.
    /// </summary>
    public static bool fight(team own, team opponents, bingyuan_fight_text text, Random dice)
    {
        var sides = new[] { own, opponents };
        var queues = sides
            .Select(side => new Queue<team_player>(side.players.Where(member => member.guid != 0)))
            .ToArray();
        var health = sides
            .SelectMany(side => side.players)
            .Where(member => member.guid != 0)
            .ToDictionary(member => member.guid, max_health);
        var wins = health.Keys.ToDictionary(guid => guid, _ => 0);
        var kills = new int[2];
        while (queues[0].Count > 0 && queues[1].Count > 0)
        {
            var fighters = new[] { queues[0].Peek(), queues[1].Peek() };
            var order = dice.Next(2) == 0 ? new[] { 0, 1 } : [1, 0];
            var duel = new bingyuan_huihe();
            foreach (var side in order)
            {
                duel.team_ids.Add(sides[side].team_id);
                duel.team_guids.Add(fighters[side].guid);
                duel.max_hps.Add(max_health(fighters[side]));
            }
            var hp = order.Select(side => health[fighters[side].guid]).ToArray();
            duel.hps.AddRange(hp);
            for (var exchange = 1; exchange <= exchanges; exchange++)
            {
                if (hp[0] > 0 && hp[1] > 0)
                {
                    var blows = order.Select(side => blow(fighters[side].bf, dice.NextDouble())).ToArray();
                    (hp[0], hp[1]) = (
                        Math.Max(0, Math.Floor(hp[0] - blows[1])),
                        Math.Max(0, Math.Floor(hp[1] - blows[0]))
                    );
                }
                duel.hps.AddRange(hp);
            }
            var won = winner(hp, duel.max_hps);
            duel.win = won == draw ? 0 : fighters[order[won]].guid;
            text.huihes.Add(duel);
            for (var at = 0; at < 2; at++)
            {
                var side = order[at];
                if (at == won)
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
}
