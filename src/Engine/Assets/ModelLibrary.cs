namespace Sixfold.Engine;

/// <summary>Reads each model file once.</summary>
public sealed class ModelLibrary : Service
{
    const string Ending = ".glb";

    readonly Dictionary<ContentFile, Task<ModelFile>> read = [];

    /// <summary>
    /// The models read since a scene was loaded keep their whole files in memory, for the meshes that their first
    /// drawing decodes. Once another scene has been loaded, those that were not drawn, such as the parts of a screen
    /// that is not open, let them go.
    /// </summary>
    readonly Queue<(Task<ModelFile> Model, int Scene)> holding = [];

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
        while (holding.TryPeek(out var held) && held.Scene < World.Scenes.Count && held.Model.IsCompleted)
        {
            holding.Dequeue();
            if (held.Model.IsCompletedSuccessfully)
                held.Model.Result.Holds = null;
        }
    }

    Task<ModelFile> Hold(Task<ModelFile> model)
    {
        holding.Enqueue((model, World.Scenes.Count));
        return model;
    }
}
