/*
 * Sets up a person's figure from the recipe's body line, and binds clothes to its bones. Build
 * nests its spaces: one scaled to the figure's size, then a torso stretched by the chosen build
 * and a head that takes only its own scale. The skeleton is placed through the torso's space, so
 * joints and clothes given in the same unstretched measures stay matched in a broad or tall build.
 * The mesh methods take a piece in those measures, bind its points to bones and, for limbs, make a
 * mirrored copy for the right side.
 */
using static Sixfold.Forge.Shapes;

namespace Sixfold.Forge;

/// <summary>
/// The skeleton and head of a person. Clothes are cut to the measures here and make the rest of the body; a build then
/// stretches both alike.
/// </summary>
static class PersonBody
{
    /// <summary>
    /// Heights before the build's stretch. The waist is where OnTorso and OnSkirt set their bends,
    /// and the neck is both the head bone's height and the base from which Build places the skull.
    /// </summary>
    public const float Waist = 0.8f;
    public const float Neck = 1.21f;

    /// <summary>The torso's depth, as a share of its width.</summary>
    public const float Depth = 0.84f;

    /// <summary>
    /// Joints are given for the left side, and On mirrors them. The elbow is the midpoint of
    /// shoulder and fist, so the arm is straight and about 0.48 long, which lets OnArms lay a
    /// straight sleeve along it.
    /// </summary>
    public static readonly Vector3 Shoulder = new(0.2f, 1.09f, 0);
    public static readonly Vector3 Elbow = new(0.35f, 0.9f, 0);
    public static readonly Vector3 Fist = new(0.5f, 0.71f, 0);
    /// <summary>
    /// Hip, knee and ankle share one X because OnLegs shifts a piece sideways by Hip.X alone. Its
    /// knee bend, from 0.45 to 0.29, is centred on the knee's height, so the two must move
    /// together.
    /// </summary>
    public static readonly Vector3 Hip = new(0.105f, 0.64f, 0);
    public static readonly Vector3 Knee = new(0.105f, 0.37f, 0);
    public static readonly Vector3 Ankle = new(0.105f, 0.1f, 0);

    /// <summary>
    /// Factors on the measures above: Width stretches X and Z, Height stretches Y, and Head scales
    /// the skull alone.
    /// </summary>
    sealed record Physique(float Width, float Height, float Head);

    /// <summary>
    /// The keys are the words a recipe may give as its build. "plain" must stay, as Build falls
    /// back on it.
    /// </summary>
    static readonly Dictionary<string, Physique> Builds = new()
    {
        ["plain"] = new(1.06f, 1, 1),
        ["slim"] = new(0.98f, 1, 1),
        ["small"] = new(0.96f, 0.84f, 0.98f),
        ["broad"] = new(1.32f, 1, 0.98f),
        ["tall"] = new(1.12f, 1.1f, 0.97f),
        ["giant"] = new(1.75f, 1.05f, 0.72f),
        ["grown"] = new(0.84f, 1.27f, 0.82f),
    };

    public static Figure Build(RecipeLine line, float size)
    {
        // The size is allowed here but not read: the caller has already turned it into the
        // parameter.
        line.AllowOnly("build", "size");
        var build = line.Choose(line.Option("build") ?? "plain", Builds);
        var figure = new Figure(BodyKind.Person, size, Palette.Of(line).Main);
        var whole = new Site(figure, Bones.Root, Matrix4x4.CreateScale(figure.Size));
        var stretch = new Vector3(build.Width, build.Height, build.Width);
        var torso = whole.At(Bones.Chest, Vector3.Zero, stretch);
        AddSkeleton(torso);

        // The skull takes no stretch, so a giant's width of 1.75 does not widen the face. Its
        // centre sits 0.87 of its half-height above the neck: for a plain build, 1.21 + 0.385 *
        // 0.87 = 1.545.
        var skull = new Vector3(0.41f, 0.385f, 0.385f) * build.Head;
        var head = whole.At(Bones.Head, new Vector3(0, Neck * build.Height + skull.Y * 0.87f, 0.01f), skull);
        // Needs the head bone that AddSkeleton has just made. The position is in skull units,
        // where 1 is the surface, so this point lies in front of the face.
        head.AddBone(Bones.Muzzle, Bones.Head, new(0, -0.5f, 1.2f));
        head.Add(Face.Skull(figure.SkinColour, fringe: 0.8f, sides: 20));
        head.Add(Ball(0.1f, 0.19f, 0.14f, 6).Turn(0, -25, 0).Move(1, -0.24f, 0).Paint(figure.SkinColour).Paired());
        // The neck runs up past the underside of the skull, so no gap shows between them.
        torso.Add(Lathe(8, (0.075f, Neck - 0.07f), (0.065f, Neck + 0.08f)).Paint(figure.SkinColour.Darker(0.15f)));

        figure.Sites[Place.Head] = head;
        figure.Sites[Place.Torso] = torso;
        // The position is stretched but the scale is not, so what is worn or held moves out with a
        // wide body and keeps its own shape.
        figure.Sites[Place.Back] = whole.At(Bones.Chest, new Vector3(0, 1.02f, -0.17f) * stretch, Vector3.One);
        figure.Sites[Place.Rump] = whole.At(Bones.Hips, new Vector3(0, 0.66f, -0.15f) * stretch, Vector3.One);
        foreach (var (place, side) in new[] { (Place.RightHand, Bones.Right), (Place.LeftHand, Bones.Left) })
            figure.Sites[place] = whole.At(Bones.Hand(side), On(side, Fist) * stretch, Vector3.One);
        return figure;
    }

