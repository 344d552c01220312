namespace Sixfold.Forge;

/// <summary>Reads a row of equal steps: a word starts a note, "-" holds it, "." rests, and "|" only marks a bar.</summary>
static class Phrase
{
    public static List<string> Steps(IEnumerable<string> words) => [.. words.Where(word => word != "|")];

    public static IEnumerable<(int Start, int Length, string Word)> Notes(List<string> steps) =>
        steps
            .Index()
            .Where(step => step.Item is not ("-" or "."))
            .Select(step =>
                (step.Index, 1 + steps.Skip(step.Index + 1).TakeWhile(word => word == "-").Count(), step.Item)
            );

    public static float Positive(this RecipeLine line, string option, float otherwise) =>
        line.Number(option, otherwise) is > 0 and var value ? value : throw line.Error($"'{option}' must be above 0");
}
