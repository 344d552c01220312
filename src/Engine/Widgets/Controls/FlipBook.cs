namespace Sixfold.Engine;

/// <summary>Shows on its node's widget, one after another, the sprites whose names start with a prefix.</summary>
public sealed class FlipBook : Component
{
    float time;

    public string Prefix { get; set; } = "";
    public float Fps { get; set; } = 10;
    public bool Loop { get; set; } = true;

    /// <summary>Goes off by itself after the last frame, unless it loops.</summary>
    public bool Playing
    {
        get => Enabled;
        set => Enabled = value;
    }

    /// <summary>Plays from the first frame, with another prefix if one is given.</summary>
    public void Restart(string? prefix = null)
    {
        (Prefix, time, Playing) = (prefix ?? Prefix, 0, true);
        Show();
    }

    public void Stop() => Playing = false;

    protected override void OnAnimate()
    {
        time += World.Clock.RealDelta;
        Show();
    }

    void Show()
    {
        if (Prefix == "")
            return;
        var frames = World.Ui.Sprites.Frames(Prefix);
        if (frames.Count == 0)
        {
            World.Faults.Report($"{Node.Path}: no sprite's name starts with '{Prefix}'");
            Stop();
            return;
        }
        var frame = (int)(time * Fps);
        Node.Widget.Sprite = frames[Loop ? frame % frames.Count : Math.Min(frame, frames.Count - 1)];
        if (!Loop && frame >= frames.Count)
            Stop();
    }
}
