/*
 * Steps through an iterator of waits, one step per Advance at most, until it ends, throws, is
 * stopped or loses its active owner.
 */
namespace Sixfold.Engine;

/// <summary>A procedure that is spread over frames.</summary>
public sealed class Routine
{
    readonly IEnumerator<Wait> steps;
    long pausedInFrame = -1;
    double due;

    internal Routine(Component owner, IEnumerable<Wait> steps) => (Owner, this.steps) = (owner, steps.GetEnumerator());

    public bool IsDone { get; private set; }

    internal Component Owner { get; }

    public void Stop() => IsDone = true;

    internal void Advance(Clock clock)
    {
        IsDone |= Owner.IsDestroyed || !Owner.Node.ActiveInTree;
        // The frame check matters because a routine is advanced once when it is created and may
        // meet the scheduler's tick in that same frame.
        if (IsDone || pausedInFrame == clock.Frame || clock.Time < due)
            return;
        try
        {
            // A condition is asked again on each Advance until it returns true; one that throws
            // ends the routine.
            if (steps.Current.Condition?.Invoke() == false)
                return;
            var goesOn = steps.MoveNext();
            IsDone |= !goesOn;
            (pausedInFrame, due) = (clock.Frame, clock.Time + steps.Current.GameSeconds);
        }
        catch (Exception exception)
        {
            IsDone = true;
            Owner.Report(exception);
        }
    }
}
