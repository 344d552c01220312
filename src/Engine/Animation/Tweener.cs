namespace Sixfold.Engine;

/// <summary>Runs the tweens of its node, and rests while there are none.</summary>
sealed class Tweener : Component
{
    readonly List<Tween> tweens = [];

    /// <summary>Whether a tween is under way that will come to an end.</summary>
    public bool IsSettling => tweens.Exists(static tween => tween is { IsRunning: true, Repeat: Repeat.Once });

    public Tween? Find(Tweened kind)
    {
        foreach (var tween in tweens)
            if (tween.Kind == kind && tween.IsRunning)
                return tween;
        return null;
    }

    public Tween Start(Tween tween)
    {
        Find(tween.Kind)?.Stop();
        tweens.Add(tween);
        Enabled = true;
        return tween;
    }

    public void StopAll() => tweens.ForEach(static tween => tween.Stop());

    // Tweens that a finishing one starts are appended, and begin next frame.
    protected override void OnAnimate()
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
            tweens[i].Advance(World.Clock);
        if (tweens.RemoveAll(static tween => !tween.IsRunning) > 0)
            Node.KnownWidget?.Repaint();
        Enabled = tweens.Count > 0;
    }
}
