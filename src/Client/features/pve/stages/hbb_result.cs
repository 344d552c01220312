namespace Sixfold.Client;

/// <summary>Lists a rescue's gold and the fragments of those freed, and leads back to the camp.</summary>
static class hbb_result
{
    public const string type = "hbb_result";

    [route(type, objects = 1)]
    static void yingjiu_result_ex(s_message message)
    {
        var (reply, window) = buttle_result.begin<smsg_hbb_fight_end>(message, ying_jiu_gui.state);
        rescue.record_fight(self, window.m_win);
        take(reply, notify: false);
        window.add_rewards(reply);
        window.m_message = buttle_result.to_scene(ying_jiu_gui.scene);
        window.present();
    }
}
