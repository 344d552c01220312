/*
 * Defines the clips of a person without a 'fights' line. All lists them, and four helpers make
 * them: Standing and Stepping give loops driven by an angle, while Between and Dance lay out poses
 * at set times. The gestures and the dance begin and end in Rest, so they can follow a standing
 * clip without a jump. FigureMaker picks this list when the recipe has no fighter and the body is
 * a person.
 */
using static Sixfold.Forge.Angles;
using static Sixfold.Forge.Expression;

namespace Sixfold.Forge;

/// <summary>The clips of a person who does not fight: the heroine walks, greets, reacts and dances.</summary>
static class GuideMotions
{
    /// <summary>
    /// The arm poses that several clips share. Down must stay above Rest, because static fields are
    /// set in the order they are written and Rest copies it.
    /// </summary>
    static readonly Arm Down = new(66, -54, 0.95f);
    static readonly Arm OnHip = new(80, -72, 0.68f);
    static readonly Arm Folded = new(-26, -52, 0.7f);
    static readonly Arm ToChin = new(-38, 14, 0.5f);
    static readonly Arm Overhead = new(72, 46, 1);
    /// <summary>
    /// A slightly uneven stance: the hips sit to one side, and the head tilts against the spine.
    /// Gestures are written as changes to it, so what they leave out, such as the feet, comes from
    /// here.
    /// </summary>
    static readonly Pose Rest = new()
    {
        Hips = new(0.015f, -0.006f, 0),
        Spine = new(0, 0, 2),
        Head = new(0, 0, -3),
        Right = Down,
        Left = Down,
        RightFoot = new(0, 0, 0.04f),
    };

    /// <summary>
    /// The ready clip comes first, because the portrait is taken from the first motion. In a
    /// gesture, the second pose is made from the first, so it keeps whatever it does not name:
    /// "wave" stays happy throughout, while "cheer" has to clear the crouch of its hips before it
    /// jumps. The last number is how many times the second pose is reached.
    /// </summary>
    public static IReadOnlyList<Motion> All() =>
        [
            Standing(Clips.Ready, glance: 4),
            Standing("stand_look", glance: 26),
            Stepping("walk", length: 0.9f, stride: 0.24f, lift: 0.08f, lean: 2, reach: 0.95f),
            Stepping(Clips.Run, length: 0.56f, stride: 0.36f, lift: 0.26f, lean: 12, reach: 0.7f),
            Between(
                "wave",
                Rest with
                {
                    Right = new(80, 20, 0.95f),
                    Head = new(0, 0, 7),
                    Face = Happy,
                },
                pose => pose with { Right = new(55, 42, 0.85f) },
                3
            ),
            // Her welcome in the login scene.
            Between(
                "dl_cj02",
                Rest with
                {
                    Right = new(80, 20, 0.95f),
                    Left = OnHip,
                    Head = new(0, 0, 7),
                    Face = Happy,
                },
                pose => pose with { Right = new(55, 42, 0.85f), Spine = new(0, 0, -4) },
                4
            ),
            Between(
                "nod",
                Rest with
                {
                    Head = new(-5, 0, 0),
                    Face = Happy,
                },
                pose => pose with { Head = new(16, 0, 0) },
                2
            ),
            Between(
                "high_five",
                Rest with
                {
                    Right = new(60, 45, 0.7f),
                    Spine = new(-4, -14, 0),
                    Face = Wink,
                },
                pose => pose with { Right = new(22, 34, 1), Spine = new(7, 18, 0), Face = Happy },
                1
            ),
            Between(
                "cheer",
                Rest with
                {
                    Hips = new(0, -0.08f, 0),
                    Right = new(60, 15, 0.55f),
                    Left = new(60, 15, 0.55f),
                    Face = Happy,
                },
                pose => pose with { Hips = default, Shift = new(0, 0.16f, 0), Right = Overhead, Left = Overhead },
                2
            ),
            Between(
                Clips.Win,
                Rest with
                {
                    Right = new(65, 20, 0.6f),
                    Left = OnHip,
                    Face = Happy,
                },
                pose => pose with { Right = Overhead, Spine = new(-4, 0, -6), Face = Wink },
                1
            ),
            Between(
                "think",
                Rest with
                {
                    Right = ToChin,
                    Left = Folded,
                    Head = new(-8, 12, 9),
                },
                pose => pose with { Head = new(-10, 4, 12), Face = Blink },
                1
            ),
            Between(
                "laugh",
                Rest with
                {
                    Right = ToChin,
                    Spine = new(7, 0, 0),
                    Head = new(6, 0, 6),
                    Face = Happy,
                },
                pose => pose with { Spine = new(1, 0, 0), Head = new(-4, 0, 6) },
                4
            ),
            Between(
                "shy",
                Rest with
                {
                    Right = new(85, 48, 0.62f),
                    Head = new(10, -14, -8),
                    Face = Happy,
                },
                pose => pose with { Right = new(100, 42, 0.66f) },
                2
            ),
            Between(
                "point",
                Rest with
                {
                    Right = new(62, 8, 0.8f),
                    Head = new(0, -20, 0),
                    Spine = new(0, -10, 0),
                },
                pose => pose with { Right = new(70, 14, 1), Head = new(0, 0, 5), Face = Wink },
                1
            ),
            Between(
                "bow",
                Rest with
                {
                    Right = Folded,
                    Left = Folded,
                    Spine = new(8, 0, 0),
                },
                pose =>
                    pose with
                    {
                        Hips = new(0, -0.01f, -0.07f),
                        Spine = new(36, 0, 0),
                        Head = new(34, 0, 0),
                        Face = Blink,
                    },
                1
            ),
            Between(
                "stretch",
                Rest with
                {
                    Right = Overhead,
                    Left = Overhead,
                    Spine = new(-6, 0, 9),
                    Head = new(-12, 0, 9),
                    Face = Blink,
                },
                pose => pose with { Spine = new(-6, 0, -9), Head = new(-12, 0, -9), Stretch = 0.02f },
                1
            ),
            Dance(),
        ];

