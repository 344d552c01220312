using vrk;

namespace Sixfold.Server;

/// <summary>
/// The privilege rewards: the server remembers who first reached each tier's VIP level, and every player of a high
/// enough level then claims the tier's rewards once each.
/// </summary>
static class Privileges
{
    [Serves(CMSG_HUODONG4_VIEW)]
    static smsg_huodong_pttq_view View(Caller caller)
    {
        EventRows.Shown(caller, event_hub.privileges, privilege_rewards.kind);
        return new smsg_huodong_pttq_view { data = World(caller, everyone: true) };
    }

    [Serves(CMSG_HUODONG4_PTTQ)]
    static smsg_huodong_reward Claim(Caller caller, cmsg_huodong_pttq request)
    {
        EventRows.Running(caller, event_hub.privileges, privilege_rewards.kind);
        var tier = caller.Found(caller.Data.get_t_huodong_pttq(request.id));
        var reward = caller.Found(privilege_rewards.rewards(tier).FirstOrDefault(reward => reward.vip == request.vip));
        var world = World(caller, everyone: true);
        caller.Require(!privilege_rewards.is_claimed(caller.Player, tier, reward), ERROR_TASK_FINIED);
        caller.Require(privilege_rewards.check(caller.Player, world, tier, reward), ERROR_LEVEL);
        privilege_rewards.apply(caller.Player, tier, reward);
        return caller.Grant<smsg_huodong_reward>(reward.reward);
    }

    /// <summary>The hall's badge, from what is known of the world without looking at everyone.</summary>
    [On(Moment.Check)]
    static void Badge(Caller caller, smsg_player_check reply)
    {
        if (Calendar.Find(caller.Data, event_hub.privileges, caller.Now) is not null)
            reply.pttq = privilege_rewards.any_claimable(caller.Player, World(caller, everyone: false)) ? 1 : 0;
    }

    /// <summary>The tiers reached and their first achievers. The caller may have just reached one; others once looked at.</summary>
    static global_t World(Caller caller, bool everyone)
    {
        var firsts = caller.Realm.State<FirstAchievers>();
        if (everyone && !firsts.HasLookedAtEveryone)
        {
            foreach (var record in caller.Realm.Records())
                Reach(caller.Data, firsts, record);
            firsts.HasLookedAtEveryone = true;
        }
        Reach(caller.Data, firsts, caller.Record);
        var world = new global_t();
        world.pttq_vip_id.AddRange(firsts.Tiers);
        world.pttq_player_name.AddRange(firsts.Names);
        return world;
    }

    static void Reach(game_data data, FirstAchievers firsts, player_t record)
    {
        foreach (var tier in data.m_dbc_huodong_pttq.rows.Where(tier => record.vip >= tier.vip))
            if (!firsts.Tiers.Contains(tier.id))
            {
                firsts.Tiers.Add(tier.id);
                firsts.Names.Add(record.name);
            }
    }

    [Document("FirstVipAchievers")]
    sealed class FirstAchievers
    {
        public List<int> Tiers { get; set; } = [];
        public List<string> Names { get; set; } = [];
        public bool HasLookedAtEveryone { get; set; }
    }
}
