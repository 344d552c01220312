namespace Sixfold.Client;

/// <summary>A chapter's closing banner or its marker, which takes taps only once its entrance has played.</summary>
public sealed class map_end : Component
{
    /// <summary>The banner's text, whose gleam plays once the entrance reaches it. The chapter's marker has none.</summary>
    [Bound(Optional = true)]
    Node? m_text = null;

    /// <summary>The cue that starts the text's gleam.</summary>
    public void action_end() => m_text?.Get<FlipBook>()?.Restart();

    /// <summary>The cue from which a tap counts.</summary>
    public void action_end1() => Node.Widget.Tappable = true;

    protected override void OnEnabled()
    {
        if (m_text is not null)
        {
            m_text.Widget.Sprite = "tg_w03";
            m_text.Get<FlipBook>()?.Stop();
        }
        Node.Widget.Tappable = false;
    }
}
