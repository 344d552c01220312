/*
 * Plays one move and logs its steps for the replay. Perform chooses targets, then either strikes
 * them, through Strike, Weigh and Wound with Rebound afterwards, or tends them; buffs, energy for
 * allies and the settling of falls follow. The methods change the units directly and log as they
 * go, so the order of steps shapes both the outcome and the replay. Targeting and the damage
 * spread draw from the same dice, so an added or moved draw changes later results.
 */
namespace Sixfold.Server;

// One move, from its opening tick to its closing one.
public sealed partial class Fight
{
    const double DefenceWeight = 2;
    const double CriticalFactor = 1.5;
    const double BlockedFactor = 0.6;
    const double Spread = 0.05;
    const double LowestDamageFactor = 0.2;

    /// <summary>No amount of dodge, block or immunity makes a unit untouchable.</summary>
    const double HighestEvasion = 60;

    /// <summary>
    /// Round 3 still has a heat of 1, round 4 has 1.25 and round 7 has 2.
    /// </summary>
    const int CalmRounds = 3;
    const double HeatPerRound = 0.25;

    /// <summary>Between players blows grow heavier with each late round, so that healers and guards cannot stall.</summary>
    double Heat => IsBetweenPlayers ? 1 + HeatPerRound * Math.Max(0, round - CalmRounds) : 1;

    void Perform(Unit caster, Move move)
    {
        var targets = Targeting.Choose(caster, move, caster.Side == attackers ? defenders : attackers, dice);
        // Invulnerability ends when its owner moves, unless this move bestows it again. The old
        // value is kept so that a renewal, which changes nothing on balance, is not logged.
        var wasInvulnerable = caster.IsInvulnerable;
        caster.IsInvulnerable = false;
        double stolen = 0,
            reflected = 0;

        log.OpenMove(caster);
        if (move.Effect is attack_kind.physical or attack_kind.magic)
        {
            var landed = targets.ConvertAll(target => Strike(caster, move, target)).FindAll(blow => blow.Landed);
            // Targets that dodged or were immune drop out here, so buffs aimed at the targets miss
            // them too.
            targets = landed.ConvertAll(blow => blow.Target);
            (stolen, reflected) = Rebound(caster, move, landed);
        }
        else
        {
            targets.ForEach(target => Tend(caster, move, target));
        }

        // A blow or reflected damage may have felled a receiver, so only the living get buffs.
        foreach (var buff in move.Buffs)
        foreach (var receiver in ReceiversOf(buff, caster, targets).Where(unit => unit.IsAlive))
            Bestow(caster, buff, receiver);
        Inspire(caster, move);
        if (caster.IsInvulnerable != wasInvulnerable)
            log.Invulnerability(caster);
        log.CloseMove(caster, move, stolen, reflected);
        SettleFalls();
    }

    Blow Strike(Unit caster, Move move, Unit target)
    {
        var immunity = move.Effect == attack_kind.physical ? hero_attr.physical_immunity : hero_attr.magic_immunity;
        var blow = new Blow(target, move.Effect);
        // Immunity is tried before dodge, and each has its own roll. With 50 dodge against 30 hit,
        // the dodge chance is 20 percent.
        if (target.IsInvulnerable || Evades(target[immunity]))
            blow = blow with { Immune = true };
        else if (Evades(target[hero_attr.dodge] - caster[hero_attr.hit]))
            blow = blow with { Dodged = true };
        else
            blow = Wound(caster, move, Weigh(caster, move, blow));
        log.Hit(blow);
        return blow;
    }

