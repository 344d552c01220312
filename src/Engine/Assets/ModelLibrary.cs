namespace Sixfold.Engine;

/// <summary>Reads each model file once.</summary>
public sealed class ModelLibrary : Service
{
    const string Ending = ".glb";

    /// <summary>
    /// How many frames a model that has just been read keeps its whole file in memory, for the meshes that its first
    /// drawing decodes. A model that is read but not drawn, such as a part of a screen that is not open, lets it go.
    /// </summary>
    const int FramesHeld = 30;

    readonly Dictionary<ContentFile, Task<ModelFile>> read = [];
    readonly Queue<(Task<ModelFile> Model, int Frame)> holding = [];
    int frame;

    /// <param name="path">A game path, with or without the ending.</param>
    /// <exception cref="ContentException">The file is missing or damaged.</exception>
    public ModelFile this[string path]
    {
        get
        {
            var file = World.Content.Require(path.EndsWith(Ending) ? path[..^Ending.Length] : path, Ending);
            if (!read.TryGetValue(file, out var model))
                model = Hold(read[file] = Task.FromResult(GltfReader.Read(file)));
            return model.GetAwaiter().GetResult();
        }
    }

    /// <summary>Starts reading a model that will soon be wanted, on another thread. A missing one is passed over.</summary>
    public void ReadAhead(string path)
    {
        if (World.Content.Find(path, Ending) is not { } file || read.ContainsKey(file))
            return;
        var willBeDrawn = World.Scenery.HasBeenDrawn;
        read[file] = Hold(
            Task.Run(() =>
            {
                var model = GltfReader.Read(file);
                if (willBeDrawn)
                    foreach (var node in model.Nodes)
                        _ = node.Geometry?.Pieces;
                return model;
            })
        );
    }

    protected internal override void EndFrame()
    {
        frame++;
        while (holding.TryPeek(out var held) && held.Frame + FramesHeld <= frame && held.Model.IsCompleted)
        {
            holding.Dequeue();
            if (held.Model.IsCompletedSuccessfully)
                held.Model.Result.Holds = null;
        }
    }

    Task<ModelFile> Hold(Task<ModelFile> model)
    {
        holding.Enqueue((model, frame));
        return model;
    }
}
