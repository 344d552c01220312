/*
 * Turns the events of a fight into ticks, grouped by wave, inside one record. BeginWave must come
 * first, as it stores the starting state and makes that wave's tick list the one that Add appends
 * to; End stores the closing state. Methods read health, energy and shields from the unit at the
 * time of the call, so callers change the unit first and log afterwards. Events that touch several
 * units are written as a heading tick followed by entry ticks.
 */
namespace Sixfold.Server;

/// <summary>Writes the fight record. The order of every tick's operands is set here and nowhere else.</summary>
sealed class FightLog
{
    const int On = 1;
    const int Off = 2;

    /// <summary>
    /// Shared with the current wave in Record. Ticks added before the first BeginWave go into this
    /// spare list and never reach the record.
    /// </summary>
    List<msg_fight_tick> ticks = [];

    public msg_fight_text Record { get; } = new() { can_jump = true };

    public void BeginWave(IEnumerable<Unit> units)
    {
        // StateOf copies the values at once, so later wounds do not alter the opening state.
        var wave = new msg_fight_bo { bo_state = StateOf(units) };
        Record.bos.Add(wave);
        ticks = wave.ticks;
    }

    public void End(IEnumerable<Unit> survivors) => Record.end_state = StateOf(survivors);

    public void NextRound() => Add(tick_kind.next_round, []);

    public void LostTurn(Unit unit) => Add(tick_kind.idle, [unit.Site]);

    public void BuffHeal(Unit unit, double amount) => Add(tick_kind.buff_heal, [unit.Site], amount, unit.Health);

    public void BuffDamage(Unit unit, attack_kind kind, double amount) =>
        Add(tick_kind.buff_damage, [unit.Site, (int)kind], amount, unit.Health);

    /// <summary>
    /// Skill id and slot together name the buff; the expired and lifted ticks repeat both so that
    /// they can be matched to this one.
    /// </summary>
    public void BuffAdded(Unit unit, Buff buff) => Add(tick_kind.buff_added, [unit.Site, buff.SkillId, buff.Slot]);

    public void BuffExpired(Unit unit, Buff buff) => Add(tick_kind.buff_expired, [unit.Site, buff.SkillId, buff.Slot]);

    public void BuffLifted(Unit unit, Buff buff) => Add(tick_kind.buff_lifted, [unit.Site, buff.SkillId, buff.Slot]);

    public void Revival(Unit unit) => Add(tick_kind.revival, [unit.Site, unit.Energy], unit.Health);

    public void Death(Unit unit) => Add(tick_kind.death, [unit.Site]);

    public void Revenge(Unit unit) => Add(tick_kind.revenge, [unit.Site]);

    public void DoubleAttack(Unit unit) => Add(tick_kind.double_attack, [unit.Site]);

    public void ExclusiveSkill(Unit unit, int skill) => Add(tick_kind.exclusive_skill, [unit.Site, skill]);

    /// <summary>
    /// The heirs must already be healed, since each entry carries the health after the share. Two
    /// heirs give three ticks: the heading, then one entry each.
    /// </summary>
    public void SharedHeal(Unit source, int skill, List<Unit> heirs, double share)
    {
        Add(tick_kind.shared_heal, [source.Site, skill]);
        foreach (var heir in heirs)
            Add(tick_kind.shared_heal_entry, [heir.Site], share, heir.Health);
    }

    public void Sacrifice(Unit unit, double amount)
    {
        Add(tick_kind.sacrifice, [unit.Site]);
        Add(tick_kind.sacrifice_entry, [unit.Site], amount, unit.Health);
    }

    public void Recovery(Unit unit, double amount)
    {
        Add(tick_kind.recovery, [unit.Site]);
        Add(tick_kind.recovery_entry, [unit.Site], amount, unit.Health);
    }

    /// <summary>
    /// The heading names who caused the gain and the entry who received it; for a unit's own gain
    /// both are the same site.
    /// </summary>
    public void EnergyGained(Unit source, Unit unit, int amount)
    {
        Add(tick_kind.energy, [source.Site]);
        Add(tick_kind.energy_entry, [unit.Site, amount, unit.Energy]);
    }

