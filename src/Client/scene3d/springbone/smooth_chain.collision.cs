/*
 * Works out where a segment may point this frame and turns its joint there. LineEvasiveAction
 * drives it: it builds a target one segment length away, lets contact push that target out of each
 * sphere in turn, then calls MoveAndScaleSet and RotMoveSet. contact gets its pushes from
 * LinePosHItTestSet for the segment itself and from GroupCollisionset for the spans to
 * neighbouring chains, and keeps the press state that MoveAndScaleSet reads. That state is one
 * press per chain, with hsjn as the pressing segment, and is also marked on the sphere by
 * ThisHitNumber. Init must have captured the rest values and lengths first.
 */
using static Sixfold.Client.spring_math;

namespace Sixfold.Client;

// Turning a segment towards its displaced joint while keeping it out of the collider spheres.
public abstract partial class smooth_chain
{
    /// <summary>Aims segment i at joint i+1 displaced by v, pushed out of every sphere, and turns joint i there.</summary>
    public void LineEvasiveAction(int i, Vector3 v)
    {
        if (!has(i) || TargeLength is null || OldAng is null)
            return;
        var joint = JointObj![i];
        var target = Vector3.Zero;
        // Rescaling to the captured length means v can change only the direction, not stretch the
        // segment.
        if (i + 1 < n)
            target = p(i) + unit(v + p(i + 1) - p(i)) * TargeLength[i];

        // Below 1, the turn is tried on the joint, mixed with the rest angle, and the target is
        // read back from where the next joint would then lie. The rotation must be written before
        // to_world uses it.
        if (AddEffect < 1 && i + 1 < n)
        {
            var e = PosRotSet(joint, p(i), target, p(i + 1));
            var q = fixingSet(i, joint.LocalRotation * euler(e));
            joint.LocalRotation = blend(OldAng[i], q, AddEffect);
            if (OldPos != null && i + 1 < OldPos.Length)
                target = p(i) + to_world(joint, OldPos[i + 1]);
        }

        if (JointCollisionOn || GCollisionOn)
        {
            // True when this segment ends at a joint with a fixed target; only then is the touched
            // collider recorded for a catcher.
            var held =
                FixedTarget != null && FixedJointNo != null && FixedTargetOn && Array.IndexOf(FixedJointNo, i + 1) >= 0;
            var anyHit = false;
            if (CollList != null)
                foreach (var record in CollList)
                    if (record && exists(record.ThisTransform))
                        anyHit |= contact(i, record, held, ref target);
            // Once HitPosition or HitSCC has been read, their reader does the clearing, and
            // contacts stay until then.
            if (!EOperation && !anyHit && HItFD != null && i < HItFD.Length)
                (HItFD[i], HitGObject) = (Vector3.Zero, null);
        }
        // Comes before the turn, because it can shift joint i+1, whose position RotMoveSet
        // measures from.
        MoveAndScaleSet(i);
        RotMoveSet(i, target);
    }

