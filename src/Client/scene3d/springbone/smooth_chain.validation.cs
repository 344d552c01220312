/*
 * Applies an edit of a chain's settings: it carries out requested set-up work and brings values
 * back into range. OnValidate calls SJDataReset, which handles the requests for joints, radii,
 * neighbour chains and colliders; each has its own flag, cleared once handled, so the work is done
 * once per request. Joints come first because the array sizes after them follow n. The limits kept
 * here shape the per-frame simulation, for instance its gust factors and its spring.
 */
using static Sixfold.Client.spring_math;

namespace Sixfold.Client;

// The authoring step: it runs when a chain's settings are edited, honours the requests and keeps values in range.
public abstract partial class smooth_chain
{
    /// <summary>The validation step of an edit of the settings.</summary>
    public virtual void OnValidate() => SJDataReset();

    public void SJDataReset()
    {
        ChildAutoSet();
        if (RadiusAllOn)
        {
            RadiusAllOn = false;
            CollRadiusSet();
        }
        if (CollisionRadius != null && CollisionRadius.Length != n)
            CollisionRadius = resized(CollisionRadius, n);
        if (CollisionRadius != null && JointObj != null)
            collAverage = n == 0 ? 0 : CollisionRadius.Sum() / n;
        // The length of FixedTarget is imposed on the other two arrays, so index k means the same
        // target in them. Added slots hold joint number 0, which VectorIKSet gives no goal, and a
        // range switch that is off.
        if (FixedTarget != null)
        {
            if (FixedJointNo != null)
                FixedJointNo = resized(FixedJointNo, FixedTarget.Length);
            if (IKRangeOn != null)
                IKRangeOn = resized(IKRangeOn, FixedTarget.Length);
        }
        GroupSJSet();
        Oroot = FixRoot ? 1 : 0;
        ColliderAutoSet();
        CollList?.RemoveAll(record => !record);

        // A share from 0 to 1 keeps 1 - CollisionFriction from turning negative, which would
        // reverse the displacement in EDataSet.
        CollisionFriction = clamped(CollisionFriction, 0, 1, "Collision Friction Range: 0 ~ 1");
        InertiaSpeed = clamped(InertiaSpeed, 0, 1, "Inertia Speed Range: 0 ~ 1");
        InertiaFriction = clamped(InertiaFriction, 0, 1, "Inertia Friction Range: 0 ~ 1");
        SpringHardness = clamped(SpringHardness, 0, 1, "SpringHardness Range: 0 ~ 1");
        // Above 1, springVecSet would multiply its velocity up at each step instead of damping it.
        SpringFriction = clamped(SpringFriction, 0, 1, "SpringFriction Range: 0 ~ 1");
        MovingResistance = clamped(MovingResistance, 0, 1, "MovingResistance Range: 0 ~ 1");
        AddEffect = clamped(AddEffect, 0, 1, "AddEffect Range: 0 ~ 1");
        AddRectify = clamped(AddRectify, 0, 1, "AddRectify Range: 0 ~ 1");
        // MaxRange stays at or above 0 and MiniRange at or below 0, so each pair encloses 0 and
        // cannot be inverted. A MaxRange.X of -20 is noted and becomes 0.
        MaxRange = new Vector3(
            clamped(MaxRange.X, 0, 180, "MaxRange.x Range: + Plus~ 0 ~ 180"),
            clamped(MaxRange.Y, 0, 180, "MaxRange.y Range: + Plus~ 0 ~ 180"),
            clamped(MaxRange.Z, 0, 180, "MaxRange.z Range: + Plus~ 0 ~ 180")
        );
        MiniRange = new Vector3(
            clamped(MiniRange.X, -180, 0, "MiniRange.x Range: - Minus~ 0 ~ -180"),
            clamped(MiniRange.Y, -180, 0, "MiniRange.y Range: - Minus~ 0 ~ -180"),
            clamped(MiniRange.Z, -180, 0, "MiniRange.z Range: - Minus~ 0 ~ -180")
        );
        // Within 0 to 1, the gust factors that WindSet derives from RandWind stay between 0 and 1
        // and cannot turn the wind round.
        RandWind = new Vector3(
            clamped(RandWind.X, 0, 1, "RandWind Range: 0 ~ 1"),
            clamped(RandWind.Y, 0, 1, "RandWind Range: 0 ~ 1"),
            clamped(RandWind.Z, 0, 1, "RandWind Range: 0 ~ 1")
        );

        if (
            FixedTargetOn
            && FixedTarget is { Length: 0 }
            && FixedJointNo is { Length: 0 }
            && fixJointNoList is { Count: 0 }
        )
            note("Please set it up: FixedTarget & FixedJointNo");
        // Coming after GroupSJSet, this catches an array whose length was edited by hand; entries
        // in the first two slots are kept.
        if (NexToSJData is not { Length: 2 })
        {
            note("You can not change the Array size");
            NexToSJData = resized(NexToSJData ?? [], 2);
        }
        if (TwistRestoreSpeed < 0)
        {
            note("TwistRestoreSpeed Range: 0 ~");
            TwistRestoreSpeed = 0;
        }
    }

