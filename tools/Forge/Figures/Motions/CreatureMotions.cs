/*
 * Builds the nine clips of a fighting creature from a few shared poses. For makes an instance from
 * the body kind, the fighting style and the temper, and All calls one method per clip. Moved
 * derives a pose from the ready pose, and the named poses and most keys come from it, so a change
 * there reaches nearly all the clips. Wings are not posed here: ClipBaker beats them when it bakes
 * a motion.
 */
using static Sixfold.Forge.Angles;
using static Sixfold.Forge.Expression;

namespace Sixfold.Forge;

/// <summary>How beasts, flyers and blobs move. Of an arm, only <see cref="Arm.Up"/> counts: it lifts the foreleg.</summary>
sealed class CreatureMotions(BodyKind kind, bool fightsClose, float temper)
{
    /// <summary>
    /// A flyer rests 0.15 above the ground. Moved adds its shift to this, while a pose that sets
    /// Shift directly must add it or mean to drop it.
    /// </summary>
    readonly Pose ready = new() { Shift = new(0, kind == BodyKind.Flyer ? 0.15f : 0, 0) };

    /// <summary>A blob is all squash; the others have bones.</summary>
    readonly float softness = kind == BodyKind.Blob ? 1 : 0.4f;

    /// <summary>
    /// Only a blade closes in; shots, spells and healing share the poses that stay back. The
    /// element has no part in the choice.
    /// </summary>
    public static IReadOnlyList<Motion> For(Figure figure, Fighter fighter, float temper) =>
        new CreatureMotions(figure.Kind, fighter.Style == FightStyle.Blade, temper).All();

    /// <summary>
    /// Ready stays first, because FigureMaker takes the portrait's pose from the first motion.
    /// </summary>
    IReadOnlyList<Motion> All() => [Ready(), Run(), Attack(), Skill(), SkillAll(), Cast(), Hit(), Die(), Win()];

    /// <summary>
    /// The head bows by 0.6 of the spine's angle. Stretch is given at a blob's strength and
    /// softened for the rest: -0.26 stays -0.26 for a blob and becomes -0.104 for a beast. Setting
    /// Stretch afterwards with "with" skips that softening.
    /// </summary>
    Pose Moved(float up, float forward, float bow, float stretch, float paws, string? face) =>
        ready with
        {
            Shift = ready.Shift + new Vector3(0, up, forward),
            Spine = new(bow, 0, 0),
            Head = new(bow * 0.6f, 0, 0),
            Stretch = stretch * softness,
            Left = new(0, paws, 1),
            Right = new(0, paws, 1),
            Face = face,
        };

    Pose Coiled => Moved(0, -0.2f, 10, -0.26f, 15, Angry);

    Pose Reared => Moved(0.05f, -0.12f, -28, 0.16f, 70, Angry);

    /// <summary>
    /// A close fighter lunges 0.6 forward; the others jerk forward only 0.18 and squash where they
    /// stand.
    /// </summary>
    Pose Pounce => fightsClose ? Moved(0.16f, 0.6f, 16, 0.12f, 75, Angry) : Moved(0, 0.18f, 16, -0.16f, 20, Surprised);

    Pose Landed => Moved(0, fightsClose ? 0.5f : 0.05f, 8, -0.22f, 5, Angry);

    /// <summary>
    /// The temper spreads the length from 2.6 to 3.4 and the blink from 0.5 to 2.3, so creatures
    /// side by side do not breathe in step.
    /// </summary>
    Motion Ready() =>
        Motion
            .Cycle(
                Clips.Ready,
                2.6f + temper * 0.8f,
                angle =>
                {
                    // Two breaths go to one sway of the head. Whole multiples of the angle let the
                    // end of the loop meet its start.
                    var breath = Sin(angle * 2);
                    var hover = kind == BodyKind.Flyer ? 0.07f * Sin(angle * 2 - 60) : 0;
                    // The paws' swing is multiplied by 0 for a beast, which keeps its forelegs
                    // still. The head set below replaces the one Moved works out from the bow.
                    return Moved(
                        hover,
                        0,
                        2 * breath,
                        0.055f * breath,
                        8 * Sin(angle * 2 - 70) * (kind == BodyKind.Beast ? 0 : 1),
                        null
                    ) with
                    {
                        Head = new(-3 * Sin(angle * 2 - 70), 7 * Sin(angle), 4 * Sin(angle - 50)),
                    };
                }
            )
            .Blinking(0.5f + temper * 1.8f);

    /// <summary>
    /// A flyer leans forward and bobs slightly. The others bound: the height swings between 0 and
    /// 0.26, so they never sink below their resting height, and the feet are 25 degrees apart so
    /// that they do not move as one.
    /// </summary>
    Motion Run() =>
        Motion.Cycle(
            Clips.Run,
            0.45f,
            angle =>
                kind == BodyKind.Flyer
                    ? Moved(0.05f * Sin(angle), 0, 24, 0, -20, null)
                    : Moved(
                        0.13f + 0.13f * Sin(angle),
                        0,
                        -10 * Cos(angle),
                        0.16f * Sin(angle + 30),
                        40 * Sin(angle - 20),
                        null
                    ) with
                    {
                        LeftFoot = new(0, 0, -0.2f * Sin(angle + 20)),
                        RightFoot = new(0, 0, -0.2f * Sin(angle + 45)),
                    }
        );

