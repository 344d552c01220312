namespace Sixfold.Client;

/// <summary>
/// The war map's scene: a rival stronghold's walls and its field, where the map panel stands the defenders. A press on
/// a defender becomes "guildwar_click" for the panel; presses that a widget takes never reach it.
/// </summary>
public sealed class guild_war_scene : Component
{
    public const string tag = "guild_fb";

    [Bound]
    public Camera m_cam = null!;

    /// <summary>Where the defenders stand.</summary>
    [Bound]
    public Node m_field = null!;

    /// <summary>The stronghold's backdrop, by stronghold: the three outer ones share theirs, the command post has its own.</summary>
    [Bound]
    public List<Node> m_backdrops = [];

    public static guild_war_scene? _instance;

    protected override void OnCreated() => _instance = this;

    protected override void OnDestroyed()
    {
        if (_instance == this)
            _instance = null;
    }

    protected override void OnEnabled() => World.Ui.ScenePressed += press;

    protected override void OnDisabled() => World.Ui.ScenePressed -= press;

    public void show_stronghold(int stronghold)
    {
        var shown = stronghold == guild_war.command_post ? 1 : 0;
        foreach (var (at, backdrop) in m_backdrops.Index())
            backdrop.Active = at == shown;
    }

    void press(Vector2 pixel)
    {
        if (sys._instance.m_is_loading || World.Colliders.Nearest(m_cam.RayThroughPixel(pixel)) is not { } hit)
            return;
        if (hit.Node.Tag == tag)
            post("guildwar_click", hit.Node.Name);
    }
}
