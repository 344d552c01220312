namespace Sixfold.Engine;

/// <summary>Reads each model file once.</summary>
public sealed class ModelLibrary : Service
{
    const string Ending = ".glb";

    readonly Dictionary<ContentFile, Task<ModelFile>> read = [];

    /// <param name="path">A game path, with or without the ending.</param>
    /// <exception cref="ContentException">The file is missing or damaged.</exception>
    public ModelFile this[string path]
    {
        get
        {
            var file = World.Content.Require(path.EndsWith(Ending) ? path[..^Ending.Length] : path, Ending);
            if (!read.TryGetValue(file, out var model))
                model = read[file] = Task.FromResult(GltfReader.Read(file));
            return model.GetAwaiter().GetResult();
        }
    }

    /// <summary>Starts reading a model that will soon be wanted, on another thread. A missing one is passed over.</summary>
    public void ReadAhead(string path)
    {
        if (World.Content.Find(path, Ending) is not { } file || read.ContainsKey(file))
            return;
        var willBeDrawn = World.Scenery.HasBeenDrawn;
        read[file] = Task.Run(() =>
        {
            var model = GltfReader.Read(file);
            if (willBeDrawn)
                foreach (var node in model.Nodes)
                    _ = node.Geometry?.Pieces;
            return model;
        });
    }
}
