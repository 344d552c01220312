namespace Sixfold.Client;

/// <summary>
/// The tutorial's finger, spotlight and hint. They follow the button wherever the layout puts it, and stay away while it
/// cannot be tapped. A step that gives positions has the finger and the hint there instead.
/// </summary>
public sealed class guide_pointer : Component
{
    const float spotlight_margin = 8;
    const float hint_gap = 20;
    const float finger_length = 60;
    const float narrow_aspect = 1.5f;

    /// <summary>The room that the power's rise takes at the middle of the screen.</summary>
    static readonly Vector2 power_rise = new(400, 80);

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

    /// <summary>Where the button stood when the marks were last placed beside it.</summary>
    Rect? m_followed;

    /// <summary>Whether the hint was last placed clear of the power's rise.</summary>
    bool m_clear_of_rise;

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
        m_marks.TweenAlpha(0.1f, 1, 0.5f);
        m_words.TypeOut();
        m_des.Node.Child("back").TweenPosition(new(-100, 0, 0), Vector3.Zero, 0.5f);
    }

    void follow(Rect pixels)
    {
        // The power's rise pops up just after a step that makes a hero stronger, when the next step's hint already
        // stands: the hint then moves out of its way once, and stays where it is when the popup has gone.
        var rising = is_power_rising();
        if (pixels == m_followed && (m_clear_of_rise || !rising))
            return;
        (m_followed, m_clear_of_rise) = (pixels, rising);
        var centre = World.Ui.ToUnits(pixels.Center);
        var size = pixels.Size / World.Ui.Scale + new Vector2(2 * spotlight_margin);
        m_spotlight.Size = size;
        m_spotlight.ScreenPosition = centre;
        m_cursor.ScreenPosition = centre + new Vector2(size.X / 6, 0);

        m_des.ScreenPosition = hint_place(centre, size, rising);
    }

    static bool is_power_rising()
    {
        var panels = windows.m_ui_cam.Children;
        for (var index = 0; index < panels.Count; index++)
            if (panels[index].Active && panels[index].Get<bf_gui>() != null)
                return true;
        return false;
    }

    /// <summary>
    /// Above or below the button, centred on it or flush with one of its ends, or on its left, wherever the hint covers
    /// the least of what the screen says; on a tie, centred on the side that has more room. It is always clear of the
    /// finger and inside the screen, and of the power's rise while that shows.
    /// </summary>
    Vector2 hint_place(Vector2 centre, Vector2 size, bool rising)
    {
        var room = (World.Ui.Size - m_des.Size) / 2 - new Vector2(hint_gap);
        // What a dimmed window behind the button's own says is not read, so only the writing of that window counts.
        var window = m_target;
        while (window is not null && window.Widget is not Panel)
            window = window.Parent;
        var texts = World
            .Ui.VisibleTexts()
            .Where(shown => !shown.Node.IsWithin(Node) && (window is null || shown.Node.IsWithin(window)))
            .Select(shown => kept_clear_boxes.units(World.Ui, shown.Node.Widget.ScreenRect))
            .ToList();
        var roomier = centre.Y < 0 ? 1 : -1;
        var slide = (m_des.Width - size.X) / 2;
        var button = Rect.Around(centre, size);
        var places = (
            from side in new[] { roomier, -roomier }
            let rise = side > 0 ? size.Y / 2 : -MathF.Max(size.Y / 2, finger_length)
            from further in new[] { 0, m_des.Height }
            let y = centre.Y + rise + side * (hint_gap + further + m_des.Height / 2)
            from x in new[] { centre.X, centre.X + slide, centre.X - slide }
            select Vector2.Clamp(new Vector2(x, y), -room, room)
        ).ToList();
        // Or beside it on the left, away from the finger, and a hint's width further, over a picture, where the
        // writing and the controls near the button leave no room.
        foreach (var further in new[] { 0, m_des.Width })
            places.Add(
                Vector2.Clamp(centre - new Vector2(size.X / 2 + hint_gap + further + m_des.Width / 2, 0), -room, room)
            );
        // Pushed back inside the screen, a place may cover the button itself, which it never may while another is left,
        // nor the power's rise while a place clear of both is left.
        var popup = Rect.Around(Vector2.Zero, power_rise);
        var clear = places.Where(place => Rect.Around(place, m_des.Size).Intersect(button).IsEmpty).ToList();
        var clearer = clear.Where(place => !rising || Rect.Around(place, m_des.Size).Intersect(popup).IsEmpty).ToList();
        return (
            clearer.Count > 0 ? clearer
            : clear.Count > 0 ? clear
            : places
        ).MinBy(place => covered(Rect.Around(place, m_des.Size), texts));
    }

    static float covered(Rect hint, List<Rect> texts) =>
        texts.Select(text => hint.Intersect(text)).Where(part => !part.IsEmpty).Sum(part => part.Size.X * part.Size.Y);

    void place(Blueprint step)
    {
        var screen = World.Ui.Size;
        var offset = new Vector2(step.Value<float>("cursor_pos_x"), step.Value<float>("cursor_pos_y"));
        if (step["td"] != null && screen.X / screen.Y < narrow_aspect)
            offset *= narrow_aspect / (screen.X / screen.Y);
        m_cursor.ScreenPosition = find_anchor(step.Value("anchor", "c")) * screen / 2 + offset;
        m_des.ScreenPosition = new Vector2(step.Value("des_pos_x", 0f), step.Value("des_pos_y", 0f));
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
