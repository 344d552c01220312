namespace Sixfold.Rules;

/// <summary>An answer to a quiz question.</summary>
public sealed class s_t_question
{
    [Column(0)]
    public int id;

    [Text(2)]
    public string answer = "";
}
