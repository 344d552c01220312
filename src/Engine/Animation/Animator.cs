using System.Reflection;
using System.Runtime.CompilerServices;

namespace Sixfold.Engine;

/// <summary>Plays one clip at a time on its node and those below. A clip that has ended leaves them as they are.</summary>
public sealed class Animator : Component, IMarkupReader
{
    public const float UsualFade = 0.2f;

    static readonly ConditionalWeakTable<Blueprint, Clip> ReadClips = [];

    readonly Dictionary<string, Clip> clips = [];
    readonly Dictionary<(string Node, string Of), Channel> channels = [];
    bool isPlaying;
    float fadeLength;
    float fadeTime;
    int plays;

    /// <summary>Raised with the clip's name when one that does not loop has played to its end.</summary>
    public event Action<string>? Ended;

    /// <summary>The clip that starts whenever the animator is switched on.</summary>
    public string? Opening { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>Whether to ignore the game's time scale.</summary>
    public bool RealTime { get; set; }

    /// <summary>The clip that is playing, or that played last.</summary>
    public Clip? Current { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    /// <summary>From 0 to 1, where it stays when the clip has ended.</summary>
    public float Progress => Current is null ? 0 : Math.Min(1, Current.Length > 0 ? Time / Current.Length : 1);

    public IReadOnlyDictionary<string, Clip> Clips => clips;

    public void Add(Clip clip) => clips[clip.Name] = clip;

    public bool Has(string clip) => clips.ContainsKey(clip);

    public bool IsPlaying(string clip) => isPlaying && Current!.Name == clip;

    /// <summary>Jumps into a clip, at its start unless a time is given.</summary>
    public void Play(string clip, float from = 0) => Start(clip, from, fade: 0);

    /// <summary>Blends into the start of a clip. A loop that is already playing just goes on.</summary>
    public void CrossFade(string clip, float seconds = UsualFade)
    {
        if (!IsPlaying(clip) || !Current!.Loop)
            Start(clip, from: 0, Current is null ? 0 : seconds);
    }

    public void Stop()
    {
        isPlaying = false;
        plays++;
    }

    bool IMarkupReader.Read(Blueprint element)
    {
        if (element.Kind != "Clip")
            return false;
        Add(ReadClips.GetValue(element, Clip.Read));
        return true;
    }

    protected override void OnEnabled()
    {
        if (Opening != null)
            Play(Opening);
    }

    protected override void OnAnimate()
    {
        if (!isPlaying)
            return;
        var (clip, play, before) = (Current!, plays, Time);
        var step = (RealTime ? World.Clock.RealDelta : Delta) * Speed;
        var hasRunOut = before + step >= clip.Length;
        var wraps = hasRunOut && clip.Loop && clip.Length > 0;
        Time = wraps ? (before + step) % clip.Length : Math.Min(before + step, clip.Length);
        fadeTime += step;
        Pose();

        CallCues(clip, play, before, hasRunOut ? float.PositiveInfinity : Time);
        if (wraps)
            CallCues(clip, play, 0, Time);
        else if (hasRunOut && !clip.Loop && play == plays)
            End(clip);
    }

    void Start(string name, float from, float fade)
    {
        if (!clips.TryGetValue(name, out var clip))
        {
            World.Faults.Report($"{Node.Path} has no clip '{name}'");
            return;
        }
        foreach (var channel in channels.Values)
            channel.Release();
        foreach (var track in clip.Tracks)
            ChannelOf(track)?.Track = track;

        (Current, Time, isPlaying) = (clip, from, true);
        (fadeLength, fadeTime) = (Math.Min(fade, clip.Length > 0 ? clip.Length : fade), 0);
        plays++;
        Pose();
    }

    Channel? ChannelOf(Track track)
    {
        if (channels.TryGetValue((track.Node, track.Of), out var channel))
            return channel;
        try
        {
            channel = Channel.For(track.Node == "" ? Node : Node.Child(track.Node), track.Of);
        }
        catch (ContentException problem)
        {
            World.Faults.Report(problem.Message);
            return null;
        }
        channel.Release();
        return channels[(track.Node, track.Of)] = channel;
    }

    void Pose()
    {
        var weight = fadeTime < fadeLength ? fadeTime / fadeLength : 1;
        foreach (var channel in channels.Values)
            channel.Show(Time, weight);
    }

    void End(Clip clip)
    {
        isPlaying = false;
        if (clip.Next != null)
            CrossFade(clip.Next);
        Ended?.Invoke(clip.Name);
    }

    // A cue may start another clip, and the rest of this one's cues then stay silent.
    void CallCues(Clip clip, int play, float from, float until)
    {
        for (var i = 0; i < clip.Cues.Count && play == plays; i++)
            if (clip.Cues[i].Time >= from && clip.Cues[i].Time < until)
                Call(clip.Cues[i]);
    }

    void Call(Cue cue)
    {
        const BindingFlags Any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var node = Node; node != null; node = node.Parent)
            foreach (var script in node.Components)
            {
                if (script.GetType().GetMethod(cue.Call, Any) is not { } method)
                    continue;
                object[] arguments =
                [
                    .. method.GetParameters().Select(p => MarkupValue.Parse(cue.Argument, p.ParameterType)),
                ];
                try
                {
                    method.Invoke(script, arguments);
                }
                catch (TargetInvocationException failure)
                {
                    script.Report(failure.InnerException!);
                }
                return;
            }
        World.Faults.Report($"no script on or above {Node.Path} has the method '{cue.Call}' that a clip calls");
    }
}
