/*
 * Builds a person's three striking clips, Attack, Skill and SkillAll, from one trio of poses that
 * Blow picks by the figure's stance: drawn back, landed and carried through. Each clip sets those
 * poses on a timeline with Motion.Keyed, then gives Striking the times of the keys where a blow
 * lands, so moving such a key means changing the number in both places. WoundUp and Lunge are the
 * shared bodies for every stance but gun and bow, and both start from ready. Key times must rise,
 * because Keyed looks for the first key later than the time asked for.
 */
using static Sixfold.Forge.Expression;

namespace Sixfold.Forge;

// Each blow winds up slowly, lands within a few frames, and hangs past its mark before it recovers.
sealed partial class PersonMotions
{
    /// <summary>
    /// Leaves the right arm as it is in ready, so whoever uses this pose must set it, as Blow does.
    /// The spine is turned to -42 here and to 38 in Lunge; those 80 degrees give the blow its
    /// sweep.
    /// </summary>
    Pose WoundUp =>
        ready with
        {
            Hips = new(0, -0.07f, -0.09f),
            Spine = new(-10, -42, 0),
            Head = new(0, -10, 0),
            Left = Free(new(15, -5, 0.9f)),
            Face = Angry,
        };

    /// <summary>
    /// Shift carries the feet along, so the left foot's -0.24 all but cancels it: 0.26 - 0.24
    /// leaves that foot 0.02 ahead of its rest, while the right one lands at 0.26 + 0.26 = 0.52.
    /// Changing Shift alone makes the back foot slide.
    /// </summary>
    Pose Lunge =>
        ready with
        {
            Shift = new(0, 0, 0.26f),
            Hips = new(0, -0.13f, 0.08f),
            Spine = new(22, 38, 0),
            Head = new(6, 6, 0),
            Left = Free(new(130, -30, 0.95f, 60)),
            RightFoot = new(0.04f, 0, 0.26f),
            LeftFoot = new(0.06f, 0, -0.24f),
            Face = Angry,
        };

    /// <summary>The weapon's own blow: drawn back, landed, and carried through.</summary>
    (Pose Back, Pose Blow, Pose Through) Blow()
    {
        switch (figure.Stance)
        {
            case Stance.Sword or Stance.Heavy:
                // The arm sweeps from 112 degrees out, through 8 at the blow, to -18, which is
                // across the body, and the spine turns on from 38 to 52 with it.
                var cut = Lunge with { Right = new(8, -14, 1, 92, -8) };
                return (
                    WoundUp with
                    {
                        Right = new(112, 34, 0.95f, -52, 0, 30),
                    },
                    cut,
                    cut with
                    {
                        Spine = new(28, 52, 0),
                        Right = new(-18, -38, 1, 112, -38),
                    }
                );
            case Stance.Staff:
                // A shorter step than Lunge with the same feet, so the left foot ends behind its
                // rest: 0.08 - 0.24 = -0.16.
                var point = Lunge with
                {
                    Shift = new(0, 0, 0.08f),
                    Spine = new(12, 32, 0),
                    Right = new(34, -8, 1, 55, 0, 12),
                };
                return (
                    WoundUp with
                    {
                        Right = new(105, 20, 0.95f, -28, 0, 16),
                    },
                    point,
                    point with
                    {
                        Right = new(30, -14, 1, 66, 0, 10),
                    }
                );
            case Stance.Gun:
                var level = new Arm(14, -4, 1);
                // With two guns the chest stays square so that both arms can level alike; with one
                // it turns 34 degrees and the left arm keeps its place from ready.
                var aim = ready with
                {
                    Hips = new(0, -0.07f, 0.02f),
                    Spine = new(5, figure.HasTwoWeapons ? 0 : 34, 0),
                    Head = new(3, 0, 5),
                    Right = level,
                    Left = figure.HasTwoWeapons ? level : ready.Left,
                    Face = Wink,
                };
                var kick = new Arm(32, 14, 0.72f, -42, 12);
                // The blow differs from the aim only in its face, so the arms hold still until the
                // shot leaves. The recoil belongs to the third pose alone.
                return (
                    aim,
                    aim with
                    {
                        Face = Angry,
                    },
                    aim with
                    {
                        Shift = new(0, 0.03f, -0.15f),
                        Spine = aim.Spine with { X = -14 },
                        Head = new(-10, 0, 0),
                        Right = kick,
                        Left = figure.HasTwoWeapons ? kick : ready.Left,
                        Face = Angry,
                    }
                );
            case Stance.Bow:
                // Stands side-on, so the left foot leads here, unlike in Lunge. The left arm is
                // straight and the right is folded to 0.35 of its reach; on release the right
                // flies out to 0.95.
                var drawn = ready with
                {
                    Hips = new(0, -0.07f, -0.03f),
                    Spine = new(-4, -62, 0),
                    Head = new(0, -12, 4),
                    Left = new(6, 2, 1, 0, 0, 18),
                    Right = new(20, 4, 0.35f),
                    LeftFoot = new(0, 0, 0.18f),
                    RightFoot = new(0.04f, 0, -0.16f),
                    Face = Wink,
                };
                return (
                    drawn,
                    drawn with
                    {
                        Face = Angry,
                    },
                    drawn with
                    {
                        Shift = new(0, 0, -0.06f),
                        Right = new(140, 5, 0.95f),
                        Left = new(8, -4, 1, 22, 0, 18),
                        Face = Angry,
                    }
                );
            default:
                // Twin, Lance and Unarmed come here. The arm is the same in the last two poses, so
                // the follow-through comes from the body, whose Shift grows from 0.26 to 0.34.
                var thrust = Lunge with { Right = new(6, -6, 1, 88, -4) };
                return (
                    WoundUp with
                    {
                        Right = new(140, -22, 0.8f, 80, -6),
                    },
                    thrust,
                    thrust with
                    {
                        Shift = new(0, 0, 0.34f),
                        Spine = new(26, 46, 0),
                    }
                );
        }
    }

