/*
 * Builds the meshes, bones and attachment sites of three creature shapes: Beast, Flyer and Blob.
 * Each builder calls Start for the figure, its colours and the root, hips and chest bones, then
 * AddHead, then adds the trunk and limbs, so a parent bone is added before its children. Positions
 * are written for size 1, with Y up and Z to the front, and the whole site scales them. Each
 * builder ends by filling the trunk, back and rump sites, beside the head site that AddHead has
 * set.
 */
using static Sixfold.Forge.Shapes;

namespace Sixfold.Forge;

/// <summary>The bodies that are not people. The line's colours are the coat, the belly and the feet.</summary>
static class CreatureBodies
{
    /// <summary>Four short legs under a round trunk, and a big head.</summary>
    public static Figure Beast(RecipeLine line, float size)
    {
        // The hips lie 0.42 behind the chest rather than under it, because this trunk runs along
        // Z.
        var (whole, coat, belly, paws) = Start(line, size, BodyKind.Beast, new(0, 0.52f, -0.42f), new(0, 0.56f, 0));
        var figure = whole.Figure;
        AddHead(whole, new(0, 0.78f, 0.2f), new(0, 1.02f, 0.36f), new(0.47f, 0.42f, 0.42f));
        figure.Sites[Place.Head].Add(Face.Skull(coat, cheeks: belly));

        var trunk = whole.At(Bones.Chest, new(0, 0.56f, -0.18f), new(0.33f, 0.31f, 0.52f));
        // The warp makes the front bigger than the rear: width goes from 0.86 to 1.14 and height
        // from 0.8 to 1.2 as Z goes from -1 to 1. The belly colour is full both straight ahead and
        // straight down, where the blend value reaches 0.75. Skin behind Z -0.6 follows the hips,
        // ahead of 0.3 the chest, and between them a mix, so the back bends smoothly.
        trunk.Add(
            Ball(1, 18)
                .Turn(90, 0, 0)
                .Warp(point => point * new Vector3(1 + point.Z * 0.14f, 1 + point.Z * 0.2f, 1))
                .Paint(point => coat.Mix(belly, Curves.Ease(0.45f, 0.75f, point.Z * 0.75f - point.Y * 0.75f)))
                .Bind(point => new Binding(Bones.Hips, Bones.Chest, Curves.Ease(-0.6f, 0.3f, point.Z)))
        );
        var paw = Ball(0.115f, 0.08f, 0.15f, 10).Move(0, 0.07f, 0.04f).Paint(paws);
        // The leg closes at height 0.64, above its joint at 0.5 and inside the trunk, so that no
        // gap opens when it swings.
        var foreleg = Lathe(8, (0.085f, 0.08f, paws), (0.09f, 0.22f, coat), (0.125f, 0.45f), (0.09f, 0.6f), (0, 0.64f));
        var haunch = Tube(
                Curves.Through(0, 0.06f, 0, 0, 0.24f, -0.04f, 0, 0.46f, 0.03f, -0.04f, 0.72f, 0),
                [0.085f, 0.1f, 0.19f, 0],
                8
            )
            .Paint(coat)
            .PaintWhere(point => point.Y < 0.22f, paws);
        foreach (var side in Bones.Sides)
        {
            AddLimb(whole, Bones.Arm(side), Bones.Chest, new(0.2f * side, 0.5f, 0.12f), foreleg + paw);
            // The haunch leans 0.04 inwards at the top and so has to be mirrored for the other
            // side; the foreleg is symmetric and goes in as it is.
            AddLimb(
                whole,
                Bones.Thigh(side),
                Bones.Hips,
                new(0.21f * side, 0.5f, -0.46f),
                (haunch + paw).Scale(side, 1, 1)
            );
        }

        figure.Sites[Place.Trunk] = trunk;
        figure.Sites[Place.Back] = whole.At(Bones.Chest, new(0, 0.82f, -0.2f), Vector3.One);
        figure.Sites[Place.Rump] = whole.At(Bones.Hips, new(0, 0.62f, -0.62f), Vector3.One);
        return figure;
    }

