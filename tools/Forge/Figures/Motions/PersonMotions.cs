/*
 * Makes the nine clips of a person from a single standing pose, ready, which Stand chooses by the
 * figure's weapon. For creates an instance, and All then builds each clip at once. Ready and Run
 * are loops worked out from an angle, while the others blend between keyed poses, mostly
 * variations of ready, Crouch and Leap. Apart from Die, the keyed clips begin and end in ready, so
 * a change to Stand shows in nearly everything. Left arms mostly pass through Free, which keeps a
 * shield in front whatever the clip asks for.
 */
using static Sixfold.Forge.Angles;
using static Sixfold.Forge.Expression;

namespace Sixfold.Forge;

/// <summary>How a person stands, moves and fights with the weapon in hand.</summary>
sealed partial class PersonMotions(Figure figure, float temper)
{
    static readonly Arm Loose = new(72, -56, 0.93f);
    static readonly Arm Guarding = new(38, -36, 0.85f, Yaw: 22);
    static readonly Arm Raised = new(82, 42, 1, Roll: 20);

    /// <summary>
    /// Worked out once, before any clip is built. Stand is static because a field initializer
    /// cannot call an instance method.
    /// </summary>
    readonly Pose ready = Stand(figure);

    /// <param name="temper">From 0 to 1; sets each figure's pace apart, so that a line-up does not breathe as one.</param>
    public static IReadOnlyList<Motion> For(Figure figure, float temper) => new PersonMotions(figure, temper).All();

    IReadOnlyList<Motion> All() => [Ready(), Run(), Attack(), Skill(), SkillAll(), Cast(), Hit(), Die(), Win()];

    static Pose Stand(Figure figure)
    {
        // Bow and Unarmed fall through to Loose: the bow is held in the left hand, which is set
        // below.
        var weapon = figure.Stance switch
        {
            Stance.Sword => new Arm(62, -38, 0.92f, 22, 0, 27),
            Stance.Twin => new Arm(58, -30, 0.85f, 42, 0, 26),
            Stance.Heavy => new Arm(70, -40, 0.92f, -4, 0, 23),
            Stance.Lance => new Arm(70, -45, 0.92f, 14, 0, 19),
            Stance.Staff => new Arm(66, -26, 0.96f, 3, 0, 11),
            Stance.Gun => new Arm(58, -36, 0.88f, -24, 24),
            _ => Loose,
        };
        // The order of the choices for the left arm matters: a shield comes before a second
        // weapon, and that before the bow. The second weapon can reuse the right arm's numbers
        // because Arm is alike for both sides.
        return new Pose
        {
            Hips = new(0, -0.025f, 0),
            Spine = new(2, -8, 0),
            Head = new(-2, 0, 0),
            Right = weapon,
            Left =
                figure.Guards ? Guarding
                : figure.HasTwoWeapons ? weapon
                : figure.Stance == Stance.Bow ? new Arm(58, -32, 0.95f, 8, 55, 8)
                : Loose,
            RightFoot = new(0.05f, 0, -0.06f),
            LeftFoot = new(0.045f, 0, 0.06f),
        };
    }

    /// <summary>The left arm goes where it is sent, unless it holds a shield.</summary>
    Arm Free(Arm arm) => figure.Guards ? Guarding with { Out = 55 } : arm;

    /// <summary>
    /// Lasts from 3 to 3.8 seconds, depending on temper. The blink starts between 0.6 and 2.6 and
    /// takes 0.12, so it ends before even the shortest loop does.
    /// </summary>
    Motion Ready() =>
        Motion
            .Cycle(
                Clips.Ready,
                3 + temper * 0.8f,
                angle =>
                {
                    // Two breaths to each sway of the body. The arms and spine follow 60 degrees
                    // of a breath later, a twelfth of the loop. Angles must be multiplied by whole
                    // numbers, or the loop would jump where it closes.
                    var (breath, late) = (Sin(angle * 2), Sin(angle * 2 - 60));
                    // Adding to ready keeps each stance's own shape. The hips move between -0.05
                    // and -0.01 (-0.025 - 0.005, give or take 0.02), so they stay below their rest
                    // height and the knees stay bent.
                    return ready with
                    {
                        Hips = ready.Hips + new Vector3(0.012f * Sin(angle), 0.02f * breath - 0.005f, 0),
                        Spine = ready.Spine + new Vector3(-2 * late, 3 * Sin(angle), 0),
                        Head =
                            ready.Head + new Vector3(-2 * Sin(angle * 2 - 100), 4 * Sin(angle - 40), 2.5f * Sin(angle)),
                        Right = ready.Right with
                        {
                            Up = ready.Right.Up + 4 * late,
                            Pitch = ready.Right.Pitch - 3 * late,
                        },
                        Left = ready.Left with { Up = ready.Left.Up + 4 * late },
                    };
                }
            )
            .Blinking(0.6f + temper * 2);

    /// <summary>
    /// One loop is two steps, so the bounce uses the absolute sine and peaks at 90 and 270. Arms
    /// swing against legs: at 90 the left foot is forward, the right arm is at 50 degrees out and
    /// the left at 135. A shield arm does not swing.
    /// </summary>
    Motion Run() =>
        Motion.Cycle(
            Clips.Run,
            0.5f,
            angle => new Pose
            {
                Hips = new(0, -0.04f, 0),
                Shift = new(0, 0.07f * MathF.Abs(Sin(angle)), 0),
                Spine = new(16, 12 * Sin(angle), 0),
                Head = new(4, 0, 0),
                Right = ready.Right with { Out = 85 - 35 * Sin(angle), Up = -42, Pitch = ready.Right.Pitch + 12 },
                Left = Free(ready.Left with { Out = 80 + 55 * Sin(angle), Up = -42, Reach = 0.8f }),
                RightFoot = Stride(angle + 180, 0.27f, 0.2f),
                LeftFoot = Stride(angle, 0.27f, 0.2f),
            }
        );

