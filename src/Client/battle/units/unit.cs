namespace Sixfold.Client;

/// <summary>
/// The script at the root of every animated figure: heroes, monsters and pets in battle, actors, previews and the
/// heroine. This file holds its life from frame to frame.
/// </summary>
public sealed partial class unit : Component, IMessage
{
    public const string heroine = "mm";
    const float pet_opening_time = 2;
    const float corpse_time = 1;
    const float fallen_time = 1;
    const string puff_effect = "effect/npc/pt_ef_die01";
    const string entrance_effect = "effect/npc/pt_ef_cx01";
    const string pet_entrance_effect = "effect/cw_start";
    const float entrance_lift = 0.1f;

    /// <summary>See <see cref="battle_site"/>.</summary>
    public int m_site = battle_site.none;

    /// <summary>0 for the player's side, 1 for the other.</summary>
    public int m_camp;
    public s_t_class? m_t_class;
    public ccard? m_card;
    public s_t_pet? m_t_pet;
    public pet? m_pet;

    /// <summary>Set in the template of a figure that the player may walk about.</summary>
    public Node? m_cam;

    /// <summary>While above 0 the figure's script and movement stand still.</summary>
    public float m_wait;

    /// <summary>Who is to be seen; obeyed once.</summary>
    public pet_turn show_pet;

    /// <summary>The battle has begun to show and hide the figures for its pets.</summary>
    public bool battle_start;

    /// <summary>A battle pet is still showing itself beside its side.</summary>
    public bool m_first;
    public float m_first_wait;

    /// <summary>It falls for good when <see cref="m_die_wait"/> has run out.</summary>
    public bool m_die;
    public float m_die_wait;

    /// <summary>It falls, to be revived, when <see cref="m_fuhuo_wait"/> has run out.</summary>
    public bool m_fuhuo;
    public float m_fuhuo_wait;

    /// <summary>It is fading in again after a revival.</summary>
    public bool m_fuhuo1;

    /// <summary>If above 0, the seconds that a figure without hit points lasts.</summary>
    public float m_die_time;

    public bool is_pet => battle_site.is_pet(m_site);

    // A hero who has stepped out of sight for a pet runs no code until the battle brings him back, so his waits stand
    // still: a pet's heal sets the wait of his fall, and a double attack or a skip before the field is handed back
    // would then wait for him for ever, a hang. Out of sight, he holds nothing up.

    /// <summary>Whether nothing of a death, a revival or a skill is left to show.</summary>
    public bool is_settled =>
        !Node.Active
        || m_battle_end_delay <= 0 && !m_die && !m_fuhuo && m_die_wait <= 0 && m_fuhuo_wait <= 0 && m_first_wait <= 0;

    /// <summary>Whether the battle may go on to its next piece.</summary>
    public bool is_ready =>
        !Node.Active || m_battle_end_delay <= 0 && !m_die && !m_fuhuo && !m_release_skill && !m_first;

    public void message(s_message message)
    {
        switch (message.m_type)
        {
            case "action" when message.m_string is [var name, ..]:
                action(name);
                break;
            case "action_ex" when message is { m_string: [var name, ..], m_long: [var card, ..] }:
                if (m_card?.get_guid() == card || (message.m_long is [_, var pet, ..] && m_pet?.get_guid() == pet))
                    action(name);
                break;
            case "part" when message.m_string is [var name, ..]:
                change_part(name);
                break;
            case "remove_part" when message.m_string is [var name, ..]:
                remove_part_name(name);
                break;
            case "release_skill" when message.m_site == m_site && message.object_at<skill_ex>(0) is { } skill:
                // One that has left the field may still be fading on the site of its successor.
                if (battle._instance.get_unit_site(m_site) == this)
                    release(skill);
                break;
            case "move" when m_cam && message.m_floats is [var x, var z, ..]:
                destination(x, z);
                break;
        }
    }

    public void net_message(s_net_message reply) { }

