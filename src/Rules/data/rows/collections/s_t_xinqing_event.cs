/*
 * Describes a hero's mood event, in which start_scene plays first and each choice then has its own
 * closing script and result. The choices lie four columns apart, so the second has its text,
 * script and result in columns 12, 13 and 14.
 */
namespace Sixfold.Rules;

/// <summary>A mood event with three choices.</summary>
[Table("t_xinqing_event", row_access.fresh)]
public sealed class s_t_xinqing_event
{
    [Column(0)]
    public int id;

    [Column(1)]
    public string name = "";

    [Column(2)]
    public string scene = "";

    /// <summary>Script played first.</summary>
    [Column(3)]
    public string start_scene = "";

    [Reference(4, typeof(s_t_class))]
    public int role_id;

    [Column(5)]
    public int rate;

    [Column(6)]
    public int type;

    /// <summary>First choice.</summary>
    [Text(8)]
    public string select1 = "";

    /// <summary>Script played after it.</summary>
    [Column(9)]
    public string end_scene1 = "";

    [Column(10)]
    public string result1 = "";

    /// <summary>
    /// Column 11 is not mapped, just as 7 and 15 before the other choices are not, so the numbering
    /// must keep these gaps.
    /// </summary>
    [Text(12)]
    public string select2 = "";

    [Column(13)]
    public string end_scene2 = "";

    [Column(14)]
    public string result2 = "";

    [Text(16)]
    public string select3 = "";

    [Column(17)]
    public string end_scene3 = "";

    [Column(18)]
    public string result3 = "";
}
