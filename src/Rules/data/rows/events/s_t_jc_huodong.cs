namespace Sixfold.Rules;

/// <summary>A page of the event hub.</summary>
[Table("t_jc_huodong", row_access.fresh)]
public sealed class s_t_jc_huodong
{
    [Column(0)]
    public int id;

    [Text(2)]
    public string name = "";

    [Column(3)]
    public string name_color = "";

    /// <summary>Outline colour of the name.</summary>
    [Column(4)]
    public string name_mb = "";

    [Text(5)]
    public string text = "";

    [Column(6)]
    public string text_color = "";

    /// <summary>Outline colour of the text.</summary>
    [Column(7)]
    public string text_mb = "";

    [Column(8)]
    public string time_color = "";

    /// <summary>Outline colour of the time.</summary>
    [Column(9)]
    public string time_mb = "";

    /// <summary>Background.</summary>
    [Asset(10, asset_kind.sprite)]
    public string res = "";

    /// <summary>Bus message that opens it.</summary>
    [Column(11)]
    public string message = "";
}