    /// <summary>A pear-shaped body that hangs in the air under a big head. The wings are a part.</summary>
    public static Figure Flyer(RecipeLine line, float size)
    {
        // Nothing here reaches the ground: the lowest points are the toe tips, at a height of
        // 0.29.
        var (whole, coat, belly, claws) = Start(line, size, BodyKind.Flyer, new(0, 0.66f, 0), new(0, 0.86f, 0));
        var figure = whole.Figure;
        AddHead(whole, new(0, 1.04f, 0), new(0, 1.32f, 0.06f), new(0.46f, 0.41f, 0.41f));
        figure.Sites[Place.Head].Add(Face.Skull(coat));

        var trunk = whole.At(Bones.Chest, new(0, 0.76f, -0.02f), new(0.32f, 0.36f, 0.3f));
        // Widens the bottom to 1.2 and narrows the top to 0.8. The coat and the belly patch both
        // go through it, after the patch is moved into place, so the patch keeps following the
        // body.
        Vector3 Pear(Vector3 point) => point * new Vector3(1 - point.Y * 0.2f, 1, 1 - point.Y * 0.2f);
        trunk.Add(
            Ball(1, 18).Warp(Pear).Paint(coat),
            Ball(0.7f, 0.74f, 0.55f, 18).Move(0, -0.1f, 0.6f).Warp(Pear).Paint(belly)
        );
        var toe = Tube(Curves.Through(0, 0.42f, 0, 0, 0.37f, 0.08f, 0, 0.29f, 0.12f), [0.045f, 0.04f, 0], 5, 3)
            .Paint(claws);
        // The index gives toes at -40, 0 and 40 degrees.
        var leg =
            Ball(0.11f, 0.13f, 0.12f, 8).Move(0, 0.5f, 0).Paint(coat)
            + Mesh.Many(3, index => toe.Turn(0, index * 40 - 40, 0));
        var arm = Tube(
                Curves.Through(0, 0.92f, -0.06f, 0.05f, 0.84f, 0.08f, 0, 0.8f, 0.2f),
                [0.07f, 0.07f, 0.06f, 0],
                6,
                4
            )
            .Paint(coat);
        foreach (var side in Bones.Sides)
        {
            AddLimb(whole, Bones.Thigh(side), Bones.Hips, new(0.18f * side, 0.56f, 0.08f), leg);
            AddLimb(whole, Bones.Arm(side), Bones.Chest, new(0.24f * side, 0.9f, 0.12f), arm.Scale(side, 1, 1));
        }

        figure.Sites[Place.Trunk] = trunk;
        figure.Sites[Place.Back] = whole.At(Bones.Chest, new(0, 0.95f, -0.16f), Vector3.One);
        figure.Sites[Place.Rump] = whole.At(Bones.Hips, new(0, 0.58f, -0.24f), Vector3.One);
        return figure;
    }

