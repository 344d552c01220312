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

    /// <summary>
    /// The server's own day and week, which the client's record follows at the moment the server's does. The returning
    /// player's days are counted, and a week away welcomed back: else a player who plays on past midnight would lack
    /// the day's supplies, or the whole event, that the server has given him, until he logs in again (lost data). The
    /// day after the event's last ends it here too: else a recharge made after its end would still count into its
    /// gifts here, which the server refuses (a plainly wrong result). A new season clears the league's points and
    /// lowers its tier: else the next fight's result would count the last season's points into the total it shows,
    /// and the old tier would go on strengthening every hero (a plainly wrong result).
    /// </summary>
    public override void day_turned(player self, ulong last_request, bool is_new_week)
    {
        comeback.new_day(self, last_request, self.caught_up_past_step);
        if (is_new_week)
            master_league.new_season(self);
    }
}
