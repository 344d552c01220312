namespace Sixfold.Client;

/// <summary>Opens and closes a <c>Plaque</c> in timed steps, and hides the panel when it has closed.</summary>
// A plaque has no side ornaments that slide out and down: its frame widens and lowers itself in their steps.
public abstract class plaque_anim : Component, IClosing
{
    protected const float beat = 0.15f;
    protected const float fade = 0.1f;
    protected const float title_width = 416;
    static readonly Vector2 folded = new(426, 105);

    bool m_active;

    /// <summary>How far the frame has unfolded, across and down, from 0 to 1.</summary>
    Vector2 m_open;

    protected Node title => Node.Child("plaque/title");

    /// <summary>The frame ("kuang").</summary>
    protected Node kuang => Node.Child("plaque/kuang");
    protected Node back => Node.Child("plaque/back");
    protected abstract (float opening, float closing) mask_times { get; }

    public void show_ui()
    {
        if (m_active)
            return;
        title.Widget.Alpha = kuang.Widget.Alpha = back.Widget.Alpha = 0;
        unfold_to(Vector2.Zero);
        begin(active: true, opening(), "sound/ui_open", mask_times.opening);
    }

    public void hide_ui()
    {
        if (m_active)
            begin(active: false, closing(), "sound/ui_close", mask_times.closing);
    }

    public void begin_closing() => hide_ui();

    protected abstract IEnumerable<Wait> opening();

    protected abstract IEnumerable<Wait> closing();

    protected override void OnEnabled() => show_ui();

    // A plaque hidden in the middle of a step would come back half unfolded: shown again, it unfolds afresh.
    protected override void OnDisabled() => m_active = false;

    protected void widen(float from, float to) =>
        kuang.Tween(Tweened.Width, beat, way => unfold_to(m_open with { X = float.Lerp(from, to, way) }));

    protected void lower(float from, float to) =>
        kuang.Tween(Tweened.Height, beat, way => unfold_to(m_open with { Y = float.Lerp(from, to, way) }));

    /// <summary>The frame widens, then grows downward, and then the back fades in.</summary>
    protected IEnumerable<Wait> unfold()
    {
        widen(0, 1);
        yield return Wait.Seconds(beat);
        lower(0, 1);
        yield return Wait.Seconds(beat);
        back.TweenAlpha(0, 1, fade);
    }

    protected void fade_out() => title.TweenAlpha(1, 0, beat).Then(onFinished);

    void begin(bool active, IEnumerable<Wait> steps, string sound, float mask_time)
    {
        m_active = active;
        StopRoutines();
        Run(steps);
        Node.Child("backdrop").TweenAlpha(active ? 0 : 1, active ? 1 : 0, 3 * beat);
        play_sound(sound);
        windows.do_mask(mask_time);
    }

    void onFinished() => Node.Active = m_active;

    void unfold_to(Vector2 open)
    {
        m_open = open;
        var spare = Vector2.Max(Vector2.Zero, back.Widget.Size - folded) * (Vector2.One - open);
        kuang.Widget.Margin = new Edges(0, spare.X / 2, spare.Y, spare.X / 2);
    }
}
