/*
 * Holds timers and routines in two lists that Tick works through once a frame, timers first.
 * Stopping or cancelling only sets a flag on the entry, and Tick removes flagged entries after
 * each loop, so callbacks may add or cancel entries while a loop runs.
 */
namespace Sixfold.Engine;

/// <summary>The routines and the delayed and repeating calls of all components, in game time.</summary>
sealed class Scheduler(Clock clock)
{
    sealed class Timer(Component owner, Action call, float? period)
    {
        public readonly Component Owner = owner;
        public readonly Action Call = call;
        public readonly float? Period = period;
        public double Due;
        public bool IsOver;

        public bool Matches(Component other, Action? method) =>
            !IsOver && Owner == other && (method is null || Call == method);
    }

    readonly List<Timer> timers = [];
    readonly List<Routine> routines = [];

    public Routine Run(Component owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        owner.HasRoutines = true;
        routines.Add(routine);
        // The first step runs here, before the caller gets the routine back, so a short one may
        // already be done.
        routine.Advance(clock);
        return routine;
    }

    public void StopRoutines(Component owner)
    {
        owner.HasRoutines = false;
        foreach (var routine in routines)
            if (routine.Owner == owner)
                routine.Stop();
    }

    public void Call(Component owner, Action call, float delay, float? period) =>
        timers.Add(new Timer(owner, call, period) { Due = clock.Time + delay });

    public void Cancel(Component owner, Action? call)
    {
        foreach (var timer in timers)
            timer.IsOver |= timer.Matches(owner, call);
    }

    public bool IsPending(Component owner, Action call) => timers.Exists(timer => timer.Matches(owner, call));

    public void Tick()
    {
        // The count is taken beforehand, so a timer added by a callback first gets its turn in the
        // next tick.
        for (int i = 0, count = timers.Count; i < count; i++)
            Fire(timers[i]);
        timers.RemoveAll(static timer => timer.IsOver);

        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].Advance(clock);
        routines.RemoveAll(static routine => routine.IsDone);
    }

    void Fire(Timer timer)
    {
        timer.IsOver |= timer.Owner.IsDestroyed;
        if (timer.IsOver || clock.Time < timer.Due)
            return;
        // Both fields are settled before the call, so a one-shot timer is no longer pending inside
        // its own callback.
        timer.IsOver = timer.Period is null;
        // A timer due at 1.0 with period 0.5 that fires at 1.2 is next due at 1.5. Fired at 1.8,
        // it is due at 1.8 and not 1.5, so lateness does not pile up.
        timer.Due = Math.Max(timer.Due + (timer.Period ?? 0), clock.Time);
        try
        {
            timer.Call();
        }
        catch (Exception exception)
        {
            timer.Owner.Report(exception);
        }
    }
}
