namespace Sixfold.Client;

/// <summary>A button that answers a hero picker with "nobody".</summary>
public sealed class ui_remove_card : Component
{
    public string m_out_message = "click_card";

    public void click() => post(new s_message(m_out_message) { m_long = [0] });
}
