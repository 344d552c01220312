/*
 * Plays one attacking side against waves of defenders until a wave is not beaten or the rounds run
 * out. Resolve builds a private instance, and control runs from Play through PlayWave to
 * PlayRound, where pets step in first, units then take turns by speed, and end-of-round traits
 * come last. Health is changed before the log is told, and SettleFalls then revives units at 0
 * health or takes them off the field. The attackers, the round count, the dice and the log last
 * for the whole fight, while the defenders are replaced for each wave.
 */
namespace Sixfold.Server;

/// <summary>Plays a fight out, by the rules of docs/fights.md, and writes the record that the client replays.</summary>
public sealed partial class Fight
{
    /// <summary>For all waves together. When it runs out the defenders have won.</summary>
    public const int RoundLimit = 20;

    const int AgainstMonsters = 0;
    const int AgainstPlayer = 1;
    const int FailedByTime = 1;

    readonly FightLog log = new();
    /// <summary>
    /// Holds the units whose banner has been shown this round; PlayRound empties it at the end.
    /// </summary>
    readonly HashSet<Unit> announced = [];
    readonly Random dice;
    readonly Side attackers;
    Side defenders = null!;
    /// <summary>
    /// Counts on across waves. If the first wave falls in round 20, the second opens, plays no
    /// round and is lost on time.
    /// </summary>
    int round;

    /// <summary>
    /// Rolls are drawn from one generator in sequence, so adding, dropping or moving a roll changes
    /// the rest of the fight for the same seed.
    /// </summary>
    Fight(Lineup lineup, int seed) => (attackers, dice) = (Side.Attacking(lineup), new Random(seed));

    /// <summary>
    /// A unit at 0 health still counts here until SettleFalls has taken it out of Standing.
    /// </summary>
    bool IsContested => attackers.Standing.Count > 0 && defenders.Standing.Count > 0;

    bool IsBetweenPlayers => attackers.Lineup.IsPlayer && defenders.Lineup.IsPlayer;

    IEnumerable<Unit> OnField => attackers.OnField.Concat(defenders.OnField);

    /// <summary>The same lineups and seed always give the same fight. Attackers keep their wounds between waves.</summary>
    public static FightResult Resolve(Lineup attackers, IReadOnlyList<Lineup> waves, int seed)
    {
        // Without a wave, defenders would stay null and Play would fail on reading it.
        ArgumentOutOfRangeException.ThrowIfZero(waves.Count);
        return new Fight(attackers, seed).Play(waves);
    }

    FightResult Play(IReadOnlyList<Lineup> waves)
    {
        double dealt = 0;
        var won = true;
        for (var wave = 0; wave < waves.Count && won; wave++)
        {
            defenders = Side.Defending(waves[wave]);
            won = PlayWave();
            // Sums over All, because the fallen are no longer in Standing.
            dealt += defenders.All.Sum(unit => unit.HealthLost);
        }

        log.End(OnField);
        log.Record.fight_type = IsBetweenPlayers ? AgainstPlayer : AgainstMonsters;
        // PlayWave stops only when a side is empty or the rounds are used up, so two standing
        // sides here mean that the limit was reached.
        if (IsContested)
            (log.Record.fail_type, log.Record.fail_param) = (FailedByTime, RoundLimit);

        var fallen = attackers.All.Count - attackers.Standing.Count;
        // The divisor is at least 1, so an empty lineup gives 0 / 1 = 0 and not NaN.
        var healthLeft =
            attackers.All.Sum(unit => unit.Health) / Math.Max(1, attackers.All.Sum(unit => unit.FullHealth));
        return new FightResult(won, log.Record, round, fallen, healthLeft, (long)dealt)
        {
            DefendersLeft = [.. defenders.All.Select(unit => unit.Health)],
        };
    }

    bool PlayWave()
    {
        log.BeginWave(OnField);
        while (IsContested && round < RoundLimit)
            PlayRound();

        // Buffs end before the next wave begins, so their expiry ticks land in this wave and the
        // attackers carry none over.
        foreach (var unit in OnField)
            EndBuffs(unit, _ => true);
        return attackers.Standing.Count > 0 && defenders.Standing.Count == 0;
    }

