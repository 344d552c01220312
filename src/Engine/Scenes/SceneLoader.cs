using System.Runtime;

namespace Sixfold.Engine;

/// <summary>Loads the templates under scenes/, between frames, so that no caller is destroyed under its own feet.</summary>
public sealed class SceneLoader : Service
{
    const float Announced = 0.5f;

    readonly Queue<SceneLoad> waiting = new();

    /// <summary>The name of the last scene that was loaded whole.</summary>
    public string Current { get; private set; } = "";

    /// <summary>How many scenes have been loaded, added ones included.</summary>
    public int Count { get; private set; }

    /// <summary>True while the old scene's nodes are being destroyed.</summary>
    public bool IsUnloading { get; private set; }

    /// <summary>
    /// While set, the old scenes' memory is given back only once it is cleared, at the end of that frame: the start of
    /// the game is in a hurry.
    /// </summary>
    public bool IsHurried { get; set; }

    bool owesTidy;

    /// <summary>Replaces every top-level node that is not persistent.</summary>
    public SceneLoad Load(string name) => Enqueue(new SceneLoad(name, isAdded: false));

    public SceneLoad Add(string name) => Enqueue(new SceneLoad(name, isAdded: true));

    protected internal override void EndFrame()
    {
        if (owesTidy && !IsHurried)
        {
            owesTidy = false;
            Tidy();
        }
        if (!waiting.TryPeek(out var load))
            return;
        if (load.Progress < Announced)
        {
            load.Progress = Announced; // One frame passes first, in which a loading screen gets drawn.
            return;
        }

        waiting.Dequeue();
        var replaces = !load.IsAdded && Current != "";
        if (!load.IsAdded)
            Unload(load.Name);
        load.Progress = 1;
        Count++;
        load.Root = World.Templates.Find($"scenes/{load.Name}", required: true)?.Instantiate(World.Root, load.Name);
        // The first scene has no forerunner to give back. The others' memory is given back at the end of the next
        // frame, once the services have let go of what they kept for the old scene in this one.
        owesTidy |= replaces;
    }

    /// <summary>
    /// The player is looking at the loading screen anyway, so this is the time to return the old scene's memory and to
    /// start the new one with nothing young to collect, which a collection in the middle of a fight would stop for.
    /// </summary>
    static void Tidy()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    }

    SceneLoad Enqueue(SceneLoad load)
    {
        waiting.Enqueue(load);
        return load;
    }

    void Unload(string next)
    {
        IsUnloading = true;
        foreach (var node in World.Root.Children.Where(node => !node.IsPersistent).ToList())
            node.DestroyNow();
        IsUnloading = false;
        Current = next;
    }
}