    bool contact(int i, SmoothColliderClass c, bool held, ref Vector3 target)
    {
        var (normal, push, hit, along, radius, group) = (Vector3.Zero, Vector3.Zero, 0f, 0f, 0f, Vector3.Zero);
        var centre = c.ThisTransform!.Position;
        if (i + 1 < n)
        {
            if (JointCollisionOn)
            {
                (hit, along, radius) = LinePosHItTestSet(
                    ref target,
                    ref normal,
                    ref push,
                    i,
                    p(i),
                    centre,
                    c.ThisRadius
                );
                // A zero push is not stored, so ThisHitVec holds the last real one, while
                // ThisCNormal is rewritten on each test.
                if (hit != 0 && !is_zero(push))
                    c.ThisHitVec = push;
                c.ThisCNormal = normal;
            }
            if (GCollisionOn)
                group = GroupCollisionset(i, p(i), target, centre, normal, c.ThisRadius);
        }
        if (JointCollisionOn && held && hit != 0)
            HitGObject = c;
        if (GCollisionOn && !is_zero(group))
            target += group;
        // What follows only keeps the press state. A push from the group test alone does not count
        // as a hit.
        if (!PressureOn)
            return hit != 0;

        var (f, e) = (0f, 0f);
        if (hit == 0)
        {
            // Only the segment that claimed the sphere may free it; other segments miss it all the
            // time and must not end the press.
            if (c.ThisHitNumber == i)
            {
                (c.ThisHitNormal, c.ThisHitNumber, MASfs, hsjn, MASVs) = (Vector3.Zero, -1, 0, -1, Vector3.Zero);
            }
        }
        else
        {
            var u = unit(p(i + 1) - p(i));
            var q = p(i) + u * along;
            f = Vector3.Distance(centre, q);
            e = radius + c.ThisRadius;
            var m = unit(q - centre);
            // First touch of a free sphere: the segment claims it, and the normal then stays fixed
            // until release. With radius 0.1, sphere 0.3 and f = 0.36, e is 0.4, depth 0.04 (at
            // most 0.05) and ratio 0.9, so the normal is 0.036 long.
            if (is_zero(c.ThisHitNormal) && c.ThisHitNumber < 0 && hsjn != i)
            {
                hsjn = i;
                c.ThisHitNumber = i;
                var depth = Math.Clamp(e - f, 0, radius * 0.5f);
                var ratio = f == 0 || e == 0 ? 1 : f / e;
                if (ratio > 1)
                    ratio = 1 - 0.2f * AddImpact;
                c.ThisHitNormal = m * (depth * ratio);
                if (AddImpact != 0)
                {
                    // The new press is taken over only if SVHPos is no longer than the depth;
                    // otherwise STHPos starts at zero.
                    STHPos = SVHPos.LengthSquared() > depth * depth ? Vector3.Zero : c.ThisHitNormal;
                    SVHPos = Vector3.Zero;
                }
            }
            // STHPos is passed on only while it points against the hit normal; with the normal it
            // gives zero.
            if (hsjn == i && !is_zero(c.ThisHitNormal) && AddImpact != 0)
                HSVData = Vector3.Dot(unit(STHPos), unit(c.ThisHitNormal)) < 0 ? STHPos : Vector3.Zero;
        }
        if (AddPressure != 0 && c.ThisHitNumber == i && hit != 0 && hsjn == i)
        {
            // Unlike the stored normal, the depth is measured anew each time, here up to 0.8 of
            // the radius, so the squash follows the present pressure.
            var depth = Math.Clamp(e - f, 0, radius * 0.8f);
            MASVs = unit(c.ThisHitNormal);
            MASfs = depth * AddPressure;
        }
        if (AddImpact != 0 && hsjn != i && is_zero(c.ThisHitNormal) && !is_zero(HSVData))
            HSVData = STHPos;
        return hit != 0;
    }

    /// <summary>Tests segment i against one sphere and pushes its target out; yields the depth, where and how thick.</summary>
    public (float depth, float along, float radius) LinePosHItTestSet(
        ref Vector3 target,
        ref Vector3 normal,
        ref Vector3 push,
        int i,
        Vector3 from,
        Vector3 centre,
        float sphere
    )
    {
        var direction = unit(target - from);
        var h = Vector3.Distance(centre, from);
        var c = Vector3.Dot(direction, unit(centre - from));
        // The share comes down to the cosine c held to 0..1, so a sphere beside or behind the
        // joint gives the radius of joint i.
        var ratio = h == 0 ? 1 : Math.Clamp(h * c / h, 0, 1);
        var radius = CollisionRadiusSet(CollisionRadius![i], CollisionRadius[i + 1], ratio);
        // Goes on only if the sphere lies ahead within the segment's reach, or if the target end
        // itself touches it.
        if (
            !(
                (TargeLength![i] > h - sphere && c > 0)
                || (target - centre).LengthSquared() <= (radius + sphere) * (radius + sphere)
            )
        )
        {
            normal = Vector3.Zero;
            return (0, 0, 0);
        }
        // Set when the joint lies more than SpeedCRange from COPos; the sphere is then enlarged,
        // so that a fast joint is less likely to skip past it.
        SpeedF = AddRadius != 1 && (p(i) - COPos![i]).LengthSquared() > SpeedCRange * SpeedCRange;

        var l = h * MathF.Sin(c);
        // The tested point stays at least 1.1 radii from the joint and otherwise no farther than
        // the segment's end. The lower bound wins on a very short segment.
        if (l < 1.1f * CollisionRadius[i])
            l = 1.1f * CollisionRadius[i];
        else if (l > TargeLength[i])
            l = TargeLength[i];
        var q = from + direction * l;
        var d = q - centre;
        var dist = d.Length();
        // Grows towards the tip: with AddRadius 2, ten joints and i = 5 it is 1.5. For radius 0.1
        // and sphere 0.3 the limit is then 0.55 when fast, against 0.41 when slow.
        var grow = (AddRadius - 1) * addfd * i + 1;
        var limit = SpeedF ? radius + grow * sphere : radius * 1.1f + sphere;
        if (dist > limit)
        {
            normal = Vector3.Zero;
            return (0, 0, 0);
        }
        normal = d;
        var depth = (limit - dist) * (SpeedF ? grow : 1);
        if (HItFD != null && i < HItFD.Length)
            HItFD[i] = q + unit(centre - q) * radius;
        var along = Vector3.Distance(from, q);
        if (i + 1 < n)
        {
            // The push points from the centre to where joint i+1 would lie if moved by d at its
            // fixed length. It leaves the target off that length, which does no harm because the
            // turn uses only its direction.
            var w = p(i + 1) + d;
            var moved = from + unit(w - from) * TargeLength[i];
            push = unit(moved - centre) * depth;
            target += push;
        }
        return (depth, along, radius);
    }

