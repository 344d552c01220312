/*
 * Translates the ticks of the present wave into playback steps, appended to m_buttle_message in
 * the order in which they are to play. battle_ex hands translate one tick, and translate takes any
 * further ticks that belong to it from m_ticks: a run of entries through take_run, or a whole
 * move, up to its closing tick, through translate_move. A move is gathered in one skill_ex and
 * queued as a single release_skill step. Operand counts are checked by has_operands before a tick
 * is read, so the indexing elsewhere relies on the table in operands_of. The flag is_exchange
 * remembers that a pet may have the field, and hand_back clears it.
 */
namespace Sixfold.Client;

// From ticks to steps. docs/fights.md lists the operands. A piece that makes no sense is reported and left out.
public sealed partial class battle_logic_ex
{
    /// <summary>
    /// The short wait follows a pet's leaving before a death or a revival; the long one comes
    /// before a move, whether the pet or a hero makes it.
    /// </summary>
    const float short_pet_wait = 1;
    const float long_pet_wait = 2.5f;

    void translate(msg_fight_tick tick)
    {
        // Everything below indexes the operands without looking at their number, so this check has
        // to come first.
        if (!has_operands(tick))
            return;
        var (values, amounts) = (tick.values, tick.dvalues);
        switch ((tick_kind)tick.type)
        {
            case tick_kind.buff_heal:
                add_buff_amount(tick, (int)attack_kind.heal);
                break;
            case tick_kind.buff_damage:
                add_buff_amount(tick, values[1]);
                break;
            // Both look alike outside a move. Inside one, a lifted buff is kept with the move, and
            // an expired one is reported as unknown.
            case tick_kind.buff_expired or tick_kind.buff_lifted:
                add(new(step_kind.buffer_end, values[0]) { ints = [values[1], values[2]] });
                break;
            case tick_kind.next_round:
                // Raised before add_turn, which reads it. skip counts the unplayed ticks of this
                // kind in the same way, so the turn shown after a skip agrees.
                m_cur_battle_num++;
                add_turn();
                break;
            case tick_kind.revival:
                // The pet has to leave before the fighter is seen to rise.
                hand_back(values[0], short_pet_wait);
                add(new(step_kind.buttle_fu_huo_0, values[0]));
                add(new(step_kind.buttle_fu_huo_1, values[0]) { ints = [values[1]], doubles = [amounts[0]] });
                break;
            case tick_kind.death:
                hand_back(values[0], short_pet_wait);
                add(new(step_kind.unit_die, values[0]));
                break;
            case tick_kind.revenge:
                add(new(step_kind.fu_chou, values[0]));
                break;
            case tick_kind.shared_heal:
                // The skill must be in ints before with_amounts appends the sites, as playback
                // reads it from the front.
                add(
                    with_amounts(new(step_kind.fen_xie, values[0]) { ints = [values[1]] }, tick_kind.shared_heal_entry)
                );
                break;
            case tick_kind.sacrifice:
                add(with_amounts(new(step_kind.xi_sheng, values[0]), tick_kind.sacrifice_entry));
                break;
            case tick_kind.recovery:
                add(recovery(tick));
                break;
            case tick_kind.energy:
                add_energy(tick);
                break;
            case tick_kind.double_attack:
                add(new(step_kind.double_attack, values[0]));
                break;
            case tick_kind.exclusive_skill:
                add(new(step_kind.chufa_zskill, values[0]) { ints = [values[1]] });
                break;
            case tick_kind.skill_opened:
                // The opening tick needs no operands: caster and skill are named by the tick that
                // closes the move.
                translate_move(by_pet: false);
                break;
            case tick_kind.pet_skill_opened:
                // Set before the move is read and left set after it: the pet keeps the field until
                // a hero's move, a death or a revival calls hand_back.
                is_exchange = true;
                add(new(step_kind.hide_role, values[0]));
                add_battle_wait(long_pet_wait);
                translate_move(by_pet: true);
                break;
            case tick_kind.idle:
                // Known and without effect; left out, it would be reported as unknown.
                break;
            default:
                report_unknown(tick);
                break;
        }
    }

    /// <summary>
    /// Consumes ticks up to and including skill_closed, so the next request starts behind the move.
    /// A tick that lacks operands is left out and the rest still count. If the wave runs out first,
    /// the move is dropped, but steps that translate queued on the way remain.
    /// </summary>
    void translate_move(bool by_pet)
    {
        var move = new skill_ex();
        while (m_ticks.TryDequeue(out var tick))
        {
            var is_sound = has_operands(tick, by_pet);
            // Tested before is_sound matters, so that a closing tick without its operands still
            // ends the move and does not swallow the ticks behind it.
            if (tick.type == (int)tick_kind.skill_closed)
            {
                if (is_sound)
                    close_move(move, tick, by_pet);
                return;
            }
            if (is_sound)
                add_to_move(move, tick, by_pet);
        }
        World.Faults.Report("a wave of the fight ends in the middle of a move");
    }

