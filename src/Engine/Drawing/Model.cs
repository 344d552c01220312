namespace Sixfold.Engine;

/// <summary>
/// Builds the nodes of a glTF file below its own, and gives that node an <see cref="Animator"/> for the file's
/// clips. Its fade, flash and grey hold for everything below it, worn parts included.
/// </summary>
public sealed class Model : Visual
{
    const float ShadowLift = 0.03f;
    static readonly Vector4 ShadowColour = new(0.04f, 0.03f, 0.14f, 0.42f);

    ModelFile? file;
    Node? hips;

    /// <summary>The file's game path. It is set once.</summary>
    public string Src
    {
        get;
        set
        {
            field = value;

            // A template's other elements may name the model's nodes, so they cannot wait for OnCreated.
            if (Node != null)
                Build();
        }
    } = "";

    /// <summary>The clip that plays from the start.</summary>
    public string? Clip { get; set; }

    /// <summary>The radius of the soft shadow on the ground; 0 for none.</summary>
    public float Shadow { get; set; }

    public float Alpha { get; set; } = 1;

    /// <summary>Towards white, from 0 to 1.</summary>
    public float Flash { get; set; }

    /// <summary>
    /// Towards a dim grey, as the figures' materials take their grey-out amount: 0 not at all, 2 for a figure that is
    /// spent, wholly from 2.5 on.
    /// </summary>
    public float Grey { get; set; }

    /// <summary>What a unit of <see cref="Grey"/> dims the picture by.</summary>
    internal const float GreyPerUnit = 0.4f;

    public Color Tint { get; set; } = Color.White;

    protected override void OnCreated()
    {
        Build();
        if (file!.Clips.Count == 0 && Clip is null)
            return;
        var animator = Node.GetOrAdd<Animator>();
        foreach (var clip in file.Clips)
            animator.Add(clip);
        if (Clip != null)
            animator.Play(Clip);
    }

    protected internal override void Draw(SceneView view)
    {
        if (Shadow <= 0)
            return;
        var radius = Shadow * Node.Scale.X;
        view.Shadows.Add(
            World.Service<ShapeSheet>()["shadow"],
            (hips ?? Node).Position with
            {
                Y = Node.Position.Y + ShadowLift,
            },
            Vector3.UnitX * radius,
            Vector3.UnitZ * radius,
            ShadowColour with
            {
                W = ShadowColour.W * InheritedLook().Tint.W,
            },
            glow: 0
        );
    }

    void Build()
    {
        if (file != null)
            return;
        file = World.Service<ModelLibrary>()[Src];
        var nodes = new List<Node>(file.Nodes.Count);
        foreach (var source in file.Nodes)
        {
            var node = (source.Parent < 0 ? Node : nodes[source.Parent]).AddChild(source.Name);
            (node.LocalPosition, node.LocalRotation, node.LocalScale) = (
                source.Position,
                source.Rotation,
                source.Scale
            );
            node.Active = source.Active;
            nodes.Add(node);
        }
        foreach (var (source, node) in file.Nodes.Zip(nodes))
        {
            if (source.Geometry is null)
                continue;
            var view = node.Add(
                new MeshView(source.Geometry)
                {
                    Joints = [.. source.Joints.Select(joint => (nodes[joint.Node], joint.FromMesh))],
                }
            );
            hips ??= view.Joints.FirstOrDefault().Node;
        }
    }
}
