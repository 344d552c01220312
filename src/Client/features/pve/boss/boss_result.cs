namespace Sixfold.Client;

/// <summary>Books a world boss fight when its replay has ended, and lists its medals, damage and ranks.</summary>
static class boss_result
{
    public const string type = "boss_result";

    [route(type, objects = 1)]
    static void boss_result_ex(s_message message)
    {
        var (reply, window) = buttle_result.begin<smsg_boss_fight_end>(message);
        world_boss.record_fights(self, 1, world_boss.medals_of(reply));
        boss_tasks.count(self, 1, reply.hit);

        window.add_reward(reward_type.resource, resource_kind.medal, reply.medal, reply.baoji);
        window.add_reward(reward_type.resource, resource_kind.damage, reply.hit);
        if (window.m_win)
            window.add_reward(reward_type.resource, resource_kind.last_hit_medals, reply.hit_medal);
        window.add_reward(
            reward_type.resource,
            resource_kind.best_hit_rank,
            reply.amax_rank,
            climbed(reply.bmax_rank, reply.amax_rank)
        );
        window.add_reward(
            reward_type.resource,
            resource_kind.damage_rank,
            reply.atop_rank,
            climbed(reply.btop_rank, reply.atop_rank)
        );
        window.m_message = new s_message("boss_return");
        window.hide_advice();
        if (window.present() && !window.m_win)
            window.set_tip(text_of("boss_result_tip"));
    }

    /// <summary>The places gained; a first rank gains none.</summary>
    static int climbed(int before, int after) => before > 0 && after > 0 ? Math.Max(0, before - after) : 0;
}