    /// <summary>
    /// Opens a move that CloseMove ends; a pet's opening has its own kind.
    /// </summary>
    public void OpenMove(Unit caster) =>
        Add(caster.IsPet ? tick_kind.pet_skill_opened : tick_kind.skill_opened, [caster.Site]);

    /// <summary>
    /// Values are told apart only by position, so a flag must not be moved or left out. A plain
    /// critical hit has 1 in the sixth place and 0 in the other flags, and a dodge has 1 in the
    /// fifth.
    /// </summary>
    public void Hit(Blow blow) =>
        Add(
            tick_kind.skill_target,
            [
                blow.Target.Site,
                (int)blow.Kind,
                blow.Target.Energy,
                blow.Immune ? (int)blow.Kind : 0,
                Flag(blow.Dodged),
                Flag(blow.Critical),
                Flag(blow.Blocked),
                blow.EnergyChange,
                Flag(blow.Executed),
                Flag(blow.Pierced),
                0, // The replay carries this flag but shows nothing for it.
                Flag(blow.Doubled),
                Flag(blow.Recovered > 0),
            ],
            blow.Damage,
            blow.Target.Health,
            blow.Recovered,
            blow.Target.ShieldUsed
        );

    /// <summary>
    /// Writes the same kind of tick as Hit but stops after four values and two amounts, as a heal
    /// has no blow flags.
    /// </summary>
    public void Healed(Unit target, double amount) =>
        Add(tick_kind.skill_target, [target.Site, (int)attack_kind.heal, target.Energy, 0], amount, target.Health);

    /// <summary>Names a target that only receives buffs, so that the caster has someone to face.</summary>
    public void Touched(Unit target) =>
        Add(tick_kind.skill_target, [target.Site, (int)attack_kind.energy, target.Energy, 0], target.Health);

    public void Restraint(Unit target) => Add(tick_kind.restraint, [target.Site]);

    public void Shield(Unit unit) => Add(tick_kind.shield, [unit.Site, On], unit.Shield);

    /// <summary>
    /// Reads the unit's present state, so it serves for both start and end if called after the
    /// change.
    /// </summary>
    public void Invulnerability(Unit unit) =>
        Add(tick_kind.invulnerability, [unit.Site, unit.IsInvulnerable ? On : Off]);

    /// <summary>
    /// The caster's health and energy are those after the whole move. With 120 stolen and nothing
    /// reflected, the flag is 1, the reflected kind 0, and the amounts are 120, the health and 0.
    /// </summary>
    public void CloseMove(Unit caster, Move move, double stolen, double reflected) =>
        Add(
            tick_kind.skill_closed,
            [caster.Site, move.SkillId, caster.Energy, Flag(stolen > 0), reflected > 0 ? (int)move.Effect : 0, 0],
            stolen,
            caster.Health,
            reflected
        );

    static int Flag(bool set) => set ? 1 : 0;

    /// <summary>
    /// Whole numbers go to values and fractional ones to dvalues, each in the order given. Both
    /// spans are copied into the tick, so nothing refers to the caller's memory.
    /// </summary>
    void Add(tick_kind kind, ReadOnlySpan<int> values, params ReadOnlySpan<double> amounts)
    {
        var tick = new msg_fight_tick { type = (int)kind };
        tick.values.AddRange(values);
        tick.dvalues.AddRange(amounts);
        ticks.Add(tick);
    }

    static msg_fight_state StateOf(IEnumerable<Unit> units)
    {
        var state = new msg_fight_state();
        state.roles.AddRange(units.Select(RoleOf));
        return state;
    }

    /// <summary>
    /// The site names the unit in ticks: the slot for attackers, 6 plus the slot for defenders, 100
    /// or 101 for pets. The cell only says where it stands.
    /// </summary>
    static msg_fight_role RoleOf(Unit unit) =>
        new()
        {
            site = unit.Site,
            duiwei = unit.Fighter.Cell,
            id = unit.Fighter.Id,
            max_hp = unit.FullHealth,
            cur_hp = unit.Health,
            nengliang = unit.Energy,
            jlevel = unit.Fighter.Appearance.Advancement,
            glevel = unit.Fighter.Appearance.Breakthrough,
            pinzhi = unit.Fighter.Appearance.Quality,
            dress_id = unit.Fighter.Appearance.Costume,
            guanghuan_id = unit.Fighter.Appearance.Aura,
        };
}
