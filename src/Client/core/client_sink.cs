namespace Sixfold.Client;

/// <summary>Turns what the player model has to tell into bus messages, toasts, sounds and requests.</summary>
sealed class client_sink : player_sink
{
    public override void post(string message, params int[] ints) => client.post(message, ints);

    public override void costume_gained() => vr_show.m_new = true;

    public override void post(string message, string text) => client.post(message, text);

    public override void toast(string des) => client.toast(des);

    public override void toast(string des, int sset, string icon, string des1) =>
        windows.show_prompt_dialog_box(des, sset, icon, des1);

    public override void confirm(string title, string text, string message) =>
        windows.show_select_dialog_box(title, text, new s_message(message));

    public override void play_sound(string path) => client.play_sound(path);

    public override void ask(opclient_t check)
    {
        if (check == opclient_t.CMSG_QIYU_CHECK)
            qiyu_gui.check();
        else if (check == opclient_t.CMSG_SHOP_CHECK)
            sys.check_shops();
        else
            world.Faults.Report($"the player model asks for {check}, whose reply nothing books");
    }

    public override void set_battle_speed(int setting)
    {
        data.m_player_data.m_speed = setting;
        data.save();
    }

    public override void level_reached(int level) => platform._instance.on_game_user_upgrade(level);

    public override void player_need_check() => sys._instance.player_need_check();

    public override void title_gained(int tab) => sys._instance.chenghao_effect = tab;
}
