namespace Sixfold.Client;

/// <summary>Books a dungeon fight's contribution when its replay has ended, and leads back to the dungeon's map.</summary>
static class guild_boss_result
{
    [route("guild_boss_result", objects = 1)]
    static void guild_boss_result_ex(s_message message)
    {
        var (reply, window) = buttle_result.begin<smsg_guild_mission_fight_end>(message, guild_boss_gui_ex.state);
        guild_dungeon.book_fight(self, reply);
        window.add_reward(reward_type.resource, resource_kind.contribution, reply.contri);
        window.add_reward(reward_type.resource, resource_kind.damage, (long)reply.hit);
        if (window.m_win)
        {
            window.add_reward(reward_type.resource, resource_kind.last_hit_contribution, reply.hit_contri);
            post("hide_guild_guttle_gui");
        }
        window.m_message = buttle_result.to_scene(guild_boss_gui_ex.scene);
        window.present();
    }
}
