namespace Sixfold.Client;

/// <summary>Warns that the enemy is immune ("mianyi") to the lineup's attacks: fight anyway, or change it.</summary>
public sealed class select_mianyi_box : panel
{
    [Bound]
    Label m_des = null!;

    s_message? m_out_message;
    Action? m_method;

    public void set_des(Action? method, string text, s_message? message) =>
        (m_method, m_des.Text, m_out_message) = (method, text, message);

    public void fight()
    {
        close();
        post(m_out_message);
    }

    public void change()
    {
        close();
        post("show_bu_zheng_gui");
        m_method?.Invoke();
    }
}
