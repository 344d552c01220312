namespace Sixfold.Client;

/// <summary>The kinds of thing that the item dialog shows, and the message that opens it.</summary>
public static class item_dialog
{
    public const int resource = 1;
    public const int item = 2;
    public const int costume = 3;
    public const int skill = 4;
    public const int hero_costume = 5;

    public static s_message message(int kind, int id, string? description = null) =>
        new("item_dialog_box") { m_ints = [id, kind], m_string = description is null ? [] : [description] };
}
