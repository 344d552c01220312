namespace Sixfold.Rules;

/// <summary>A node of the word filter's automaton.</summary>
sealed class DFAState
{
    public DFAState() => failure_ = this;

    public Dictionary<char, DFAState> goto_ { get; } = [];

    /// <summary>Where to go on from when no transition matches.</summary>
    public DFAState failure_ { get; set; }

    /// <summary>The words that end here, longest first.</summary>
    public List<string> output_ { get; } = [];

    public DFAState add_goto(char next)
    {
        if (!goto_.TryGetValue(next, out var child))
            goto_[next] = child = new DFAState();
        return child;
    }
}
