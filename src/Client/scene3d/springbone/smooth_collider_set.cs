/*
 * Keeps four lists in step by index: sphere nodes in CTransform, their records in SCCObjList, and
 * the values in Radius and Center, with SJColliderNumber as the wanted count. An edit goes through
 * OnValidate to ReSetDeta, which either copies the values out or, when SetSJCollider asks for it,
 * repairs and extends the lists. A chain gathering colliders reads SJCObject, which may start the
 * same repair, and sets SJCNumber to name the spheres. In play, OnUpdate links records to spheres
 * again and lets CollisionActionSet answer hits.
 */
using static Sixfold.Client.spring_math;

namespace Sixfold.Client;

/// <summary>
/// A numbered set of collider spheres on a node of a model: one child node marks each centre and one record carries each
/// sphere. Editing builds and repairs the set; while the game runs it refreshes the records and may yield to hits.
/// </summary>
public abstract class smooth_collider_set : Component
{
    public const string placeholder_name = "Please click a ColliderAutoSetOn (SmoothJoint Component)";
    const float default_radius = 0.3f;

    /// <summary>
    /// Asks ReSetDeta for a rebuild and is cleared there, so each request is served once.
    /// </summary>
    public bool SetSJCollider;
    public int SJColliderNumber = 1;
    public Node? ParentObject;
    public List<float>? Radius = [default_radius];
    public List<Vector3>? Center = [Vector3.Zero];
    public bool CollisionAction;
    public float AddImpact = 0.5f;
    public List<Node>? CTransform;
    public List<SmoothColliderClass>? SCCObjList;

    /// <summary>
    /// The node's position at the end of the last update, from which CollisionActionSet derives the
    /// direction of movement.
    /// </summary>
    Vector3 oldPos;

    /// <summary>Names the sphere objects after this object; the value itself is not used.</summary>
    public int SJCNumber
    {
        set
        {
            if (CTransform is null)
                return;
            // Both bounds are needed, as the wanted number can run ahead of CTransform until a
            // rebuild has been requested.
            for (var i = 0; i < SJColliderNumber && i < CTransform.Count; i++)
            {
                if (!exists(CTransform[i]))
                    continue;
                var name = Node.Name + "_SJCollider_" + i;
                CTransform[i].Name = name;
                if (
                    SCCObjList != null
                    && i < SCCObjList.Count
                    && SCCObjList[i]
                    && SCCObjList[i].ThisTransform is { } sphere
                )
                    sphere.Name = name;
            }
        }
    }

    /// <summary>The records, repaired first when they and the spheres differ in number; none when they had to be made.</summary>
    public List<SmoothColliderClass>? SJCObject
    {
        get
        {
            if (SCCObjList is null)
            {
                // Null tells the caller that nothing was ready; records made by this Init are
                // returned by the next read.
                Init();
                return null;
            }
            // Records and spheres are paired by index, so a difference in number breaks the
            // pairing. The getter raises the request itself and rebuilds before it returns.
            if (SCCObjList.Count != (CTransform?.Count ?? 0))
            {
                SetSJCollider = true;
                ReSetDeta();
            }
            if (SCCObjList.Count == 0 && (CTransform?.Count ?? 0) == 0)
                Init();
            return SCCObjList;
        }
    }

    protected override void OnCreated()
    {
        // A saved set lists the records of its own node.
        if (SCCObjList is null && Node.Components.OfType<SmoothColliderClass>().Any())
            SCCObjList = [.. Node.Components.OfType<SmoothColliderClass>()];
    }

    /// <summary>The validation step of an edit of the settings.</summary>
    public void OnValidate()
    {
        ParentObject ??= Node;
        if (ParentObject != Node)
            ReParentSet();
        // The number must be at least 1 before ReSetDeta, which can write Radius[0] and Center[0]
        // after sizing the lists by it.
        if (SJColliderNumber < 1)
        {
            note("SJColliderNumber Range: 1 ~");
            SJColliderNumber = 1;
        }
        ReSetDeta();
    }

    protected override void OnUpdate()
    {
        if (SCCObjList != null && CTransform != null)
            for (var i = 0; i < SCCObjList.Count; i++)
            {
                if (SCCObjList[i] && i < CTransform.Count && exists(CTransform[i]))
                    SCCObjList[i].SJCCTransform = CTransform[i];
                CollisionActionSet(i);
            }
        // oldPos changes only after the loop, so the records handled in one update measure
        // movement from the same starting point.
        if (!same(Node.Position, oldPos))
            oldPos = Node.Position;
    }

    /// <summary>
    /// Puts radii and centres back to their defaults but keeps the listed spheres. New spheres are
    /// made only when SCCObjList is null; it gets an empty list first, because colliderAddSet makes
    /// no records without one.
    /// </summary>
    public void Init()
    {
        SetSJCollider = false;
        Radius = [.. Enumerable.Repeat(default_radius, SJColliderNumber)];
        Center = [.. Enumerable.Repeat(Vector3.Zero, SJColliderNumber)];
        oldPos = Node.Position;
        CTransform ??= [];
        if (SCCObjList is null)
        {
            SCCObjList = [];
            colliderAddSet(false, 0);
        }
    }

