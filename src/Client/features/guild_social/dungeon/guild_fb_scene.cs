namespace Sixfold.Client;

/// <summary>
/// The guild dungeon's map ("fb"): shows the displayed floor's backdrop and chest, and turns a press on a stage or on the
/// chest into "guild_fb_click" for the dungeon panel. Presses that a widget takes never reach it.
/// </summary>
public sealed class guild_fb_scene : Component, IMessage
{
    public const string tag = "guild_fb";
    public const string chest = "sj";

    /// <summary>One node a stage, from 0 to 3; the dungeon panel puts each stage's figure in its place.</summary>
    [Bound]
    public List<Node> m_s = [];

    /// <summary>The chest of the backdrop shown.</summary>
    public Node? m_sj;

    [Bound]
    public List<Node> m_sjs = [];

    [Bound]
    public List<Node> m_bjs = [];

    [Bound]
    public Camera m_cam = null!;

    public static guild_fb_scene? _instance;

    protected override void OnCreated()
    {
        _instance = this;
        m_sj = m_sjs.FirstOrDefault();
    }

    protected override void OnDestroyed()
    {
        if (_instance == this)
            _instance = null;
    }

    protected override void OnEnabled() => World.Ui.ScenePressed += press;

    protected override void OnDisabled() => World.Ui.ScenePressed -= press;

    public void message(s_message message)
    {
        if (message is { m_type: "guild_fb_change_scene", m_ints: [var floor_less_one, ..] })
            show_backdrop(floor_less_one);
    }

    public void net_message(s_net_message reply) { }

    /// <summary>Every fourth floor shares a backdrop.</summary>
    public void show_backdrop(int floor_less_one)
    {
        var shown = Math.Abs(floor_less_one) % Math.Max(1, m_bjs.Count);
        foreach (var (index, backdrop) in m_bjs.Index())
            backdrop.Active = index == shown;
        m_sj = m_sjs.ElementAtOrDefault(shown);
    }

    void press(Vector2 pixel)
    {
        if (sys._instance.m_is_loading || World.Colliders.Nearest(m_cam.RayThroughPixel(pixel)) is not { } hit)
            return;
        if (hit.Node.Tag != tag)
            return;
        var name = hit.Node.Name;
        var swelling = name == chest ? m_sj : m_s.ElementAtOrDefault(stage_of(name));
        if (swelling is not null)
        {
            swelling.LocalScale = Vector3.One;
            swelling.TweenScale(Vector3.One, Vector3.One * 1.1f, 0.35f).Eased(Ease.Through((0, 0), (0.5f, 1), (1, 0)));
        }
        post("guild_fb_click", name);
    }

    /// <summary>"s1" is stage 0; anything else, none.</summary>
    public static int stage_of(string name) =>
        name.Length > 1 && int.TryParse(name.AsSpan(1), out var number) ? number - 1 : -1;
}
