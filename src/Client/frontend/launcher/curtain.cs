namespace Sixfold.Client;

/// <summary>
/// The launcher's picture, drawn behind everything while a scene switch leaves the screen bare: after a logout, which
/// takes the interface away at once, until the launcher comes with its scene; and after the launcher, until the game's
/// loading screen shows. The frames in between would otherwise show nothing at all.
/// </summary>
public sealed class curtain : Component
{
    SceneLoad? m_load;

    public static void draw_until(World world, SceneLoad load)
    {
        var node = world.Templates.Require("ui/LaunchPicture").Instantiate(world.Ui.Root, "curtain");
        node.Widget.Depth = depth;
        node.Add<curtain>().m_load = load;
    }

    /// <summary>Behind everything: the launcher, while it stands, is drawn over it.</summary>
    const int depth = -1000;

    protected override void OnUpdate()
    {
        if (m_load is { IsDone: true })
            Node.Destroy();
    }
}
