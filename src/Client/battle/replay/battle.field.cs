namespace Sixfold.Client;

// The figures on the field.
public sealed partial class battle
{
    const float giant_size = 1.35f;
    const float giant_effect_size = 1.3f;
    const float framing_delay = 0.1f;

    /// <summary>At most one for each site.</summary>
    public readonly List<unit> m_units = [];

    /// <summary>How the field lies on the stage: turned, so that the camera sees both sides' faces.</summary>
    public float m_field_turn;
    public Vector3 m_field_centre;

    Node? m_field;

    public unit? get_unit_site(int site)
    {
        foreach (var fighter in m_units)
            if (fighter.m_site == site)
                return fighter;
        return null;
    }

    /// <summary>Takes a figure out of the fight. It falls and goes away by itself.</summary>
    public void remove_unit(int site)
    {
        if (get_unit_site(site) is not { } fighter)
            return;
        fighter.m_die = true;
        m_units.Remove(fighter);
    }

    public void remove_all()
    {
        m_units.Clear();
        m_field?.Remove();
        m_field = null;
    }

    public bool is_buttle_action_end() => m_units.TrueForAll(fighter => fighter.m_battle_end_delay <= 0);

    /// <summary>Stands a role on its site, in the figure that is there already if that is the same one.</summary>
    public unit add_unit(msg_fight_role role, Vector3 position)
    {
        var fighter = get_unit_site(role.site);
        if (fighter is null || !(fighter.is_pet || fighter.m_t_class?.id == role.id))
        {
            remove_unit(role.site);
            m_units.Add(fighter = create_unit(role));
        }
        (fighter.m_max_hp, fighter.m_cur_hp, fighter.m_cur_mp) = (role.max_hp, role.cur_hp, role.nengliang);
        // A buff whose end step was skipped over would otherwise stay lit on a survivor, a plainly wrong result.
        fighter.clear_buffs();
        fighter.place(position);
        return fighter;
    }

    /// <summary>Uses the time of the loading screen, so that no wave stalls a frame when it is placed.</summary>
    static void read_models_ahead(msg_fight_text record)
    {
        foreach (var role in record.bos.SelectMany(wave => wave.bo_state?.roles ?? []))
        {
            var model = battle_site.is_pet(role.site)
                ? data.get_t_pet(role.id)?.show
                : data.get_t_role_dress(role.dress_id)?.res ?? data.get_t_class(role.id)?.show;
            world.Service<ModelLibrary>().ReadAhead($"unit/{model}/{model}");
        }
    }

    /// <summary>
    /// Reads the icons that the fight will show, its skills' banners and its buffs', on other threads while the loading
    /// screen is still up: each would otherwise be read in the frame that first shows it, in the middle of the fight.
    /// Not when the fight is asked for: the scene's loading, then, takes much longer beside them.
    /// </summary>
    static void read_icons_ahead(msg_fight_text record)
    {
        var sprites = world.Ui.Sprites;
        foreach (var tick in record.bos.SelectMany(wave => wave.ticks))
        {
            var values = tick.values;
            switch ((tick_kind)tick.type)
            {
                case tick_kind.exclusive_skill or tick_kind.shared_heal when values.Count >= 2:
                    if (data.get_t_skill(values[1]) is { icon: not "" } skill)
                        sprites.Prepare(skill.icon);
                    break;
                case tick_kind.buff_added when values.Count >= 3:
                    if (data.get_t_skill(values[1]) is { } row && values[2] >= 0 && values[2] < row.buffer_types.Count)
                    {
                        var buff = new worn_buff(row, values[2]);
                        if (buff.over_time_icon is { } over_time)
                            sprites.Prepare(over_time);
                        if (buff.attribute_icon is { } attribute)
                            sprites.Prepare(attribute);
                    }
                    break;
            }
        }
    }

    void add_units(List<(msg_fight_role role, Vector3 position)> placements)
    {
        var depth = 0;
        foreach (var (role, position) in placements)
        {
            add_unit(role, position);
            // The framing follows the player's own lineup: the last of its heroes that stands behind the front row.
            if (role.site < battle_site.first_other && role.duiwei >= formation.columns)
                depth = role.duiwei >= 2 * formation.columns ? 2 : 1;
        }
        if (is_first_visit)
            guide($"unlock_mission_{m_t_mission!.lock_id}");
        post(new s_message("end_layout") { m_ints = [depth], time = framing_delay });
    }

    unit create_unit(msg_fight_role role)
    {
        var is_pet = battle_site.is_pet(role.site);
        var fighter = is_pet
            ? sys._instance.create_pet(role.id, 0, field())
            : sys._instance.create_class(role.id, role.dress_id, role.guanghuan_id, field());
        (fighter.m_site, fighter.m_camp) = (role.site, battle_site.camp_of(role.site));
        (fighter.m_glevel, fighter.m_jlevel, fighter.m_pinzhi) = (role.glevel, role.jlevel, role.pinzhi);
        fighter.Node.LocalAngles = new Vector3(0, 180 * fighter.m_camp, 0);
        fighter.Node.Add<stage_pose>();
        if (is_pet)
            return fighter;

        if (role.id is 998 or 999)
            (fighter.Node.LocalScale, fighter.m_scale) = (fighter.Node.LocalScale * giant_size, giant_effect_size);
        fighter.create_mini_pro();
        return fighter;
    }

    Node field()
    {
        if (m_field is { IsDestroyed: false, IsDoomed: false })
            return m_field;
        m_field = sys._instance.m_root_unit.AddChild("field");
        (m_field.LocalAngles, m_field.LocalPosition) = (new Vector3(0, m_field_turn, 0), m_field_centre);
        return m_field;
    }
}
