namespace Sixfold.Client;

/// <summary>Books a hunt fight when its replay has ended; the result leads back to the hunt.</summary>
static class pvp_result
{
    [route("pvp_result", objects = 1)]
    static void set_pvp_fight_end(s_message message)
    {
        var (reply, window) = buttle_result.begin<smsg_pvp_fight_end>(message);
        take(reply, notify: false);
        hunter_ladder.record(self, reply);
        window.add_rewards(reply);
        window.add_tip(text_of("pvp_points_won", reply.pvp_point));
        battle._instance.m_result_state = "pvp";
        window.m_message = new s_message("pvp_return");
        window.present();
    }
}
