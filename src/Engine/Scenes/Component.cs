using System.Diagnostics.CodeAnalysis;

namespace Sixfold.Engine;

/// <summary>
/// Behaviour on a node. It is created, enabled, started before its first update, updated each frame while it runs,
/// disabled and destroyed. One that throws is reported and the frame goes on.
/// </summary>
public abstract class Component
{
    bool enabled = true;
    bool created;
    bool hasRun;
    bool finishing;

    public Node Node { get; internal set; } = null!;
    public World World => Node.World;

    /// <summary>The component's own switch.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (created)
                RefreshActivity();
        }
    }

    /// <summary>Enabled, on a node that is active in the tree.</summary>
    public bool IsRunning { get; private set; }
    public bool IsDestroyed { get; private set; }

    internal bool HasStarted { get; set; }
    internal Phases Listed { get; set; }

    /// <summary>Game seconds since the last frame.</summary>
    protected float Delta => World.Clock.Delta;

    /// <summary>A destroyed component tests as absent, though its fields stay readable.</summary>
    public static implicit operator bool([NotNullWhen(true)] Component? component) =>
        component is { IsDestroyed: false };

    /// <summary>Takes the component off its node when the frame ends, or that many game seconds later.</summary>
    public void Destroy(float delay = 0) => World.DestroyLater(this, delay);

    /// <summary>Runs the steps up to their first wait now, and the rest in later frames while the node stays active.</summary>
    public Routine Run(IEnumerable<Wait> steps) => World.Scheduler.Run(this, steps);

    public void StopRoutines() => World.Scheduler.StopRoutines(this);

    /// <summary>Calls once after game seconds, never within this call, whether or not the node is active.</summary>
    public void After(float seconds, Action call) => World.Scheduler.Call(this, call, seconds, period: null);

    /// <summary>Calls first after <paramref name="delay"/> (0 is the next tick) and then every period.</summary>
    public void Every(float period, Action call, float delay = 0) => World.Scheduler.Call(this, call, delay, period);

    /// <summary>Calls now, and from the next tick every period, in place of the method's earlier calls.</summary>
    public void EveryFromNow(float period, Action call)
    {
        Cancel(call);
        Every(period, call);
        call();
    }

    /// <summary>Cancels the delayed and repeating calls of one method.</summary>
    public void Cancel(Action call) => World.Scheduler.Cancel(this, call);

    public void CancelCalls() => World.Scheduler.Cancel(this, null);

    public bool IsPending(Action call) => World.Scheduler.IsPending(this, call);

    /// <summary>At once on attach, active or not. In a template, after the whole copy is built and bound.</summary>
    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    protected virtual void OnStart() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnUpdate() { }

    /// <summary>Between update and late update: where clips and tweens pose their nodes.</summary>
    protected virtual void OnAnimate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisabled() { }

    protected virtual void OnDestroyed() { }

    protected virtual void OnParentChanged() { }

    /// <summary>A direct child came, left, changed places, or was switched on or off.</summary>
    protected virtual void OnChildrenChanged() { }

    internal void Create()
    {
        if (created)
            return;
        created = true;
        Guard(static self => self.OnCreated());
    }

    internal void RefreshActivity()
    {
        if (!Node.ActiveInTree && HasRoutines)
            StopRoutines();
        var shouldRun = created && enabled && !finishing && Node.ActiveInTree;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        if (!shouldRun)
        {
            Guard(static self => self.OnDisabled());
            return;
        }
        World.Roster.Enlist(this);
        if (!hasRun)
            World.FirstEnabled?.Invoke(this);
        hasRun = true;
        Guard(static self => self.OnEnabled());
    }

    internal bool HasRoutines { get; set; }

    internal void Finish()
    {
        if (finishing)
            return;
        finishing = true;
        RefreshActivity();
        if (created)
            Guard(static self => self.OnDestroyed());
        IsDestroyed = true;
    }

    internal void Perform(Phases phase) =>
        Guard(
            phase switch
            {
                Phases.Start => static self => self.OnStart(),
                Phases.FixedStep => static self => self.OnFixedStep(),
                Phases.Update => static self => self.OnUpdate(),
                Phases.Animate => static self => self.OnAnimate(),
                _ => static self => self.OnLateUpdate(),
            }
        );

    internal void ParentChanged()
    {
        if (created)
            OnParentChanged();
    }

    internal void ChildrenChanged()
    {
        if (created)
            OnChildrenChanged();
    }

    internal void Report(Exception exception) => World.Faults.Report($"{GetType().Name} on {Node.Path}", exception);

    void Guard(Action<Component> callback)
    {
        try
        {
            callback(this);
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }
}