    /// <summary>
    /// The body sways and the head turns once in a loop, while breathing runs twice. The head turns
    /// by the full glance and the spine by 0.3 of it: a glance of 26 gives 26 and 7.8 degrees.
    /// Breathing reaches the spine first, then the right arm, the head and the left arm, at lags of
    /// 50, 70, 90 and 100 degrees, so that they do not move as one. At 4.4 seconds the loop is long
    /// enough for ClipBaker to use its slower frame rate.
    /// </summary>
    static Motion Standing(string name, float glance) =>
        Motion
            .Cycle(
                name,
                4.4f,
                angle =>
                    Rest with
                    {
                        Hips = Rest.Hips + new Vector3(0.012f * Sin(angle), 0.005f * Sin(angle * 2), 0),
                        Spine =
                            Rest.Spine
                            + new Vector3(1.2f * Sin(angle * 2 - 50), glance * 0.3f * Sin(angle), 1.5f * Sin(angle)),
                        Head =
                            Rest.Head
                            + new Vector3(1.5f * Sin(angle * 2 - 90), glance * Sin(angle), -2 * Sin(angle - 40)),
                        Right = Down with { Up = Down.Up + 2 * Sin(angle * 2 - 70) },
                        Left = Down with { Up = Down.Up + 2 * Sin(angle * 2 - 100) },
                    }
            )
            .Blinking(2.1f);

    /// <summary>
    /// Starts from a new pose and not from Rest, whose tilt would make the gait limp. The legs are
    /// half a cycle apart, and the arms swing 48 degrees either side of 90 in opposite directions.
    /// The hips dip twice in a loop and deeper with a longer stride: for the walk's 0.24 they move
    /// between -0.02 and about -0.054. The dip is needed because widely spread legs reach less far
    /// down.
    /// </summary>
    static Motion Stepping(string name, float length, float stride, float lift, float lean, float reach) =>
        Motion.Cycle(
            name,
            length,
            angle => new Pose
            {
                Hips = new(0, -0.02f + stride * 0.07f * (Cos(angle * 2) - 1), 0),
                Spine = new(lean, 7 * Sin(angle), 0),
                Right = new(90 - 48 * Sin(angle), -54, reach),
                Left = new(90 + 48 * Sin(angle), -54, reach),
                RightFoot = PersonMotions.Stride(angle + 180, stride, lift),
                LeftFoot = PersonMotions.Stride(angle, stride, lift),
            }
        );