    /// <summary>The radius between two joints at a share of the way, kept between the two.</summary>
    public static float CollisionRadiusSet(float a, float b, float share)
    {
        if (a == b)
            return a;
        // For radii 0.1 and 0.2 and a share of 0.25 this gives 0.125.
        var r = a + (b - a) * Math.Clamp(share, 0, 1);
        return Math.Clamp(r, MathF.Min(a, b), MathF.Max(a, b));
    }

    /// <summary>Pushes the spans between this chain and its neighbours out of a sphere.</summary>
    public Vector3 GroupCollisionset(int i, Vector3 from, Vector3 target, Vector3 centre, Vector3 normal, float sphere)
    {
        if (!has(i + 1) || NexToSJData is null)
            return Vector3.Zero;
        Span<Vector3> pushes = stackalloc Vector3[2];
        // Neighbours are matched joint by joint, so one that is shorter or lacks either joint
        // gives no push.
        for (var k = 0; k < 2 && k < NexToSJData.Length; k++)
            if (
                NexToSJData[k] is { } other
                && i + 1 < other.n
                && other.has(i)
                && other.has(i + 1)
                && other.CollisionRadius is { } radii
                && i + 1 < radii.Length
            )
                pushes[k] = GroupCollisionDataSet(
                    i,
                    other.p(i + 1),
                    radii[i + 1],
                    from,
                    target,
                    centre,
                    normal,
                    sphere
                );
        // Two pushes are averaged, so a sphere between both neighbours does not push twice; a
        // single one counts in full.
        var (a, b) = (!is_zero(pushes[0]), !is_zero(pushes[1]));
        return a && b ? pushes[0] * 0.5f + pushes[1] * 0.5f
            : a ? pushes[0]
            : b ? pushes[1]
            : Vector3.Zero;
    }

    public Vector3 GroupCollisionDataSet(
        int i,
        Vector3 neighbour,
        float neighbourRadius,
        Vector3 from,
        Vector3 target,
        Vector3 centre,
        Vector3 normal,
        float sphere
    )
    {
        // The segment at the root takes no group push.
        if (i < 1 || !has(i))
            return Vector3.Zero;
        var span = neighbour - target;
        var r = span.LengthSquared();
        var d = unit(span);
        var w = centre - target;
        var u = w.Length();
        var c = Vector3.Dot(d, unit(w));
        var s = u * MathF.Sin(c);
        if (s <= 0 || r < (u - sphere) * (u - sphere))
            return Vector3.Zero;
        var ratio = u == 0 ? 1 : Math.Clamp(u * c / u, 0, 1);
        var point = target + d * s;
        var d2 = point - centre;
        var dist = d2.Length();
        var limit = CollisionRadiusSet(CollisionRadius![i + 1], neighbourRadius, ratio) + sphere;
        if (dist > limit)
            return Vector3.Zero;
        // Fades the push by the squared distance along the span: 1 at this chain's end, 0.75
        // halfway, 0 at the neighbour.
        var k = 1f;
        var near = (point - target).LengthSquared();
        if (r != 0 && near != 0)
            k = Math.Clamp(1 - near / r, 0, 1);
        var e = target + (normal + d2);
        var f = from + unit(e - from) * TargeLength![i] - centre;
        return unit(f) * ((limit - dist) * k);
    }

