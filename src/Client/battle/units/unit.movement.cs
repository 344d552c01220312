namespace Sixfold.Client;

// The run to a target and back, the shake of a hit, and walking. Home and target are in the parent's space.
public sealed partial class unit
{
    const float usual_bound = 2;
    const float ring_width = 1.5f;
    const float share_of_way = 0.8f;
    const float same_place = 0.00001f;

    public Vector3 m_start_pos;

    /// <summary>Where the figure stands to strike.</summary>
    public Vector3 m_target_pos;

    /// <summary>How far it has come: 0 at home and 1 at <see cref="m_target_pos"/>.</summary>
    public float m_move_cur_time;

    /// <summary>How far it means to go.</summary>
    public float m_move_end_time;

    /// <summary>Whole ways a second.</summary>
    public float m_move_speed = 2;

    /// <summary>The seconds left, and the width, of the shake of a hit.</summary>
    public float m_dance;

    /// <summary>The child "xuankuang" (ground ring), whose scale says how much room the figure takes.</summary>
    public Node? m_ring;

    Vector3 place_on_way => Vector3.Lerp(m_start_pos, m_target_pos, Math.Clamp(m_move_cur_time, 0, 1));

    /// <summary>Stands the figure at a new home.</summary>
    public void place(Vector3 home) => Node.LocalPosition = m_start_pos = home;

    /// <summary>Turns about the upright axis to a point of the world.</summary>
    public void lookat(Vector3 pos)
    {
        var level = pos with { Y = Node.Position.Y };
        if (Vector3.Distance(level, Node.Position) > same_place)
            Node.LookAt(level);
    }

    public bool is_move() => Vector3.Distance(Node.LocalPosition, m_start_pos) >= same_place;

    public Vector3 get_bound() => m_ring?.LocalScale * Node.LocalScale * ring_width ?? new Vector3(usual_bound);

    /// <summary>Works out where to stand to strike the present targets.</summary>
    public void target()
    {
        if (m_target_unit is [var only])
            target_unit(only.m_start_pos, only.get_bound().Z);
        else if (m_target_unit is [var first, ..])
        {
            var across = m_target_unit.ConvertAll(target => target.Node.LocalPosition.X);
            target_unit(first.Node.LocalPosition with { X = (across.Min() + across.Max()) / 2 }, usual_bound);
        }
    }

    /// <summary>Works out where to stand to strike something of that size at a point.</summary>
    public void target_unit(Vector3 target, float bound)
    {
        var way = target - m_start_pos;
        var direction = way.Length() > same_place ? Vector3.Normalize(way) : Vector3.Zero;
        m_target_pos = m_start_pos + direction * (way.Length() - (get_bound().Z + bound) / 2) * share_of_way;
    }

    public nav_agent get_nav() => Node.GetOrAdd<nav_agent>();

    /// <summary>Sets off to a point of the ground.</summary>
    public void destination(float x, float z) =>
        get_nav().destination = sys._instance.terrain_raycast(new Vector3(x, 0, z));

    void move()
    {
        if (m_move_cur_time != m_move_end_time)
        {
            m_move_cur_time = move_towards(m_move_cur_time, m_move_end_time, Delta * m_move_speed);
            Node.LocalPosition = place_on_way;
        }
        else if (m_dance > 0)
        {
            m_dance = MathF.Max(0, m_dance - Delta);
            var jolt = World.Cosmetic.within(m_dance);
            Node.LocalPosition = (m_start_pos + jolt) with { Y = Node.LocalPosition.Y };
        }
    }

    /// <summary>As a move starts between skills, a fighter faces the line between the two sides.</summary>
    void face_across_if_idle()
    {
        if (m_skill != null && m_battle_end_delay <= 0 && m_move_cur_time == m_move_end_time)
            lookat(Node.Parent!.ToWorld(m_start_pos with { Z = 0 }));
    }
}
