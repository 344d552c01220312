namespace Sixfold.Client;

/// <summary>The values of <see cref="sys.m_game_state"/> that the whole client knows. Each play mode names its own.</summary>
public static class game_state
{
    public const string login = "login";
    public const string hall = "hall";
    public const string battle = "buttle";

    /// <summary>A cutscene's own scene.</summary>
    public const string director = "director";
    public const string viewing_room = "vr";
    public const string memory = "memory";
}