    /// <summary>
    /// Without a RootObj, the joints set by hand stay and are still passed through Init. With one,
    /// the active nodes of its tree become the joints in the order Tree yields them, and RootObj
    /// itself is taken even when inactive.
    /// </summary>
    public void ChildAutoSet()
    {
        if (!ChildAutoSetOn)
            return;
        if (RootObj is null)
        {
            note("Please set it up: RootObj");
            note("or manual setting: JointObj");
            ChildAutoSetOn = false;
        }
        else
        {
            Node[] listed = [.. RootObj.Tree().Where(node => node.ActiveInTree || node == RootObj)];
            if (listed.Length == 1)
            {
                JointObj = [RootObj];
                note("Child not found");
            }
            else
            {
                JointObj = resized(JointObj ?? [], listed.Length);
                for (var k = 0; k < listed.Length; k++)
                {
                    JointObj[k] = listed[k];
                    note("Please proofread. / Array No= " + k + " / Object Name= " + listed[k].Name);
                }
            }
            Centroid = top(RootObj);
        }
        Init();
        CollRadiusSet();
        ChildAutoSetOn = false;
    }

    public void CollRadiusSet()
    {
        if (JointObj is null)
            return;
        CollisionRadius = resized(CollisionRadius ?? [], n);
        Array.Fill(CollisionRadius, CollisionRadiusAll);
        // With equal radii the mean is the radius itself, so no sum is needed.
        collAverage = CollisionRadiusAll;
    }

    /// <summary>
    /// Finds up to two neighbour chains by comparing the name of each chain's first joint with the
    /// names of NexToSJ_0 and NexToSJ_1. Both slots are emptied first, so a neighbour that is no
    /// longer found does not linger; if several chains match a name, the last one wins.
    /// </summary>
    public void GroupSJSet()
    {
        if (!GroupAutoSetOn)
            return;
        NexToSJData = new smooth_chain?[2];
        if (SearchSJO is null)
        {
            note("Please set it up: Search SJO");
            if (NexToSJ_0 is null && NexToSJ_1 is null)
                note("One of Root Obj is needed: NexToSJ_0 or NexToSJ_1");
        }
        else
        {
            var name0 = NexToSJ_0?.Name ?? "none";
            var name1 = NexToSJ_1?.Name ?? "none";
            var count = (NexToSJ_0 is null ? 0 : 1) + (NexToSJ_1 is null ? 0 : 1);
            if (count == 0)
                note("One of Root Obj is needed: NexToSJ_0 or NexToSJ_1");
            note("Please proofread. / Group Target number: " + count);
            if (count > 0)
                foreach (var searched in SearchSJO.Where(exists))
                foreach (var chain in searched.Components.OfType<SmoothJoint>())
                {
                    if (chain.JointObj is not [var first, ..] || !exists(first))
                        continue;
                    if (first.Name == name0)
                    {
                        NexToSJData[0] = chain;
                        note("0 / Get SmoothJoint.JointObj.name = " + name0);
                    }
                    else if (first.Name == name1)
                    {
                        // With NexToSJ_0 not set, the sole neighbour goes to slot 0, because
                        // GroupSet reads only that slot when it has a single neighbour.
                        if (name0 == "none")
                        {
                            NexToSJData[0] = chain;
                            note("0 / Get SmoothJoint.JointObj.name = " + name1);
                        }
                        else if (count == 2)
                        {
                            NexToSJData[1] = chain;
                            note("1 / Get SmoothJoint.JointObj.name = " + name1);
                        }
                    }
                }
        }
        GroupAutoSetOn = false;
    }

