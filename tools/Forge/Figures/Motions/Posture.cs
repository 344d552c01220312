/*
 * Turns a Pose into bone turns and shifts for one figure, then into matrices that move a mesh. The
 * constructor does the solving, from the hips up to the head and then limb by limb: a Person's
 * limbs are bent to reach a point, other bodies' limbs only swing. Aims are given as facings seen
 * from the root, and Face converts each into a turn within its parent, so a parent must be faced
 * before its children. Skinning and Deform read the results, including any turn replaced through
 * SetTurn.
 */
namespace Sixfold.Forge;

/// <summary>A pose worked out for one skeleton: how each bone is turned, moved and stretched.</summary>
public sealed class Posture
{
    readonly Figure figure;

    /// <summary>Turns as seen from the root, not from the parent. A bone without one follows its parent.</summary>
    readonly Dictionary<string, Quaternion> facings = [];
    /// <summary>
    /// Turns within the parent, and moves added to the bone's offset. A bone missing from either
    /// stays as at rest.
    /// </summary>
    readonly Dictionary<string, Quaternion> turns = [];
    readonly Dictionary<string, Vector3> shifts = [];

    public Posture(Figure figure, Pose pose)
    {
        this.figure = figure;
        // Keeps the volume, since girth * girth * (1 + Stretch) is 1: a Stretch of 0.06 gives a
        // girth of about 0.97. Stretch must stay above -1.
        var girth = 1 / MathF.Sqrt(1 + pose.Stretch);
        RootScale = new Vector3(girth, 1 + pose.Stretch, girth);
        turns[Bones.Root] = Turn(pose.Spin);
        shifts[Bones.Root] = pose.Shift * figure.Size;
        shifts[Bones.Hips] = pose.Hips * figure.Size;

        // Facings do not add up along the spine: with a spine of 38 degrees a person's hips face
        // 15.2 and the chest 38, not 53.2.
        var hipsShare = figure.Kind == BodyKind.Person ? 0.4f : 0.8f;
        // Spin is left out of the facings, so limbs are solved as if the figure were not spun, and
        // the root then carries them round.
        facings[Bones.Root] = Quaternion.Identity;
        Face(Bones.Hips, Bones.Root, Turn(pose.Spine * hipsShare));
        Face(Bones.Chest, Bones.Hips, Turn(pose.Spine));
        Face(Bones.Head, Bones.Chest, Turn(pose.Head));
        foreach (var side in Bones.Sides)
            if (figure.Kind == BodyKind.Person)
                PlaceLimbs(side, pose);
            else
                SwingLimbs(side, pose);
    }

    public Vector3 RootScale { get; }

    public Quaternion TurnOf(string bone) => turns.GetValueOrDefault(bone, Quaternion.Identity);

    /// <summary>
    /// Leaves facings alone; bones further down are carried along, as their turns are relative.
    /// </summary>
    public void SetTurn(string bone, Quaternion turn) => turns[bone] = turn;

    public Vector3 PositionOf(Bone bone) => figure.OffsetOf(bone) + shifts.GetValueOrDefault(bone.Name);

    /// <summary>For each bone, what takes the model at rest to the model in this posture.</summary>
    public Dictionary<string, Matrix4x4> Skinning()
    {
        var worlds = new Dictionary<string, Matrix4x4>();
        foreach (var bone in figure.Skeleton)
        {
            var local =
                Matrix4x4.CreateFromQuaternion(TurnOf(bone.Name)) * Matrix4x4.CreateTranslation(PositionOf(bone));
            // Parents must come before their children in Skeleton, or this lookup throws. The root
            // is scaled before it is turned and moved.
            worlds[bone.Name] = bone.Parent is null
                ? Matrix4x4.CreateScale(RootScale) * local
                : local * worlds[bone.Parent];
        }
        // Brings the bone's rest place to the origin first, so that vertices turn about their own
        // bone.
        return worlds.ToDictionary(
            world => world.Key,
            world => Matrix4x4.CreateTranslation(-figure.PlaceOf(world.Key)) * world.Value
        );
    }

    public Mesh Deform(Mesh mesh)
    {
        var skinning = Skinning();
        return mesh.Map(vertex =>
        {
            var (bone, second, blend) = vertex.Binding;
            // Without a second bone both matrices are the same and blend has no effect. Every
            // vertex needs a first bone.
            var matrix = Matrix4x4.Lerp(skinning[bone!], skinning[second ?? bone!], blend);
            return vertex with
            {
                Position = Vector3.Transform(vertex.Position, matrix),
                Normal = Vector3.Normalize(Vector3.TransformNormal(vertex.Normal, matrix)),
            };
        });
    }

