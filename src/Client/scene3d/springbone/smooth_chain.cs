using static Sixfold.Client.spring_math;

namespace Sixfold.Client;

/// <summary>
/// A strand of joints, root first, that lags, swings, sways and springs back after the animation has posed it, and keeps
/// out of collider spheres. Its settings come from the template; its state is captured from the pose by <see cref="Init"/>.
/// </summary>
public abstract partial class smooth_chain : Component
{
    // Authoring requests, honoured and cleared by the validation step.
    public bool ChildAutoSetOn;
    public bool ColliderAutoSetOn;
    public bool GroupAutoSetOn;
    public bool RadiusAllOn;

    public Node? RootObj;
    public Node[]? JointObj;
    public Node? Centroid;
    public Node[]? ColliderRootObj;
    public bool JointCollisionOn = true;
    public float CollisionRadiusAll = 0.005f;
    public float[]? CollisionRadius;
    public float SpeedCRange = 0.05f;
    public float AddRadius = 1;

    public Node[]? SearchSJO;
    public Node? NexToSJ_0;
    public Node? NexToSJ_1;
    public smooth_chain?[] NexToSJData = new smooth_chain?[2];
    public bool GroupOn;
    public bool GCollisionOn;
    public float AddGroup = 0.4f;
    public float OffsetGroup = 1;

    public bool FixedTargetOn;
    public Node[]? FixedTarget;
    public int[]? FixedJointNo;
    public bool[]? IKRangeOn;
    public float IKRange = 0.1f;
    public float AddIKSpring = 0.1f;
    public bool IKRangeDecline = true;

    public bool FixRoot = true;
    public float AddEffect = 1;
    public float MovingResistance = 1;
    public float AddRectify;
    public float CollisionFriction;
    public bool TwistRestoreX;
    public bool TwistRestoreY;
    public bool TwistRestoreZ;
    public float TwistRestoreSpeed = 300;
    public bool FixX;
    public bool FixY;
    public bool FixZ;
    public Vector3 MaxRange;
    public Vector3 MiniRange;

    public bool WindOn;
    public Vector3 Wind;
    public Vector3 RandWind;
    public Vector3 WindPendulum = new(0.1f);
    public float WindSpeed;

    public bool GravityOn = true;
    public float Gravity = -0.01635f;
    public bool InertiaOn = true;
    public float AddInertia = 1;
    public float InertiaSpeed = 0.1f;
    public float InertiaFriction = 0.91f;
    public bool CentrifugalForceOn = true;
    public float CentrifugalForce = 1;

    public bool SpringOn;
    public Vector3 AddSpring;
    public float SpringHardness = 0.1f;
    public float SpringFriction = 0.95f;

    public bool MoveAndScaleOn;
    public Vector3 AddMove;
    public Vector3 AddScale;
    public bool PressureOn;
    public float AddPressure;
    public float AddPressureGravity = 1;
    public float AddImpact;

    public List<SmoothColliderClass>? CollList;

    /// <summary>Frame-time compensation is always on.</summary>
    protected readonly bool DelayCorrection = true;

    // Per joint.
    Quaternion[]? OldAng;
    Vector3[]? OldPos;
    Vector3[]? OldScale;
    float[]? TargeLength;
    Vector3[]? COPos;
    Vector3[]? IneVPos;
    Vector3[]? HItFD;
    Vector3[]? VIKPos;
    Vector3[]? EOffP;

    // Per fixed target.
    float[]? IKtgl;
    bool[]? IKRF;

    // Per chain.
    List<int> fixJointNoList = [];
    protected int Oroot;
    float addfd = 1;
    float collAverage;
    protected float sysTime;
    float fpsTime = 1;
    float load = 1;
    Vector3 rand = Vector3.One;
    Vector3 rana;
    Vector3 sptOldPos;
    Vector3 moveData;
    Vector3 STPos;
    Vector3 SVPos;
    Vector3 SVData;
    Vector3 STIKPos;
    Vector3 SVIKPos;
    Vector3 moveIKonPos;
    Vector3 STHPos;
    Vector3 SVHPos;
    Vector3 HSVData;
    Vector3 MASVs;
    float MASfs;
    int hsjn = -1;
    SmoothColliderClass? HitGObject;
    bool SpeedF;
    bool IKSstart;
    bool EOperation;
    float endfd;

    /// <summary>Set when the chain's data cannot be simulated; it then keeps its joints as they are.</summary>
    bool still;

