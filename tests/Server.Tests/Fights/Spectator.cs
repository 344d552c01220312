/*
 * Replays a fight record and checks it against books of its own. Watch goes through the waves:
 * Place enters the units of the opening state, then Follow checks the order of the ticks and hands
 * each one that concerns a unit to Apply, which updates that unit's entry. Health changes end in
 * Book or are compared with it, so an amount and the health claimed after it must agree. The field
 * carries over from wave to wave, and at the end it must match the record's end state.
 */
using static Sixfold.Rules.tick_kind;

namespace Sixfold.Server.Tests;

/// <summary>Follows a record as the replay would, keeping its own books from the amounts shown, and fails where they differ.</summary>
sealed class Spectator
{
    sealed class Seen(msg_fight_role role)
    {
        public readonly double Full = role.max_hp;
        public readonly HashSet<(int Skill, int Slot)> Buffs = [];
        public double Health = role.cur_hp;
        public double Shield;
        /// <summary>
        /// The part of Shield used so far, as a running total; ticks report the total and not the
        /// share of one hit.
        /// </summary>
        public double ShieldUsed;
        public int Energy = role.nengliang;
    }

    /// <summary>
    /// An entry must come directly after its leader or after another entry of the same kind.
    /// </summary>
    static readonly Dictionary<tick_kind, tick_kind> Leaders = new()
    {
        [shared_heal_entry] = shared_heal,
        [sacrifice_entry] = sacrifice,
        [recovery_entry] = recovery,
        [energy_entry] = energy,
    };

    /// <summary>
    /// These kinds need an open move, while those in AlsoInMoves may come inside or outside one.
    /// The rest must come outside, so moves cannot nest, and a death or revival waits until the
    /// move is closed.
    /// </summary>
    static readonly tick_kind[] OnlyInMoves =
    [
        skill_target,
        buff_added,
        buff_lifted,
        invulnerability,
        restraint,
        shield,
        skill_closed,
    ];
    static readonly tick_kind[] AlsoInMoves = [exclusive_skill, energy, energy_entry];

    readonly Dictionary<int, Seen> field = [];
    tick_kind? openMove;
    tick_kind previous;

    public static void Watch(msg_fight_text record)
    {
        var spectator = new Spectator();
        foreach (var wave in record.bos)
        {
            spectator.Place(wave.bo_state);
            wave.ticks.ForEach(spectator.Follow);
            Assert.Null(spectator.openMove);
            // By the end of a wave the fallen must have left through a death tick, and every buff
            // must have been reported as expired or lifted.
            Assert.All(spectator.field.Values, unit => Assert.True(unit.Health > 0 && unit.Buffs.Count == 0));
        }
        Assert.Equal(
            spectator.field.Select(unit => (unit.Key, unit.Value.Health, unit.Value.Energy)).Order(),
            record.end_state.roles.Select(role => (role.site, role.cur_hp, role.nengliang)).Order()
        );
    }

    void Place(msg_fight_state state)
    {
        // Whoever is still in the books must appear in the new wave; only new units may be added.
        Assert.Empty(field.Keys.Except(state.roles.Select(role => role.site)));
        // TryAdd does the adding inside the filter. Newcomers are entered and skipped, and the
        // loop body sees only units carried over, whose health must not have changed between
        // waves.
        foreach (var role in state.roles.Where(role => !field.TryAdd(role.site, new Seen(role))))
            Assert.Equal(field[role.site].Health, role.cur_hp);
    }

    void Follow(msg_fight_tick tick)
    {
        var kind = (tick_kind)tick.type;
        if (!AlsoInMoves.Contains(kind))
            Assert.Equal(OnlyInMoves.Contains(kind), openMove != null);
        if (Leaders.TryGetValue(kind, out var leader))
            Assert.Contains(previous, new[] { leader, kind });
        Assert.All(tick.dvalues, amount => Assert.True(amount >= 0 && double.IsInteger(amount)));
        previous = kind;

        // This tick names no unit, so it must not reach the lookup by site below. A unit at 0
        // health has to be removed or revived before the round begins.
        if (kind == next_round)
            Assert.All(field.Values, unit => Assert.True(unit.Health > 0));
        else
            Apply(kind, field[tick.values[0]], tick.values, tick.dvalues);
    }

