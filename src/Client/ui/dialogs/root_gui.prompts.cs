namespace Sixfold.Client;

// The shared dialogs that take a callback or a list.
public sealed partial class root_gui
{
    /// <param name="method">Runs when the player goes to the store.</param>
    public void show_recharge_dialog_box(Action? method = null)
    {
        var dialog = panels.fresh<recharge_dialog_box>("ui/recharge_dialog_box");
        dialog.m_method = method;
        dialog.show();
    }

    public void show_jd_dialog_box() => panels.fresh<jd_dialog_box>("ui/jd_dialog_box").show();

    /// <param name="method">Runs after both messages, on OK.</param>
    public void show_other_dialog_box(Action? method, string name, string des, s_message? ok_msg, s_message? mess) =>
        post(new s_message("other_dialog_box") { m_string = [name, des], m_object = [ok_msg, mess, method] });

    /// <param name="method">Runs when the player goes to change the lineup.</param>
    public void show_mianyi_dialog_box(Action? method, string des, s_message? ok_msg)
    {
        var dialog = panels.fresh<select_mianyi_box>("ui/select_mianyi_box");
        dialog.set_des(method, des, ok_msg);
        dialog.show();
    }

    /// <param name="flag">Whether the rewards can be taken, which posts <paramref name="msg"/>.</param>
    public void show_other_reward(string name, string desc, IEnumerable<s_t_reward> rewards, bool flag, s_message? msg)
    {
        var dialog = panels.fresh<other_reward_gui>("ui/other_reward_gui");
        dialog.update_ui(name, desc, rewards, flag, msg);
        dialog.show();
    }
}