    /// <summary>
    /// The foot moves forward from -90 to 90 degrees but is off the ground from -105 to 75, so it
    /// lifts just before it swings and lands just before its furthest point. With a lift of 0.2 it
    /// is 0.19 up at angle 0.
    /// </summary>
    internal static Vector3 Stride(float angle, float length, float lift) =>
        new(0, lift * MathF.Max(0, Cos(angle + 15)), length * Sin(angle));

    /// <summary>
    /// Only the hips go down; the feet stay, so Posture bends the knees.
    /// </summary>
    Pose Crouch =>
        ready with
        {
            Hips = new(0, -0.14f, -0.03f),
            Spine = new(20, 0, 0),
            Head = new(12, 0, 0),
            Stretch = -0.06f,
        };

    /// <summary>
    /// Shift lifts the feet too, and their own offsets tuck them higher still, the left to about
    /// 0.6 + 0.2.
    /// </summary>
    Pose Leap =>
        ready with
        {
            Shift = new(0, 0.6f, 0),
            Stretch = 0.06f,
            Spine = new(-12, 0, 0),
            Head = new(-8, 0, 0),
            RightFoot = new(0.03f, 0.16f, -0.16f),
            LeftFoot = new(0.03f, 0.2f, 0.08f),
        };

    /// <summary>Draws power inwards and lets it go overhead.</summary>
    Motion Cast()
    {
        var gather = Crouch with
        {
            Right = ready.Right with { Out = 30, Up = -30, Reach = 0.7f },
            Left = Free(new(5, -25, 0.6f)),
            Face = Blink,
        };
        var lift = ready with
        {
            Shift = new(0, 0.12f, 0),
            Stretch = 0.05f,
            Spine = new(-10, 10, 0),
            Head = new(-14, 0, 0),
            Right = Raised,
            Left = Free(new(85, 5, 1)),
            Face = Happy,
        };
        // The strike at 0.6 falls on the lift key, as the hands arrive overhead. The figure then
        // sinks to half that height before it returns.
        return Motion
            .Keyed(
                Clips.Cast,
                (0, ready),
                (0.3f, gather),
                (0.42f, gather),
                (0.6f, lift),
                (0.95f, lift with { Shift = new(0, 0.06f, 0), Stretch = 0 }),
                (1.3f, ready)
            )
            .Striking(0.6f);
    }

    Motion Hit()
    {
        // The left foot's 0.16 forward cancels the Shift of -0.16, so the body is knocked back
        // over a foot that stays about where it was, lifted.
        var reel = ready with
        {
            Shift = new(0, 0.03f, -0.16f),
            Hips = new(0, -0.06f, -0.04f),
            Spine = new(-20, 8, 5),
            Head = new(-20, 0, 10),
            Right = ready.Right with { Up = -10, Pitch = -15 },
            Left = ready.Left with { Up = -10 },
            LeftFoot = new(0.05f, 0.1f, 0.16f),
            Face = Hurt,
        };
        return Motion.Keyed(
            Clips.Hit,
            (0, ready),
            (0.07f, reel),
            (0.26f, Crouch with { Shift = new(0, 0, -0.1f), Face = Hurt }),
            (0.48f, ready)
        );
    }

    Motion Die()
    {
        var sway = ready with
        {
            Spine = new(-18, 0, 0),
            Head = new(-22, 0, 8),
            Right = ready.Right with { Up = 0 },
            Left = ready.Left with { Up = 0 },
            Face = Hurt,
        };
        // Sets the left arm directly and not through Free, so a shield comes down as well.
        var sit = sway with
        {
            Hips = new(0, -0.5f, -0.2f),
            Spine = new(16, 0, 6),
            Head = new(20, 0, 14),
            Right = new(80, -35, 1, 30, 0, 70),
            Left = new(80, -35, 1, 0, 50, 30),
            RightFoot = new(0.12f, 0, 0.3f),
            LeftFoot = new(0.12f, 0, 0.3f),
            Face = Blink,
        };
        // Ends seated and not in ready; Keyed gives the last pose for any later time, so the
        // figure stays down. The squash at 0.62 and small hop at 0.76 are the landing.
        return Motion.Keyed(
            Clips.Die,
            (0, ready),
            (0.15f, sway),
            (0.4f, sway with { Spine = new(6, 0, -8) }),
            (0.62f, sit with { Stretch = -0.1f }),
            (0.76f, sit with { Shift = new(0, 0.05f, 0) }),
            (1, sit)
        );
    }

    Motion Win()
    {
        // Temper also picks the face, so a line-up does not cheer with one expression.
        var cheer = ready with
        {
            Spine = new(-6, 8, -6),
            Head = new(-6, 0, -8),
            Right = figure.Stance == Stance.Gun ? Raised with { Pitch = -70 } : Raised,
            Left = figure.HasTwoWeapons ? Raised : Free(ready.Left with { Out = 95, Up = -50, Reach = 0.62f }),
            Face = temper < 0.5f ? Wink : Happy,
        };
        var top = Leap with { Shift = new(0, 0.38f, 0), Right = cheer.Right, Left = Free(Raised), Face = Happy };
        // The cheer from 0.88 to 1.55 is held but for a slight stretch that settles to 0.
        return Motion.Keyed(
            Clips.Win,
            (0, ready),
            (0.2f, Crouch),
            (0.45f, top),
            (0.68f, Crouch with { Right = cheer.Right, Face = Happy }),
            (0.88f, cheer with { Stretch = 0.04f }),
            (1.55f, cheer),
            (1.9f, ready)
        );
    }
}
