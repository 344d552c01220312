using smsg_fight_ds = protocol.team.smsg_fight_ds;

namespace Sixfold.Client;

/// <summary>The end of a league fight's replay: its gains, and the way back through the tier window if the tier moved.</summary>
static class ds_result
{
    [route("ds_result", objects = 1)]
    static void ds_result_ex(s_message message)
    {
        var (_, window) = buttle_result.begin<smsg_fight_ds>(message);
        var game = battle._instance;
        if (game.m_ds_fight_end is { } result)
        {
            window.add_reward(reward_type.resource, resource_kind.chip, result.xinpian);
            if (result.ciliao > 0)
                window.add_reward(reward_type.item, master_league.biscuit, result.ciliao);
            // The league's total, with the points that this fight moved it by in its note.
            window.add_reward(reward_type.resource, resource_kind.league_point, self.m_t_player.ds_point, result.point);
        }
        game.m_result_state = "master";
        var back = new s_message("master_return");
        window.m_message =
            game.pre_duanwei != game.cur_duanwei
                ? new s_message("show_master_levelup_gui")
                {
                    m_ints = [game.pre_duanwei, game.cur_duanwei],
                    m_next = back,
                }
                : back;
        if (!window.present())
            post(window.m_message);
    }
}