    /// <summary>
    /// Gathers records from below each ColliderRootObj into a fresh CollList. When ColliderRootObj
    /// is null the present list is kept and only loses its duplicates.
    /// </summary>
    public void ColliderAutoSet()
    {
        if (!ColliderAutoSetOn)
            return;
        if (ColliderRootObj != null)
        {
            CollList = [];
            var total = 0;
            for (var r = 0; r < ColliderRootObj.Length; r++)
            {
                if (!exists(ColliderRootObj[r]))
                    continue;
                foreach (var collider in ColliderRootObj[r].GetAllInTree<SmoothColliderObj>(includeInactive: true))
                {
                    // SJCObject gives null when it has just had to build its records, so such a
                    // collider is passed over now and can be gathered by the next request.
                    if (collider.SJCObject is not { } records)
                    {
                        note("In this ColliderRootObj not found: SmoothColliderClass");
                        continue;
                    }
                    for (var k = 0; k < records.Count; k++)
                    {
                        if (!records[k])
                            continue;
                        // Set for its side effect: it names the spheres after their object, and
                        // duplicates compares those names.
                        collider.SJCNumber = r;
                        note("SJColliderNumber= " + r + " / SJCObject.Count= " + k);
                        CollList.Add(records[k]);
                        total++;
                    }
                }
            }
            note(
                total == 0
                    ? "In this ColliderRootObj not found: SmoothColliderObj"
                    : "In this ColliderRootObj SmoothColliderObj number: " + total + " object"
            );
        }
        // b stays put after a removal, since the next record slides into its slot: in [A, A, B]
        // the second A goes and B is then tested at index 1. The earlier copy is kept.
        if (CollList != null)
            for (var a = 0; a < CollList.Count; a++)
            for (var b = a + 1; b < CollList.Count; )
            {
                if (duplicates(CollList[a], CollList[b]))
                {
                    note("Duplicate Delete: " + CollList[b].ThisTransform?.Name);
                    CollList.RemoveAt(b);
                }
                else
                    b++;
            }
        note("The number of the total. Coll List number: " + (CollList?.Count ?? 0) + " object");
        ColliderAutoSetOn = false;
    }

    /// <summary>
    /// Number, position and name must agree. A record without an existing transform is not treated
    /// as a duplicate.
    /// </summary>
    static bool duplicates(SmoothColliderClass a, SmoothColliderClass b) =>
        a.ThisNumber == b.ThisNumber
        && exists(a.ThisTransform)
        && exists(b.ThisTransform)
        && same(a.ThisTransform.Position, b.ThisTransform.Position)
        && a.ThisTransform.Name == b.ThisTransform.Name;

    float clamped(float value, float least, float most, string text)
    {
        if (value >= least && value <= most)
            return value;
        note(text);
        return Math.Clamp(value, least, most);
    }

    /// <summary>
    /// Array.Resize makes a new array when the length differs, so the caller must store the result.
    /// Added slots hold the default of T, and a shorter length drops the tail.
    /// </summary>
    static T[] resized<T>(T[] values, int length)
    {
        var copy = values;
        Array.Resize(ref copy, length);
        return copy;
    }
}