    void Apply(tick_kind kind, Seen unit, List<int> values, List<double> amounts)
    {
        // Kinds without a case change nothing in the books; for them the checks in Follow are all.
        switch (kind)
        {
            case skill_opened or pet_skill_opened:
                Assert.True(unit.Health > 0);
                openMove = kind;
                break;
            case skill_closed:
                // The caster's own gain and loss are settled at the close, with the gain first.
                // The two flags in values must agree with whether those amounts are above zero.
                Book(unit, gain: amounts[0], loss: amounts[2], claimed: amounts[1]);
                Assert.Equal((amounts[0] > 0, amounts[2] > 0, 6), (values[3] > 0, values[4] > 0, values.Count));
                (unit.Energy, openMove) = (values[2], null);
                break;
            case skill_target:
                ApplyResult(unit, values, amounts);
                break;
            case buff_heal or shared_heal_entry or recovery_entry:
                Assert.True(unit.Health > 0);
                Book(unit, gain: amounts[0], loss: 0, claimed: amounts[1]);
                break;
            case buff_damage or sacrifice_entry:
                Book(unit, gain: 0, loss: amounts[0], claimed: amounts[1]);
                break;
            case energy_entry:
                unit.Energy = values[2];
                break;
            case shield:
                Assert.Equal(skill_opened, openMove);
                (unit.Shield, unit.ShieldUsed) = (amounts[0], 0);
                break;
            case buff_added:
                unit.Buffs.Add((values[1], values[2]));
                break;
            case buff_expired or buff_lifted:
                // Remove returns false for a buff that was never added or has already gone, which
                // makes a double expiry fail.
                Assert.True(unit.Buffs.Remove((values[1], values[2])));
                break;
            case revival:
                Assert.Equal(0, unit.Health);
                (unit.Health, unit.Energy) = (amounts[0], values[1]);
                break;
            case death:
                Assert.Equal(0, unit.Health);
                field.Remove(values[0]);
                break;
        }
    }

    static void ApplyResult(Seen unit, List<int> values, List<double> amounts)
    {
        Assert.True(unit.Health > 0);
        var kind = (attack_kind)values[1];
        if (kind == attack_kind.heal)
            Book(unit, gain: amounts[0], loss: 0, claimed: amounts[1]);
        else if (kind == attack_kind.energy)
            Book(unit, gain: 0, loss: 0, claimed: amounts[0]);
        else
        {
            Assert.Equal((13, 4), (values.Count, amounts.Count));
            Assert.InRange(amounts[3], unit.ShieldUsed, unit.Shield);
            // Only the newly used part of the shield softens this hit. With 100 used before, a
            // total of 300 now and a blow of 500, the shield takes 200 and the wound is 300.
            var wound = amounts[0] - (amounts[3] - unit.ShieldUsed);
            // The wound is taken before the gain, unlike the order in Book. At 200 health, a wound
            // of 300 and a gain of 50 leave 50; passed to Book together they would leave 0.
            unit.Health = Math.Max(0, unit.Health - wound);
            Book(unit, gain: amounts[2], loss: 0, claimed: amounts[1]);
            (unit.ShieldUsed, unit.Energy) = (amounts[3], values[7] != 0 ? values[2] : unit.Energy);
        }
    }

    static void Book(Seen unit, double gain, double loss, double claimed)
    {
        // The gain is capped at full health before the loss is taken. At 90 of 100, a gain of 30
        // and a loss of 20 give 80, not 100. Exact comparison works because Follow admits only
        // whole amounts.
        unit.Health = Math.Max(0, Math.Min(unit.Full, unit.Health + gain) - loss);
        Assert.Equal(unit.Health, claimed);
    }
}
