using System.Text;

namespace Sixfold.Engine;

/// <summary>One file of the pack.</summary>
/// <param name="path">From the pack's root, like "ui/events/mail_gui.xml".</param>
public sealed class ContentFile(string path, Func<byte[]> read)
{
    public string Path => path;

    /// <summary>Without folder or ending: "mail_gui".</summary>
    public string Name { get; } = System.IO.Path.GetFileNameWithoutExtension(path);

    public string Ending { get; } = System.IO.Path.GetExtension(path);

    /// <summary>The top folder and the name: "ui/mail_gui".</summary>
    public string GamePath => path[..(path.IndexOf('/') + 1)] + Name;

    public byte[] ReadBytes()
    {
        try
        {
            return read();
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"{path}: {problem.Message}", problem);
        }
    }

    public string ReadText() => Encoding.UTF8.GetString(ReadBytes()).TrimStart('\ufeff');
}
