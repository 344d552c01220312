/*
 * Moves the fixed targets of the registered chains to the contacts those chains report, once per
 * update while SmoothCatchOn is set. Init fills SJList from SmoothJointObj, and BasePosSet then
 * sizes the tables and records the pose of each target; confirmation does nothing until both the
 * list and the tables are there. For each target, confirmation calls take when there is a contact
 * to follow, then release_test, which ends in BaseReturnSet when the hold is over. The tables
 * share one indexing: i is the chain's place in SJList and a the target's place in FixedTarget, so
 * a change to either list calls for BasePosSet again.
 */
using static Sixfold.Client.spring_math;

namespace Sixfold.Client;

/// <summary>
/// Lets collider spheres catch the joints that chains hold with fixed targets: a touched target moves to the contact,
/// hangs on the collider's parent and pins its joint; when the collider has gone it returns to where it was at waking.
/// </summary>
public abstract class smooth_catch : Component
{
    public bool SJAutoSetOn;
    public Node[]? SmoothJointObj;
    public bool SmoothCatchOn = true;
    public bool AvoidanceOn = true;
    public bool RangeOutOn;
    public bool WorldPos;
    public float Friction = 0.99f;
    public bool AddRandom;
    public Vector3 AddRand = Vector3.One;
    /// <summary>
    /// Latches by chain and target. A latched target is not taken again unless RangeOutOn is set,
    /// and a release leaves the latch on; CatchAllClear, BasePosSet or leaving the range with
    /// RangeOutOn clears it.
    /// </summary>
    public bool[]?[]? Catch;
    public List<SmoothJoint>? SJList;

    Vector3[]?[]? basePos;
    Vector3[]?[]? baseScale;
    Quaternion[]?[]? baseRot;
    /// <summary>
    /// The last point given to each caught target, which Friction blends from; zero means there is
    /// none yet.
    /// </summary>
    Vector3[]?[]? oldPos;
    bool[]?[]? rndF;
    /// <summary>
    /// Which targets are held now, kept apart from Catch because a latch outlives the hold.
    /// </summary>
    bool[]?[]? hitF;
    bool woke;

    /// <summary>Targets that were taken out of the model, which must not outlive it.</summary>
    readonly HashSet<Node> moved_out = [];

    public bool[]?[]? CatchSet
    {
        get => Catch;
        set => Catch = value;
    }

    /// <summary>The validation step of an edit of the settings.</summary>
    public void OnValidate()
    {
        if (!SJAutoSetOn)
            return;
        // Cleared before the work, so that one request registers the chains once.
        SJAutoSetOn = false;
        Init();
    }

    protected override void OnEnabled()
    {
        // Only the first enabling records the poses. Recording again on a later one could store a
        // caught target's place as its rest pose.
        if (woke)
            return;
        woke = true;
        BasePosSet();
    }

    protected override void OnUpdate()
    {
        if (SmoothCatchOn)
            confirmation();
    }

    protected override void OnDestroyed()
    {
        // Targets that hang under this node again are left out; the others have no tie to it and
        // would stay in the world.
        foreach (var target in moved_out)
            if (exists(target) && !target.IsWithin(Node))
                target.Destroy();
        moved_out.Clear();
    }

    /// <summary>Registers the chains with fixed targets found on the listed objects.</summary>
    public void Init()
    {
        if (Friction < 0 || Friction > 1)
        {
            note("Friction Range: 0 ~ 1");
            Friction = Math.Clamp(Friction, 0, 1);
        }
        if (SmoothJointObj is null)
            return;
        SJList ??= [];
        SJList.Clear();
        foreach (var holder in SmoothJointObj)
        {
            if (!exists(holder))
            {
                note("Please set it up: SmoothJointObj");
                continue;
            }
            var chains = holder.Components.OfType<SmoothJoint>().ToList();
            if (chains.Count == 0)
                note("In this SmoothJointObj not found: SmoothJoint");
            // A chain without fixed targets has nothing to catch, so it takes no place in the list
            // and uses up no index i.
            SJList.AddRange(chains.Where(chain => chain.FixedTarget is { Length: > 0 }));
        }
        note("It has been registered: " + SJList.Count);
        // The indices may have shifted, so the tables are made to match the new list. The targets'
        // present poses become the ones they return to.
        BasePosSet();
    }