    /// <summary>Rolls the luck of a blow that lands, and works out its damage.</summary>
    Blow Weigh(Unit caster, Move move, Blow blow)
    {
        var target = blow.Target;
        // HealthShare is a fraction and the parameter a percentage: at 0.25 health, a parameter of
        // 30 applies and one of 25 does not.
        var execution = ShareOf(caster, TraitKind.Execute, move, trait => target.HealthShare * 100 < trait.Parameter);
        var bane = ShareOf(caster, TraitKind.Bane, move, trait => trait.Parameter == target.Fighter.Job);
        if (bane > 0)
            log.Restraint(target);
        // The members are evaluated as written, so reordering them changes which roll decides
        // what. Block is capped by Evades; the critical chance is not.
        blow = blow with
        {
            Critical = Chance(caster[hero_attr.critical] - target[hero_attr.critical_resistance]),
            Blocked = Evades(target[hero_attr.block] - caster[hero_attr.pierce]),
            Pierced = Strikes(caster, TraitKind.Pierce, move) != null,
            Doubled = Strikes(caster, TraitKind.DoubleDamage, move) != null,
            Executed = execution > 0,
        };

        // Attack 1000, share 1 and half let through give 500, or 750 on a critical, before a
        // spread of 5 percent either way. Bonuses add up before they multiply: an advantage of -90
        // would leave 0.1, which the floor lifts to 0.2.
        var damage =
            caster[hero_attr.attack]
            * move.Share
            * Heat
            * (blow.Pierced ? 1 : PastDefence(caster, target, move.Effect))
            * Math.Max(LowestDamageFactor, 1 + Advantage(caster, target) / 100 + execution + bane)
            * (blow.Critical ? CriticalFactor : 1)
            * (blow.Blocked ? BlockedFactor : 1)
            * (blow.Doubled ? 2 : 1)
            * (1 + Spread * (2 * dice.NextDouble() - 1));
        return blow with { Damage = Whole(damage) };
    }

    Blow Wound(Unit caster, Move move, Blow blow)
    {
        var target = blow.Target;

        // The replay does not read what a pet's blow does to a shield, so pets strike past it.
        target.Hurt(caster.IsPet ? blow.Damage : target.Absorb(blow.Damage));
        // A felled target recovers nothing and loses no energy, so the blow goes back as it was
        // weighed.
        if (!target.IsAlive)
            return blow;

        // The trait's parameter is the chance in percent, its share the part of the damage healed.
        // Damage stays the full figure even if a shield took some, so recovery, life steal and
        // reflection count the absorbed part too.
        var resolve = ShareOf(target, TraitKind.Resolve, applies: trait => Chance(trait.Parameter));
        var recovered = Math.Floor(blow.Damage * resolve);
        target.Heal(recovered);
        var drain = Strikes(caster, TraitKind.Drain, move);
        return blow with { Recovered = recovered, EnergyChange = target.GainEnergy(-drain?.Parameter ?? 0) };
    }

    /// <summary>What the blows do to the one who dealt them: health stolen first, then damage reflected.</summary>
    (double Stolen, double Reflected) Rebound(Unit caster, Move move, List<Blow> blows)
    {
        if (caster.IsPet || blows.Count == 0)
            return (0, 0);

        // Rounded down once, on the sum: two blows of 335 at 10 percent give 67, not 33 twice.
        var stolen = Math.Floor(blows.Sum(blow => blow.Damage) * ShareOf(caster, TraitKind.LifeSteal, move));
        var reflected = Math.Floor(blows.Sum(blow => blow.Damage * ShareOf(blow.Target, TraitKind.Reflect)));
        // Healing first can save the caster: with 10 health, 50 stolen and 40 reflected it lives
        // on, where the reverse order would fell it.
        caster.Heal(stolen);
        caster.Hurt(reflected);
        return (stolen, reflected);
    }

    /// <summary>A move that does no damage reaches a target.</summary>
    void Tend(Unit caster, Move move, Unit target)
    {
        if (move.Effect == attack_kind.heal)
        {
            var amount = Whole(caster[hero_attr.attack] * move.Share);
            target.Heal(amount);
            log.Healed(target, amount);
            if (caster.Traits(TraitKind.Cleanse, move).Any())
                Cleanse(target);
        }
        else if (move.Buffs is [{ Kind: buff_kind.shield, Receiver: BuffReceiver.Targets }, ..])
        {
            return; // The shield's own tick names the target.
        }
        else
        {
            log.Touched(target);
        }

        // These ticks carry no shield, and the replay would show a worn one as whole again.
        if (target.ShieldUsed > 0 && !caster.IsPet)
            Shield(target, 0);
    }

