namespace Sixfold.Client;

/// <summary>The window around the pet picker. Its remove button answers with the guid 0.</summary>
public sealed class common_pet_page_gui : selection_window
{
    [Bound]
    public pet_page_gui m_pet_page_gui = null!;

    [Bound]
    public Node m_remove = null!;

    public void click(Node button) =>
        finish(button == m_remove ? new s_message(m_pet_page_gui.m_out_message) { m_long = [0] } : null);

    public override void message(s_message message)
    {
        if (message.m_type == "common_select_pet")
            finish();
    }
}
