namespace Sixfold.Client;

/// <summary>Brings the heroine to life: she follows her script, greets, reminds the player of what waits, and reacts.</summary>
public sealed partial class face : Component, IMessage
{
    const float turn_speed = 360;
    const float running_pace = 2;
    const float home_radius = 4;
    const float pause_after_greeting = 8;
    const float shortest_idle = 60;
    const float longest_idle = 90;

    /// <summary>A reaction by id is turned down while the idle timer has this many seconds to go.</summary>
    const float reaction_window = 3;

    /// <summary>Her close-up rig: the point that is looked at, whose first child is the camera's place.</summary>
    [Bound]
    public Node m_cam = null!;

    /// <summary>The yaw that she turns to whenever she is not walking.</summary>
    public float m_target_rot = 191.66f;

    /// <summary>Whether her script has left her free to idle and to react.</summary>
    public bool m_free;

    /// <summary>Where the speech bubble is pinned.</summary>
    [Bound]
    Node m_talk_pos = null!;

    /// <summary>The reminders that are pending, as names of her unit's actions.</summary>
    readonly List<string> m_help_acitons = [];

    /// <summary>The reminders and greetings that she has played.</summary>
    readonly HashSet<string> m_reminds = [];

    /// <summary>Seconds until she next does something by herself; below 0, never.</summary>
    float m_face_time;

    /// <summary>The action that she plays in place of a reminder that has been heard.</summary>
    string m_mm_xx = "xx";

    /// <summary>The action of a heard reminder, as the costume she last put on chose it.</summary>
    public string idle_action => m_mm_xx;

    /// <summary>The greeting of the day, until it is used.</summary>
    string m_mm_hello = "";

    static talk_bubble m_talk => windows.m_talk.Require<talk_bubble>();

    /// <summary>Makes a copy of her that neither walks nor reacts.</summary>
    public static void keep_still(Node model)
    {
        model.Get<face>()?.Enabled = false;
        model.Get<nav_agent>()?.Enabled = false;
    }

    public unit get_unit() => Node.Require<unit>();

    public nav_agent get_nav() => get_unit().get_nav();

    public bool is_move() => get_nav().has_path;

    public void set_action(string name)
    {
        // A unit takes on even a name that it has no action for, and she would then seem busy for ever.
        if (get_unit().has_atcion(name))
            get_unit().action(name);
    }

    /// <summary>Plays an action unless she is in the middle of another.</summary>
    public void unit_action(string name)
    {
        var current = get_unit().m_action_name;
        if (current is "walk" or "run" || current.Contains("stand"))
            set_action(name);
    }

    public void clear_remind() => m_reminds.Clear();

    /// <summary>Whether she has played this already. From now on she has.</summary>
    public bool is_remind(string name) => !m_reminds.Add(name);

    /// <summary>Makes small talk at once, and puts off whatever she was going to say.</summary>
    public void chat()
    {
        var idle_time = m_face_time;
        m_face_time = 0;
        set_face("chat");
        m_face_time = idle_time < 0 ? idle_time : MathF.Max(idle_time, pause_after_greeting);
    }

    public void set_face(int id) => set_face(data.m_t_face.find(id));

    public void set_face(string name)
    {
        if (m_free)
            set_face(any_of([.. data.m_t_face.rows.Where(row => row.name == name)]));
    }

    public void set_face(s_t_face? reaction)
    {
        if (reaction is null || m_face_time > 0)
            return;
        set_action(reaction.action);
        post("face_ex_name", reaction.texture);
        play_voice("sound/" + reaction.sound);
        m_talk.say(reaction.text, reaction.reply);
    }

    public void message(s_message message)
    {
        if (!Enabled)
            return;
        var name = message.m_string.FirstOrDefault("");
        switch (message.m_type)
        {
            case "mm_action":
                action(name);
                break;
            case "touch_mm" when Node.Position.Length() > home_radius:
                action("run");
                break;
            case "face_id" when m_face_time < reaction_window && int.TryParse(name, out var id):
                set_face(id);
                break;
            case "face_name" when !is_move():
                unit_action(name);
                break;
            case "mm_xx":
                m_mm_xx = name;
                break;
            case main_icon.show when get_unit().has_atcion(name) && !m_help_acitons.Contains(name):
            case "help_acitons":
                m_help_acitons.Add(name);
                break;
            case main_icon.hide when get_unit().has_atcion(name):
                m_help_acitons.Remove(name);
                break;
        }
    }

    public void net_message(s_net_message reply) { }

    protected override void OnCreated()
    {
        m_mm_hello = device.current.clock.GetLocalNow().Hour switch
        {
            < 6 => "lingchen",
            < 12 => "zaoshang",
            < 18 => "xiawu",
            _ => "wanshang",
        };
    }

    protected override void OnUpdate()
    {
        if (is_move())
        {
            set_action(get_nav().speed > running_pace ? "run" : "walk");
            return;
        }
        Node.set_yaw(steering.turned_towards(Node.LocalAngles.Y, m_target_rot, turn_speed * Delta));
        load_xml();
        if (m_action != null || !m_free)
            action_update();
        else if (m_face_time >= 0 && (m_face_time -= Delta) < 0)
            idle();
    }

    protected override void OnLateUpdate() => m_talk.pin_to(m_talk_pos.Position);

    void idle()
    {
        if (m_mm_hello != "")
            greet();
        else if (any_of(m_help_acitons) is { } reminder)
            remind(reminder);
    }

    void greet()
    {
        if (!is_remind(m_mm_hello))
            unit_action(m_mm_hello);
        (m_mm_hello, m_face_time) = ("", pause_after_greeting);
    }

    void remind(string reminder)
    {
        var is_new = !is_remind(reminder);
        unit_action(is_new ? reminder : m_mm_xx);
        if (is_new)
            m_help_acitons.Clear();
        m_face_time = float.Lerp(shortest_idle, longest_idle, World.Cosmetic.NextSingle());
    }

    T? any_of<T>(List<T> choices)
        where T : class => choices is [] ? null : choices[World.Cosmetic.Next(choices.Count)];
}
