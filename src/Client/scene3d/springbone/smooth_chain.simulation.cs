/*
 * Moves the joints of a spring chain by adding up displacements once per frame. target_step
 * measures the movement that feeds the spring and sets goals for joints under fixed targets.
 * joint_step then walks the joints in rising order, and EDataSet passes one vector through lag,
 * wind, swing, spring, gravity and neighbour terms before handing it to LineEvasiveAction. Spring
 * offsets, velocities and wind phases are fields that persist between joints and frames, so the
 * order and the number of calls shape the result.
 */
using static Sixfold.Client.spring_math;

namespace Sixfold.Client;

// Every frame: the target step in the update, the joint step after the animation.
public abstract partial class smooth_chain
{
    void target_step()
    {
        if (!is_zero(AddSpring) && n > 0 && has(0))
        {
            if (FixedTarget is { Length: > 0 } && FixedTargetOn && IKRF != null)
                for (var k = 0; k < IKRF.Length; k++)
                {
                    // IKRF holds the flags left by an earlier VectorIKSet, which this step calls
                    // only at its end, so a change of range is acted on one step later. IKSstart
                    // remembers which side was handled last.
                    if (IKRF[k] && !IKSstart)
                    {
                        moveIKonPos = IKAveragePosSet(true);
                        (STIKPos, SVIKPos, IKSstart) = (Vector3.Zero, Vector3.Zero, true);
                    }
                    else if (!IKRF[k] && IKSstart)
                    {
                        var d = moveIKonPos - IKAveragePosSet(false);
                        // Leaving the range gives the spring a kick along d. With IKRange 1 and d
                        // 0.4 long it is 0.25 + 0.2 = 0.45, which SpringSet then lets die away.
                        STIKPos = unit(d) * IKRange * 0.25f + d * 0.5f;
                        IKSstart = false;
                    }
                }
            moveData = p(0) - sptOldPos;
        }
        if (FixedTargetOn)
            VectorIKSet();
    }

    void joint_step()
    {
        if (sysTime != 0 && Delta != 0)
            fpsTime = Delta / sysTime;
        // A frame twice as long as sysTime gives fpsTime 2 and load 0.5; a short frame with
        // fpsTime 0.5 is capped at load 1.
        load = Math.Clamp(1 / fpsTime, 0, 1);
        for (var i = 0; i < n; i++)
        {
            if (i + 1 < n && has(i) && has(i + 1))
                TargeLength![i] = Vector3.Distance(p(i), p(i + 1));
            EDataSet(i);
            if (TwistRestoreX || TwistRestoreY || TwistRestoreZ)
                TwistRestoreSet(i);
            // COPos is renewed only after EDataSet(i), which needs the old value for its lag.
            // Joint i+1 also still has its old value when CentrifugalSet compares it.
            if (has(i) && !same(p(i), COPos![i]))
                COPos[i] = p(i);
        }
    }

    /// <summary>The displacement of joint i+1: lag, wind, swing, spring, gravity and neighbours.</summary>
    public void EDataSet(int i)
    {
        if (JointObj is null || i >= n || COPos is null || !has(i))
            return;
        var v = (COPos[i] - p(i)) * MovingResistance * load;
        v = WindSet(i, v);
        v = CentrifugalSet(i, v);
        v = SpringSet(i, v);
        // Gravity follows wind, swing and spring because its inertia part reads the v built so
        // far.
        v = GravitySet(i, v);
        if (HItFD != null && i < HItFD.Length)
        {
            if (GroupOn && is_zero(HItFD[i]))
                v = GroupSet(i, capture: false, v);
            if (!is_zero(HItFD[i]))
                v *= 1 - CollisionFriction;
        }
        if (!FixedTargetOn)
            v *= fpsTime;
        LineEvasiveAction(i, v);
    }

