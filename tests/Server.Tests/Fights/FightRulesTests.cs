/*
 * Pins down the rules of a fight with fighters whose attributes are set directly, without the
 * game's tables. Someone makes a fighter, Team gives each its slot, and Duel or Fight.Resolve
 * plays the fight; Ticks and MovesOf then pick the relevant ticks out of the record. Attackers
 * appear there under their slot and defenders under 6 plus their slot. Fighters of equal speed act
 * with the attacker first, and several expected numbers rest on that.
 */
namespace Sixfold.Server.Tests;

/// <summary>Small fights between made-up fighters, with numbers worked out by hand.</summary>
public class FightRulesTests
{
    const int Punch = 1;
    const int Special = 2;

    /// <summary>
    /// Attributes not named stay at 0. The pairs in more are written last, so they would replace
    /// health or attack if they named those. The job is mage, which is what lets the against_mages
    /// row take effect.
    /// </summary>
    static Fighter Someone(double health, double attack, params (int Attribute, double Value)[] more)
    {
        var attributes = new double[hero_attr.count];
        (attributes[hero_attr.hp], attributes[hero_attr.attack]) = (health, attack);
        foreach (var (attribute, value) in more)
            attributes[attribute] = value;
        return new Fighter(0, attributes, new Move(Punch, attack_kind.physical, Aim.FrontEnemy, Reach.One, 1))
        {
            Job = hero_job.mage,
        };
    }

    /// <summary>
    /// The position in the argument list sets the slot, whatever the fighter held before.
    /// </summary>
    static Lineup Team(params Fighter[] fighters) =>
        new([.. fighters.Select((fighter, slot) => fighter with { Slot = slot })]);

    static FightResult Duel(Fighter attacker, Fighter defender) =>
        Fight.Resolve(Team(attacker), [Team(defender)], seed: 1);

    static List<msg_fight_tick> Ticks(FightResult result, tick_kind kind) =>
        [.. result.Record.bos.SelectMany(wave => wave.ticks).Where(tick => tick.type == (int)kind)];

    static IEnumerable<int> MovesOf(FightResult result, int site) =>
        Ticks(result, tick_kind.skill_closed).Where(tick => tick.values[0] == site).Select(tick => tick.values[1]);

    /// <summary>
    /// Edge belongs to the attacker and guard to the defender; 0, 0 stands for none. Bonus and
    /// reduction are netted, 50 - 20 = 30 percent more, and a reduction of 500 still lets 200 of
    /// 1,000 through. A resistance to guards does nothing against a mage, nor does the PvP bonus
    /// count in this duel.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 1000)]
    [InlineData(0, 0, hero_attr.physical_defence, 500, 500)]
    [InlineData(0, 0, hero_attr.magic_defence, 500, 1000)]
    [InlineData(hero_attr.critical, 100, 0, 0, 1500)]
    [InlineData(hero_attr.critical, 100, hero_attr.critical_resistance, 100, 1000)]
    [InlineData(hero_attr.damage_bonus, 50, hero_attr.damage_reduction, 20, 1300)]
    [InlineData(0, 0, hero_attr.damage_reduction, 500, 200)]
    [InlineData(hero_attr.against_mages, 40, hero_attr.resist_guards, 90, 1400)]
    [InlineData(hero_attr.pvp_damage_bonus, 50, 0, 0, 1000)]
    [InlineData(hero_attr.hit, 100, hero_attr.dodge, 100, 1000)]
    public void A_blow_of_1000_attack_deals(int edge, double edgeValue, int guard, double guardValue, double expected)
    {
        var result = Duel(Someone(1e6, 1000, (edge, edgeValue)), Someone(1e6, 1, (guard, guardValue)));

        Assert.All(
            Ticks(result, tick_kind.skill_target).Where(hit => hit.values[0] == 6),
            hit => Assert.InRange(hit.dvalues[0], expected * 0.95, expected * 1.05)
        );
    }