    void Cleanse(Unit unit)
    {
        // FindAll returns a new list, so removing buffs inside the loop does not disturb it.
        foreach (var active in unit.Buffs.FindAll(active => active.Buff.IsHarmful))
        {
            unit.Remove(active);
            log.BuffLifted(unit, active.Buff);
        }
    }

    void Shield(Unit unit, double size)
    {
        unit.RaiseShield(size);
        log.Shield(unit);
    }

    static List<Unit> ReceiversOf(Buff buff, Unit caster, List<Unit> targets) =>
        buff.Receiver switch
        {
            BuffReceiver.Self => [caster],
            BuffReceiver.Allies => caster.Side.Standing,
            _ => targets,
        };

    /// <summary>
    /// Invulnerability goes to the caster, whoever the receiver is. A stun never takes on a boss
    /// and otherwise succeeds with Change as its percent chance; other buffs need no roll.
    /// </summary>
    void Bestow(Unit caster, Buff buff, Unit receiver)
    {
        var amount = caster[hero_attr.attack] * buff.Share;
        if (buff.Kind == buff_kind.shield)
            Shield(receiver, Whole(amount));
        else if (buff.Kind == buff_kind.invulnerable)
            caster.IsInvulnerable = true;
        else if (!buff.Stuns || (!receiver.Fighter.IsBoss && Chance(buff.Change)))
        {
            // Defence is weighed once, when the buff is given, and the resulting amount is stored
            // with it.
            if (buff.Effect is attack_kind.physical or attack_kind.magic)
                amount *= PastDefence(caster, receiver, buff.Effect);
            receiver.Add(new ActiveBuff(buff, Whole(amount), buff.Rounds));
            log.BuffAdded(receiver, buff);
        }
    }

    /// <summary>
    /// The trait is tested anew for each ally, and an ally that gains no energy is not logged.
    /// </summary>
    void Inspire(Unit caster, Move move)
    {
        foreach (var ally in caster.Side.Standing.Where(ally => ally != caster))
            if (Strikes(caster, TraitKind.Inspire, move) is { } trait && ally.GainEnergy(trait.Parameter) > 0)
                log.EnergyGained(caster, ally, trait.Parameter);
    }

    bool Evades(double percent) => Chance(Math.Min(percent, HighestEvasion));

    /// <summary>The share of a blow that gets through. A ratio, so that it holds at every level of power.</summary>
    static double PastDefence(Unit caster, Unit target, attack_kind kind)
    {
        // The floor of 1 avoids dividing zero by zero, and negative defence counts as none. Attack
        // 1000 against defence 500 lets half through: 1000 / (1000 + 2 * 500).
        var attack = Math.Max(1, caster[hero_attr.attack]);
        var defence = target[kind == attack_kind.physical ? hero_attr.physical_defence : hero_attr.magic_defence];
        return attack / (attack + DefenceWeight * Math.Max(0, defence));
    }

    /// <summary>The caster's damage bonuses less the target's resistances, in percent.</summary>
    double Advantage(Unit caster, Unit target)
    {
        // Relies on the job attributes lying in the same unbroken order as the jobs, from guard to
        // mage. Jobs outside that range add nothing.
        static double ByJob(Unit unit, int guardAttribute, int job) =>
            job is >= hero_job.guard and <= hero_job.mage ? unit[guardAttribute + job - hero_job.guard] : 0;

        return caster[hero_attr.damage_bonus]
            - target[hero_attr.damage_reduction]
            + ByJob(caster, hero_attr.against_guards, target.Fighter.Job)
            - ByJob(target, hero_attr.resist_guards, caster.Fighter.Job)
            + (IsBetweenPlayers ? caster[hero_attr.pvp_damage_bonus] - target[hero_attr.pvp_damage_reduction] : 0);
    }
}