    /// <summary>
    /// Each call advances the phases by WindSpeed, so neighbouring joints sit at different points
    /// of the wave: five joints at speed 2 turn it by 10 degrees per pass. The factor i leaves
    /// joint 0 without wind.
    /// </summary>
    public Vector3 WindSet(int i, Vector3 v)
    {
        if (!WindOn || is_zero(Wind))
            return v;
        // Joint 0 draws new gust factors in about one call out of ten, and later joints share them
        // through rand. Each lies between 1 - RandWind and 1: 0.3 with a draw of 0.5 gives 0.85.
        if (i == 0 && !is_zero(RandWind) && World.Cosmetic.NextSingle() < 0.1f)
        {
            var (rx, ry, rz) = (World.Cosmetic.NextSingle(), World.Cosmetic.NextSingle(), World.Cosmetic.NextSingle());
            rand = new Vector3(
                1 - RandWind.X + RandWind.X * rx,
                1 - RandWind.Y + RandWind.Y * ry,
                1 - RandWind.Z + RandWind.Z * rz
            );
        }
        for (var c = 0; c < 3; c++)
        {
            rana[c] = (rana[c] + WindSpeed) % 360;
            var s = MathF.Sin(rana[c] * deg_to_rad);
            var f = addfd * Wind[c] * rand[c] * i;
            if (s < 0)
                f *= WindPendulum[c];
            v[c] += s * f;
        }
        return v;
    }

    public Vector3 CentrifugalSet(int i, Vector3 v)
    {
        if (!CentrifugalForceOn || i + 1 >= n || i < Oroot || !has(i + 1))
            return v;
        var centre = exists(Centroid) ? Centroid.Position : top(JointObj![i]).Position;
        // The sum reduces to p(i + 1) - centre, so the swing pushes straight away from the centre.
        // The factor i below cancels it for joint 0.
        var u = unit(p(i) - centre + (p(i + 1) - p(i)));
        return v + u * Centrifugal(i, p(i + 1), COPos![i + 1]) * i;
    }

