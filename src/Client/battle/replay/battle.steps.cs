/*
 * Turns queued steps into what the player sees: battle_message takes them from the front, and the
 * two play methods choose the action for each kind. The first play handles steps that need no
 * fighter or can do without one; the rest pass through expect_unit, which reports an empty site,
 * to the second. Many actions set m_wait_round, which holds back the next step of another kind,
 * and hold sets m_round_end as well. Health and energy are overwritten with the figures that the
 * steps carry, not worked out here.
 */
namespace Sixfold.Client;

// What each step looks like, and how long the fight waits after it.
public sealed partial class battle
{
    const float brief_wait = 0.1f;
    const float number_wait = 0.2f;
    const float buff_wait = 0.5f;
    const float long_wait = 1;
    const float effect_life = 2;

    /// <summary>Plays the steps that are due. A run of one kind plays in one frame, whatever its waits.</summary>
    void battle_message()
    {
        // Null matches no step, so a call can begin only when m_wait_round is 0 or less.
        step_kind? playing = null;
        // Two buffer_out steps in a row both play now, although the first sets a wait of 0.5; a
        // unit_die behind them stays queued until that has run out.
        while (steps is [var step, ..] && (step.type == playing || m_wait_round <= 0))
        {
            playing = step.type;
            // Taken off before it is played, so a step that throws is not met again on the next
            // call.
            steps.RemoveAt(0);
            play(step);
            // Within this loop a pause takes hold only once a turn has been counted; the steps
            // behind it stay queued, even one of the same kind.
            if (step.type == step_kind.set_buttle_index && sys._instance.m_pause)
                return;
        }
    }

    void play(s_buttle_message step)
    {
        switch (step.type)
        {
            case step_kind.add_unit:
                add_units(step.placements);
                break;
            case step_kind.set_round_index:
                set_round_index(step.ints[0], step.ints[1]);
                break;
            case step_kind.set_buttle_index:
                set_battle_index(step.ints[0], step.ints[1]);
                break;
            case step_kind.unit_die:
                // A skip queues this for each site without a survivor, whether or not anyone stood
                // there, so it bypasses expect_unit, which would report the empty ones.
                remove_unit(step.m_site);
                hold(long_wait);
                break;
            case step_kind.buffer_end:
                // An empty site is passed over here without a report.
                get_unit_site(step.m_site)?.buffer(step.ints[0], step.ints[1], add: false);
                break;
            case step_kind.chufa_zskill:
                announce(get_unit_site(step.m_site), step.ints[0]);
                break;
            case step_kind.xi_sheng:
                show_amounts(step.ints, step.doubles, show_sacrifice);
                break;
            case step_kind.fen_xie:
                // The skill comes first and the sites follow it, while the amounts start at index
                // 0. With ints [7, 2, 5], site 5 is the second fighter and takes doubles[2] and
                // doubles[3].
                show_amounts(
                    step.ints[1..],
                    step.doubles,
                    (fighter, amount) => show_share(fighter, amount, step.ints[0])
                );
                break;
            case step_kind.round_end_add_hp:
                show_amounts(step.ints, step.doubles, show_recovery);
                break;
            case step_kind.round_end_add_nl:
                show_energy(step.ints);
                break;
            case step_kind.hide_pet:
                // hand_back sends [1], so the fades stay managed; an empty list or a leading 0
                // would end that.
                give_field_to(pet_turn.neither, step.ints is [not 0, ..], fighter => !fighter.is_pet);
                break;
            case step_kind.hide_role when step.m_site == battle_site.own_pet:
                give_field_to(pet_turn.own, managed: true, fighter => fighter.m_site >= battle_site.first_other);
                break;
            case step_kind.hide_role when step.m_site == battle_site.other_pet:
                give_field_to(pet_turn.other, managed: true, fighter => fighter.m_site < battle_site.first_other);
                break;
            case step_kind.buttle_wait:
                // Half the time asked for: 1 gives 0.5 and 2.5 gives 1.25. It replaces whatever
                // wait was left instead of adding to it.
                m_wait_round = (float)step.doubles[0] / 2;
                break;
            default:
                // A kind that neither switch lists also ends here: its site is looked up, and then
                // nothing is played.
                if (expect_unit(step.m_site) is { } subject)
                    play(step, subject);
                break;
        }
    }

    void play(s_buttle_message step, unit fighter)
    {
        switch (step.type)
        {
            case step_kind.buffer_out:
                show_buff_amount(fighter, (attack_kind)step.ints[0], amount: step.doubles[0], health: step.doubles[1]);
                break;
            case step_kind.buttle_fu_huo_0:
                // The fighter is only marked here. The step that revives him is of another kind,
                // so it cannot play until this wait is over.
                fighter.m_fuhuo = true;
                hold(long_wait);
                break;
            case step_kind.buttle_fu_huo_1:
                revive(fighter, health: step.doubles[0], energy: step.ints[0]);
                break;
            case step_kind.fu_chou:
                fighter.show_att_modify_effect("fc_zdword", 1, "ex");
                play_sound("sound/attr_up");
                // Unlike hold, this leaves m_round_end as it was.
                m_wait_round = long_wait;
                break;
            case step_kind.double_attack:
                sys._instance.show_skill_lable(fighter.get_accept_pos(), ["jf_zdword"]);
                hold(brief_wait);
                break;
            case step_kind.release_skill:
                // close_move sets the skill on each release_skill step it queues, so it is not
                // null here.
                release(fighter, step.skill!);
                break;
        }
    }

