namespace Sixfold.Client;

public sealed partial class root_gui
{
    Node? m_bubble;

    /// <summary>The heroine's speech bubble, which floats behind the panels.</summary>
    public Node m_talk => m_bubble ??= spawn("ui/talk", m_ui_bottomleft_1, bubble => bubble.Active = false)!;

    public void hide_talk() => m_bubble?.Active = false;
}
