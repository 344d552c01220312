namespace Sixfold.Forge;

/// <summary>A clip before it is fitted to a skeleton: a pose for every moment.</summary>
public sealed record Motion(string Name, float Length, Func<float, Pose> PoseAt)
{
    /// <summary>The head answers the body this much later, which gives it weight.</summary>
    const float HeadLag = 0.05f;

    public bool Loops { get; init; }

    /// <summary>When the blows land or the shots leave.</summary>
    public float[] Strikes { get; init; } = [];

    /// <summary>Eases from each key to the next.</summary>
    public static Motion Keyed(string name, params (float Time, Pose Pose)[] keys)
    {
        Pose At(float time)
        {
            var next = Array.FindIndex(keys, key => key.Time > time);
            if (next <= 0)
                return (next == 0 ? keys[0] : keys[^1]).Pose;
            return Pose.Lerp(
                keys[next - 1].Pose,
                keys[next].Pose,
                Curves.Ease(keys[next - 1].Time, keys[next].Time, time)
            );
        }

        return new Motion(name, keys[^1].Time, time => At(time) with { Head = At(time - HeadLag).Head });
    }

    /// <summary>A loop, from a pose for each angle of its cycle in degrees.</summary>
    public static Motion Cycle(string name, float length, Func<float, Pose> poseAt) =>
        new(name, length, time => poseAt(360 * time / length)) { Loops = true };

    public Motion Striking(params float[] times) => this with { Strikes = times };

    /// <summary>Shuts the eyes for a moment.</summary>
    public Motion Blinking(float at) =>
        this with
        {
            PoseAt = time =>
                time >= at && time < at + 0.12f ? PoseAt(time) with { Face = Expression.Blink } : PoseAt(time),
        };
}

/// <summary>The clips that every fighter has.</summary>
public static class Clips
{
    public const string Ready = "ready";
    public const string Run = "run";
    public const string Attack = "attack";
    public const string Skill = "skill";
    public const string SkillAll = "skill_all";
    public const string Cast = "cast";
    public const string Hit = "hit";
    public const string Die = "die";
    public const string Win = "win";
}
