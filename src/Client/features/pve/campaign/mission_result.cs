namespace Sixfold.Client;

/// <summary>Books a mission's outcome when its replay has ended, and shows it.</summary>
static class mission_result
{
    static s_t_mission? m_t_mission;

    [route("mission", strings = 1)]
    static void remember(s_message message) => m_t_mission = data.get_t_mission(int.Parse(message.m_string[0]));

    [route("mission_result", objects = 1)]
    static void mission_result_ex(s_message message)
    {
        var (reply, window) = buttle_result.begin<smsg_mission_fight_end>(message);
        if (window.win && m_t_mission != null)
        {
            take(reply, notify: false);
            mission_run.record_win(self, m_t_mission, reply.star);
            window.add_rewards(reply);
            window.set_star(reply.star);
        }
        window.present(reply.text);

        if (data.m_guaji > 0)
            window.leave();
    }
}