    void add_to_move(skill_ex move, msg_fight_tick tick, bool by_pet)
    {
        var values = tick.values;
        switch ((tick_kind)tick.type)
        {
            case tick_kind.recovery:
                // Kept with the move, not queued now, where it would play before the move.
                // recovery also takes the entries that follow, so the loop in translate_move never
                // sees them.
                move.m_message.Add(recovery(tick));
                break;
            case tick_kind.skill_target:
                move.m_skill_target_exs.Add(target_result(tick, by_pet));
                break;
            case tick_kind.buff_added:
                move.m_buffer_target_exs.Add(new(values[0], values[1], values[2]));
                break;
            case tick_kind.buff_lifted:
                move.m_buffer_ends.Add(new(values[0], values[1], values[2]));
                break;
            case tick_kind.exclusive_skill:
            // The condition belongs to energy alone; an exclusive skill is accepted from a pet
            // too. These steps are queued at once and so play ahead of the move, which is added
            // only when it closes.
            case tick_kind.energy when !by_pet:
                translate(tick);
                break;
            // There is room for one per move; a later tick replaces an earlier one.
            case tick_kind.invulnerability:
                (move.do_zz_site, move.do_zz) = (values[0], values[1]);
                break;
            case tick_kind.restraint when !by_pet:
                move.m_skill_target_exs.Add(new() { m_site = values[0], m_type = skill_target_ex.restraint });
                break;
            case tick_kind.shield when !by_pet:
                // Only a raised shield brings its size. Otherwise the unit's m_max_hd is read now,
                // at translation and not at playback, and an empty site gives 0.
                var size = values[1] == 1 ? tick.dvalues[0] : battle._instance.get_unit_site(values[0])?.m_max_hd ?? 0;
                move.m_skill_target_exs.Add(
                    new()
                    {
                        m_site = values[0],
                        m_type = skill_target_ex.shield,
                        m_yl = values[1],
                        m_yl_value = size,
                    }
                );
                break;
            default:
                report_unknown(tick);
                break;
        }
    }

    void close_move(skill_ex move, msg_fight_tick tick, bool by_pet)
    {
        var (values, amounts) = (tick.values, tick.dvalues);
        // Looked up before anything is queued: an unknown skill drops the move with all it
        // gathered, and leaves the field as it is.
        if (data.get_t_skill(values[1]) is not { } row)
        {
            World.Faults.Report($"the fight names the unknown skill {values[1]}");
            return;
        }
        // A pet's move must not do this, since is_exchange has just been set for that very pet.
        if (!by_pet)
            hand_back(values[0], long_pet_wait);
        (move.m_site, move.m_t_skill) = (values[0], row);
        (move.m_mp, move.m_xx, move.m_ft, move.m_mp_ch) = (values[2], values[3], values[4], values[5]);
        (move.m_xx_value, move.m_hp, move.m_ft_value) = (amounts[0], amounts[1], amounts[2]);
        add(new(step_kind.release_skill, move.m_site) { skill = move });
    }

    static skill_target_ex target_result(msg_fight_tick tick, bool by_pet)
    {
        var (values, amounts) = (tick.values, tick.dvalues);
        var result = new skill_target_ex
        {
            m_site = values[0],
            m_type = values[1],
            m_mp = values[2],
        };
        // The type decides the layout. amounts[0] is the value for a heal but the health for
        // energy, and only a blow reads beyond values[3]; of its thirteen values, values[10] is
        // not used.
        if (result.m_type == skill_target_ex.heal)
            (result.m_mp_bh, result.m_value, result.m_hp) = (values[3], amounts[0], amounts[1]);
        else if (result.m_type == skill_target_ex.energy)
            (result.m_mp_bh, result.m_hp) = (values[3], amounts[0]);
        else
        {
            (result.m_mian_y, result.m_san_b, result.m_bao_j, result.m_ge_d) = (
                values[3],
                values[4],
                values[5],
                values[6]
            );
            (result.m_mp_bh, result.m_jght, result.m_wshj) = (values[7], values[8], values[9]);
            (result.m_shuang_b, result.m_yl) = (values[11], values[12]);
            (result.m_value, result.m_hp, result.m_yl_value) = (amounts[0], amounts[1], amounts[2]);
            // A pet's tick need only have three amounts, so amounts[3] may not exist; null says
            // that the shield was not touched.
            result.m_hd = by_pet ? null : amounts[3];
        }
        return result;
    }

