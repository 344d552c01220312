namespace Sixfold.Client;

/// <summary>
/// Opens and closes a plaque in timed steps, and hides the panel when it has closed. Each step waits its time after
/// the one before it; every part is placed from the title's middle at the top of the plaque, y up.
/// </summary>
public abstract class plaque_anim : Component, IClosing
{
    protected const float none = -1;

    bool m_start;
    protected int m_width;
    protected int m_height;
    bool m_active;
    float m_time;
    int m_state;
    IReadOnlyList<(float wait, Action act)> m_steps = [];

    protected Node part(string name) => name == "plaque" ? Node.Child(name) : Node.Child($"plaque/{name}");

    protected Node title => part("title");
    protected Node back => part("back");
    protected Node kuang => part("kuang");

    /// <summary>The parts of this style; the plaque's others stay hidden.</summary>
    protected abstract string[] parts { get; }

    protected abstract float opening_mask { get; }
    protected abstract float closing_mask { get; }

    /// <summary>Takes the measures of the unfolded plaque, once, at the first showing.</summary>
    protected abstract void measure();

    protected abstract IReadOnlyList<(float wait, Action act)> opening();

    protected abstract IReadOnlyList<(float wait, Action act)> closing();

    public void show_ui()
    {
        if (m_active)
            return;
        if (!m_start)
        {
            m_start = true;
            foreach (var other in new[] { "top1", "top2", "bottom1", "bottom2", "bottom" }.Except(parts))
                part(other).Active = false;
            measure();
        }
        m_active = true;
        foreach (var name in parts)
            part(name).Widget.Alpha = 0;
        play_sound("sound/ui_open");
        windows.do_mask(opening_mask);
        begin(opening());
    }

    public void hide_ui()
    {
        if (!m_active)
            return;
        m_active = false;
        play_sound("sound/ui_close");
        windows.do_mask(closing_mask);
        begin(closing());
    }

    public void begin_closing() => hide_ui();

    protected override void OnEnabled() => show_ui();

    protected override void OnUpdate()
    {
        if (m_state >= m_steps.Count)
            return;
        m_time += Delta;
        var (wait, act) = m_steps[m_state];
        if (m_time <= wait)
            return;
        (m_time, m_state) = (0, m_state + 1);
        act();
    }

    void begin(IReadOnlyList<(float wait, Action act)> steps) => (m_steps, m_time, m_state) = (steps, 0, 0);

    /// <summary>Ends the last closing tween: hides the panel, unless an opening has come since.</summary>
    protected void onFinished() => Node.Active = m_active;

    protected static void fade(Node node, float from, float to, float seconds) => node.TweenAlpha(from, to, seconds);

    protected static void width(Node node, float from, float to, float seconds) => node.TweenWidth(from, to, seconds);

    protected static void height(Node node, float from, float to, float seconds) => node.TweenHeight(from, to, seconds);

    /// <summary>Puts the part at its place, and flies it there from that far away.</summary>
    protected static void place(Node node, float x, float y, float dx, float dy, float seconds)
    {
        node.StopTweens(Tweened.Position);
        node.LocalPosition = new Vector3(x, y, 0);
        if (seconds > 0)
            node.SlideIn(new Vector3(dx, dy, 0), seconds);
    }

    /// <summary>As <see cref="place"/>, at a height only; the part keeps its x, cut to a whole number.</summary>
    protected static void place_y(Node node, float y, float dy, float seconds) =>
        place(node, MathF.Truncate(node.LocalPosition.X), y, 0, dy, seconds);
}
