namespace Sixfold.Client;

/// <summary>The window around the equipment picker. It passes a pick on under the name that its opener listens for.</summary>
public sealed class common_equip_page_gui : selection_window
{
    [Bound]
    public equip_page_gui m_equip_page_gui = null!;

    public void click(Node button)
    {
        if (button.Name == "ok")
            close();
        else
            finish();
    }

    public override void message(s_message message)
    {
        if (message.m_type == "common_select1_equip")
            finish(new s_message("common_select_equip") { m_long = message.m_long });
        else if (message.m_type == "common_ronglian_equip")
            finish(new s_message("common_ronglian1_equip") { m_long = message.m_long });
    }
}