    /// <summary>The tidy-up: sizes the lists, pairs spheres with records, and rebuilds on request.</summary>
    public void ReSetDeta()
    {
        if (Radius != null)
            ReSetRadius();
        if (Center != null)
            ReSetCenter();
        if (CTransform is null)
        {
            SetSJCollider = false;
            return;
        }
        // With matching counts and no request, an edit of Radius or Center only has to be copied
        // to the spheres and records. If the counts differ, no sphere is made or removed until
        // SetSJCollider is on.
        if (!SetSJCollider && SJColliderNumber == CTransform.Count)
        {
            for (var i = 0; i < CTransform.Count; i++)
            {
                if (exists(CTransform[i]) && Center != null && i < Center.Count)
                    CTransform[i].LocalPosition = Center[i];
                if (
                    SCCObjList != null
                    && Radius != null
                    && i < SCCObjList.Count
                    && i < Radius.Count
                    && SCCObjList[i]
                    && exists(CTransform[i])
                )
                {
                    SCCObjList[i].SJCCTransform = CTransform[i];
                    SCCObjList[i].ThisRadius = Radius[i];
                }
            }
            return;
        }
        if (!SetSJCollider)
            return;

        SetSJCollider = false;
        if (CTransform.Count == 0)
            Init();
        var before = CTransform.Count;
        // Going backwards keeps the lower indexes valid during removal. The wanted number falls
        // with each lost sphere, down to 1 at the least: 3 wanted with 1 gone becomes 2, so the
        // lost one is not made again.
        for (var i = CTransform.Count - 1; i >= 0; i--)
        {
            if (exists(CTransform[i]))
                continue;
            CTransform.RemoveAt(i);
            if (Radius != null && i < Radius.Count)
                Radius.RemoveAt(i);
            if (Center != null && i < Center.Count)
                Center.RemoveAt(i);
            if (SJColliderNumber > 1)
                SJColliderNumber--;
        }
        // The placeholder marks spheres that still wait to be gathered; setting SJCNumber gives
        // them their final names.
        for (var i = 0; i < CTransform.Count; i++)
        {
            CTransform[i].Name = placeholder_name;
            if (SCCObjList != null && i < SCCObjList.Count && SCCObjList[i] && exists(SCCObjList[i].ThisTransform))
                SCCObjList[i].ThisTransform!.Name = placeholder_name;
            note("Please click a ColliderAutoSetOn after setting (SmoothJoint Component)");
        }
        SCCObjList?.RemoveAll(record => !record);
        // When spheres were listed but none is left, the set starts afresh. Radius and Center are
        // sized before colliderAddSet reads them, which also ensures that index 0 exists for the
        // defaults written after it.
        if (before > 0 && CTransform.Count == 0)
        {
            SCCObjList?.Clear();
            Radius ??= [];
            Center ??= [];
            ReSetRadius();
            ReSetCenter();
            colliderAddSet(false, 0);
            (Radius[0], Center[0]) = (default_radius, Vector3.Zero);
            note("SmoothCollider Null All");
        }
        if (SJColliderNumber > CTransform.Count)
            colliderAddSet(true, CTransform.Count);
        if (SCCObjList != null && SCCObjList.Count < SJColliderNumber)
            classAddSet();
    }

    /// <summary>
    /// With ss false, SJColliderNumber spheres are made from index 0; with true, only those from sn
    /// on: 4 wanted and sn 2 give indexes 2 and 3. Each sphere is a child of ParentObject, while
    /// its record is a component on this node.
    /// </summary>
    public void colliderAddSet(bool ss, int sn)
    {
        CTransform ??= [];
        ParentObject ??= Node;
        for (var k = 0; (ss ? sn + k : k) < SJColliderNumber; k++)
        {
            var i = ss ? sn + k : k;
            var sphere = ParentObject.AddChild(placeholder_name);
            CTransform.Add(sphere);
            if (ss)
            {
                ReSetRadius();
                ReSetCenter();
            }
            sphere.LocalPosition = centre_at(i);
            sphere.LocalRotation = Quaternion.Identity;
            sphere.LocalScale = Vector3.One;
            if (SCCObjList is null)
                continue;
            var record = Node.Add(new SmoothColliderClass { ThisNumber = ss ? k : i });
            record.SJCCTransform = sphere;
            if (Radius != null)
                record.ThisRadius = radius_at(i);
            SCCObjList.Add(record);
        }
        note("Add a SmoothCollider: Total " + CTransform.Count);
    }

    public void classAddSet()
    {
        if (SCCObjList is null)
            return;
        // Counted before the loop, because each pass lengthens SCCObjList. A negative difference
        // adds nothing.
        var missing = (CTransform?.Count ?? 0) - SCCObjList.Count;
        for (var j = 0; j < missing; j++)
        {
            var record = Node.Add(new SmoothColliderClass { ThisNumber = j });
            if (CTransform != null && j < CTransform.Count && exists(CTransform[j]))
                record.SJCCTransform = CTransform[j];
            if (Radius != null)
                record.ThisRadius = radius_at(j);
            SCCObjList.Add(record);
        }
    }

