namespace Sixfold.Rules;

/// <summary>One of the heroine's reactions.</summary>
[Table("t_face", row_access.memoised)]
public sealed class s_t_face
{
    [Column(0)]
    public int id;

    [Column(1)]
    public int level;

    /// <summary>Whether it may be picked by chance.</summary>
    [Column(2)]
    public int is_rand;

    [Column(3)]
    public string name = "";

    /// <summary>Clip played.</summary>
    [Column(4)]
    public string action = "";

    /// <summary>Expression shown.</summary>
    [Column(5)]
    public string texture = "";

    /// <summary>What she says.</summary>
    [Text(6)]
    public string text = "";

    [Column(7)]
    public string sound = "";

    /// <summary>Second line; empty for none.</summary>
    [Text(8)]
    public string reply = "";
}