    /// <summary>Squashes, stretches and shifts joints from their rest values by the springs and presses.</summary>
    public void MoveAndScaleSet(int i)
    {
        if (JointObj is null || i >= n || !has(i) || !MoveAndScaleOn)
            return;
        var joint = JointObj[i];
        var gl = Vector3.Zero;
        if (i >= 1)
        {
            var k = CollisionRadius![i];
            var kk = 1f;
            // Joints thicker than the average weigh more: twice the average gives 2.2, half of it
            // 0.45.
            if (k != 0 && collAverage != 0)
            {
                var r = k / collAverage;
                kk = r > 1 ? r * 1.1f : r * 0.9f;
            }
            // Nine tenths of the gravity is the same for each joint and one tenth grows towards
            // the tip. With Gravity -0.01, ten joints, i = 5 and kk = 1, it is -0.0095.
            var g = new Vector3(0, Gravity * kk * 0.1f * addfd * i + Gravity * 0.9f, 0);
            if (PressureOn)
                g *= AddPressureGravity;
            gl = to_local(joint, g);
        }

        // OldScale is captured only if AddScale was nonzero at Init, so turning scaling on later
        // needs another Init.
        if (OldScale != null && i < OldScale.Length && !is_zero(AddScale))
        {
            // Scales start from rest each time, so that changes do not pile up from frame to
            // frame.
            joint.LocalScale = OldScale[i];
            var next = i + 1 < n && i + 1 < OldScale.Length && has(i + 1) ? JointObj[i + 1] : null;
            next?.LocalScale = OldScale[i + 1];

            var squash = Vector3.Zero;
            if (hsjn == i && PressureOn && !is_zero(MASVs))
            {
                var l = to_local(joint, MASVs);
                var (sx, sy, sz) = (MathF.Abs(l.X), MathF.Abs(l.Y), MathF.Abs(l.Z));
                var m = MathF.Max(sx, MathF.Max(sy, sz));
                // The axis that takes most of the press shrinks and the other two widen by a
                // twentieth: a press along X with AddPressure 0.5 gives (-0.5, 0.025, 0.025)
                // before MASfs. The tests read l, since sx, sy and sz may already be rewritten.
                if (MathF.Abs(l.X) == m)
                {
                    var t = sx * 0.05f * AddPressure;
                    (sx, sy, sz) = (-AddPressure * sx, sy + t, sz + t);
                }
                if (MathF.Abs(l.Y) == m)
                {
                    var t = sy * 0.05f * AddPressure;
                    (sy, sx, sz) = (-AddPressure * sy, sx + t, sz + t);
                }
                if (MathF.Abs(l.Z) == m)
                {
                    var t = sz * 0.05f * AddPressure;
                    (sz, sx, sy) = (-AddPressure * sz, sx + t, sy + t);
                }
                squash = new Vector3(sx, sy, sz) * MASfs;
            }
            var kick = SVData + STIKPos + STHPos * AddImpact;
            // X and Z lose their sign in world space, so a swing to either side stretches alike,
            // while up and down stay distinct.
            var stretch = to_local(joint, new Vector3(MathF.Abs(kick.X), kick.Y, MathF.Abs(kick.Z)));
            var weight = Vector3.Zero;
            if (PressureOn && AddPressureGravity != 0)
            {
                // Gives -2 for a segment hanging straight down, 0 for a level one and 2 for one
                // pointing up; the absolute value below leaves only the steepness.
                var dd = i + 1 < n && has(i + 1) ? -2 * Vector3.Dot(unit(p(i + 1) - p(i)), -Vector3.UnitY) : 0;
                var o = to_local(joint, new Vector3(1, 0, 1));
                for (var c = 0; c < 3; c++)
                    weight[c] = -MathF.Abs(gl[c] + MathF.Abs(gl[c] * o[c] * dd)) * AddPressureGravity;
            }
            var s = (weight + stretch * addfd * i + (hsjn == i ? squash : Vector3.Zero)) * load * AddScale;
            s = new Vector3(no_nan(s.X), no_nan(s.Y), no_nan(s.Z));
            joint.LocalScale = OldScale[i] + s;
            // The next joint inherits this scale, so it gets the opposite change to keep the
            // squash from running down the chain.
            if (hsjn == i && next != null)
                next.LocalScale = OldScale[i + 1] - s;
        }

        if (OldPos != null && i + 1 < OldPos.Length && !is_zero(AddMove) && has(i + 1))
        {
            var a = to_local(joint, SVData + STIKPos * AddIKSpring);
            var b = to_local(joint, HSVData);
            var m = (gl + a + b) * load * AddMove;
            // Segment i is stretched by shifting its far joint from the rest position, so the
            // shift does not build up.
            JointObj[i + 1].LocalPosition = OldPos[i + 1] + new Vector3(no_nan(m.X), no_nan(m.Y), no_nan(m.Z));
        }
    }

