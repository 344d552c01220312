using Sixfold.Rules;
using Sixfold.Server;

namespace Sixfold.Dev;

/// <summary>Six fully grown heroes against six, from the players' records to the bytes of the reply.</summary>
sealed class FightBench : Bench
{
    const int Fights = 2000;

    public override IEnumerable<(string Name, double Value)> Measure()
    {
        var data = game_data.load_from(Repository.Pack, Console.Error.WriteLine);
        var (attacker, defender) = Sparring.Champions(data);

        var seed = 0;
        var times = Sample(Fights, () => _ = Fight.Resolve(Lineup.Of(attacker), [Lineup.Of(defender)], seed++).Text);
        yield return ("fight_median_ms", Median(times));
        yield return ("fight_p99_ms", Percentile(times, 99));
    }
}
