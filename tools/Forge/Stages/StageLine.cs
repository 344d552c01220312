namespace Sixfold.Forge;

/// <summary>A line of a stage recipe, with chance of its own so that editing one line leaves the others as they were.</summary>
sealed class StageLine(RecipeLine line)
{
    readonly Random random = new(
        line.Words.Concat(line.Options.Values)
            .SelectMany(word => word)
            .Aggregate(17, (hash, letter) => hash * 31 + letter)
    );

    public RecipeLine Line => line;

    public float Between(float least, float most) => float.Lerp(least, most, random.NextSingle());

    public float Number(string option, float otherwise) => line.Number(option, otherwise);

    public int Count(int otherwise) =>
        Number("count", otherwise) is >= 1 and <= 2000 and var count
            ? (int)count
            : throw line.Error("count is from 1 to 2000");

    /// <summary>Reads "2..5", or a lone number as a range of no width.</summary>
    public (float Least, float Most) Range(string option, float least, float most) =>
        line.Option(option)?.Split("..") is { } ends
            ? (line.ToNumber(ends[0]), line.ToNumber(ends[^1]))
            : (least, most);

    public float Pick(string option, float least, float most)
    {
        (least, most) = Range(option, least, most);
        return Between(least, most);
    }

    /// <summary>The colour that is the line's nth plain word.</summary>
    public Vector3 Colour(int word) => line.ToColour(line.Word(word));

    public Vector3 Colour(int word, Vector3 otherwise) => word < line.Words.Count ? Colour(word) : otherwise;

    /// <summary>Reads "x,y,z", or "x,z" on the ground.</summary>
    public Vector3 Point(string option) =>
        line.Option(option)?.Split(',').Select(line.ToNumber).ToArray() switch
        {
            null => default,
            [var x, var z] => new(x, 0, z),
            [var x, var y, var z] => new(x, y, z),
            _ => throw line.Error($"'{option}' is a place like 3,0,5 or 3,5"),
        };
}
