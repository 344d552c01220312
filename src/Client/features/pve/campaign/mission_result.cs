/*
 * Books a mission's result and fills the window from the same reply. Rewards, the win record and
 * the stars are handled only when the fight was won and battle still holds a mission; otherwise
 * the window is presented bare.
 */
namespace Sixfold.Client;

/// <summary>Books a mission's outcome when its replay has ended, and shows it.</summary>
static class mission_result
{
    [route("mission_result", objects = 1)]
    static void mission_result_ex(s_message message)
    {
        var (reply, window) = buttle_result.begin<smsg_mission_fight_end>(message);
        battle._instance.m_result_state = game_state.hall;
        if (window.m_win && battle._instance.m_t_mission is { } mission)
        {
            take(reply, notify: false);
            mission_run.record_win(self, mission, reply.star);
            window.set_reward_num(reward_list.read(reply).Count());
            window.add_rewards(reply);
            window.set_star(reply.star);
        }
        if (window.present() && data.m_guaji > 0)
            window.leave();
    }
}
