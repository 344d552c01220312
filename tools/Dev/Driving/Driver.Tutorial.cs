using Sixfold.Client;

namespace Sixfold.Dev;

public sealed partial class Driver
{
    const float ReadingSeconds = 2.5f;

    static guide_gui? Tutorial => client.windows.m_guide_gui;

    /// <summary>
    /// Reads the tutorial's lines and taps where it points, until it leaves the player alone or is about to have
    /// <paramref name="until"/> tapped.
    /// </summary>
    public Driver FollowTutorial(string? until = null)
    {
        Begin();
        while (NextTutorialButton() is { } button && button != until)
            Wait(ReadingSeconds).Tap(button);
        return this;
    }

    /// <summary>Ends the running sequence by its skip button, which takes a few seconds to show.</summary>
    public Driver SkipTutorial() => Tap("skip_guide");

    /// <summary>
    /// Leaves only the sequences that ask nothing of the player. A veteran starts so, whatever progress is arranged.
    /// </summary>
    public Driver WithoutTutorial() => WithSequences("");

    /// <summary>
    /// As without the tutorial, but the sequences whose names begin with <paramref name="prefix"/> play too, as the
    /// scenes of a feature do.
    /// </summary>
    public Driver WithSequences(string prefix)
    {
        var sequences = Blueprint.Parse(World.Content.Require(guide_script.path, ".xml")).Children;
        guide_script.current = new guide_script(
            sequences.Where(sequence =>
                (prefix != "" && (sequence["name"] ?? "").StartsWith(prefix, StringComparison.Ordinal))
                || sequence.Children.All(step => step["type"] == "message")
            )
        );
        return this;
    }

    string? NextTutorialButton()
    {
        Await(
            () => Tutorial is null || (Tutorial.m_button != "" && Screen.Reach(Tutorial.m_button) != null),
            Patience,
            $"the tutorial {Tutorial?.m_name} waits for \"{Tutorial?.m_button}\", which takes no tap"
        );
        return Tutorial?.m_button;
    }
}
