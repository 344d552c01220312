/*
 * Runs fights on the game's own data tables and checks the records they produce. SomePlayer builds
 * a random but repeatable player from a seeded Random, Filled turns a record with heroes and pets
 * into a player, and Lineup turns that player or a mission into fighters. Fight.Resolve then plays
 * the fight, and Spectator recomputes its record tick by tick. The mission test uses a small table
 * set of its own, so its numbers can be worked out by hand.
 */
using Sixfold.Rules.Tests;

namespace Sixfold.Server.Tests;

/// <summary>Fights between the game's own heroes, monsters and pets.</summary>
public class FightRecordTests
{
    /// <summary>
    /// Loaded once and shared by the tests. A fault in the pack throws inside the static
    /// initializer, so every test that touches Data fails with it.
    /// </summary>
    static readonly game_data Data = game_data.load_from(ServerTest.Pack, fault => Assert.Fail(fault));

    [Fact]
    public void A_thousand_records_add_up_and_between_them_hold_every_kind_of_tick()
    {
        var seen = new HashSet<tick_kind>();
        for (var seed = 0; seed < 1000; seed++)
        {
            var dice = new Random(seed);
            var level = dice.Next(1, 121);
            var attackers = Lineup.Of(SomePlayer(dice, level));
            var rival = Lineup.Of(SomePlayer(dice, level));
            // Every third seed fights two waves, the first without the pet, so that records also
            // cover the passage from one wave to the next.
            Lineup[] waves = seed % 3 == 0 ? [rival with { Pet = null }, rival] : [rival];

            var result = Fight.Resolve(attackers, waves, seed);

            var record = Wire.Read<msg_fight_text>(result.Text);
            Spectator.Watch(record);
            // Defenders hold the sites from 6 up to 99. An empty defence is not enough for a win,
            // since both sides can fall together, so some health must be left as well.
            Assert.Equal(
                result.Won,
                !record.end_state.roles.Any(role => role.site is >= 6 and < 100) && result.HealthLeft > 0
            );
            var ticks = record.bos.SelectMany(wave => wave.ticks).ToList();
            Assert.All(
                ticks.Where(tick => (tick_kind)tick.type is tick_kind.skill_closed or tick_kind.buff_added),
                tick => Assert.NotNull(Data.get_t_skill(tick.values[1]))
            );
            seen.UnionWith(ticks.Select(tick => (tick_kind)tick.type));
        }
        // Fails if a kind of tick never came up in the thousand fights, and also if a record held
        // a number that is no tick_kind. A new kind therefore needs data that can trigger it.
        Assert.Equal(Enum.GetValues<tick_kind>(), seen.Order());
    }

    [Fact]
    public void The_seed_alone_decides_a_fight()
    {
        var dice = new Random(1);
        var (attacker, defender) = (SomePlayer(dice, 90), SomePlayer(dice, 90));
        byte[] Play(int seed) => Fight.Resolve(Lineup.Of(attacker), [Lineup.Of(defender)], seed).Text;

        Assert.Equal(Play(7), Play(7));
        Assert.NotEqual(Play(7), Play(8));
    }

    [Fact]
    public void Heroes_keep_their_lineup_sites_and_stand_where_the_formation_puts_them()
    {
        var record = new player_t { duixing_id = 1 };
        // The index is the hero's site and 0 leaves it empty, so guid 11 takes site 1 and guid 12
        // site 3. The same index in duixing picks the cell: site 1 reads 5 and stands on cells[5].
        // Defenders get 6 added to their site, hence 7 and 9.
        record.zhenxing.AddRange([0, 11, 0, 12]);
        record.duixing.AddRange([0, 5, 2, 3, 4, 1]);
        var owner = Filled(record, [new_record.hero(Data, 100, guid: 11), new_record.hero(Data, 302, guid: 12)], []);
        var cells = Data.get_t_duixing(1)!.zhenwei;

        var field = Fight.Resolve(Lineup.Of(owner), [Lineup.Of(owner)], 0).Record.bos[0].bo_state.roles;

        Assert.Equal(
            [(1, 100, cells[5]), (3, 302, cells[3]), (7, 100, cells[5]), (9, 302, cells[3])],
            field.Select(role => (role.site, role.id, role.duiwei))
        );
        Assert.Equal(Math.Floor(owner.m_cards[0].get_attr(hero_attr.hp)), field[0].max_hp);
    }

    [Fact]
    public void A_mission_is_fought_in_waves_of_five_with_the_boss_behind_its_guards()
    {
        var data = new table_set()
            .add<s_t_skill>("id=1")
            .add<s_t_role_shengpin>("pinzhi=100 cs_1=1 cz_1=1")
            .add<s_t_class>("id=7 pz=1 cs_1=100 cz_1=10 skills_1=1")
            .add<s_t_monster>("id=1 class_id=7 level=3", "id=2 class_id=7 level=1 is_boss=1")
            .add<s_t_mission>("id=1 monsters_2=1 monsters_6=2 monsters_10=1", "id=2 monsters_6=1")
            .load();

        var waves = Lineup.WavesOf(data, data.get_t_mission(1)!);

        // Monsters 1 to 5 form the first wave and 6 to 10 the second. At level 3 health is 100 + 2
        // × 10 = 120, while the boss at level 1 has 250 where the class gives 100. He stands on
        // cell 8, behind the guard on cell 1.
        Assert.Equal(
            [
                [(120, 2)],
                [(250, 8), (120, 1)],
            ],
            waves.Select(wave => wave.Fighters.Select(monster => (monster.Attributes[hero_attr.hp], monster.Cell)))
        );
        // The mission has no monster among its first five, and that empty wave is dropped.
        Assert.Single(Lineup.WavesOf(data, data.get_t_mission(2)!));
    }

    /// <summary>
    /// The order of the draws from dice is part of the result: adding or moving one changes the
    /// fights of every seed, and with them the kinds of tick that turn up. ToList fixes the
    /// shuffle, which would otherwise be drawn anew at each enumeration.
    /// </summary>
    static player SomePlayer(Random dice, int level)
    {
        var heroes = Data
            .m_dbc_class.rows.OrderBy(_ => dice.Next())
            .Take(dice.Next(1, 7))
            .Select(row => new_record.hero(Data, row.id, guid: (ulong)row.id))
            .ToList();
        foreach (var hero in heroes)
            (hero.level, hero.jlevel, hero.glevel, hero.bskill_level) = (level, level / 8, level / 8, dice.Next(6));

        var pet = new_record.pet(dice.GetItems([.. Data.m_dbc_chongwu.rows], 1)[0].id, guid: 1);
        (pet.level, pet.star) = (level, dice.Next(6));
        // The only pet has guid 1, so a draw of 1 brings it along and a draw of 0 leaves the
        // player without one.
        var record = new player_t { pet_on = (ulong)dice.Next(2), duixing_id = dice.Next(1, 7) };
        record.zhenxing.AddRange(heroes.Select(hero => hero.guid));
        return Filled(record, heroes, [pet]);
    }

    static player Filled(player_t record, List<role_t> heroes, List<pet_t> pets)
    {
        var owner = new player(Data, new timer(TimeProvider.System, Data.get_t_language));
        owner.fill(record, heroes, pets, [], []);
        return owner;
    }
}
