namespace Sixfold.Engine;

/// <summary>Shows geometry at its node or, if it is skinned, wherever its joints are.</summary>
public sealed class MeshView(Geometry geometry) : Visual
{
    readonly float[] morphs = new float[geometry.MorphNames.Count];
    (Node Node, Matrix4x4 FromMesh)[] joints = [];
    Matrix4x4[] jointsToWorld = [];
    MeshVertex[]?[]? deformed;

    public Geometry Geometry => geometry;

    /// <summary>Multiplies the material's colour; its alpha fades this one mesh.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Shown in place of the material's picture; null keeps the material's.</summary>
    public Texture? Texture { get; set; }

    /// <summary>
    /// How strongly a back light of its own shows at the mesh's edges, from 0 to 1, in <see cref="BackColour"/>. None
    /// leaves it to the rim light of the scene.
    /// </summary>
    public float? Back { get; set; }

    public Color BackColour { get; set; } = Color.White;

    /// <summary>Towards white, from 0 to 1, for this one mesh; the stronger of it and its models' flash shows.</summary>
    public float Flash { get; set; }

    /// <summary>A grey-out amount of this one mesh, counted as a model's <see cref="Model.Grey"/> is.</summary>
    public float Grey { get; set; }

    /// <summary>False draws the mesh over the patches of shadow on the ground, so that none of them darkens it.</summary>
    public bool ReceivesShadows { get; set; } = true;

    /// <summary>Where the picture starts, in shares of its size: a flipbook's frame on a sheet.</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>How much of the picture the mesh spans, in shares of its size.</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    internal (Node Node, Matrix4x4 FromMesh)[] Joints
    {
        get => joints;
        set => (joints, jointsToWorld) = (value, new Matrix4x4[value.Length]);
    }

    public float GetMorph(string name) => morphs[IndexOfMorph(name)];

    public void SetMorph(string name, float weight) => morphs[IndexOfMorph(name)] = weight;

    /// <summary>
    /// Makes a new child of <paramref name="wearer"/> that shows this skin on the wearer's bones of the same names.
    /// What hung on a bone that the wearer lacks moves with the nearest bone above it.
    /// </summary>
    public MeshView WearOn(Node wearer, string name)
    {
        var worn = new MeshView(geometry) { Joints = Array.ConvertAll(joints, Match) };
        return wearer.AddChild(name).Add(worn);

        (Node, Matrix4x4) Match((Node Node, Matrix4x4 FromMesh) joint)
        {
            var (bone, fromMesh) = joint;
            for (; bone.Get<Model>() is null && bone.Parent != null; bone = bone.Parent)
            {
                if (wearer.Search(bone.Name) is { } match)
                    return (match, fromMesh);
                fromMesh *= bone.LocalMatrix;
            }
            return (wearer, fromMesh);
        }
    }

    protected internal override void Draw(SceneView view)
    {
        var look = InheritedLook();
        look = look with
        {
            Tint = look.Tint * Tint,
            Flash = Math.Clamp(Math.Max(look.Flash, Flash), 0, 1),
            Grey = Math.Clamp(Math.Max(look.Grey, Grey * Model.GreyPerUnit), 0, 1),
            Back = Back is { } back ? BackColour with { A = back } : null,
            ReceivesShadows = ReceivesShadows,
        };
        if (look.Tint.W <= 0)
            return;

        for (var i = 0; i < joints.Length; i++)
            jointsToWorld[i] = joints[i].FromMesh * joints[i].Node.WorldMatrix;
        var isSkinned = joints.Length > 0;
        var place = isSkinned ? jointsToWorld[0] : Node.WorldMatrix;
        var largestScale = Math.Max(place.X.Length(), Math.Max(place.Y.Length(), place.Z.Length()));
        for (var piece = 0; piece < geometry.Pieces.Length; piece++)
        {
            var (mesh, material) = geometry.Pieces[piece];

            // Limbs reach beyond the pose that the bounds were taken in.
            var radius = (mesh.Bounds.Size.Length() / 2 + (isSkinned ? 1 : 0)) * largestScale;
            if (view.MaySee(Vector3.Transform(mesh.Bounds.Centre, place), radius))
                view.Add(
                    new(
                        mesh,
                        material,
                        isSkinned ? Matrix4x4.Identity : place,
                        Node.Position,
                        look,
                        Deform(piece),
                        Texture,
                        new(TextureScale, TextureOffset.X, TextureOffset.Y)
                    )
                );
        }
    }

    MeshVertex[]? Deform(int piece)
    {
        if (joints.Length == 0 && !morphs.ContainsAnyExcept(0f))
            return null;
        var mesh = geometry.Pieces[piece].Mesh;
        deformed ??= new MeshVertex[geometry.Pieces.Length][];
        var vertices = deformed[piece] ??= new MeshVertex[mesh.Vertices.Length];
        mesh.Vertices.CopyTo(vertices, 0);
        Deformer.Morph(mesh, morphs, vertices);
        Deformer.Skin(mesh, jointsToWorld, vertices);
        return vertices;
    }

    int IndexOfMorph(string name)
    {
        for (var i = 0; i < morphs.Length; i++)
            if (geometry.MorphNames[i] == name)
                return i;
        throw new ContentException($"{Node.Path} has no morph '{name}'");
    }
}