    public void BasePosSet()
    {
        if (SJList is not { Count: > 0 } chains)
            return;
        var count = chains.Count;
        baseRot = table(baseRot, count);
        Catch = table(Catch, count);
        basePos = table(basePos, count);
        baseScale = table(baseScale, count);
        hitF = table(hitF, count);
        oldPos = table(oldPos, count);
        if (AddRandom)
            rndF = table(rndF, count);
        for (var i = 0; i < count; i++)
        {
            // A skipped chain gets no new row; the users of the tables therefore test each row for
            // null.
            if (!chains[i] || chains[i].FixedJointNo is null || chains[i].FixedTarget is not { } targets)
                continue;
            var m = targets.Length;
            (Catch[i], baseRot[i], basePos[i], baseScale[i], oldPos[i], hitF[i]) = (
                new bool[m],
                new Quaternion[m],
                new Vector3[m],
                new Vector3[m],
                new Vector3[m],
                new bool[m]
            );
            if (AddRandom && rndF != null && i < rndF.Length)
                rndF[i] = new bool[m];
            for (var a = 0; a < m; a++)
            {
                if (!exists(targets[a]))
                    continue;
                (baseRot[i]![a], basePos[i]![a], baseScale[i]![a]) = (
                    targets[a].Rotation,
                    targets[a].Position,
                    targets[a].LocalScale
                );
            }
        }
    }

    /// <summary>The catch step: catches the targets whose joints touched a collider and lets go of the others.</summary>
    public void confirmation()
    {
        if (SJList is not { Count: > 0 } chains || Catch is null)
            return;
        for (var i = 0; i < chains.Count; i++)
        {
            var sj = chains[i];
            if (
                !sj
                || sj.FixedJointNo is not { } numbers
                || sj.FixedTarget is not { } targets
                || i >= Catch.Length
                || Catch[i] is not { } latches
            )
                continue;
            for (var a = 0; a < numbers.Length; a++)
            {
                var jn = numbers[a];
                var inRange = sj.RangeHitIK is { } flags && a < flags.Length && flags[a];
                if (!inRange && RangeOutOn && a < latches.Length)
                    latches[a] = false;
                // Reading HitPosition stops the chain from clearing its own contacts, so
                // release_test has to zero them.
                var hits = sj.HitPosition;
                if (
                    a >= targets.Length
                    || hits is null
                    || jn - 1 < 0
                    || jn - 1 >= hits.Length
                    || basePos is null
                    || i >= basePos.Length
                )
                    continue;
                // Segment jn - 1 is the one that ends at joint jn, so its contact belongs to this
                // target. Joint 0 ends no segment and is skipped above.
                var hp = hits[jn - 1];
                if (!is_zero(hp) && (RangeOutOn || !(a < latches.Length && latches[a])) && exists(targets[a]))
                    take(sj, i, a, jn, hp, latches);
                release_test(sj, i, a, jn, inRange);
            }
        }
    }

    void take(SmoothJoint sj, int i, int a, int jn, Vector3 hp, bool[] latches)
    {
        if (a < latches.Length)
            latches[a] = true;
        // Switched off for the length of the hold; release_test switches it on again, whatever it
        // was before.
        if (sj.IKRangeOn is { } modes && a < modes.Length)
            modes[a] = false;
        if (hitF?[i] is { } held && a < held.Length)
            held[a] = true;
        var collider = sj.HitSCC;
        var sphere = collider?.ThisTransform;
        var host = exists(sphere) ? sphere.Parent : null;
        var point = hp;
        if (
            AddRandom
            && collider != null
            && exists(sphere)
            && rndF?.ElementAtOrDefault(i) is { } chosen
            && a < chosen.Length
        )
        {
            if (!chosen[a])
            {
                var (rx, ry, rz) = (
                    World.Cosmetic.NextSingle(),
                    World.Cosmetic.NextSingle(),
                    World.Cosmetic.NextSingle()
                );
                var centre = sphere.Position;
                // The offset contact is projected back to 0.96 of the radius from the centre, so
                // the random place still lies just under the sphere's surface.
                var v = new Vector3(hp.X + rx * AddRand.X, hp.Y + ry * AddRand.Y, hp.Z + rz * AddRand.Z) - centre;
                point = centre + unit(v) * (collider.ThisRadius * 0.96f);
                chosen[a] = true;
            }
            else
                point = Vector3.Zero;
        }
        // When avoidance applies, its point replaces the contact and the random place alike.
        if (
            AvoidanceOn
            && collider != null
            && exists(sphere)
            && sj.CollisionRadius is { } radii
            && jn < radii.Length
            && sj.JointObj is { } joints
            && jn < joints.Length
            && exists(joints[jn])
        )
            point = HitTest(sphere.Position, joints[jn].Position, collider.ThisRadius, radii[jn]);
        // Friction is the share of the old place that is kept: at 0.99, a target at x = 1 with a
        // new point at x = 2 goes to 1.01. The first contact has no old place and is taken at
        // once.
        if (oldPos?.ElementAtOrDefault(i) is { } placed && a < placed.Length && !is_zero(placed[a]))
            point += (placed[a] - point) * Math.Clamp(Friction, 0, 1);

        var target = sj.FixedTarget![a];
        if (WorldPos || host is null)
            target.Position = point;
        else
        {
            // The parent is set first, because the local position is meant in the host's space.
            // From then on the target rides along with the collider.
            target.Parent = host;
            target.LocalPosition = host.ToLocal(point);
        }
        if (oldPos?.ElementAtOrDefault(i) is { } last && a < last.Length && !same(last[a], point))
            last[a] = point;
    }

