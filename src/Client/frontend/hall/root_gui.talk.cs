namespace Sixfold.Client;

public sealed partial class root_gui
{
    Node? m_bubble;

    /// <summary>The heroine's speech bubble, which floats behind the panels.</summary>
    // Under the tooltips' layer, which is drawn over every panel here, a bubble said just before a dialog opens over
    // the hall's buttons would stand over the dialog's text for the rest of its ten seconds (a plainly wrong result);
    // so it lies in the layer of labels over 3D things, behind the panels.
    public Node m_talk => m_bubble ??= spawn("ui/talk", m_ui_bottomleft_1, bubble => bubble.Active = false)!;

    public void hide_talk() => m_bubble?.Active = false;
}
