namespace Sixfold.Client;

/// <summary>A window's chrome: its plate widens and then grows open, and closes the other way round.</summary>
public sealed class frame : Component, IClosing
{
    const float step = 0.15f;
    const float mask_time = 0.6f;

    /// <summary>The plate, which fills this node.</summary>
    public Widget m_root = null!;

    /// <summary>The content, which shows only while the plate is fully open.</summary>
    public Widget m_show_root = null!;
    public int m_min_width = 450;
    public int m_min_height = 90;

    /// <summary>Runs once, when the next opening ends.</summary>
    public Action? handle;

    /// <summary>How far the plate has opened, across and down, from 0 to 1.</summary>
    Vector2 m_open;
    bool m_hide;

    public bool is_closing => m_hide;

    /// <summary>What is hidden when the closing ends: the panel, unless its template names another.</summary>
    public Node? m_hide_root;

    Node hide_root => m_hide_root ?? Node.Parent!;

    /// <summary>Collapses the plate and hides the content, as before an opening.</summary>
    public void reast()
    {
        Node.StopTweens();
        open_to(Vector2.Zero);
        Node.Widget.Alpha = 0;
        m_show_root.Alpha = 0;
    }

    public void hide()
    {
        if (m_hide)
            return;
        m_hide = true;
        m_show_root.Alpha = 0;
        Node.Tween(Tweened.Height, step, way => open_to(m_open with { Y = 1 - way })).Delayed(0.05f);
        Node.Tween(Tweened.Width, step, way => open_to(m_open with { X = 1 - way })).Delayed(0.2f);
        Node.TweenAlpha(1, 0, step).Delayed(0.3f).Then(on_hide);
        fade_backdrop(1, 0, delay: 0.3f);
        windows.do_mask(mask_time);
        play_sound("sound/ui_close");
    }

    public void begin_closing() => hide();

    protected override void OnEnabled()
    {
        m_hide = false;
        m_show_root.Alpha = 0;
        Node.TweenAlpha(0, 1, step);
        Node.Tween(Tweened.Width, step, way => open_to(m_open with { X = way }));
        Node.Tween(Tweened.Height, step, way => open_to(m_open with { Y = way })).Delayed(0.2f).Then(on_show);
        fade_backdrop(0, 1, delay: 0);
        windows.do_mask(mask_time);
        play_sound("sound/ui_open");
    }

    void on_show()
    {
        m_show_root.Alpha = 1;
        (var pending, handle) = (handle, null);
        pending?.Invoke();
    }

    // Shown again, whether closed or hidden at once, the panel opens from the collapsed plate.
    protected override void OnDisabled()
    {
        m_hide = false;
        reast();
    }

    void on_hide() => hide_root.Active = false;

    void fade_backdrop(float from, float to, float delay) =>
        hide_root.Find("backdrop")?.TweenAlpha(from, to, step).Delayed(delay);

    // The plate is drawn in from the window's box, so the content's layout never moves.
    void open_to(Vector2 open)
    {
        m_open = open;
        var spare = Vector2.Max(Vector2.Zero, Node.Widget.Size - new Vector2(m_min_width, m_min_height));
        var inset = spare * (Vector2.One - open) / 2;
        m_root.Margin = new Edges(inset.Y, inset.X, inset.Y, inset.X);
    }
}
