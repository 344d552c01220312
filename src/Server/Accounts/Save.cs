namespace Sixfold.Server;

/// <summary>The states that a tool can start an account in.</summary>
public enum Save
{
    /// <summary>As a player finds the game on the first day, with the tutorial ahead.</summary>
    New,

    /// <summary>At the top level, well stocked and past the tutorial.</summary>
    Veteran,
}
