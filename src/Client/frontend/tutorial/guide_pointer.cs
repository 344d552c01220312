namespace Sixfold.Client;

/// <summary>
/// The tutorial's finger, spotlight and hint. The finger and the spotlight follow the button wherever the layout puts
/// it, and stay away while it cannot be tapped; a step that gives the finger's place has it there instead. The hint
/// stands where its step says.
/// </summary>
public sealed class guide_pointer : Component
{
    const float spotlight_margin = 8;
    const float narrow_aspect = 1.5f;

    /// <summary>Holds the other three.</summary>
    [Bound]
    Node m_marks = null!;

    [Bound]
    Widget m_spotlight = null!;

    [Bound]
    Widget m_cursor = null!;

    /// <summary>The hint's box.</summary>
    [Bound]
    Widget m_des = null!;

    [Bound]
    Label m_words = null!;

    string m_button = "";
    bool m_is_placed;
    Node? m_target;

    /// <summary>Where the button stood when the marks were last placed on it.</summary>
    Rect? m_followed;

    /// <summary>Whether a node is the one that a step names, as "name" or "ancestor/name".</summary>
    public static bool goes_by(Node? node, ReadOnlySpan<char> button)
    {
        var cut = button.LastIndexOf('/');
        if (node is null || !button[(cut + 1)..].SequenceEqual(node.Name.Replace("(Clone)", "")))
            return false;
        for (var above = node.Parent; cut >= 0 && above != null; above = above.Parent)
            if (goes_by(above, button[..cut]))
                return true;
        return cut < 0;
    }

    public void point(Blueprint step)
    {
        var hint = step.Value("des", "");
        (m_button, m_target, m_is_placed) = (step.Value<string>("button"), null, step["cursor_pos_x"] != null);
        m_followed = null;
        (m_marks.Active, m_spotlight.Active, m_des.Active) = (false, !m_is_placed, hint != "");
        m_words.TextKey = hint;
        m_des.ScreenPosition = new Vector2(step.Value<float>("des_pos_x"), step.Value<float>("des_pos_y"));
        if (m_is_placed)
            place(step);
    }

    protected override void OnLateUpdate()
    {
        if (!m_is_placed && !can_be_tapped(m_target))
            m_target = find_target();
        if (m_target != null)
            follow(m_target.Widget.ScreenRect);

        // Where a tap anywhere will do, there is nothing to point at.
        var is_shown = m_is_placed || (m_target != null && m_spotlight.Width < World.Ui.Size.X);
        if (is_shown && !m_marks.Active)
            appear();
        m_marks.Active = is_shown;
    }

    bool can_be_tapped(Node? button) => button is { ActiveInTree: true } && World.Ui.TapPoint(button) != null;

    Node? find_target()
    {
        var candidates = World.Ui.Root.Tree().Where(node => node.ActiveInTree && goes_by(node, m_button)).ToList();
        if (candidates.Count > 0 && !candidates.Exists(can_be_tapped))
            World.Ui.ScrollIntoView(candidates[0]);
        return candidates.Find(can_be_tapped);
    }

    void appear()
    {
        if (!m_des.Active)
            return;
        m_marks.TweenAlpha(0.1f, 1, 0.5f);
        m_words.TypeOut();
        m_des.Node.Child("back").TweenPosition(new(-100, 0, 0), Vector3.Zero, 0.5f);
    }

    void follow(Rect pixels)
    {
        if (pixels == m_followed)
            return;
        m_followed = pixels;
        var centre = World.Ui.ToUnits(pixels.Center);
        var size = pixels.Size / World.Ui.Scale + new Vector2(2 * spotlight_margin);
        m_spotlight.Size = size;
        m_spotlight.ScreenPosition = centre;
        m_cursor.ScreenPosition = centre + new Vector2(size.X / 6, 0);
    }

    void place(Blueprint step)
    {
        var screen = World.Ui.Size;
        var offset = new Vector2(step.Value<float>("cursor_pos_x"), step.Value<float>("cursor_pos_y"));
        if (step["td"] != null && screen.X / screen.Y < narrow_aspect)
            offset *= narrow_aspect / (screen.X / screen.Y);
        m_cursor.ScreenPosition = find_anchor(step.Value("anchor", "c")) * screen / 2 + offset;
    }

    static Vector2 find_anchor(string code) =>
        code switch
        {
            "t" => new(0, 1),
            "b" => new(0, -1),
            "l" => new(-1, 0),
            "r" => new(1, 0),
            "lt" => new(-1, 1),
            "lb" => new(-1, -1),
            "rt" => new(1, 1),
            "rb" => new(1, -1),
            _ => Vector2.Zero,
        };
}
