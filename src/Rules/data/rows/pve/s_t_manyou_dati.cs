namespace Sixfold.Rules;

/// <summary>A quiz question met while exploring.</summary>
[Table("t_manyou_dati", row_access.eager)]
public sealed class s_t_manyou_dati
{
    [Column(0)]
    public int id;

    /// <summary>Who asks.</summary>
    [Column(1)]
    public string name = "";

    /// <summary>Their picture.</summary>
    [Column(2)]
    public string half_image = "";

    [Text(4)]
    public string question = "";

    /// <summary>Answers.</summary>
    [Column(5, Count = 3)]
    public List<s_t_question> questions = [];
}
