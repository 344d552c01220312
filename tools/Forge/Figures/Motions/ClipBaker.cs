namespace Sixfold.Forge;

/// <summary>Fits a motion to a figure frame by frame, and adds the beating of its wings.</summary>
sealed class ClipBaker
{
    public const string FaceNode = "face";

    const float FramesASecond = 24;
    const float SlowFramesASecond = 12;

    readonly Figure figure;
    readonly Motion motion;
    readonly float[] times;
    readonly Pose[] poses;
    readonly Posture[] postures;

    public ClipBaker(Figure figure, Motion motion)
    {
        (this.figure, this.motion) = (figure, motion);
        var frames = (int)
            MathF.Ceiling(motion.Length * (motion is { Loops: true, Length: > 2 } ? SlowFramesASecond : FramesASecond));
        times = [.. Enumerable.Range(0, frames + 1).Select(frame => motion.Length * frame / frames)];
        poses = Array.ConvertAll(times, time => motion.PoseAt(time));
        postures = Array.ConvertAll(poses, pose => new Posture(figure, pose));

        // Strands are left at rest: the game swings them on their spring-bone chains.
        for (var frame = 0; frame < times.Length; frame++)
            BeatWings(frame);
    }

    public ModelClip Bake()
    {
        var tracks = new List<Track>();
        foreach (var bone in figure.Skeleton)
        {
            var turns = Unbroken([.. postures.Select(posture => posture.TurnOf(bone.Name))]);
            if (turns.Any(turn => !turn.IsIdentity))
                tracks.Add(Track.Turns(bone.Name, times, turns));
            if (postures.Any(posture => posture.PositionOf(bone) != figure.OffsetOf(bone)))
                tracks.Add(Track.Moves(bone.Name, times, postures.Select(posture => posture.PositionOf(bone))));
        }
        if (poses.Any(pose => pose.Stretch != 0))
            tracks.Add(Track.Scales(Bones.Root, times, postures.Select(posture => posture.RootScale)));
        if (figure.Expressions.Count > 0)
            tracks.Add(
                new Track(
                    FaceNode,
                    "weights",
                    times,
                    [.. poses.SelectMany(pose => figure.Expressions.Select(shape => shape.Name == pose.Face ? 1f : 0))]
                )
            );
        return new ModelClip(motion.Name, motion.Loops, tracks);
    }

    /// <summary>The angle of a wave of about the given period that fits the clip a whole number of times.</summary>
    float Wave(int frame, float period) =>
        360 * MathF.Max(1, MathF.Round(motion.Length / period)) * times[frame] / motion.Length;

    void BeatWings(int frame)
    {
        var (period, sweep) = figure.Kind == BodyKind.Flyer ? (0.55f * MathF.Sqrt(figure.Size), 24f) : (1.7f, 7f);
        var angle = Wave(frame, period);
        foreach (var side in Bones.Sides)
            postures[frame]
                .SetTurn(
                    Bones.Wing(side),
                    Angles.Turn(0, sweep * 0.6f * Angles.Cos(angle) * side, sweep * Angles.Sin(angle) * side)
                );
    }

    /// <summary>Of the two quaternions for each turn, picks the one nearer the frame before.</summary>
    static Quaternion[] Unbroken(Quaternion[] turns)
    {
        for (var frame = 1; frame < turns.Length; frame++)
            if (Quaternion.Dot(turns[frame - 1], turns[frame]) < 0)
                turns[frame] = -turns[frame];
        return turns;
    }
}
