using Sixfold.Rules;
using Sixfold.Server;
using vrk;

namespace Sixfold.Dev;

/// <summary>Six fully grown heroes against six, from the players' records to the bytes of the reply.</summary>
sealed class FightBench : Bench
{
    const int Fights = 2000;

    public override IEnumerable<(string Name, double Value)> Measure()
    {
        var data = game_data.load_from(Repository.Pack, Console.Error.WriteLine);
        var best = data
            .m_dbc_class.rows.Where(hero => hero.ycang == 0)
            .OrderByDescending(hero => hero.pz)
            .Chunk(6)
            .ToList();
        var (attacker, defender) = (Champion(data, best[0]), Champion(data, best[1]));

        var seed = 0;
        var times = Sample(Fights, () => _ = Fight.Resolve(Lineup.Of(attacker), [Lineup.Of(defender)], seed++).Text);
        yield return ("fight_median_ms", Median(times));
        yield return ("fight_p99_ms", Percentile(times, 99));
    }

    static player Champion(game_data data, s_t_class[] classes)
    {
        var heroes = classes.Select(hero => new_record.hero(data, hero.id, guid: (ulong)hero.id)).ToList();
        heroes.ForEach(hero => (hero.level, hero.jlevel, hero.glevel, hero.bskill_level) = (120, 15, 15, 5));
        var pet = new_record.pet(data.m_dbc_chongwu.rows[0].id, guid: 1);
        var record = new player_t { pet_on = pet.guid };
        record.zhenxing.AddRange(heroes.Select(hero => hero.guid));

        var champion = new player(data, new timer(TimeProvider.System, data.get_t_language));
        champion.fill(record, heroes, [pet], [], []);
        return champion;
    }
}
