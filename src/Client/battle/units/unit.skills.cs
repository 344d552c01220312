namespace Sixfold.Client;

// A skill from its release, through its hits, to its results.
public sealed partial class unit
{
    const float charge_time = 1;
    const float hit_shake = 0.2f;

    /// <summary>How long after a skill's end its victims fall.</summary>
    const float fall_delay = 0.5f;

    /// <summary>
    /// Keeps the figure busy until its "skill_end" has fired, however the script's clock and this countdown round: were
    /// the figure free a frame before its script reached the end, the battle would start its next step first, and the
    /// end's hit points from the server would then wipe out that step's first blow (a plainly wrong result).
    /// </summary>
    const float rounding_margin = 0.001f;
    const string invulnerability = "wdhd";

    /// <summary>The skill that was released last.</summary>
    public skill_ex? m_skill;

    /// <summary>The battle has given the figure a skill and waits for its end.</summary>
    public bool m_release_skill;

    public void release_skill() => m_release_skill = true;

    /// <summary>The seconds until the skill counts as finished.</summary>
    public float m_battle_end_delay;

    /// <summary>The skill's message has arrived, and the figure is not yet free again.</summary>
    bool m_is_casting;
    bool m_results_are_due;

    static unit? unit_at(int site) => battle._instance.get_unit_site(site);

    IEnumerable<IWatcher> watchers =>
        battle
            ._instance.m_units.Where(other => other != this)
            .Select(other => other.Node.Get<IWatcher>())
            .OfType<IWatcher>();

    void release(skill_ex skill)
    {
        remove_effect(stun_mark);
        remove_effect("effect_jq");
        (m_skill, m_is_casting, m_results_are_due) = (skill, true, true);
        var is_basic = skill.m_t_skill.action == basic_attack;
        var end_time = (is_basic ? m_t_unit?.attack_end_time : m_t_unit?.skill_end_time) ?? 0;
        m_battle_end_delay = end_time + rounding_margin;
        if (!is_basic)
            charge();

        // Each fighter is a target once, though the record may name him for a blow and again for a restraint or a
        // shield: twice over, a skill that goes from target to target would run at him twice, and a lone target would
        // be struck at as if he were a row of them (a plainly wrong result).
        m_target_unit.Clear();
        m_target_unit.AddRange(
            skill.m_skill_target_exs.Select(result => unit_at(result.m_site)).OfType<unit>().Distinct()
        );
        foreach (var victim in m_target_unit)
            victim.m_die_wait = victim.m_fuhuo_wait = end_time + fall_delay;
        target();
        if (m_target_unit is [var first, ..] && first.m_camp != m_camp)
            lookat(Node.Parent!.ToWorld(m_target_pos));

        // The same move twice running must play twice.
        m_action_name = "";
        action(skill.m_t_skill.action);
        foreach (var watcher in watchers)
            watcher.look_obj(Node);
    }

    void charge()
    {
        m_wait = charge_time;
        var overhead = Node.Position + Vector3.UnitY * m_name_height * m_scale * (is_pet ? 2 : 1);
        var glow = sys._instance.show_effect(overhead, "effect/AllUnit_Spell_LaserEnergy", life: 2);
        glow?.LocalScale = new Vector3(m_ring?.LocalScale.Y / 2 ?? 1);
    }

    void count_busy_time()
    {
        if (m_battle_end_delay > 0)
            m_battle_end_delay -= Delta;
        if (!m_is_casting || m_battle_end_delay > 0)
            return;
        (m_is_casting, m_release_skill) = (false, false);

        // A script that is missing, or has no "skill_end", must not lose what the skill did.
        if (last_skill_end() < m_action_pos)
            apply_results();
        face_across_if_idle();
    }

    /// <param name="share">How much of each target's damage this one of the skill's hits shows.</param>
    void land_hit(float share)
    {
        if (m_results_are_due && m_skill is { } skill)
        {
            var is_first = skill.m_index++ == 0;
            foreach (var result in skill.m_skill_target_exs.Where(result => result.m_type > 0))
                unit_at(result.m_site)?.take_hit(result, share, is_first);
            if (is_first && skill.m_xx > 0)
                show_attack_num(attack_kind.heal, skill.m_xx_value, text_of("xixie_word"));
        }
        foreach (var target in live_targets)
            (target.m_while, target.m_dance) = (1, hit_shake);
    }

