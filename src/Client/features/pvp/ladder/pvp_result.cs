namespace Sixfold.Client;

/// <summary>Books a hunt fight when its replay has ended; the result leads back to the hunt.</summary>
static class pvp_result
{
    [route("pvp_result", objects = 1)]
    static void pvp_result_ex(s_message message)
    {
        var (reply, window) = buttle_result.begin<smsg_pvp_fight_end>(message, pvp_gui.state);
        // The model first: with the rows first the experience bar would end where the player stood before the
        // reward, a plainly wrong result.
        take(reply, notify: false);
        hunter_ladder.record(self, reply);
        window.add_rewards(reply);
        window.add_reward(reward_type.resource, resource_kind.ladder_point, reply.pvp_point);
        window.m_message = buttle_result.to_scene(pvp_gui.scene_name);
        window.present();
    }
}
