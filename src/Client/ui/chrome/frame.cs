namespace Sixfold.Client;

/// <summary>A window's chrome: its plate widens and then grows open, and closes the other way round.</summary>
public sealed class frame : Component, IClosing
{
    const float step = 0.15f;
    const float mask_time = 0.6f;
    const string close_button = "close";

    /// <summary>A closing asked for this long ago has ended, and its mask has lifted.</summary>
    public const float closed_within = mask_time;

    /// <summary>The tap area given to the close button that stands in a "close_back".</summary>
    static readonly Vector2 close_reach = new(60, 60);

    /// <summary>The collapsed size of a plate without a title bar: the wide one and the narrow one.</summary>
    static readonly Vector2 untitled_wide = new(337, 91);
    static readonly Vector2 untitled_narrow = new(226, 91);
    const int wide_from = 338;

    /// <summary>The plate's full size, as measured when the chrome starts.</summary>
    public int m_width;
    public int m_height;

    /// <summary>The plate's collapsed size.</summary>
    public int m_min_width = 450;
    public int m_min_height = 90;

    /// <summary>An opening is pending.</summary>
    bool m_show;

    /// <summary>A closing is pending.</summary>
    bool m_hide;

    /// <summary>The closing has begun and not yet ended.</summary>
    bool m_closing;

    /// <summary>The content, shown when the opening ends and hidden when a closing begins.</summary>
    public Widget? m_show_root;

    /// <summary>What is hidden when the closing ends, normally the panel, as its template says; nothing when empty.</summary>
    public Node? m_hide_root;

    /// <summary>The plate; the chrome's own widget unless the template names another.</summary>
    public Widget? m_root;

    /// <summary>The type of <see cref="handle"/>.</summary>
    public delegate void VoidDelegate();

    /// <summary>Runs once, when the next opening that shows the content ends.</summary>
    public VoidDelegate? handle;

    /// <summary>How far the plate has opened, across and down, from 0 to 1.</summary>
    Vector2 m_open;

    /// <summary>The end of an opening is still to come.</summary>
    bool m_opening;

    public bool is_closing => m_hide || m_closing;

    /// <summary>The plate that the chrome animates.</summary>
    public Widget plate => m_root ??= Node.Widget;

    /// <summary>Requests the closing, which begins when the chrome next updates.</summary>
    public void hide() => m_hide = true;

    public void begin_closing() => hide();

    /// <summary>
    /// The chrome's tap handler: its close button requests the closing. The panel's own handler of that button passes
    /// the tap on to it, after doing what the panel does on a close; other taps never reach the chrome.
    /// </summary>
    [NotTapped]
    public void click(Node obj)
    {
        if (obj.Name == close_button)
            hide();
    }

    /// <summary>Whether a tap on this node is one on the chrome's own close button, which the chrome handles.</summary>
    public bool is_own_close(Node node)
    {
        if (node.Name != close_button)
            return false;
        var above = node.Parent;
        while (above != null && above.Get<frame>() == null)
            above = above.Parent;
        return above == Node;
    }

    /// <summary>Collapses the plate and hides the content, as before an opening.</summary>
    public void reast()
    {
        // Only the chrome's own tweens, and with them its pending ends; a panel may move the same node otherwise.
        Node.StopTweens(Tweened.Width);
        Node.StopTweens(Tweened.Height);
        plate.Node.StopTweens(Tweened.Alpha);
        m_opening = false;
        open_to(Vector2.Zero);
        plate.Alpha = 0;
        hide_content();
    }

    protected override void OnEnabled() => m_show = true;

    protected override void OnStart()
    {
        if (part("close_back")?.Find(close_button)?.Widget is { } close)
            close.HitSize = close_reach;
        if (part("Title") == null)
        {
            var collapsed = plate.Size.X >= wide_from ? untitled_wide : untitled_narrow;
            (m_min_width, m_min_height) = ((int)collapsed.X, (int)collapsed.Y);
        }
        (m_width, m_height) = ((int)plate.Size.X, (int)plate.Size.Y);
        reast();
    }

    // The steps bear names that no template's button calls: a tap looks for a method of its name in each script above
    // it, and the chrome stands above every button of its window.
    protected override void OnUpdate()
    {
        if (m_show)
            run_opening();
        if (m_hide)
            run_closing();
    }

    void run_opening()
    {
        m_show = false;
        reast();
        m_opening = true;
        plate.Node.TweenAlpha(0, 1, step);
        Node.Tween(Tweened.Width, step, way => open_to(m_open with { X = way }));
        windows.do_mask(mask_time);
        Node.Tween(Tweened.Height, step, way => open_to(m_open with { Y = way })).Delayed(0.2f).Then(on_show);
        play_sound("sound/ui_open");
    }

    void run_closing()
    {
        m_hide = false;
        m_closing = true;
        hide_content();
        var height = Node.Tween(Tweened.Height, step, way => open_to(m_open with { Y = 1 - way })).Delayed(0.05f);
        // The plate has one height tween, and the end of the opening is bound to it: a close asked while the plate
        // still opens takes that tween over, so the content shows and the action runs once the plate is drawn down.
        if (m_opening)
            height.Then(on_show);
        Node.Tween(Tweened.Width, step, way => open_to(m_open with { X = 1 - way })).Delayed(0.2f);
        plate.Node.TweenAlpha(1, 0, step).Delayed(0.3f).Then(on_hide);
        windows.do_mask(mask_time);
        play_sound("sound/ui_close");
    }

    // Without content to show, the opening runs no action either.
    void on_show()
    {
        m_opening = false;
        if (m_show_root == null)
            return;
        show_content();
        (var pending, handle) = (handle, null);
        pending?.Invoke();
    }

    void on_hide()
    {
        m_closing = false;
        m_hide_root?.Active = false;
    }

    // The content is made transparent rather than switched off. Switched off and on at each opening, everything in
    // it would run its hide and show handlers while the panel stays shown, and a part that forgets on hiding what its
    // opener set would lose it (a plainly wrong result): the hero picker would post a lineup's choice, or the removal
    // of its hero, under the roster's own message, and the lineup would not change. The mask keeps taps off it alike.
    void hide_content() => m_show_root?.Alpha = 0;

    void show_content() => m_show_root!.Alpha = 1;

    // Shown again, whether closed or hidden at once, the panel opens from the collapsed plate.
    protected override void OnDisabled()
    {
        (m_hide, m_closing) = (false, false);
        reast();
    }

    // The plate and the content are siblings here, the plate drawn behind; a part of the chrome, such as its title bar,
    // is a child of either.
    Node? part(string name) => plate.Node.Find(name) ?? m_show_root?.Node.Search(name);

    // The plate is drawn in from the window's box, so the content's layout never moves. A box narrower than the
    // collapsed size has its plate start wider than itself.
    void open_to(Vector2 open)
    {
        m_open = open;
        var spare = Node.Widget.Size - new Vector2(m_min_width, m_min_height);
        var inset = spare * (Vector2.One - open) / 2;
        plate.Margin = new Edges(inset.Y, inset.X, inset.Y, inset.X);
    }
}