    void take_hit(skill_target_ex result, float share, bool is_first)
    {
        if (is_first && result.m_mp_bh != 0)
        {
            show_energy_change(result.m_mp_bh);
            m_cur_mp = result.m_mp;
        }
        if (result.m_type == skill_target_ex.heal)
            show_attack_num(attack_kind.heal, result.m_value);
        else if (result.m_type == skill_target_ex.restraint && is_first)
            show_trigger_restrainskill_effect();
        else if (result.is_blow)
            take_blow(result, share, is_first);
    }

    void take_blow(skill_target_ex blow, float share, bool is_first)
    {
        if (blow.m_jght > 0)
            sys._instance.show_effect(get_accept_pos(), "effect/ef_dsj01", life: 2);
        if (blow.m_mian_y == 0 && blow.m_san_b == 0)
        {
            show_attack_num((attack_kind)blow.m_type, Math.Truncate(blow.m_value * share));
            if (is_first && blow.m_yl > 0)
                show_attack_num(attack_kind.heal, blow.m_yl_value, text_of("yili_word"));
        }
        if (is_first && blow.words() is { Count: > 0 } words)
            sys._instance.show_skill_lable(get_accept_pos(), words);
    }

    /// <returns>False if the script has moved on to another target instead.</returns>
    bool reach_skill_end()
    {
        if (m_action_set!.m_step == 1)
        {
            if (step_target())
                return false;
            m_battle_end_delay = 0;
        }
        apply_results();
        return true;
    }

    /// <summary>The record's values take the place of whatever the floating numbers added up to.</summary>
    void apply_results()
    {
        if (!m_results_are_due || m_skill is not { } skill)
            return;
        m_results_are_due = false;
        foreach (var buff in skill.m_buffer_target_exs)
            unit_at(buff.m_site)?.buffer(buff.m_id, buff.m_col, add: true);
        foreach (var buff in skill.m_buffer_ends)
            unit_at(buff.m_site)?.buffer(buff.m_id, buff.m_col, add: false);

        if (skill.m_ft > 0)
            show_attack_num((attack_kind)skill.m_ft, skill.m_ft_value, text_of("fantan_word"));
        m_cur_hp = skill.m_hp;
        if (skill.m_mp_ch != 0)
            show_energy_change(skill.m_mp_ch);
        foreach (var result in skill.m_skill_target_exs)
            unit_at(result.m_site)?.take_result(result);

        // A site that stands empty does not hold back the messages queued on the skill: stopping there would lose the
        // healing they carry, and the bars would keep showing health that the record has already restored.
        if (skill.do_zz == 1)
            unit_at(skill.do_zz_site)?.add_addeffect(invulnerability, "effect/cj_a02");
        else if (skill.do_zz > 1)
            unit_at(skill.do_zz_site)?.remove_addeffect(invulnerability);
        battle_logic_ex._instance.m_buttle_message.AddRange(skill.m_message);
        skill.m_message.Clear();
        foreach (var watcher in watchers)
            watcher.look_empty();
    }

    void take_result(skill_target_ex result)
    {
        if (result.m_type == skill_target_ex.shield)
        {
            m_max_hd = result.m_yl_value;
            m_cur_hd = result.m_yl == 1 ? m_max_hd : 0;
            m_mini_hp_pro?.set_hudun(result.m_yl, result.m_yl_value);
        }
        // A restraint record carries no health of its own: read as one, it would show a living target at none, a plainly
        // wrong result.
        else if (result.m_type != skill_target_ex.restraint)
        {
            m_cur_hp = result.m_hp;
            // A pet's blow carries no shield used up; reading that as none used would refill the target's shield, a
            // plainly wrong result, so the shield stays as it stands.
            m_cur_hd = m_max_hd - result.m_hd ?? m_cur_hd;
        }
    }
}