    /// <summary>The blow that follows another: from the other hand, or back the other way.</summary>
    Pose Counterblow(Pose blow) =>
        figure.Stance switch
        {
            Stance.Twin or Stance.Unarmed => blow with
            {
                Spine = new(20, -40, 0),
                Left = blow.Right,
                Right = new(125, -25, 0.8f, 70),
            },
            Stance.Sword or Stance.Heavy => blow with
            {
                Shift = new(0, 0.1f, 0.26f),
                Spine = new(-6, -32, 0),
                Right = new(85, 22, 1, 48, 70),
            },
            _ => blow,
        };

    Motion Attack()
    {
        // Giving one pose to two neighbouring keys holds it: back from 0.22 to 0.28, through from
        // 0.44 to 0.56. The blow itself takes 0.08 seconds.
        var (back, blow, through) = Blow();
        return Motion
            .Keyed(
                Clips.Attack,
                (0, ready),
                (0.22f, back),
                (0.28f, back),
                (0.36f, blow),
                (0.44f, through),
                (0.56f, through),
                (0.8f, ready)
            )
            .Striking(0.36f);
    }

    /// <summary>Two quick blows, then a third out of a leap.</summary>
    Motion Skill()
    {
        var (back, blow, through) = Blow();
        // Takes height and feet from Leap but arms, spine and face from back, so the third blow is
        // already drawn when the fall begins.
        var aloft = back with
        {
            Shift = Leap.Shift,
            Stretch = Leap.Stretch,
            LeftFoot = Leap.LeftFoot,
            RightFoot = Leap.RightFoot,
        };
        // Counterblow returns the same blow for lance, staff, gun and bow; the through pose at
        // 0.38 parts the two, so it still reads as a second strike.
        return Motion
            .Keyed(
                Clips.Skill,
                (0, ready),
                (0.18f, back),
                (0.27f, blow),
                (0.38f, through),
                (0.5f, Counterblow(blow)),
                (0.62f, Crouch with { Right = back.Right, Left = back.Left, Face = Angry }),
                (0.84f, aloft),
                (0.98f, blow with { Stretch = -0.1f }),
                (1.08f, through),
                (1.24f, through),
                (1.5f, ready)
            )
            .Striking(0.27f, 0.5f, 0.98f);
    }

    /// <summary>A spinning leap that comes down on everyone.</summary>
    Motion SkillAll()
    {
        var (back, blow, through) = Blow();
        // Poses blend their degrees as plain numbers, so 360 makes a full turn although it looks
        // the same as 0. Every key after the turn must keep this Spin, or the figure would whirl
        // back.
        var round = new Vector3(0, 360, 0);
        var skywards = figure.Stance is Stance.Gun or Stance.Bow ? Raised with { Pitch = -65 } : Raised;
        var aloft = Leap with
        {
            Shift = new(0, 0.8f, 0),
            Spin = round,
            Right = skywards,
            Left = Free(skywards),
            Face = Angry,
        };
        // The crouch first winds back to -25, so the leap turns 385 degrees between 0.26 and 0.68.
        // The weapon is drawn at the top, and the drop to the blow takes 0.12 seconds.
        return Motion
            .Keyed(
                Clips.SkillAll,
                (0, ready),
                (0.26f, Crouch with { Spin = new(0, -25, 0), Right = back.Right, Face = Blink }),
                (0.68f, aloft),
                (0.82f, aloft with { Shift = new(0, 0.86f, 0), Right = back.Right, Spine = back.Spine }),
                (0.94f, blow with { Spin = round, Stretch = -0.13f }),
                (1.05f, through with { Spin = round }),
                (1.24f, through with { Spin = round }),
                (1.5f, ready with { Spin = round })
            )
            .Striking(0.94f);
    }
}