    /// <summary>The contact point of each segment; zero when none. Reading it hands the clearing over to the reader.</summary>
    public Vector3[]? HitPosition
    {
        get
        {
            EOperation = true;
            return HItFD;
        }
        set => HItFD = value;
    }

    /// <summary>The collider touched by a segment that ends at a held joint.</summary>
    public SmoothColliderClass? HitSCC
    {
        get
        {
            EOperation = true;
            return HitGObject;
        }
        set => HitGObject = value;
    }

    /// <summary>Per fixed target, whether it holds its joint now.</summary>
    public bool[]? RangeHitIK => IKRF;

    int n => JointObj?.Length ?? 0;

    /// <summary>Whether the per-frame steps run now.</summary>
    protected abstract bool runs { get; }

    protected override void OnCreated() => Oroot = FixRoot ? 1 : 0;

    protected override void OnStart() => sysTime = Clock.FixedDelta;

    protected override void OnUpdate()
    {
        if (runs && !still && JointObj != null)
            target_step();
    }

    protected override void OnLateUpdate()
    {
        if (runs && !still && JointObj != null)
            joint_step();
    }

    /// <summary>Tells of a problem in the chain's data, once.</summary>
    protected void note(string line) => World.Faults.Report($"{Node.Path}: {line}");

    Vector3 p(int i) => JointObj![i].Position;

    bool has(int i) => JointObj != null && i >= 0 && i < JointObj.Length && exists(JointObj[i]);

    /// <summary>Captures the rest pose from which the chain works.</summary>
    public void Init()
    {
        if (JointObj is null)
            return;
        var count = n;
        sysTime = Clock.FixedDelta;
        (fpsTime, load, EOperation) = (1, 1, false);
        TargeLength = new float[count];
        OldAng = new Quaternion[count];
        (HitGObject, IKSstart, endfd, SVData, MASfs, MASVs, hsjn, HSVData) = (
            null,
            false,
            0,
            Vector3.Zero,
            0,
            Vector3.Zero,
            -1,
            Vector3.Zero
        );
        if (!is_zero(AddSpring))
        {
            SVPos = STPos = moveData = STIKPos = SVIKPos = moveIKonPos = STHPos = SVHPos = Vector3.Zero;
            if (count > 0 && has(0))
                sptOldPos = p(0);
        }
        COPos = new Vector3[count];
        VIKPos = FixedTarget is { Length: > 0 } ? new Vector3[count] : null;
        HItFD = new Vector3[count];
        IneVPos = new Vector3[count];
        OldPos = new Vector3[count];
        OldScale = is_zero(AddScale) ? null : new Vector3[count];
        still = false;
        var missing = false;
        for (var i = 0; i < count; i++)
            missing |= !has(i);
        if (GroupOn)
        {
            EOffP = new Vector3[count];
            for (var i = 0; i < count && !missing; i++)
                GroupSet(i, capture: true, Vector3.Zero);
        }
        (rand, SpeedF, rana) = (Vector3.One, false, Vector3.Zero);
        // Without either, the swing outward is taken about the top of each joint's own hierarchy.
        if (Centroid is null && RootObj != null)
            Centroid = top(RootObj);

        for (var i = 0; i < count; i++)
        {
            if (VIKPos != null)
                VIKPos[i] = Vector3.Zero;
            (IneVPos[i], HItFD[i]) = (Vector3.Zero, Vector3.Zero);
            if (has(i))
            {
                var joint = JointObj[i];
                (OldAng[i], COPos[i], OldPos[i]) = (joint.LocalRotation, joint.Position, joint.LocalPosition);
                if (OldScale != null)
                    OldScale[i] = joint.LocalScale;
            }
            else
                note("Joint Obj not found: " + i);
            if (i + 1 < count && has(i) && has(i + 1))
                TargeLength[i] = Vector3.Distance(p(i), p(i + 1));
        }
        addfd = count == 0 ? 1 : 1f / count;

        fixJointNoList = [];
        if (FixedJointNo != null)
        {
            IKtgl = new float[FixedJointNo.Length];
            IKRF = new bool[FixedJointNo.Length];
            fixJointNoList.AddRange(FixedJointNo);
            fixJointNoList.Sort();
            if (FixedJointNo.Any(number => number < 0 || number >= count))
                note("FixedJointNo Range outside");
        }

        // A chain that would fail part way through a frame is left as the animation poses it.
        if (missing)
            still = note_still("a joint is missing, so the chain stays still");
        else if (CollisionRadius is null || CollisionRadius.Length < count)
            still = note_still("there are fewer collision radii than joints, so the chain stays still");
    }

    bool note_still(string why)
    {
        note(why);
        return true;
    }
}