    void PlayRound()
    {
        round++;
        log.NextRound();
        PlayPet(attackers);
        PlayPet(defenders);

        // The order is fixed here, so a change of speed counts from the next round. The sort is
        // stable: at equal speed attackers go before defenders.
        Unit[] order =
        [
            .. attackers.Standing.Concat(defenders.Standing).OrderByDescending(unit => unit[hero_attr.speed]),
        ];
        // The filter runs lazily, just before each turn, so a unit felled earlier in the round is
        // skipped and nobody acts once a side is empty.
        foreach (var unit in order.Where(unit => unit.IsAlive && IsContested))
            PlayTurn(unit);
        foreach (var unit in order.Where(unit => unit.IsAlive && IsContested))
            EndRound(unit);
        announced.Clear();
    }

    void PlayPet(Side side)
    {
        if (!IsContested || side is not { Pet: { } unit, Lineup.Pet: { } pet })
            return;
        // Dice are rolled only for a move worth making. With a usable skill at 0.3 and an attack
        // at 0.5, the attack comes in 0.7 * 0.5 = 35 % of rounds.
        if (pet.Fighter.Skill is { } skill && IsWorthCasting(unit, skill) && dice.NextDouble() < pet.SkillChance)
            Perform(unit, skill);
        else if (IsWorthCasting(unit, pet.Fighter.Attack) && dice.NextDouble() < pet.AttackChance)
            Perform(unit, pet.Fighter.Attack);
    }

    void PlayTurn(Unit unit)
    {
        SufferAndMend(unit);
        if (!unit.IsAlive || !IsContested)
            return;

        // A buff that the unit gives itself in this turn is not among these, and so lasts its full time.
        ActiveBuff[] running = [.. unit.Buffs];
        if (unit.IsStunned)
            log.LostTurn(unit);
        else if (unit.Energy >= Unit.SkillCost && unit.Fighter.Skill is { } skill && IsWorthCasting(unit, skill))
            UseSkill(unit, skill);
        else
            Attack(unit);

        // Lost turns count too, or a stun would not run out. A buff with 2 turns left drops to 1
        // now and ends after the unit's next turn.
        foreach (var active in running)
            active.TurnsLeft--;
        if (unit.IsAlive)
            EndBuffs(unit, active => active.TurnsLeft <= 0);
    }

    static bool IsWorthCasting(Unit caster, Move move) =>
        move.Effect != attack_kind.heal || caster.Side.Standing.Exists(ally => ally.Health < ally.FullHealth);

    void Attack(Unit unit)
    {
        unit.GainEnergy(Unit.EnergyPerAttack);
        Perform(unit, unit.Fighter.Attack);
        // The first attack may have ended the fight or the unit. The extra one gives no energy and
        // cannot lead to a third.
        if (unit.IsAlive && IsContested && Strikes(unit, TraitKind.DoubleAttack) != null)
        {
            log.DoubleAttack(unit);
            Perform(unit, unit.Fighter.Attack);
        }
    }

    void UseSkill(Unit unit, Move skill)
    {
        unit.GainEnergy(-Unit.SkillCost);
        foreach (var sacrifice in unit.Traits(TraitKind.Sacrifice, skill))
        {
            // At 1000 health and a parameter of 10 the price is 100. The cap of health less 1
            // keeps the unit alive; at 1 health the price is 0, so it pays nothing and gains
            // nothing.
            var price = Math.Min(Whole(unit.Health * sacrifice.Parameter / 100), unit.Health - 1);
            if (price < 1)
                continue;
            Announce(unit, sacrifice);
            unit.Hurt(price);
            log.Sacrifice(unit, price);
            // The copy leaves the fighter's own Move as it was, and several sacrifices multiply.
            skill = skill with { Share = skill.Share * (1 + sacrifice.Share) };
        }
        Perform(unit, skill);
    }

    void SufferAndMend(Unit unit)
    {
        // Whether the unit lives is asked again before each buff, so nothing heals or hurts it
        // after a deadly one.
        foreach (var active in unit.Buffs.Where(active => active.Buff.Kind == buff_kind.over_time && unit.IsAlive))
        {
            if (active.Buff.Effect == attack_kind.heal)
            {
                unit.Heal(active.Amount);
                log.BuffHeal(unit, active.Amount);
            }
            else if (!unit.IsInvulnerable)
            {
                unit.Hurt(active.Amount);
                log.BuffDamage(unit, active.Buff.Effect, active.Amount);
            }
        }
        // Waits until the loop is done, because a revival removes buffs from the list being
        // walked.
        SettleFalls();
    }

