namespace Sixfold.Client;

/// <summary>Shows a panel for as long as its scene lasts, for a scene that comes before the window manager.</summary>
public sealed class scene_panel : Component
{
    public string m_template = "";

    Node? m_panel;

    protected override void OnStart() => m_panel = spawn(m_template, World.Ui.Root);

    protected override void OnDestroyed() => m_panel?.Destroy();
}
