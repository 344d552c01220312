namespace Sixfold.Forge;

/// <summary>A place on a figure that parts are added to, in that place's own space.</summary>
/// <param name="Bone">Carries whatever is added without bones of its own.</param>
public sealed record Site(Figure Figure, string Bone, Matrix4x4 Space)
{
    public Vector3 Origin => Space.Translation;

    /// <summary>The length in the model of one unit here.</summary>
    public float Unit => Vector3.TransformNormal(Vector3.UnitX, Space).Length();

    /// <summary>A smaller or larger space about a point of this one.</summary>
    public Site At(string bone, Vector3 origin, Vector3 scale) =>
        new(Figure, bone, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(origin) * Space);

    public Mesh Fit(Mesh mesh) =>
        mesh.Transform(Space).Map(vertex => vertex.Binding.Bone is null ? vertex with { Binding = new(Bone) } : vertex);

    public void Add(params IEnumerable<Mesh> meshes) => Figure.Add(Fit(Mesh.Join(meshes)));

    public void AddBone(string name, string? parent, Vector3 position) =>
        Figure.SetBone(name, parent, Vector3.Transform(position, Space));

    /// <summary>Adds something that swings, on a new chain of joints "spring_NAME_0", "spring_NAME_1" and so on.</summary>
    public void AddSwinging(string name, Vector3[] path, Mesh mesh, string? from = null)
    {
        const int Joints = 4;
        while (Figure.Has($"spring_{name}_0"))
            name += "x";
        var points = Enumerable.Range(0, Joints).Select(joint => Curves.At(path, joint / (Joints - 1f))).ToArray();
        string[] carriers = [from ?? Bone, .. Enumerable.Range(0, Joints).Select(joint => $"spring_{name}_{joint}")];
        for (var joint = 0; joint < Joints; joint++)
            AddBone(carriers[joint + 1], carriers[joint], points[joint]);
        Figure.Chains.Add(carriers[1..]);

        Add(
            mesh.Bind(position =>
            {
                var along = Along(points, position);
                var carrier = MathF.Min(along < 0.5f ? along * 2 : along + 0.5f, Joints - 1);
                return new Binding(carriers[(int)carrier], carriers[(int)carrier + 1], carrier % 1);
            })
        );
    }

    /// <summary>Adds a left wing, given about its own root, and its mirror image.</summary>
    public void AddWings(Mesh leftWing)
    {
        foreach (var side in Bones.Sides)
        {
            var root = new Vector3(0.08f * side, 0, 0);
            AddBone(Bones.Wing(side), Bone, root);
            Add(leftWing.Scale(side, 1, 1).Move(root).Bind(Bones.Wing(side)));
        }
    }

    /// <summary>Puts a weapon in this hand, which decides how the figure stands and fights.</summary>
    public void Wield(Stance stance, Vector3 tip, params IEnumerable<Mesh> meshes)
    {
        Add(meshes);
        Figure.HasTwoWeapons = Figure.Stance != Stance.Unarmed;
        if (Figure.HasTwoWeapons)
            return;
        Figure.Stance = stance;
        AddBone(Bones.Muzzle, Bone, tip);
    }

    /// <summary>Puts something in this hand that is held before the body.</summary>
    public void Guard(params IEnumerable<Mesh> meshes)
    {
        Add(meshes);
        Figure.Guards = true;
    }

    /// <summary>How many joints along a chain the nearest point to a position lies.</summary>
    static float Along(Vector3[] joints, Vector3 position) =>
        Enumerable
            .Range(0, joints.Length - 1)
            .Select(joint =>
            {
                var link = joints[joint + 1] - joints[joint];
                var share = Math.Clamp(Vector3.Dot(position - joints[joint], link) / link.LengthSquared(), 0, 1);
                return (Along: joint + share, Gap: Vector3.Distance(position, joints[joint] + link * share));
            })
            .MinBy(nearest => nearest.Gap)
            .Along;
}
