namespace Sixfold.Client;

/// <summary>
/// Books a war fight when its replay has ended, on the player and on the war record of the overview, in place, and
/// leads back to the map of the same stronghold, drawn afresh from the record.
/// </summary>
static class guild_pvp_result
{
    public const string kind = "guildfight_result";

    [route(kind, objects = 1)]
    static void guild_pvp_fight_ex(s_message message)
    {
        var (reply, window) = buttle_result.begin<smsg_guild_fight>(message, guild_pvp_gui.state);
        var war = juntuan_gui.model.look_msg?.fight;
        if (war is not null && battle._instance.m_guildfightinfo is { } target)
            guild_war.book_fight(self, war, target, battle._instance.m_guildfightindex, reply);
        else
            guild_war.book_fight(self, new msg_guild_fight(), new msg_guild_fight_info(), 0, reply);
        window.add_reward(reward_type.resource, resource_kind.contribution, reply.gongxian);
        window.add_reward(reward_type.resource, resource_kind.war_record, reply.zhanji);
        window.add_reward(reward_type.resource, resource_kind.guard_point, reply.guard_point);
        if (window.m_win)
            post("hide_guild_guttle_gui");
        window.m_message = buttle_result.to_scene(guild_pvp_gui.scene);
        window.present();
    }
}
