namespace Sixfold.Server;

/// <summary>A fighter on the field, with all that changes during a fight.</summary>
sealed class Unit
{
    public const int SkillCost = 4;
    public const int EnergyPerAttack = 2;
    const int StartingEnergy = 2;
    const int MostEnergy = 8;
    const double LowestFactor = 0.1;

    readonly double[] changes = new double[hero_attr.count];

    public Unit(Fighter fighter, Side side, int site)
    {
        (Fighter, Side, Site) = (fighter, side, site);
        foreach (var boost in Traits(TraitKind.Boost))
            Change(boost.Parameter, boost.Amount);
        FullHealth = Math.Max(1, Math.Floor(this[hero_attr.hp]));
        Health = Math.Clamp(Math.Round(FullHealth * fighter.StartingHealth), 1, FullHealth);
        GainEnergy(StartingEnergy + (int)this[hero_attr.starting_energy]);
    }

    public Fighter Fighter { get; }
    public Side Side { get; }
    public int Site { get; }
    public double FullHealth { get; }
    public double Health { get; private set; }
    public double HealthLost { get; private set; }
    public int Energy { get; private set; }
    public double Shield { get; private set; }
    public double ShieldUsed { get; private set; }
    public bool IsInvulnerable { get; set; }
    public List<ActiveBuff> Buffs { get; } = [];

    /// <summary>Its revivals that are used up.</summary>
    public int Revivals { get; set; }

    public bool IsAlive => Health > 0;
    public bool IsPet => this == Side.Pet;
    public bool IsStunned => Buffs.Exists(active => active.Buff.Stuns);
    public double HealthShare => Health / FullHealth;
    public int Row => Fighter.Cell / Fighter.CellsInRow;
    public int Column => Fighter.Cell % Fighter.CellsInRow;

    /// <summary>An attribute as it stands now. Buffs reach the five main ones through their percentages.</summary>
    public double this[int attribute] =>
        attribute <= hero_attr.speed
            ? Fighter.Attributes[attribute] * Math.Max(LowestFactor, 1 + changes[hero_attr.percent_of(attribute)] / 100)
            : Fighter.Attributes[attribute] + changes[attribute];

    /// <summary>Its own traits of a kind, and that of the move it is making.</summary>
    public IEnumerable<Trait> Traits(TraitKind kind, Move? move = null)
    {
        if (move?.Trait is { } carried && carried.Kind == kind)
            yield return carried;
        for (var i = 0; i < Fighter.Traits.Count; i++)
            if (Fighter.Traits[i].Kind == kind)
                yield return Fighter.Traits[i];
    }

    public void Change(int attribute, double amount) => changes[attribute] += amount;

    /// <summary>Adds or takes energy, and tells which it was: 1, -1, or 0 for no change.</summary>
    public int GainEnergy(int amount)
    {
        var before = Energy;
        Energy = Math.Clamp(Energy + amount, 0, MostEnergy);
        return Math.Sign(Energy - before);
    }

    public void Heal(double amount) => Health = Math.Min(FullHealth, Health + amount);

    /// <summary>Takes health, past any shield.</summary>
    public void Hurt(double amount)
    {
        HealthLost += Math.Min(Health, amount);
        Health = Math.Max(0, Health - amount);
    }

    /// <summary>Lets the shield take what it can of a blow, and returns the rest.</summary>
    public double Absorb(double damage)
    {
        var absorbed = Math.Min(damage, Shield - ShieldUsed);
        ShieldUsed += absorbed;
        return damage - absorbed;
    }

    /// <summary>Shields do not add up: the larger of the new one and what is left of the old one stays.</summary>
    public void RaiseShield(double size) => (Shield, ShieldUsed) = (Math.Max(size, Shield - ShieldUsed), 0);

    /// <summary>Puts a buff on, in place of the same one.</summary>
    public void Add(ActiveBuff added)
    {
        var (skill, slot) = (added.Buff.SkillId, added.Buff.Slot);
        if (Buffs.Find(active => active.Buff.SkillId == skill && active.Buff.Slot == slot) is { } earlier)
            Remove(earlier);
        Buffs.Add(added);
        Change(added.Buff.Attribute, added.Buff.Change);
    }

    public void Remove(ActiveBuff active)
    {
        Buffs.Remove(active);
        Change(active.Buff.Attribute, -active.Buff.Change);
    }
}

/// <summary>A buff on a unit.</summary>
/// <param name="amount">The damage or healing of each round, fixed when it was cast.</param>
sealed class ActiveBuff(Buff buff, double amount, int turns)
{
    public Buff Buff => buff;
    public double Amount => amount;

    /// <summary>Counts down at the end of each of its bearer's turns.</summary>
    public int TurnsLeft { get; set; } = turns;
}