    /// <summary>Waits that long, and then until every figure has settled.</summary>
    void hold(float wait) => (m_wait_round, m_round_end) = (wait, true);

    /// <summary>
    /// Callers must skip the fighter on null; the fault has been reported by then.
    /// </summary>
    unit? expect_unit(int site)
    {
        var fighter = get_unit_site(site);
        if (fighter is null)
            World.Faults.Report($"the fight names the empty site {site}");
        return fighter;
    }

    void release(unit caster, skill_ex skill)
    {
        (caster.m_release_skill, caster.m_cur_mp, caster.m_battle_end_delay) = (true, skill.m_mp, 0);
        if (skill.m_t_skill.action != unit.basic_attack)
        {
            // The height of the name is scaled for a pet: 2 becomes 3.
            var at = caster.get_accept_pos();
            post(
                new s_message("skill_name")
                {
                    m_string = [skill.m_t_skill.name],
                    m_floats = [at.X, at.Y * (caster.is_pet ? 1.5f : 1), at.Z],
                    m_object = [caster],
                }
            );
        }
        post(new s_message("release_skill") { m_site = caster.m_site, m_object = [skill] });
        // Set without m_round_end, so the steps behind the move are held back by this wait alone.
        m_wait_round = brief_wait;
    }

    void revive(unit fighter, double health, int energy)
    {
        (fighter.m_target_alpha, fighter.m_fuhuo1, fighter.m_cur_hp, fighter.m_cur_mp) = (1, true, health, energy);
        fighter.action("ready");
        sys._instance.show_skill_lable(fighter.get_accept_pos(), ["fh_zdword"]);
        sys._instance.show_effect(field().ToWorld(fighter.m_start_pos), "effect/npc/pt_ef_fh01", effect_life);
        hold(long_wait);
    }

    void show_buff_amount(unit fighter, attack_kind kind, double amount, double health)
    {
        var caption = kind switch
        {
            attack_kind.physical => text_of("bleed_word"),
            attack_kind.magic => text_of("curse_word"),
            _ => "",
        };
        fighter.show_attack_num(kind, amount, caption, buffer: true);
        fighter.m_cur_hp = health;
        m_wait_round = buff_wait;
    }

    /// <summary>
    /// The lists run in parallel: the fighter at sites[i] has his amount at 2 * i and his new
    /// health at 2 * i + 1, so there must be two doubles for each site. An empty site is skipped
    /// with its pair, which keeps the rest aligned.
    /// </summary>
    void show_amounts(List<int> sites, List<double> amounts_and_healths, Action<unit, double> show)
    {
        for (var i = 0; i < sites.Count; i++)
        {
            if (expect_unit(sites[i]) is not { } fighter)
                continue;
            show(fighter, amounts_and_healths[2 * i]);
            // Set after show, which therefore still sees the old health.
            fighter.m_cur_hp = amounts_and_healths[2 * i + 1];
        }
        m_wait_round = number_wait;
    }

    static void show_sacrifice(unit fighter, double amount)
    {
        fighter.show_attack_num(attack_kind.physical, amount, text_of("xs_zdword"));
        fighter.show_att_modify_effect("xs_zdword", 0, "ex");
        sys._instance.show_effect(fighter.get_accept_pos(), "effect/ef_zzsj01", effect_life);
        play_sound("sound/blood");
    }

    void show_share(unit fighter, double amount, int skill)
    {
        // The caption is the bare "fx", not a text to look up.
        fighter.show_attack_num(attack_kind.heal, amount, "fx");
        play_sound("sound/heal");
        fighter.show_att_modify_effect("fx_zdword", 1, "ex");
        // A skill of 0 or less means that there is none to announce.
        if (skill > 0)
            announce(fighter, skill);
    }

    static void show_recovery(unit fighter, double amount)
    {
        fighter.show_attack_num(attack_kind.heal, amount);
        play_sound("sound/heal");
    }

    void show_energy(List<int> entries)
    {
        // Each entry is a site, a number not read here, and the new energy: [2, 1, 4] sets the
        // fighter at site 2 to 4. The list's length must be a multiple of three.
        foreach (var entry in entries.Chunk(3))
        {
            if (expect_unit(entry[0]) is not { } fighter)
                continue;
            fighter.show_att_modify_effect("nl_word", 1);
            fighter.m_cur_mp = entry[2];
            play_sound("sound/attr_up");
        }
        m_wait_round = number_wait;
    }

    void announce(unit? fighter, int skill)
    {
        // An unknown skill is reported even when there is no fighter; a missing fighter alone is
        // passed over.
        if (data.get_t_skill(skill) is { } row)
            fighter?.show_zskill(row.name, row.icon);
        else
            World.Faults.Report($"the fight names the unknown skill {skill}");
    }

    /// <summary>Tells every figure whose pet has the field, and brings back those who are to be seen again.</summary>
    /// <param name="managed">Whether the figures' fades follow the pets from now on.</param>
    /// <param name="brought_back">Who is switched on again, out of sight though he may have stepped.</param>
    void give_field_to(pet_turn turn, bool managed, Predicate<unit> brought_back)
    {
        foreach (var fighter in m_units)
        {
            // Figures are only ever switched on here. Those who are not brought back keep their
            // Active, but still learn whose turn it is.
            if (brought_back(fighter))
                fighter.Node.Active = true;
            (fighter.show_pet, fighter.battle_start) = (turn, managed);
        }
    }
}
