namespace Sixfold.Client;

/// <summary>A chapter's closing banner or its marker, which takes taps only once its entrance has played.</summary>
public sealed class map_end : Component
{
    /// <summary>The cue for the fanfare.</summary>
    /// <remarks>The banner's text has no animation of its own to start again: the entrance that holds this cue moves it.</remarks>
    public void action_end() => play_sound("sound/huanhu");

    /// <summary>The cue from which a tap counts.</summary>
    public void action_end1() => Node.Widget.Tappable = true;

    protected override void OnEnabled() => Node.Widget.Tappable = false;
}