    /// <summary>
    /// The enemies at sites 6 to 9 have 200, 400, 100 and 300 health on cells 1, 3, 7 and 9. From
    /// cell 1 the front target is cell 3, site 7; its row adds cell 1 and its line cell 9. The
    /// weakest three are those with 100, 200 and 300 health, in that order.
    /// </summary>
    [Theory]
    [InlineData(Aim.FrontEnemy, Reach.One, new[] { 7 })]
    [InlineData(Aim.FrontEnemy, Reach.Row, new[] { 7, 6 })]
    [InlineData(Aim.FrontEnemy, Reach.Line, new[] { 7, 9 })]
    [InlineData(Aim.BackEnemy, Reach.Row, new[] { 9, 8 })]
    [InlineData(Aim.WeakestEnemy, Reach.Three, new[] { 8, 6, 9 })]
    [InlineData(Aim.WeakestAlly, Reach.One, new[] { 1 })]
    public void A_move_from_the_left_flank_lands_on(Aim aim, Reach reach, int[] sites)
    {
        // Speed 9 makes the caster act first, so the ticks up to the first skill_closed are its
        // own move.
        var caster = Someone(100, 1, (hero_attr.speed, 9)) with
        {
            Cell = 1,
            Attack = new Move(Punch, attack_kind.none, aim, reach, 0),
        };
        // Half of 900 is 450, more than the caster's 100 in amount but less as a share of full
        // health, and this friend is the weakest ally.
        var friend = Someone(900, 1) with { Cell = 3, StartingHealth = 0.5 };
        Fighter Enemy(double health, int cell) => Someone(health, 1) with { Cell = cell };

        var result = Fight.Resolve(
            Team(caster, friend),
            [Team(Enemy(200, 1), Enemy(400, 3), Enemy(100, 7), Enemy(300, 9))],
            1
        );

        var firstMove = result.Record.bos[0].ticks.TakeWhile(tick => tick.type != (int)tick_kind.skill_closed);
        Assert.Equal(
            sites,
            firstMove.Where(tick => tick.type == (int)tick_kind.skill_target).Select(tick => tick.values[0])
        );
    }

    /// <summary>
    /// The skill comes in round 2 and then every third round, seven times up to round 20. The
    /// attacker acts first, so the stun costs the defender its turn in the same round.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 2, 5, 8, 11, 14, 17, 20 })]
    [InlineData(true, new int[0])]
    public void A_skill_comes_every_third_round_and_its_stun_costs_anyone_but_a_boss_one_turn(
        bool boss,
        int[] lostRounds
    )
    {
        var stun = new Buff(
            Special,
            0,
            buff_kind.attribute,
            BuffReceiver.Targets,
            1,
            attack_kind.none,
            0,
            Buff.StunAttribute,
            100
        );
        var skill = new Move(Special, attack_kind.magic, Aim.FrontEnemy, Reach.One, 1) { Buffs = [stun] };

        // With a million health against an attack of 1 nobody falls, so the duel runs to the limit
        // of 20 rounds.
        var result = Duel(Someone(1e6, 1) with { Skill = skill }, Someone(1e6, 1) with { IsBoss = boss });

        Assert.Equal([Punch, Special, Punch, Punch, Special], MovesOf(result, 0).Take(5));
        var ticks = result.Record.bos[0].ticks.ConvertAll(tick => (tick_kind)tick.type);
        Assert.Equal(
            lostRounds,
            ticks
                .Index()
                .Where(tick => tick.Item == tick_kind.idle)
                .Select(tick => ticks.Take(tick.Index).Count(kind => kind == tick_kind.next_round))
        );
    }

    [Fact]
    public void The_faster_strikes_first_and_a_revival_works_once()
    {
        var phoenix = Someone(100, 1) with { Traits = [new Trait(TraitKind.Revive, 0, 30)] };

        var result = Duel(phoenix, Someone(1000, 500, (hero_attr.speed, 1)));

        Assert.Equal(30, Assert.Single(Ticks(result, tick_kind.revival)).dvalues[0]);
        // The foe kills in round 1, and the phoenix returns with 30 percent of 100 health and
        // deals its single point of damage. In round 2 the foe strikes first again and the phoenix
        // stays down, so it counts as fallen once.
        Assert.Equal(
            (false, 2, 1, 0.0, 1L),
            (result.Won, result.Rounds, result.Fallen, result.HealthLeft, result.DamageDealt)
        );
    }

    [Fact]
    public void Falling_together_is_no_win()
    {
        // The blow of 500 kills the defender, and its reflection takes the attacker's 100 health
        // as well.
        var thorny = Someone(100, 1) with { Traits = [new Trait(TraitKind.Reflect, 0, 100)] };

        var result = Duel(Someone(100, 500), thorny);

        Assert.False(result.Won);
        Assert.Empty(result.Record.end_state.roles);
    }

    [Fact]
    public void The_round_limit_spans_all_waves_and_goes_to_the_defenders()
    {
        var result = Fight.Resolve(
            Team(Someone(100, 1)),
            [Team(Someone(15, 1)), Team(Someone(15, 1)), Team(Someone(1, 1))],
            1
        );

        Assert.Equal((false, 20, 2, 20L), (result.Won, result.Rounds, result.Record.bos.Count, result.DamageDealt));
        Assert.Equal((1, 20), (result.Record.fail_type, result.Record.fail_param));
        // The first defender falls in round 15 after 14 blows of its own, leaving 86. Five more
        // rounds bring the attacker to 81 and the second defender from 15 to 10. The third wave
        // never enters the record.
        Assert.Equal([81, 10], result.Record.end_state.roles.Select(role => role.cur_hp));
    }

    [Fact]
    public void An_empty_lineup_loses_without_a_blow()
    {
        Assert.False(Fight.Resolve(Team(), [Team(Someone(1, 1))], 1).Won);
        Assert.True(Fight.Resolve(Team(Someone(1, 1)), [Team()], 1).Won);
    }
}
