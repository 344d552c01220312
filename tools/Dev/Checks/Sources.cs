using System.Text.RegularExpressions;

namespace Sixfold.Dev;

/// <summary>The C# files of a room, with their comments blanked, for the checks that read code as written.</summary>
public static partial class Sources
{
    public static IEnumerable<(string Path, string Text)> Of(params string[] rooms) =>
        from room in rooms
        from file in Directory.EnumerateFiles(Path.Combine(Repository.Root, room), "*.cs", SearchOption.AllDirectories)
        where !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")
        orderby file
        select (Path.GetRelativePath(Repository.Root, file), WithoutComments(File.ReadAllText(file)));

    /// <summary>The text with each comment replaced by spaces, so that places and line numbers stay.</summary>
    public static string WithoutComments(string code) =>
        Comment().Replace(code, match => match.Value.StartsWith('"') ? match.Value : Blank(match.Value));

    public static int LineAt(string text, int index) => text.AsSpan(0, index).Count('\n') + 1;

    /// <summary>The text between a bracket at <paramref name="open"/> and its partner, without either.</summary>
    public static string Enclosed(string text, int open)
    {
        var depth = 0;
        foreach (var at in CodeFrom(text, open))
        {
            if (text[at] is '(' or '[' or '{')
                depth++;
            else if (text[at] is ')' or ']' or '}' && --depth == 0)
                return text[(open + 1)..at];
        }
        return text[(open + 1)..];
    }

    /// <summary>The parts of a list, split at the commas that no bracket or literal holds.</summary>
    public static List<string> Parts(string list)
    {
        var parts = new List<string>();
        var (depth, start) = (0, 0);
        foreach (var at in CodeFrom(list, 0))
        {
            if (list[at] is '(' or '[' or '{')
                depth++;
            else if (list[at] is ')' or ']' or '}')
                depth--;
            else if (list[at] == ',' && depth == 0)
            {
                parts.Add(list[start..at].Trim());
                start = at + 1;
            }
        }
        if (list[start..].Trim() is not "" and var last)
            parts.Add(last);
        return parts;
    }

    /// <summary>The places of the characters from here on that stand outside string and character literals.</summary>
    static IEnumerable<int> CodeFrom(string text, int from)
    {
        for (var at = from; at < text.Length; at++)
        {
            var skipped = SkipLiteral(text, at);
            if (skipped == at)
                yield return at;
            else
                at = skipped - 1;
        }
    }

    /// <summary>Past a string or character literal that starts here; here, if none does.</summary>
    static int SkipLiteral(string text, int at)
    {
        if (text[at] is not ('"' or '\''))
            return at;
        var quote = text[at];
        var verbatim = at > 0 && text[at - 1] == '@';
        for (var end = at + 1; end < text.Length; end++)
        {
            if (text[end] == '\\' && !verbatim)
                end++;
            else if (text[end] == quote)
                return end + 1;
        }
        return text.Length;
    }

    static string Blank(string comment) => new([.. comment.Select(letter => letter == '\n' ? '\n' : ' ')]);

    [GeneratedRegex(@"""(?:[^""\\\n]|\\.)*""|//[^\n]*|/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex Comment();
}
