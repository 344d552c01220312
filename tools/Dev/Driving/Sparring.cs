using Sixfold.Client;
using Sixfold.Rules;
using Sixfold.Server;
using vrk;

namespace Sixfold.Dev;

/// <summary>Fights that belong to no mode, for trying out and measuring the replay.</summary>
public static class Sparring
{
    public const string ResultType = "sparring_result";
    public const string UsualStage = "qv_chapter01";

    /// <summary>Has the client replay a record, as a mode does when its reply has come.</summary>
    public static void Show(byte[] record, bool won, string stage = UsualStage) =>
        battle.fight(ResultType, record, record, won ? 1 : 0, stage);

    /// <summary>The twelve best heroes, fully grown, in two lineups with a pet each.</summary>
    public static (player Attacker, player Defender) Champions(game_data data)
    {
        var best = data.m_dbc_class.rows.Where(hero => hero.ycang == 0).OrderByDescending(hero => hero.pz).ToList();
        var pets = data.m_dbc_chongwu.rows;
        return (Team(data, best[..6], level: 120, pets[0]), Team(data, best[6..12], level: 120, pets[^1]));
    }

    public static FightResult BetweenChampions(game_data data)
    {
        var (attacker, defender) = Champions(data);
        return Fight.Resolve(Lineup.Of(attacker), [Lineup.Of(defender)], seed: 1);
    }

    /// <summary>Any heroes and monsters of one level, in any formation, with or without pets; every third has two waves.</summary>
    public static FightResult BetweenAnyone(game_data data, int seed)
    {
        var dice = new Random(seed);
        var level = dice.Next(1, 121);
        return Fight.Resolve(Anyone(), seed % 3 == 0 ? [Anyone() with { Pet = null }, Anyone()] : [Anyone()], seed);

        Lineup Anyone() =>
            Lineup.Of(
                Team(
                    data,
                    data.m_dbc_class.rows.OrderBy(_ => dice.Next()).Take(dice.Next(1, 7)),
                    level,
                    data.m_dbc_chongwu.rows.ElementAtOrDefault(dice.Next(2 * data.m_dbc_chongwu.rows.Count)),
                    formation: dice.Next(1, 7)
                )
            );
    }

    public static player Team(
        game_data data,
        IEnumerable<s_t_class> classes,
        int level,
        s_t_pet? pet = null,
        int formation = 1
    )
    {
        var heroes = classes.Select(hero => new_record.hero(data, hero.id, guid: (ulong)hero.id)).ToList();
        foreach (var hero in heroes)
            (hero.level, hero.jlevel, hero.glevel, hero.bskill_level) = (level, level / 8, level / 8, level / 24);
        List<pet_t> pets = pet is null ? [] : [new_record.pet(pet.id, guid: 1)];
        pets.ForEach(companion => (companion.level, companion.star) = (level, level / 24));
        var record = new player_t { pet_on = (ulong)pets.Count, duixing_id = formation };
        record.zhenxing.AddRange(heroes.Select(hero => hero.guid));

        var team = new player(data, new timer(TimeProvider.System, data.get_t_language));
        team.fill(record, heroes, pets, [], []);
        return team;
    }
}
