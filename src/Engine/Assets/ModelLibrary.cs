namespace Sixfold.Engine;

/// <summary>Reads each model file once.</summary>
public sealed class ModelLibrary : Service
{
    const string Ending = ".glb";

    readonly Dictionary<ContentFile, ModelFile> read = [];

    /// <param name="path">A game path, with or without the ending.</param>
    /// <exception cref="ContentException">The file is missing or damaged.</exception>
    public ModelFile this[string path]
    {
        get
        {
            var file = World.Content.Require(path.EndsWith(Ending) ? path[..^Ending.Length] : path, Ending);
            return read.TryGetValue(file, out var known) ? known : read[file] = GltfReader.Read(file);
        }
    }
}