    Motion Attack()
    {
        // The same pose at 0.22 and 0.27 makes a short hold before the leap, and the strike falls
        // just before the pounce is complete.
        var back = fightsClose ? Coiled : Reared;
        return Motion
            .Keyed(
                Clips.Attack,
                (0, ready),
                (0.22f, back),
                (0.27f, back),
                (0.37f, Pounce),
                (0.5f, Landed),
                (0.66f, Moved(0.04f, 0.15f, -4, 0.08f, 0, null)),
                (0.8f, ready)
            )
            .Striking(0.36f);
    }

    /// <summary>
    /// Two pounces, each striking at the moment of its key. If a Pounce key moves, its time in
    /// Striking must move too.
    /// </summary>
    Motion Skill() =>
        Motion
            .Keyed(
                Clips.Skill,
                (0, ready),
                (0.2f, Coiled),
                (0.31f, Pounce),
                (0.42f, Landed),
                (0.62f, Reared),
                (0.76f, Reared with { Shift = ready.Shift + new Vector3(0, 0.5f, 0) }),
                (0.9f, Pounce),
                (1.02f, Landed),
                (1.2f, Landed with { Stretch = 0.06f }),
                (1.5f, ready)
            )
            .Striking(0.31f, 0.9f);

    Motion SkillAll()
    {
        // The full turn is made on the way up. Later poses keep 360, which looks the same as 0; a
        // key without it would unwind the turn.
        var round = new Vector3(0, 360, 0);
        var aloft = Moved(1, 0.1f, -16, 0.2f, 85, Angry) with { Spin = round };
        // Taking off the ready height brings a flyer down from 0.15 to 0, so that the slam meets
        // the ground.
        var slam = Moved(-ready.Shift.Y, 0.25f, 10, -0.4f, 20, Angry) with { Spin = round };
        return Motion
            .Keyed(
                Clips.SkillAll,
                (0, ready),
                (0.28f, Coiled),
                (0.68f, aloft),
                (0.82f, aloft with { Stretch = 0 }),
                (0.94f, slam),
                (1.14f, Moved(0.08f, 0.15f, 0, 0.12f, 10, Angry) with { Spin = round }),
                (1.5f, ready with { Spin = round })
            )
            .Striking(0.94f);
    }

    Motion Cast()
    {
        var call = Reared with { Face = Happy };
        return Motion
            .Keyed(
                Clips.Cast,
                (0, ready),
                (0.36f, Coiled with { Face = Blink }),
                (0.6f, call),
                (0.8f, call with { Head = new(-22, 0, 10) }),
                (1, call with { Head = new(-22, 0, -10) }),
                (1.3f, ready)
            )
            .Striking(0.6f);
    }

    /// <summary>
    /// The knock back takes 0.07 and the recovery 0.41, so that the blow looks sudden.
    /// </summary>
    Motion Hit() =>
        Motion.Keyed(
            Clips.Hit,
            (0, ready),
            (0.07f, Moved(0.04f, -0.24f, -18, -0.2f, 40, Hurt)),
            (0.24f, Moved(0, -0.12f, 8, 0.12f, 0, Hurt)),
            (0.48f, ready)
        );

    Motion Die()
    {
        // A blob sinks where it stands, and the others roll 82 degrees onto their side. The shift
        // replaces the ready one, so a flyer loses its hover. Unlike the other keyed clips, this
        // one ends away from the ready pose.
        var down = Moved(0, 0, 6, -0.3f, 50, Blink) with
        {
            Shift = kind == BodyKind.Blob ? default : new(0.45f, 0.3f, 0),
            Spin = new(0, 0, kind == BodyKind.Blob ? 0 : 82),
        };
        return Motion.Keyed(
            Clips.Die,
            (0, ready),
            (0.18f, Reared with { Face = Hurt }),
            (0.55f, down),
            (0.7f, down with { Stretch = down.Stretch / 2 }),
            (1, down)
        );
    }

    Motion Win()
    {
        // Two hops, the first leaning one way and the second the other, with a crouch before,
        // between and after.
        var (low, high) = (Moved(0, 0, 6, -0.22f, 0, Happy), Moved(0.4f, 0, -18, 0.18f, 80, Happy));
        return Motion.Keyed(
            Clips.Win,
            (0, ready),
            (0.18f, low),
            (0.42f, high with { Spin = new(0, 0, 10) }),
            (0.66f, low),
            (0.9f, high with { Spin = new(0, 0, -10) }),
            (1.14f, low),
            (1.4f, ready with { Face = Happy }),
            (1.6f, ready)
        );
    }
}
