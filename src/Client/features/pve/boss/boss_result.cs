namespace Sixfold.Client;

/// <summary>Books a world boss fight when its replay has ended, and lists its medals, damage and ranks.</summary>
static class boss_result
{
    public const string type = "boss_result";

    [route(type, objects = 1)]
    static void boss_result_ex(s_message message)
    {
        var (reply, window) = buttle_result.begin<smsg_boss_fight_end>(message, boss.state);
        world_boss.record_fights(self, 1, world_boss.medals_of(reply));
        boss_tasks.count(self, 1, reply.hit);

        window.set_reward_num(0);
        if (window.m_win)
        {
            window.add_reward(reward_type.resource, resource_kind.medal, reply.medal, reply.baoji);
            window.add_reward(reward_type.resource, resource_kind.damage, reply.hit);
            window.add_reward(reward_type.resource, resource_kind.last_hit_medals, reply.hit_medal);
        }
        else
        {
            window.add_reward(reward_type.resource, resource_kind.damage, reply.hit);
            window.add_reward(reward_type.resource, resource_kind.medal, reply.medal, reply.baoji);
        }
        add_rank(window, resource_kind.best_hit_rank, reply.bmax_rank, reply.amax_rank);
        add_rank(window, resource_kind.damage_rank, reply.btop_rank, reply.atop_rank);
        window.m_message = buttle_result.to_scene(boss.scene);
        window.present();
    }

    const int unranked = 201;

    /// <summary>A ranking that moved, with the places gained; a first entry climbs from just below the list.</summary>
    static void add_rank(buttle_result window, int kind, int before, int after)
    {
        if (before != after)
            window.add_reward(reward_type.resource, kind, after, (before == 0 ? unranked : before) - after);
    }
}