    /// <summary>A gesture that takes a pose, goes back and forth between it and another, and returns to rest.</summary>
    static Motion Between(string name, Pose first, Func<Pose, Pose> second, int times)
    {
        // The time taken to go from Rest into the first pose, and again to come back at the end.
        const float Lead = 0.35f;
        // The time for the whole back and forth, however often it repeats. A gesture therefore
        // lasts 0.35 + 1.2 + 0.35 = 1.9, and a higher count makes it quicker, not longer.
        const float Body = 1.2f;
        // An odd number of beats makes the gesture both start and end on the first pose. With
        // times = 2 the beats fall at 0.35, 0.65, 0.95, 1.25 and 1.55, with the second pose at
        // 0.65 and 1.25. The count must be at least 1, since 0 would divide zero by zero and give
        // a time that is not a number.
        var beats = Enumerable
            .Range(0, times * 2 + 1)
            .Select(beat => (Lead + Body * beat / (times * 2), beat % 2 == 0 ? first : second(first)));
        return Motion.Keyed(name, [(0, Rest), .. beats, (Body + 2 * Lead, Rest)]);
    }

    /// <summary>Side steps with swinging arms, then with the arms up, and a twirl.</summary>
    static Motion Dance()
    {
        // Gives the pose for one beat from its number alone. Beat 10, for example, is a step to
        // the right with the arms in their raised set, the left foot off the ground and no special
        // face.
        Pose Step(int beat)
        {
            // Two beats to the left, then two to the right.
            var side = beat % 4 < 2 ? 1 : -1;
            // The first eight beats use the wide arms and the last eight the raised ones. The
            // higher arm of each pair goes to the side stepped to.
            var (high, low) =
                beat < 8 ? (new Arm(80, 0, 0.95f), new Arm(0, -25, 0.6f)) : (Overhead, new Arm(85, 25, 0.7f));
            // Even beats rise and lift the foot on the far side; odd beats sink the hips with both
            // feet down.
            var dipped = beat % 2 == 1;
            return new Pose
            {
                Shift = new(0.16f * side, dipped ? 0 : 0.04f, 0),
                Hips = new(0, dipped ? -0.08f : 0, 0),
                Spine = new(0, 14 * side, -6 * side),
                Head = new(0, 8 * side, -9 * side),
                Left = side > 0 ? high : low,
                Right = side > 0 ? low : high,
                LeftFoot = side < 0 && !dipped ? new(0.08f, 0.14f, -0.1f) : default,
                RightFoot = side > 0 && !dipped ? new(0.08f, 0.14f, -0.1f) : default,
                Face = beat % 8 < 4 ? null : Happy,
            };
        }

        // The twirl happens between the last step, at 4.9, and the key at 5.9. The poses after it
        // keep the spin at 360, which faces the same way as 0, so that the figure does not turn
        // back.
        var twirled = Rest with { Spin = new(0, 360, 0) };
        var flourish = twirled with { Right = Overhead, Head = new(0, 0, 8), Face = Wink };
        // Sixteen steps, 0.3 apart, run from 0.4 to 4.9. The later times are fixed numbers, so a
        // change to the count or the spacing means moving them too. The flourish appears twice to
        // hold it from 6.2 to 6.9.
        return Motion.Keyed(
            "wd1",
            [
                (0, Rest),
                .. Enumerable.Range(0, 16).Select(beat => (0.4f + beat * 0.3f, Step(beat))),
                (5.9f, twirled with { Right = new(90, -10, 1), Left = new(90, -10, 1), Face = Happy }),
                (6.2f, flourish),
                (6.9f, flourish),
                (7.3f, twirled),
            ]
        );
    }
}
