/*
 * Keeps one list of components per phase and calls them in the order they joined. Enlist puts a
 * component on the lists of the phases it overrides; Perform starts newcomers first, then walks
 * one list, dropping whatever has stopped running. The component's own Listed flags mirror its
 * membership, so the two must change together or it would be called twice or not at all.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Sixfold.Engine;

/// <summary>Who is called in each phase: only running components that override it, so idle widgets cost nothing.</summary>
sealed class Roster
{
    static readonly Phases[] Each = [Phases.Start, Phases.FixedStep, Phases.Update, Phases.Animate, Phases.LateUpdate];
    static readonly ConcurrentDictionary<Type, Phases> Overridden = new();

    readonly Dictionary<Phases, List<Component>> lists = Each.ToDictionary(phase => phase, _ => new List<Component>());

    public void Enlist(Component component)
    {
        var wanted = Overridden.GetOrAdd(component.GetType(), PhasesOf);
        // With no start of its own to wait for, a component counts as started at once; Perform
        // passes over those that have not.
        component.HasStarted |= (wanted & Phases.Start) == 0;
        foreach (var phase in Each)
        {
            // With Update and LateUpdate wanted and Update already listed, only LateUpdate passes
            // this test.
            if ((wanted & ~component.Listed & phase) == 0 || (phase == Phases.Start && component.HasStarted))
                continue;
            component.Listed |= phase;
            lists[phase].Add(component);
        }
    }

    /// <summary>Starts every component that is waiting to, and those that they enable in turn.</summary>
    public void StartNewcomers()
    {
        var waiting = lists[Phases.Start];
        // Count is read again on each turn, so components enlisted by a start are reached in the
        // same loop.
        for (var i = 0; i < waiting.Count; i++)
        {
            var component = waiting[i];
            component.Listed &= ~Phases.Start;
            if (!component.IsRunning || component.HasStarted)
                continue;
            component.HasStarted = true;
            component.Perform(Phases.Start);
        }
        waiting.Clear();
    }

    public void Perform(Phases phase)
    {
        StartNewcomers();
        var list = lists[phase];
        // Components added during the calls lie beyond count and wait for the next pass. With five
        // listed, two stopped and one added, kept ends at 3 and indexes 3 and 4 are removed, which
        // leaves the newcomer.
        var (count, kept) = (list.Count, 0);
        for (var i = 0; i < count; i++)
        {
            var component = list[i];
            if (!component.IsRunning)
            {
                component.Listed &= ~phase;
                continue;
            }
            list[kept++] = component;
            if (component.HasStarted)
                component.Perform(phase);
        }
        list.RemoveRange(kept, count - kept);
    }

    static Phases PhasesOf(Type type) =>
        Each.Where(phase =>
                type.GetMethod($"On{phase}", BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType
                != typeof(Component)
            )
            .Aggregate(Phases.None, (all, phase) => all | phase);
}