    public float Centrifugal(int i, Vector3 a, Vector3 b)
    {
        // The root of the product of the squared lengths is the product of the lengths. A
        // near-zero product gives angle 0 instead of a division, and the clamp keeps rounding from
        // turning Acos into NaN.
        var d = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        var angle = d < 1e-15f ? 0 : MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / d, -1, 1));
        return angle * angle * (CentrifugalForce * TargeLength![i]);
    }

    /// <summary>
    /// STPos and SVPos belong to the whole chain, so the spring advances one step for each joint
    /// that gets here, not one step per frame.
    /// </summary>
    public Vector3 SpringSet(int i, Vector3 v)
    {
        if (!SpringOn || is_zero(AddSpring))
            return v;
        for (var c = 0; c < 3; c++)
            if (MathF.Abs(moveData[c]) < 1e-5f)
                moveData[c] = 0;
        STPos += moveData;
        STPos = springVecSet(ref SVPos, STPos, Vector3.Zero);
        SVData = -STPos;

        var t = Vector3.Zero;
        if (FixedTarget is { Length: > 0 } && FixedTargetOn)
        {
            STIKPos = springVecSet(ref SVIKPos, STIKPos, Vector3.Zero);
            var held = 0f;
            if (FixedJointNo != null && IKtgl != null)
                for (var j = 0; j < FixedJointNo.Length; j++)
                    if (FixedJointNo[j] == i + 1 && j < IKtgl.Length)
                        held = IKtgl[j];
            var h = (AddSpring.X + AddSpring.Y + AddSpring.Z) * 0.33f;
            // Below IKRange the target adds nothing. From there the factor runs from 1/h at the
            // edge to 1 one unit further out: with h 0.5 it is 2, then 1.5 at half a unit, then 1.
            t = held - IKRange < 0 || h == 0 ? Vector3.Zero : STIKPos * (1 / h + (held - IKRange) * (1 - 1 / h));
            if (!is_zero(t))
                t /= n;
        }
        if (!is_zero(STHPos))
            STHPos = springVecSet(ref SVHPos, STHPos, Vector3.Zero);

        var joint = JointObj![i];
        var local = to_local(joint, t + SVData + STHPos) * AddSpring;
        endfd = local.LengthSquared();
        // Below a length of about 0.0017 the spring is put to rest. moveData is cleared too, or
        // the next joint of the pass would add it again.
        if (endfd > 3e-6f)
            v += to_world(joint, local) * fpsTime;
        else
            moveData = STPos = SVPos = SVData = Vector3.Zero;
        if (!same(p(0), sptOldPos))
            sptOldPos = p(0);
        return v;
    }

    /// <summary>One step of a damped spring towards a target; the velocity is kept.</summary>
    public Vector3 springVecSet(ref Vector3 velocity, Vector3 current, Vector3 target)
    {
        // With hardness 0.2, friction 0.5 and a value at rest at 1 heading for 0, the first step
        // gives velocity -0.1 and value 0.9, the second -0.14 and 0.76.
        velocity += (target - current) * SpringHardness;
        velocity *= SpringFriction;
        return current + velocity;
    }

    public Vector3 GravitySet(int i, Vector3 v)
    {
        if (!GravityOn)
            return v;
        var g = Vector3.UnitY * Gravity;
        if (InertiaOn && fpsTime < 6 && IneVPos != null)
        {
            // The pull aimed at is half of Gravity at the last joint and gains addfd / 2 of
            // Gravity with each joint towards the root.
            var gy = Gravity * 0.5f + Gravity * addfd * (n - 1 - i) * 0.5f;
            var inertia = (IneVPos[i] + (new Vector3(0, gy, 0) - v) * InertiaSpeed) * InertiaFriction;
            for (var c = 0; c < 3; c++)
                if (MathF.Abs(inertia[c]) < fpsTime * 0.0001f)
                    inertia[c] = 0;
            IneVPos[i] = inertia;
            // Taking g out again lets inertia replace plain gravity: with InertiaFriction and
            // AddInertia both 1 and no wind, only the inertia is left.
            var b = inertia - g * InertiaFriction;
            if (WindOn && !is_zero(Wind))
                b *= WindPendulum;
            g += b * AddInertia;
        }
        return v + g;
    }

    /// <summary>Keeps joint i+1 at its distance from the neighbour chains; in capture mode records that distance.</summary>
    public Vector3 GroupSet(int i, bool capture, Vector3 v)
    {
        var j = i + 1;
        if (!GroupOn || EOffP is null || j >= n || NexToSJData is not { Length: > 0 } || !has(j))
            return v;
        var a = NexToSJData[0];
        var b = NexToSJData.Length > 1 ? NexToSJData[1] : null;
        if (a is null || b is null)
        {
            var near = a is not null && a.has(j) ? a.p(j) : Vector3.Zero;
            if (is_zero(near))
                return v;
            if (capture)
            {
                // Half the rest distance is stored as a negative number, so the later sum is half
                // of the change. Rest 2 and now 3 give 1.5 - 1 = 0.5 towards the neighbour.
                EOffP[j] = Vector3.Zero with { X = -0.5f * Vector3.Distance(p(j), near) };
                return v;
            }
            var d = near - p(j);
            var off = d * 0.5f + unit(d) * EOffP[j].X;
            return v + off * addfd * (i + 1) * AddGroup;
        }
        if (j >= a.n || j >= b.n)
            return v;
        var pa = a.has(j) ? a.p(j) : Vector3.Zero;
        var pb = b.has(j) ? b.p(j) : Vector3.Zero;
        var m1 = p(j) + (pa - p(j)) * 0.5f;
        var m2 = p(j) + (pb - p(j)) * 0.5f;
        var centre = m1 + (m2 - m1) * 0.5f;
        var dist = Vector3.Distance(p(j), centre);
        if (capture)
        {
            // With two neighbours a direction is stored, not a length. While the joint keeps that
            // direction from the centre and OffsetGroup is 1, delta comes to zero.
            if (SearchSJO != null && (NexToSJ_0 != null || NexToSJ_1 != null))
                EOffP[j] = unit(p(j) - centre);
            return v;
        }
        if (is_zero(pa) || is_zero(pb))
            return v;
        var delta = centre + EOffP[j] * OffsetGroup * dist - p(j);
        return v + delta * addfd * (i + 1) * AddGroup;
    }

    /// <summary>Turns joint i back towards its rest twist about the chosen axes.</summary>
    public void TwistRestoreSet(int i)
    {
        if (!has(i) || OldAng is null)
            return;
        var joint = JointObj![i];
        var now = joint.LocalRotation;
        var rest = OldAng[i];
        var dot = MathF.Abs(Quaternion.Dot(now, rest));
        var angle = dot > 0.999999f ? 0 : 2 * MathF.Acos(MathF.Min(dot, 1)) * rad_to_deg;
        var step = TwistRestoreSpeed * Delta;
        // step is in degrees: 90 degrees off at speed 30 and Delta 0.1 gives 3, a fraction of
        // 1/30. The cap at 1 prevents overshooting the rest.
        var r = angle == 0 ? rest : slerp(now, rest, MathF.Min(1, step / angle));
        var (e, e2) = (angles(now), angles(r));
        joint.LocalRotation = euler(
            new Vector3(TwistRestoreX ? e2.X : e.X, TwistRestoreY ? e2.Y : e.Y, TwistRestoreZ ? e2.Z : e.Z)
        );
    }

    /// <summary>The mean position of the joints that the fixed targets hold.</summary>
    public Vector3 IKAveragePosSet(bool flag)
    {
        if (FixedTarget is not { Length: > 0 } || !FixedTargetOn || FixedJointNo is not { Length: > 0 })
            return Vector3.Zero;
        var sum = Vector3.Zero;
        foreach (var m in FixedJointNo)
        {
            if (m < 1 || m > n || m == n || !has(m) || !has(m - 1))
                continue;
            sum += flag ? JointObj![m - 1].ToWorld(JointObj[m].LocalPosition) : p(m);
        }
        return sum / FixedJointNo.Length;
    }

    /// <summary>The goal of each joint under the fixed targets, from the tip towards the root.</summary>
    public void VectorIKSet()
    {
        if (
            FixedTarget is not { Length: > 0 }
            || fixJointNoList is not { Count: > 0 }
            || VIKPos is null
            || FixedJointNo is not { Length: > 0 }
            || IKRangeOn is null
            || !FixedTargetOn
            || TargeLength is null
        )
            return;
        var most = fixJointNoList[^1];
        // b falls because follow builds the goal of b from that of b + 1. A zero vector means that
        // a joint has no goal.
        for (var k = FixedTarget.Length - 1; k >= 0; k--)
        for (var b = n - 1; b >= 0; b--)
        {
            if (b == 0 || b > most)
            {
                VIKPos[b] = Vector3.Zero;
                continue;
            }
            if (k >= FixedTarget.Length || b >= n || !has(b))
                continue;
            if (k < FixedJointNo.Length && FixedJointNo[k] == b)
                hold(k, b, following: false);
            if (b + 1 < VIKPos.Length && b < TargeLength.Length)
            {
                if (!fixJointNoList.Contains(b))
                    VIKPos[b] = follow(b);
                else if (k < FixedJointNo.Length && FixedJointNo[k] == b)
                    hold(k, b, following: true);
            }
        }

        // A goal of (10, 0, 0) at b + 1, p(b) at (10, 5, 0) and length 2 give (10, 2, 0).
        Vector3 follow(int b) =>
            is_zero(VIKPos[b + 1]) ? Vector3.Zero : VIKPos[b + 1] + unit(p(b) - VIKPos[b + 1]) * TargeLength[b];

        void hold(int k, int b, bool following)
        {
            if (!exists(FixedTarget[k]))
                return;
            var target = FixedTarget[k].Position;
            if (k >= IKRangeOn.Length || !IKRangeOn[k])
            {
                VIKPos[b] = target;
                return;
            }
            var d = Vector3.Distance(target, p(b));
            if (IKtgl != null && k < IKtgl.Length)
                IKtgl[k] = d;
            var inRange = d < IKRange;
            if (inRange)
            {
                // With IKRangeDecline the goal slides from the target to p(b) as the distance
                // nears IKRange: range 2 and distance 0.5 put it a quarter of the way. A target
                // that comes into range therefore causes no jump.
                var f = IKRangeDecline && d != 0 && IKRange != 0 ? d / IKRange : 0;
                VIKPos[b] = target + (p(b) - target) * Math.Clamp(f, 0, 1);
            }
            else
                VIKPos[b] = following && b + 1 < VIKPos.Length ? follow(b) : Vector3.Zero;
            if (IKRF != null && k < IKRF.Length)
                IKRF[k] = inRange;
        }
    }

    /// <summary>Joint i's local rotation turned by the given angles, limited and blended from rest.</summary>
    public Quaternion RootDiminution(int i, Vector3 turn)
    {
        var q = fixingSet(i, JointObj![i].LocalRotation * euler(turn));
        return OldAng != null && i < OldAng.Length ? blend(OldAng[i], q, AddEffect) : q;
    }
}
