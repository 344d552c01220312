namespace Sixfold.Rules;

/// <summary>What a row of an event's targets offers.</summary>
public enum row_state
{
    /// <summary>Not reached: the way there is offered.</summary>
    to_reach,
    to_claim,
    claimed,

    /// <summary>The event has ended first.</summary>
    missed,
}