    void EndRound(Unit unit)
    {
        // Health is checked first, since ShareOf also shows the banner, which a unit at full
        // health should not get.
        if (unit.Health < unit.FullHealth && ShareOf(unit, TraitKind.Regenerate) is > 0 and var share)
        {
            var amount = Whole(unit.FullHealth * share);
            unit.Heal(amount);
            log.Recovery(unit, amount);
        }
        if (Strikes(unit, TraitKind.Energize) is { } trait && unit.GainEnergy(trait.Parameter) > 0)
            log.EnergyGained(unit, unit, trait.Parameter);
    }

    void EndBuffs(Unit unit, Predicate<ActiveBuff> isOver)
    {
        // FindAll returns a new list, so buffs can be removed during the loop.
        foreach (var active in unit.Buffs.FindAll(isOver))
        {
            unit.Remove(active);
            log.BuffExpired(unit, active.Buff);
        }
    }

    /// <summary>Everyone brought to 0 health gets up again or leaves the field.</summary>
    void SettleFalls()
    {
        Settle(attackers);
        Settle(defenders);
    }

    void Settle(Side side)
    {
        foreach (var unit in side.Standing.FindAll(unit => !unit.IsAlive))
        {
            // Revivals used so far index the revive traits. With one trait, the first fall finds
            // index 0 and the second finds nothing, so the unit leaves.
            if (unit.Traits(TraitKind.Revive).ElementAtOrDefault(unit.Revivals) is { } revival)
                Revive(unit, revival);
            else
                Fall(unit);
        }
    }

    void Revive(Unit unit, Trait revival)
    {
        Announce(unit, revival);
        EndBuffs(unit, _ => true);
        unit.Revivals++;
        unit.Heal(Whole(unit.FullHealth * revival.Share));
        log.Revival(unit);
    }

    void Fall(Unit unit)
    {
        unit.Side.Standing.Remove(unit);
        // Allies at 0 health are left out: they wait for their own settling, and a bequest must
        // not raise them.
        var allies = unit.Side.Standing.FindAll(ally => ally.IsAlive);
        foreach (var bequest in unit.Traits(TraitKind.Bequest).Where(_ => allies.Count > 0))
        {
            // A full health of 3000, a share of 20 % and 3 allies give 200 each. The filter above
            // keeps the divisor from being 0.
            var share = Whole(unit.FullHealth * bequest.Share / allies.Count);
            allies.ForEach(ally => ally.Heal(share));
            log.SharedHeal(unit, bequest.ExclusiveSkill, allies, share);
        }
        log.Death(unit);

        foreach (var ally in allies)
        {
            if (ShareOf(ally, TraitKind.Revenge) is > 0 and var fury)
            {
                ally.Change(hero_attr.attack_percent, fury * 100);
                log.Revenge(ally);
            }
        }
    }

    /// <summary>
    /// A chance of 0 or less uses no roll, and 100 always succeeds because NextDouble stays below
    /// 1.
    /// </summary>
    bool Chance(double percent) => percent > 0 && dice.NextDouble() * 100 < percent;

    /// <summary>Rolls for each trait of a kind whose amount is a chance, and returns the first that takes effect.</summary>
    Trait? Strikes(Unit unit, TraitKind kind, Move? move = null)
    {
        // Stops at the first success, so later traits of the kind use no roll.
        var trait = unit.Traits(kind, move).FirstOrDefault(trait => Chance(trait.Amount));
        if (trait != null)
            Announce(unit, trait);
        return trait;
    }

    /// <summary>The shares of all traits of a kind that apply, added up.</summary>
    double ShareOf(Unit unit, TraitKind kind, Move? move = null, Func<Trait, bool>? applies = null)
    {
        double total = 0;
        foreach (var trait in unit.Traits(kind, move).Where(applies ?? (_ => true)))
        {
            Announce(unit, trait);
            total += trait.Share;
        }
        return total;
    }

    /// <summary>Shows an exclusive skill's banner, at most once a round.</summary>
    void Announce(Unit unit, Trait trait)
    {
        // The skill is tested first, so a trait without one does not use up the unit's banner for
        // the round.
        if (trait.ExclusiveSkill != 0 && announced.Add(unit))
            log.ExclusiveSkill(unit, trait.ExclusiveSkill);
    }

    // The replay cuts some amounts to whole numbers and shows anything less as 1; whole amounts keep it in step.
    static double Whole(double amount) => Math.Max(1, Math.Round(amount));
}