    /// <summary>All head, on two stubby feet.</summary>
    public static Figure Blob(RecipeLine line, float size)
    {
        var (whole, coat, belly, feet) = Start(line, size, BodyKind.Blob, new(0, 0.2f, 0), new(0, 0.55f, 0));
        var figure = whole.Figure;
        AddHead(whole, new(0, 0.6f, 0), new(0, 0.68f, 0), new(0.62f, 0.62f, 0.58f));
        var head = figure.Sites[Place.Head];
        // The map replaces the light and colour that Skull worked out for the front: the body
        // takes one even light of 0.7 and blends into the belly colour from Y -0.2 down to -0.95.
        // The second ball is a flat glowing patch, laid just under the surface height and then
        // aimed up to one side as a highlight.
        head.Add(
            Face.Skull(coat, sides: 30)
                .Map(vertex =>
                    vertex with
                    {
                        Lit = 0.7f,
                        Colour = coat.Mix(belly, Curves.Ease(-0.2f, -0.95f, vertex.Position.Y)),
                    }
                ),
            Ball(0.2f, 0.035f, 0.1f, 12)
                .Turn(0, -35, 0)
                .Move(0, 0.975f, 0)
                .Aim(Angles.Direction(-42, 44))
                .Glow(coat.Lighter(0.65f))
        );
        var foot = Ball(0.17f, 0.11f, 0.22f, 12).Move(0, 0.1f, 0.06f).Paint(feet);
        var arm = Ball(0.11f, 0.2f, 0.11f, 12).Turn(-20, 0, 42).Move(0.07f, 0.44f, 0.06f).Paint(coat);
        foreach (var side in Bones.Sides)
        {
            // The feet hang from the root, not from the hips as in the other bodies, so they stay
            // put when the hips or chest move.
            AddLimb(whole, Bones.Thigh(side), Bones.Root, new(0.27f * side, 0.35f, 0.04f), foot);
            AddLimb(whole, Bones.Arm(side), Bones.Chest, new(0.58f * side, 0.54f, 0.08f), arm.Scale(side, 1, 1));
        }

        // There is no separate trunk, so whatever is put on the trunk site lands on the head and
        // follows the head bone.
        figure.Sites[Place.Trunk] = head;
        figure.Sites[Place.Back] = whole.At(Bones.Chest, new(0, 0.8f, -0.5f), Vector3.One);
        figure.Sites[Place.Rump] = whole.At(Bones.Hips, new(0, 0.35f, -0.5f), Vector3.One);
        return figure;
    }

    /// <summary>
    /// Makes what the three builders share. Without a second colour the belly takes the coat's, and
    /// without a third the feet take a darker coat.
    /// </summary>
    static (Site Whole, Vector3 Coat, Vector3 Belly, Vector3 Feet) Start(
        RecipeLine line,
        float size,
        BodyKind kind,
        Vector3 hips,
        Vector3 chest
    )
    {
        line.AllowOnly("size");
        var colours = Palette.Of(line);
        var figure = new Figure(kind, size, colours.Main);
        var whole = new Site(figure, Bones.Root, Matrix4x4.CreateScale(figure.Size));
        whole.AddBone(Bones.Root, null, Vector3.Zero);
        whole.AddBone(Bones.Hips, Bones.Root, hips);
        whole.AddBone(Bones.Chest, Bones.Hips, chest);
        return (whole, colours.Main, colours.Second ?? colours.Main, colours.Third ?? colours.Main.Darker(0.4f));
    }

    /// <summary>
    /// Needs the chest bone from Start, and has to run before anything uses the head site. The
    /// radii become the head's unit, so parts can be drawn on a unit ball.
    /// </summary>
    static void AddHead(Site whole, Vector3 neck, Vector3 middle, Vector3 radii)
    {
        whole.AddBone(Bones.Head, Bones.Chest, neck);
        var head = whole.Figure.Sites[Place.Head] = whole.At(Bones.Head, middle, radii);
        // In head units this is 1.3 radii ahead of the middle, just clear of the skull.
        // ActionScript launches missiles from this bone.
        head.AddBone(Bones.Muzzle, Bones.Head, new(0, -0.45f, 1.3f));
    }

    /// <summary>Adds a one-bone limb, given about the Y axis at its real height.</summary>
    static void AddLimb(Site whole, string bone, string parent, Vector3 joint, Mesh limb)
    {
        whole.AddBone(bone, parent, joint);
        // Only X and Z move the mesh, since it already stands at its real height; adding the
        // joint's Y of 0.5 would lift a beast's paws off the ground. The joint's full position
        // still sets the pivot.
        whole.Add(limb.Move(joint with { Y = 0 }).Bind(bone));
    }
}
