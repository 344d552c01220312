namespace Sixfold.Client;

/// <summary>
/// The window manager. It owns the panel layer and the overlays, and hands bus messages to their routes. A feature adds
/// its own opening operations in a partial file beside its panels.
/// </summary>
public sealed partial class root_gui : Component, IMessage
{
    public static root_gui _instance = null!;

    /// <summary>The layer of the panels.</summary>
    [Bound]
    public Node m_ui_cam = null!;

    /// <summary>The layer of tooltips.</summary>
    [Bound]
    public Node m_ui_bottomleft = null!;

    /// <summary>The layer of labels that float over 3D things, behind the panels.</summary>
    [Bound]
    public Node m_ui_bottomleft_1 = null!;

    /// <summary>The black over the screen that fades after a change of view.</summary>
    [Bound]
    public Widget m_mask = null!;

    /// <summary>Swallows taps while a panel opens or closes.</summary>
    [Bound]
    Node m_ui_mask = null!;

    /// <summary>Covers the screen while a request is out.</summary>
    [Bound]
    Node m_wait = null!;

    /// <summary>A request that one panel leaves for another, to act on when that one next opens.</summary>
    public string m_default_active = "";

    float m_ui_mask_time;

    /// <summary>
    /// How long taps are held back when a reveal or a result ends or goes, so that the taps that hurried it do not land
    /// on what comes next: a reveal is tapped at impatiently, and the draw panel that it gives way to spends jewels.
    /// </summary>
    public const float after_reveal = 0.6f;

    public panel_slots panels { get; private set; } = null!;

    /// <summary>The hall's layer. It is made once, and only hidden while the player is elsewhere.</summary>
    public Node m_hall_gui => panels.ensure("ui/hall_gui", keep: true);

    /// <summary>Whether taps are being held back for a moment.</summary>
    public bool is_masked => m_ui_mask.Active;

    /// <summary>Mirrors the busy overlay: the last call to <see cref="wait"/>.</summary>
    bool m_wait_active;

    /// <summary>Shows or lifts the busy overlay.</summary>
    public void wait(bool active) => (m_wait_active, m_wait.Active) = (active, active);

    public bool is_wait_active() => m_wait_active;

    /// <summary>Swallows taps for that long, or until a longer mask ends.</summary>
    public void do_mask(float time)
    {
        m_ui_mask.Active = true;
        m_ui_mask_time = MathF.Max(m_ui_mask_time, time);
    }

    public void show_mask() => (m_mask.Alpha, m_mask.Active) = (1, true);

    public loading show_loading_gui() => panels.ensure<loading>("ui/loading", keep: true);

    public void hide_loading_gui() => panels.destroy("ui/loading");

    public void message(s_message message) => router.run(message);

    public void net_message(s_net_message reply) => router.run(reply);

    protected override void OnCreated()
    {
        _instance = this;
        panels = new panel_slots(m_ui_cam);
    }

    protected override void OnUpdate()
    {
        if (m_mask.Active && !sys._instance.m_is_loading)
        {
            m_mask.Alpha -= Delta;
            m_mask.Active = m_mask.Alpha > 0;
        }
        if (m_ui_mask.Active)
        {
            m_ui_mask_time -= Delta;
            m_ui_mask.Active = m_ui_mask_time > 0;
        }
    }
}