    void release_test(SmoothJoint sj, int i, int a, int jn, bool inRange)
    {
        if (hitF?.ElementAtOrDefault(i) is not { } held || a >= held.Length)
            return;
        var collider = sj.HitSCC;
        // With no collider recorded the release goes ahead even for a target that is not held, so
        // its recorded pose is put back on every step.
        var keep = collider != null;
        if (held[a] && collider != null && exists(collider.ThisTransform))
        {
            var joint =
                sj.JointObj is { } joints && jn - 1 >= 0 && jn - 1 < joints.Length && exists(joints[jn - 1])
                    ? joints[jn - 1]
                    : null;
            // Measured to joint jn - 1, where the segment starts; -1 marks a missing joint and
            // keeps the hold.
            var d = joint is null ? -1 : Vector3.Distance(collider.ThisTransform.Position, joint.Position);
            // The hold ends only at one and a half times the touching distance, so a joint at the
            // edge does not flicker: with radii 0.3 and 0.1 it lets go beyond 0.6. RangeOutOn
            // keeps it while the target is in range.
            if (
                sj.CollisionRadius is { } radii
                && jn - 1 >= 0
                && jn - 1 < radii.Length
                && d != -1
                && d > (collider.ThisRadius + radii[jn - 1]) * 1.5f
            )
                keep = inRange && RangeOutOn;
        }
        if (keep)
            return;
        if (sj.IKRangeOn is { } modes && a < modes.Length)
            modes[a] = true;
        BaseReturnSet(sj, i, a);
        held[a] = false;
        // The chain has one HitSCC for all its targets, so those later in this pass find null and
        // are let go too.
        sj.HitSCC = null;
        if (sj.HitPosition is { } hits && jn - 1 >= 0 && jn - 1 < hits.Length)
            hits[jn - 1] = Vector3.Zero;
    }

    /// <summary>The point where a joint touching a collider is put: as far out again as it reached in.</summary>
    public static Vector3 HitTest(Vector3 pos0, Vector3 pos1, float Radius0, float Radius1)
    {
        var s = Vector3.Distance(pos0, pos1);
        if (Radius0 + Radius1 <= s)
            return pos1;
        // With radii 0.3 and 0.1 and the joint 0.3 from the centre, the overlap is 0.1 and the
        // result lies 0.4 out. A deeper reach gives a point farther out.
        var u = unit(pos1 - pos0);
        return pos0 + u * Radius0 + u * (Radius0 + Radius1 - s);
    }

    /// <summary>Puts a target back to the pose it had when the component woke.</summary>
    public void BaseReturnSet(SmoothJoint sjc, int i, int ai)
    {
        if (sjc.FixedTarget is not { } targets || ai >= targets.Length || !exists(targets[ai]))
            return;
        var target = targets[ai];
        if (baseRot?.ElementAtOrDefault(i) is { } rotations && ai < rotations.Length)
            target.Rotation = rotations[ai];
        if (basePos?.ElementAtOrDefault(i) is { } positions && ai < positions.Length)
        {
            // Detached before the world position is set, and noted in moved_out so that
            // OnDestroyed can remove it.
            if (!WorldPos && target.Parent != World.Root)
            {
                target.SetParent(null, keepWorldPose: true);
                moved_out.Add(target);
            }
            target.Position = positions[ai];
        }
        if (baseScale?.ElementAtOrDefault(i) is { } scales && ai < scales.Length)
            target.LocalScale = scales[ai];
        // Forgetting the last point lets the next catch start without friction; the random place
        // is likewise drawn anew.
        if (oldPos?.ElementAtOrDefault(i) is { } placed && ai < placed.Length)
            placed[ai] = Vector3.Zero;
        if (AddRandom && rndF?.ElementAtOrDefault(i) is { } chosen && ai < chosen.Length)
            chosen[ai] = false;
    }

    public void CatchAllClear()
    {
        // Clears the latches alone: a held target stays held and in place, but can be taken again.
        if (SJList is null || Catch is null)
            return;
        for (var i = 0; i < SJList.Count && i < Catch.Length; i++)
            if (SJList[i] && Catch[i] is { } latches)
                Array.Clear(latches);
    }

    /// <summary>
    /// An array of the right length is kept with its rows; any other length gives a new one whose
    /// rows are null.
    /// </summary>
    static T[]?[] table<T>(T[]?[]? existing, int count) =>
        existing is { } same && same.Length == count ? same : new T[]?[count];

    void note(string line) => World.Faults.Report($"{Node.Path}: {line}");
}

/// <summary>Collider spheres that catch chain joints.</summary>
public sealed class SmoothJointCatch : smooth_catch;

/// <summary>Collider spheres that catch chain joints.</summary>
public sealed class SmoothJointCatch_j : smooth_catch;