    static Quaternion Turn(Vector3 degrees) => Angles.Turn(degrees.X, degrees.Y, degrees.Z);

    void Face(string bone, string parent, Quaternion facing)
    {
        facings[bone] = facing;
        // Undoes the parent's facing, leaving the part that Skinning multiplies back on. The
        // parent named must therefore be the bone's parent in the skeleton.
        turns[bone] = Quaternion.Normalize(Quaternion.Conjugate(facings[parent]) * facing);
    }

    void SwingLimbs(int side, Pose pose)
    {
        // Only the arm's Up and the foot's Z count here; a Z of 0.1 swings the leg by 18 degrees.
        var paw = pose.ArmOn(side).Up;
        Face(
            Bones.Arm(side),
            Bones.Chest,
            figure.Kind == BodyKind.Blob ? Angles.Turn(pose.Spine.X, 0, paw * side) : Angles.Turn(-paw, 0, 0)
        );
        Face(
            Bones.Thigh(side),
            figure.Kind == BodyKind.Blob ? Bones.Root : Bones.Hips,
            Angles.Turn(-180 * pose.FootOn(side).Z, 0, 0)
        );
    }

    void PlaceLimbs(int side, Pose pose)
    {
        var arm = pose.ArmOn(side);
        var (shoulder, hand) = (Bones.Arm(side), Bones.Hand(side));
        // The direction is seen from the root, so twisting the spine moves the shoulder but not
        // the arm's aim.
        var reach = Angles.Direction(arm.Out * side, arm.Up) * arm.Reach * Link(shoulder, hand).Length();
        Bend(Bones.Chest, shoulder, Bones.Forearm(side), hand, reach, towards: new(0.6f * side, -0.5f, -0.7f));
        Face(hand, Bones.Forearm(side), Angles.Turn(arm.Pitch, arm.Yaw * side, -arm.Roll * side));

        var (thigh, foot) = (Bones.Thigh(side), Bones.Foot(side));
        var step = pose.FootOn(side) * new Vector3(side, 1, 1);
        // Finds the hip joint after the hips have moved and turned. Measuring the foot's target
        // from there keeps the foot planted while the knee takes up the change.
        var hip =
            figure.PlaceOf(Bones.Hips)
            + shifts[Bones.Hips]
            + Vector3.Transform(Link(Bones.Hips, thigh), facings[Bones.Hips]);
        Bend(
            Bones.Hips,
            thigh,
            Bones.Shin(side),
            foot,
            figure.PlaceOf(foot) + step * figure.Size - hip,
            towards: new(0.25f * side, 0.1f, 1)
        );
        Face(foot, Bones.Shin(side), Angles.Turn(step.Y * 170, 12 * side, 0));
    }

    Vector3 Link(string from, string to) => figure.PlaceOf(to) - figure.PlaceOf(from);

    /// <summary>Bends a limb of two bones so that its end lies at an offset from its root, with the joint to one side.</summary>
    void Bend(string parent, string upper, string lower, string end, Vector3 offset, Vector3 towards)
    {
        var (first, second) = (Link(upper, lower).Length(), Link(lower, end).Length());
        // A target out of reach is approached along the same line, and the limb stays just short
        // of straight.
        var distance = Math.Clamp(offset.Length(), 0.2f * first, (first + second) * 0.999f);
        var along = Vector3.Normalize(offset);
        var aside = Vector3.Normalize(towards - along * Vector3.Dot(towards, along));
        // The law of cosines gives how far along the line the joint lies: for two bones of 1 and a
        // distance of 1.6 it is 0.8, with 0.6 to the side.
        var ahead = (first * first - second * second + distance * distance) / (2 * distance);
        var joint = along * ahead + aside * MathF.Sqrt(MathF.Max(0, first * first - ahead * ahead));

        Quaternion Pointing(string carrier, Vector3 atRest, Vector3 wanted) =>
            Angles.Between(Vector3.Transform(atRest, facings[carrier]), wanted) * facings[carrier];
        // The upper bone must come first, since the lower one starts from its new facing.
        Face(upper, parent, Pointing(parent, Link(upper, lower), joint));
        Face(lower, upper, Pointing(upper, Link(lower, end), along * distance - joint));
    }
}