    protected override void OnCreated()
    {
        m_model = Node.GetInTree<Model>() ?? throw new ContentException($"{Node.Path} has no model");
        m_ring = Node.Find("xuankuang");
        m_model.Alpha = 0;
        var skeleton = m_model.Node.Find("root");
        m_pose = m_model.Node.AddChild("pose");
        skeleton?.Parent = m_pose;
    }

    protected override void OnStart()
    {
        // The bus would enlist it a frame later, which is too late for the first move of a fight.
        bus.add_handle(this);
        if (m_config == "")
            m_config = Node.Name;
        m_start_pos = Node.LocalPosition;
        m_ring?.Active = false;
        quiet_effect_objects();
        if (is_pet)
        {
            (m_first, m_first_wait) = (true, pet_opening_time);
            alpha_pet();
        }
        else
        {
            alpha();
            if (Node.Name != heroine)
                show_at_feet(entrance_effect, life: 2, entrance_lift);
        }
        off_receive_shadows(Node);
    }

    protected override void OnUpdate()
    {
        if (m_cur_hp <= 0 && m_die_time > 0 && (m_die_time -= Delta) <= 0)
            Node.Destroy();
        if (m_wait > 0)
        {
            m_wait -= Delta;
            return;
        }

        load_xml();
        if (m_site != battle_site.none && battle_start)
            battle_ex();
        else
            alpha(scale: true);
        end_opening();
        white();
        action_update();
        move();
        update_name_show();
        post_next_text();
        fall_when_due();
        count_busy_time();
    }

    protected override void OnDestroyed()
    {
        battle._instance?.m_units.Remove(this);
        m_show_name?.Destroy();
        m_mini_hp_pro?.Node.Destroy();
        m_mini_hp_pet?.Node.Destroy();
    }

    /// <summary>While a pet has the field, its own side steps out of sight.</summary>
    void battle_ex()
    {
        if (show_pet != pet_turn.unchanged)
        {
            var pets_camp = show_pet == pet_turn.own ? 0 : 1;
            var is_seen = show_pet == pet_turn.neither ? !is_pet : is_pet == (m_camp == pets_camp);
            m_target_alpha = is_seen ? 1 : 0;
            if (is_seen && is_pet)
                take_pet_place();
            show_pet = pet_turn.unchanged;
        }
        if (!is_pet && m_cur_hp > 0 && !m_fuhuo1)
            alpha_ex();
        else
            alpha(scale: true);
    }

    void take_pet_place()
    {
        Node.LocalAngles = new Vector3(0, 180 * m_camp, 0);
        Node.LocalPosition = m_start_pos;
        show_at_feet(pet_entrance_effect, life: 1, entrance_lift);
    }

    void end_opening()
    {
        if (m_first_wait > 0 && !sys._instance.m_pause)
            m_first_wait -= Delta;
        if (!m_first || m_first_wait > 0)
            return;
        (m_first, m_first_wait, m_target_alpha) = (false, 0, 0);
        show_at_feet(puff_effect, life: 1);
    }

    void fall_when_due()
    {
        if (m_fuhuo_wait > 0)
            m_fuhuo_wait -= Delta;
        if (m_fuhuo && m_fuhuo_wait <= 0)
        {
            (m_fuhuo, m_fuhuo_wait) = (false, fallen_time);
            vanish();
        }

        if (m_die_wait > 0)
            m_die_wait -= Delta;
        if (m_die && m_die_wait <= 0)
        {
            m_die = false;
            vanish();
            Node.Destroy(corpse_time);
        }
    }

    void vanish()
    {
        (m_cur_hp, m_target_alpha) = (0, 0);
        show_at_feet(puff_effect, life: 3);
    }

    void show_at_feet(string path, float life, float lift = 0)
    {
        var effect = sys._instance.show_effect(Node.Position + Vector3.UnitY * lift, path, life);
        effect?.LocalScale = new Vector3(Node.Scale.Y);
        effect?.SetLayerInTree(Node.Layer);
    }
}