    /// <summary>Turns joint i so that joint i+1 points at the target, nearer rest towards the root, within its limits.</summary>
    public void RotMoveSet(int i, Vector3 target)
    {
        // With FixRoot, Oroot is 1 and the root joint is not turned.
        if (i < Oroot || !has(i) || OldAng is null)
            return;
        if (
            FixedTarget != null
            && fixJointNoList != null
            && VIKPos != null
            && FixedTargetOn
            && i + 1 < VIKPos.Length
            && i + 1 < n
            && !is_zero(VIKPos[i + 1])
        )
            target = p(i) + unit(VIKPos[i + 1] - p(i) + (target - p(i)));
        if (i + 1 >= n || !has(i + 1))
            return;
        var joint = JointObj![i];
        var e = PosRotSet(joint, p(i), target, p(i + 1));
        var q = joint.LocalRotation * euler(e);
        // The share of the new turn is (i + 1) / count, so with ten joints joint 1 gets 0.2 of it.
        // AddRectify then sets how much of this stiffening applies; at 0 there is none.
        var q2 = blend(OldAng[i], q, addfd * (i + 1));
        var q3 = blend(q, q2, AddRectify);
        // The limits come last, so that no blend can carry the joint outside them.
        joint.LocalRotation = fixingSet(i, q3);
    }

    /// <summary>The local turn that brings the direction from o towards c onto the direction from o towards t.</summary>
    public static Vector3 PosRotSet(Node joint, Vector3 o, Vector3 t, Vector3 c)
    {
        var a = unit(to_local(joint, c - o));
        var b = unit(to_local(joint, t - o));
        // A direction without length defines no turn, so the joint keeps its rotation.
        if (is_zero(a) || is_zero(b))
            return Vector3.Zero;
        var q = Rotations.Between(a, b);
        // Drops parts under 0.001, a turn of about 0.11 degrees, so that tiny differences do not
        // make the joint tremble.
        q = new Quaternion(small(q.X), small(q.Y), small(q.Z), q.W);
        return angles(q);

        static float small(float value) => MathF.Abs(value) < 0.001f ? 0 : value;
    }

    /// <summary>Keeps joint i's rotation about the fixed axes within its limits around the rest angle.</summary>
    public Quaternion fixingSet(int i, Quaternion q)
    {
        if (!(FixX || FixY || FixZ) || OldAng is null || i >= OldAng.Length)
            return q;
        var o = angles(OldAng[i]);
        var e = angles(q);
        // Limits are offsets in degrees from the rest angle, so the differences are taken first
        // and wrapped to -180..180.
        var d = new Vector3(delta(e.X, o.X), delta(e.Y, o.Y), delta(e.Z, o.Z));
        var rx = limited(o.X, d.X, d.Y == 180 && d.Z == 180, MiniRange.X, MaxRange.X);
        var ry = limited(o.Y, d.Y, d.X == 180 && d.Z == 180, MiniRange.Y, MaxRange.Y);
        var rz = limited(o.Z, d.Z, d.X == 180 && d.Y == 180, MiniRange.Z, MaxRange.Z);
        return euler(new Vector3(FixX ? rx : e.X, FixY ? ry : e.Y, FixZ ? rz : e.Z));

        static float delta(float e, float o)
        {
            // 350 against a rest of 10 gives 340, which wraps to -20.
            var d = (e - o) % 360;
            if (d > 180)
                d -= 360;
            if (d < -180)
                d += 360;
            return d;
        }

        static float limited(float rest, float d, bool flip, float least, float most)
        {
            float kept;
            // Differences of exactly 0 or 180 either way pass without being limited.
            if (d is 180 or 0 or -180)
                kept = d;
            else
            {
                var s = d < 0 ? -90f : 90f;
                // When both other axes are off by 180, the angle is folded about 90 before
                // limiting and unfolded after: 170 becomes 10, a limit of 5 makes it 5, and the
                // result is 175.
                var w = flip ? 2 * s - d : d;
                var clamped =
                    w < least ? least
                    : w > most ? most
                    : w;
                kept = flip ? 2 * s - clamped : clamped;
            }
            var r = rest + kept;
            // Brings a negative sum back into the circle: rest 10 with -30 gives 340.
            if (r < 0)
                r += 360;
            return r % 360;
        }
    }
}
