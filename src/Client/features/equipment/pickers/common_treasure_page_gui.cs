namespace Sixfold.Client;

/// <summary>The window around the treasure picker. It passes a pick on; its OK ends a choice of fodder.</summary>
public sealed class common_treasure_page_gui : selection_window
{
    [Bound]
    public treasure_page_gui m_treasure_page_gui = null!;

    public void click(Node button) => finish(button.Name == "ok" ? new s_message("common_devour1_treasure") : null);

    public override void message(s_message message)
    {
        if (message.m_type == "common_select1_treasure")
            finish(new s_message("common_select_treasure") { m_long = message.m_long });
        else if (message.m_type == "common_ronglian_treasure")
            finish(new s_message("common_ronglian1_treasure") { m_long = message.m_long });
    }
}