    /// <summary>Binds what lies on the torso, bending at the waist.</summary>
    public static Mesh OnTorso(Mesh mesh) =>
        mesh.Bind(point => new Binding(Bones.Hips, Bones.Chest, Curves.Ease(Waist - 0.06f, Waist + 0.16f, point.Y)));

    /// <summary>Binds what hangs from the waist, so that each leg pushes its own side.</summary>
    public static Mesh OnSkirt(Mesh mesh) =>
        mesh.Bind(point => new Binding(
            Bones.Hips,
            Bones.Thigh(point.X > 0 ? Bones.Left : Bones.Right),
            0.6f * Curves.Ease(Waist - 0.05f, 0.4f, point.Y) * Curves.Ease(0, 0.14f, MathF.Abs(point.X))
        ));

    /// <summary>Puts a sleeve on both arms. It is given upright, with the shoulder at y = 0 and the fist at y = -0.48.</summary>
    public static Mesh OnArms(Mesh sleeve) =>
        Mesh.Join(
            Bones.Sides.Select(side =>
                sleeve
                    .Bind(point => new Binding(
                        Bones.Arm(side),
                        Bones.Forearm(side),
                        Curves.Ease(-0.16f, -0.32f, point.Y)
                    ))
                    .Aim(Shoulder - Fist)
                    .Move(Shoulder)
                    .Scale(side, 1, 1)
            )
        );

    /// <summary>Puts a piece on both legs. It is given about the Y axis, at its real height.</summary>
    public static Mesh OnLegs(Mesh piece) =>
        Mesh.Join(
            Bones.Sides.Select(side =>
                piece
                    .Bind(point =>
                        point.Y > 0.22f
                            ? new Binding(Bones.Thigh(side), Bones.Shin(side), Curves.Ease(0.45f, 0.29f, point.Y))
                            : new Binding(Bones.Shin(side), Bones.Foot(side), Curves.Ease(0.22f, 0.13f, point.Y))
                    )
                    .Move(Hip.X, 0, 0)
                    .Scale(side, 1, 1)
            )
        );

    /// <summary>
    /// The hand is modelled about the fist as its origin and follows a single bone, so it does not
    /// bend.
    /// </summary>
    public static Mesh OnHands(Mesh hand) =>
        Mesh.Join(Bones.Sides.Select(side => hand.Bind(Bones.Hand(side)).Move(Fist).Scale(side, 1, 1)));

    static Vector3 On(int side, Vector3 left) => left with { X = left.X * side };

    static void AddSkeleton(Site torso)
    {
        // Parents come before their children. Positions are measured from the figure's origin, not
        // from the parent; Figure.OffsetOf takes the difference later.
        torso.AddBone(Bones.Root, null, Vector3.Zero);
        torso.AddBone(Bones.Hips, Bones.Root, new(0, 0.68f, 0));
        torso.AddBone(Bones.Chest, Bones.Hips, new(0, 0.88f, 0));
        torso.AddBone(Bones.Head, Bones.Chest, new(0, Neck, 0));
        foreach (var side in Bones.Sides)
        {
            torso.AddBone(Bones.Arm(side), Bones.Chest, On(side, Shoulder));
            torso.AddBone(Bones.Forearm(side), Bones.Arm(side), On(side, Elbow));
            torso.AddBone(Bones.Hand(side), Bones.Forearm(side), On(side, Fist));
            torso.AddBone(Bones.Thigh(side), Bones.Hips, On(side, Hip));
            torso.AddBone(Bones.Shin(side), Bones.Thigh(side), On(side, Knee));
            torso.AddBone(Bones.Foot(side), Bones.Shin(side), On(side, Ankle));
        }
    }
}
