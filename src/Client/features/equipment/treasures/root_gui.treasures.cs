namespace Sixfold.Client;

public sealed partial class root_gui
{
    const string treasure_detail_template = "ui/treasure_detail";

    /// <param name="type">The opener, one of the origins of <see cref="treasure_detail"/>.</param>
    /// <param name="next">The opener's panel, shown again after the treasure is taken off.</param>
    /// <param name="flag">Whether the treasure is among a hero's worn ones.</param>
    public void show_treasure_detail(treasure_t piece, int type, Node? next, bool flag)
    {
        var detail = panels.ensure<treasure_detail>(treasure_detail_template, keep: true);
        (detail.m_next, detail.m_flag) = (next, flag);
        detail.reset(piece, type);
        detail.show();
    }

    /// <summary>The treasures shown with the next one, in place of the last ones. An empty list leaves the flag.</summary>
    public void add_treasure(List<treasure_t> treasures, bool flag)
    {
        var detail = panels.ensure<treasure_detail>(treasure_detail_template, keep: true);
        detail.m_t_treasures = [.. treasures];
        if (treasures.Count > 0)
            detail.m_flag = flag;
    }
}