    /// <summary>
    /// Fractions are cut towards zero in both numbers: 12.9 becomes 12, and a health of 0.6 becomes
    /// 0.
    /// </summary>
    void add_buff_amount(msg_fight_tick tick, int kind) =>
        add(
            new(step_kind.buffer_out, tick.values[0])
            {
                ints = [kind],
                doubles = [Math.Truncate(tick.dvalues[0]), Math.Truncate(tick.dvalues[1])],
            }
        );

    void add_energy(msg_fight_tick lead)
    {
        // Exactly three values are kept from each entry, however many it has, because show_energy
        // cuts the flat list into threes.
        var entries = take_run(tick_kind.energy_entry).SelectMany(entry => entry.values.Take(3));
        add(new(step_kind.round_end_add_nl, lead.values[0]) { ints = [.. entries] });
    }

    s_buttle_message recovery(msg_fight_tick lead) =>
        with_amounts(new(step_kind.round_end_add_hp, lead.values[0]), tick_kind.recovery_entry);

    /// <summary>
    /// Adds one site and two doubles for each follower, the pairing that show_amounts relies on. It
    /// changes the step it is given and returns the same one; with no followers the step goes out
    /// without amounts.
    /// </summary>
    s_buttle_message with_amounts(s_buttle_message step, tick_kind follower)
    {
        foreach (var entry in take_run(follower))
        {
            step.ints.Add(entry.values[0]);
            step.doubles.AddRange(entry.dvalues.Take(2));
        }
        return step;
    }

    /// <summary>Takes the ticks of one kind that come next.</summary>
    List<msg_fight_tick> take_run(tick_kind kind)
    {
        var run = new List<msg_fight_tick>();
        // Peeking leaves the first tick of another kind in the queue for the next request. An
        // entry that lacks operands is taken off and reported, but does not end the run.
        while (m_ticks.TryPeek(out var next) && next.type == (int)kind)
            if (has_operands(m_ticks.Dequeue()))
                run.Add(next);
        return run;
    }

    void hand_back(int site, float wait)
    {
        // The flag is also set when a wave brings a pet, so this can act before any pet has moved.
        // It acts once: of two deaths after a pet's move, only the first queues hide_pet and the
        // wait.
        if (!is_exchange)
            return;
        is_exchange = false;
        add(new(step_kind.hide_pet, site) { ints = [1] });
        // hide_pet sets no wait when it plays, so the pause is a step of its own.
        add_battle_wait(wait);
    }

    void add_battle_wait(float time) => add(new(step_kind.buttle_wait) { doubles = [time] });

    void report_unknown(msg_fight_tick tick) => World.Faults.Report($"unknown fight tick {tick.type}");

    /// <summary>
    /// Checks the counts only, not what the numbers say; surplus operands are accepted.
    /// </summary>
    bool has_operands(msg_fight_tick tick, bool by_pet = false)
    {
        var (values, amounts) = operands_of(tick, by_pet);
        if (tick.values.Count >= values && tick.dvalues.Count >= amounts)
            return true;
        World.Faults.Report($"a fight tick of type {tick.type} lacks operands");
        return false;
    }

    /// <summary>
    /// The first row that fits wins, so special cases stand above general ones: a shield with
    /// values [2, 1] needs an amount, one with [2, 2] does not. A missing second value counts as 0
    /// instead of throwing. Kinds not listed need nothing and pass, which leaves unknown ones to be
    /// reported by the switches. Code that reads a further operand must raise the count here.
    /// </summary>
    static (int values, int amounts) operands_of(msg_fight_tick tick, bool by_pet) =>
        ((tick_kind)tick.type, tick.values.ElementAtOrDefault(1)) switch
        {
            (tick_kind.skill_target, skill_target_ex.heal) => (4, 2),
            (tick_kind.skill_target, skill_target_ex.energy) => (4, 1),
            (tick_kind.skill_target, _) => (13, by_pet ? 3 : 4),
            (tick_kind.skill_closed, _) => (6, 3),
            (tick_kind.shield, 1) or (tick_kind.revival, _) => (2, 1),
            (tick_kind.buff_damage, _) => (2, 2),
            (tick_kind.buff_heal or tick_kind.shared_heal_entry, _) => (1, 2),
            (tick_kind.sacrifice_entry or tick_kind.recovery_entry, _) => (1, 2),
            (tick_kind.buff_added or tick_kind.buff_lifted or tick_kind.buff_expired, _) => (3, 0),
            (tick_kind.energy_entry, _) => (3, 0),
            (tick_kind.shield or tick_kind.invulnerability, _) => (2, 0),
            (tick_kind.shared_heal or tick_kind.exclusive_skill, _) => (2, 0),
            (tick_kind.death or tick_kind.revenge or tick_kind.double_attack, _) => (1, 0),
            (tick_kind.sacrifice or tick_kind.recovery or tick_kind.energy or tick_kind.pet_skill_opened, _) => (1, 0),
            _ => (0, 0),
        };
}
