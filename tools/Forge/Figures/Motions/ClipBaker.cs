namespace Sixfold.Forge;

/// <summary>Fits a motion to a figure frame by frame, and adds what follows from it: trailing strands and beating wings.</summary>
sealed class ClipBaker
{
    public const string FaceNode = "face";

    const float FramesASecond = 24;
    const float SlowFramesASecond = 12;
    const int FramesOfLag = 2;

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

        var stiff = Array.ConvertAll(postures, posture => posture.Skinning());
        for (var frame = 0; frame < times.Length; frame++)
        {
            BeatWings(frame);
            foreach (var (index, chain) in figure.Chains.Index())
                Trail(chain, frame, stiff, phase: index * 70);
        }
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

    /// <summary>Bends a strand towards where its tip was a moment ago, and lets a breeze ripple down it.</summary>
    void Trail(string[] chain, int frame, Dictionary<string, Matrix4x4>[] stiff, float phase)
    {
        var last = times.Length - 1;
        var (root, tip) = (figure.PlaceOf(chain[0]), figure.PlaceOf(chain[^1]));
        Matrix4x4.Invert(stiff[frame][chain[0]], out var toRest);
        for (var joint = 0; joint < chain.Length - 1; joint++)
        {
            var earlier = frame - FramesOfLag - joint;
            earlier = motion.Loops ? (earlier + last) % last : Math.Max(0, earlier);
            var lag = (Vector3.Transform(Vector3.Transform(tip, stiff[earlier][chain[0]]), toRest) - tip) / figure.Size;
            var ripple = Wave(frame, motion.Wind > 0 ? 0.45f : 1.7f) - joint * 55 + phase;
            var pull =
                lag * 0.9f
                + new Vector3(0.06f * Angles.Sin(ripple), 0, 0.045f * Angles.Cos(ripple) - 0.02f - 0.13f * motion.Wind);

            // What hangs behind the body may stream back, but never swing through it.
            pull.Z = MathF.Min(pull.Z, 0.04f);
            var axis = Vector3.Cross(Vector3.Normalize(tip - root), pull);
            if (axis.Length() > 1e-5f)
                postures[frame]
                    .SetTurn(
                        chain[joint],
                        Quaternion.CreateFromAxisAngle(
                            Vector3.Normalize(axis),
                            0.42f * MathF.Tanh(axis.Length() * 2.4f)
                        )
                    );
        }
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