    public void ReSetRadius() => Radius = sized(Radius ?? [default_radius], default_radius);

    public void ReSetCenter() => Center = sized(Center ?? [Vector3.Zero], Vector3.Zero);

    /// <summary>
    /// Changes the list it is given and returns that same list. Radii [0.2, 0.5] become [0.2, 0.5,
    /// 0.3, 0.3] for 4 and [0.2] for 1; the last remaining entry is never removed.
    /// </summary>
    List<T> sized<T>(List<T> values, T filler)
    {
        while (values.Count < SJColliderNumber)
            values.Add(filler);
        while (values.Count > SJColliderNumber && values.Count > 1)
            values.RemoveAt(values.Count - 1);
        return values;
    }

    /// <summary>
    /// ParentObject is set first because colliderAddSet hangs the new spheres on it. Both lists are
    /// replaced together, so that spheres and records start again from index 0 as pairs.
    /// </summary>
    public void ReParentSet()
    {
        ParentObject = Node;
        if (CTransform is null)
        {
            Init();
            return;
        }
        (CTransform, SCCObjList) = ([], []);
        colliderAddSet(false, 0);
    }

    /// <summary>Removes the spheres beyond the wanted number, with their records.</summary>
    public void colliderResize()
    {
        // Works from the end, so the remaining indexes do not shift, and leaves at least one
        // sphere. Values, node, list entry and record at j go in the same pass, which keeps the
        // four lists aligned.
        while (CTransform != null && CTransform.Count > SJColliderNumber && CTransform.Count - 1 > 0)
        {
            var j = CTransform.Count - 1;
            if (Radius != null && j < Radius.Count)
                Radius.RemoveAt(j);
            if (Center != null && j < Center.Count)
                Center.RemoveAt(j);
            if (exists(CTransform[j]))
                CTransform[j].Remove();
            CTransform.RemoveAt(j);
            classDestroy(j);
        }
        note("deletion a SmoothCollider: remains " + (CTransform?.Count ?? 0));
    }

    public void classDestroy(int ci)
    {
        if (SCCObjList is null)
            return;
        if (ci >= 0 && ci < SCCObjList.Count)
        {
            if (SCCObjList[ci])
                SCCObjList[ci].Destroy();
            SCCObjList.RemoveAt(ci);
        }
        // Records after ci have moved down by one, so each is linked again to the sphere at its
        // new index.
        for (var i = 0; i < SCCObjList.Count && CTransform != null && i < CTransform.Count; i++)
            if (SCCObjList[i] && exists(CTransform[i]))
                SCCObjList[i].SJCCTransform = CTransform[i];
    }

    /// <summary>Takes a moved sphere's position back into its centre.</summary>
    public void CenterVectorSet(int i)
    {
        // The reverse of the copy in ReSetDeta: without it, the next edit would put a moved sphere
        // back at its old centre.
        if (
            CTransform is null
            || Center is null
            || i >= CTransform.Count
            || i >= Center.Count
            || !exists(CTransform[i])
        )
            return;
        if (!same(CTransform[i].LocalPosition, Center[i]))
            Center[i] = CTransform[i].LocalPosition;
    }

    /// <summary>Yields to the push that a chain's joint took from sphere i, and turns against it.</summary>
    public void CollisionActionSet(int i)
    {
        if (!CollisionAction || SCCObjList is null || i >= SCCObjList.Count || !SCCObjList[i])
            return;
        var record = SCCObjList[i];
        var h = record.ThisHitVec;
        if (is_zero(h))
            return;
        // A push of (0.2, 0, 0) with AddImpact 0.5 moves the node by -0.1 on X.
        Node.Position -= h * AddImpact;
        // d covers the movement since the last update, this step included. If a single push with a
        // positive AddImpact was all that moved the node, d already equals -unit(h). Without
        // movement there is no direction to turn from.
        var d = unit(Node.Position - oldPos);
        if (!is_zero(d))
            Node.Rotation *= Rotations.Between(d, -unit(h));
        // Cleared so that one push is answered once and not again in each later update.
        record.ThisHitVec = Vector3.Zero;
    }

    /// <summary>
    /// A missing radius is reported and replaced by the default, so a list that is too short does
    /// not stop spheres from being built; centre_at does the same for centres.
    /// </summary>
    float radius_at(int i)
    {
        if (Radius != null && i < Radius.Count)
            return Radius[i];
        note("a sphere has no radius, so it takes " + default_radius);
        return default_radius;
    }

    Vector3 centre_at(int i)
    {
        if (Center != null && i < Center.Count)
            return Center[i];
        note("a sphere has no centre, so it sits at its object");
        return Vector3.Zero;
    }

    void note(string line) => World.Faults.Report($"{Node.Path}: {line}");
}

/// <summary>A collider object, found by the chains' own gathering.</summary>
public sealed class SmoothColliderObj : smooth_collider_set;

/// <summary>A collider object that reaches chains only through lists made by hand or a unit's collider list.</summary>
public sealed class SmoothColliderObj_j : smooth_collider_set;
