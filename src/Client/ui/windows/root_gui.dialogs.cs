namespace Sixfold.Client;

// Each of these only posts the message that opens a shared dialog, so no caller touches the dialogs themselves.
public sealed partial class root_gui
{
    /// <summary>A toast: a text, an icon and a second text.</summary>
    /// <param name="sset">0 if <paramref name="icon"/> names a sprite; else the type of the reward whose id it is.</param>
    public void show_prompt_dialog_box(string des, int sset = 0, string icon = "", string des1 = "") =>
        post(new s_message("show_prompt_dialog_box") { m_string = [des, icon, des1], m_ints = [sset] });

    /// <summary>A notice with one button, which posts the message.</summary>
    public void show_single_dialog_box(string name, string des, s_message? message = null) =>
        post(new s_message("single_dialog_box") { m_string = [name, des], m_object = [message] });

    public void show_select_dialog_box(string name, string des, s_message? ok_msg) =>
        post(new s_message("select_dialog_box") { m_string = [name, des], m_object = [ok_msg] });

    /// <param name="flag">Whether the second message goes with OK, not with closing.</param>
    /// <param name="m_login">Whether the buttons offer to resend and to log in again.</param>
    public void show_select_dialog_box(
        string name,
        string des,
        s_message? ok_msg,
        s_message? cancel_msg,
        bool flag,
        bool m_login
    ) =>
        post(
            new s_message("select_dialog_box")
            {
                m_string = [name, des],
                m_bools = [flag, m_login],
                m_object = [ok_msg, cancel_msg],
            }
        );

    /// <summary>Shows by how much the fighting power has risen.</summary>
    public void do_bf(int num) => bf_gui.open(num);

    /// <summary>Offers more attempts at a mode.</summary>
    public void show_cishu_dialog_box(int num1, int num2, int buy_num, int type, s_message ok_mes) =>
        post(new s_message("cishu_dialog_box") { m_ints = [num1, num2, buy_num, type], m_object = [ok_mes] });

    /// <summary>Offers an item that restores stamina or energy.</summary>
    public void show_tili_dialog_box(int id, int type) => post("tili_dialog_box", id, type);
}
