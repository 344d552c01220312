using smsg_fight_ds = protocol.team.smsg_fight_ds;

namespace Sixfold.Client;

/// <summary>The end of a league fight's replay: its gains, and the way back through the tier window if the tier moved.</summary>
static class ds_result
{
    [route("ds_result", objects = 1)]
    static void ds_result_ex(s_message message)
    {
        var (_, window) = buttle_result.begin<smsg_fight_ds>(message, masterleague_gui.state);
        var game = battle._instance;
        if (game.m_ds_fight_end is { } result)
        {
            window.add_reward(reward_type.resource, resource_kind.chip, result.xinpian);
            if (result.ciliao > 0)
                window.add_reward(reward_type.item, master_league.biscuit, result.ciliao);
            // The league's total, with the points that this fight moved it by in its note.
            window.add_reward(reward_type.resource, resource_kind.league_point, self.m_t_player.ds_point, result.point);
        }
        var back = buttle_result.to_scene(masterleague_gui.scene_name);
        window.m_message =
            game.pre_duanwei != game.cur_duanwei
                ? new s_message("show_master_levelup_gui")
                {
                    m_ints = [game.pre_duanwei, game.cur_duanwei],
                    m_next = back,
                }
                : back;
        // A fight left early goes back to the league at once, through its own way in.
        if (!window.present())
            post(
                game.pre_duanwei != game.cur_duanwei
                    ? new s_message(window.m_message.m_type)
                    {
                        m_ints = window.m_message.m_ints,
                        m_next = new s_message("master_return"),
                    }
                    : new s_message("master_return")
            );
    }
}
