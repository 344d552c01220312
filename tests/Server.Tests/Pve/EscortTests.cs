/*
 * Sails, speeds up, claims and robs escort ships through the server's own messages. Each test
 * takes its players from Sailor, which prepares a veteran's save before logging in, and moves the
 * test clock by hand, because arrival and the gap between robberies depend on it. Where a refusal
 * must leave no trace, the stored save is read before and after, and drift.between has to find
 * nothing.
 */
namespace Sixfold.Server.Tests;

public class EscortTests : ServerTest
{
    [Fact]
    public void A_ship_sails_sped_up_and_is_claimed_once_for_its_cargo()
    {
        var peer = Sailor();
        // This comes before CMSG_YB because it is refused once the ship is under way; the look
        // below then has to show the best kind.
        Assert.Equal(0, (int)peer.Status(CMSG_YB_ZH));
        Assert.Equal(0, (int)peer.Status(CMSG_YB));
        var look = peer.Ask<smsg_yb_look>(CMSG_YB_LOOK);
        Assert.Contains(look.players, entry => entry.player_guid == peer.Guid && entry.player_type == escort.best_kind);

        Assert.Equal(ERROR_TASK_TJ, peer.Status(CMSG_YB_REWARD)); // Not there yet.
        Assert.Equal(0, (int)peer.Status(CMSG_YB_JIASU));
        Assert.Equal(ERROR_TASK_TJ, peer.Status(CMSG_YB_JIASU));
        Clock.Advance(TimeSpan.FromMinutes(16)); // Half of the 30 minutes left, halved.

        // Read after the trip and just before the claim, so that the difference is the cargo
        // alone.
        var force = peer.Stored.m_t_player.yuanli;
        var reward = peer.Ask<smsg_yb_reward>(CMSG_YB_REWARD);
        Assert.True(reward.yuanli > 0);
        Assert.Equal(force + reward.yuanli, peer.Stored.m_t_player.yuanli);
        var before = peer.Stored;
        Assert.Equal(ERROR_TASK_TJ, peer.Status(CMSG_YB_REWARD));
        Assert.Empty(drift.between(before, peer.Stored));
    }

    [Fact]
    public void Three_escorts_a_day_and_nothing_changes_a_ship_under_way()
    {
        // Two escorts already count for the day, so the departure below is the third and must
        // still be accepted.
        var peer = Sailor(started: 2);
        Assert.Equal(0, (int)peer.Status(CMSG_YB));
        var before = peer.Stored;
        foreach (var opcode in new[] { CMSG_YB, CMSG_YB_REFRESH, CMSG_YB_GW, CMSG_YB_ZH })
            Assert.Equal(ERROR_TASK_TJ, peer.Status(opcode));
        Assert.Empty(drift.between(before, peer.Stored));
    }

    [Fact]
    public void Another_players_ship_is_robbed_at_most_twice_and_ten_minutes_apart()
    {
        // The robber fields all six places against a single hero, which is meant to make the win
        // asserted below certain.
        var (robber, other) = (Sailor(), Sailor(lineup: 1));
        other.Status(CMSG_YB);
        var target = new cmsg_yb_ybq_fight_end { target_guid = other.Guid };

        var fight = robber.Ask<smsg_yb_ybq_fight_end>(CMSG_YB_YBQ_FIGHT_END, target);
        Assert.Equal(1, fight.result);
        Assert.Contains(resource_kind.yuanli, fight.value1s);
        Assert.Equal(ERROR_YB_MAX, robber.Status(CMSG_YB_YBQ_FIGHT_END, target)); // Ten minutes apart.

        var told = other.Ask<smsg_yb_look>(CMSG_YB_LOOK);
        Assert.Single(told.ybq_infos);
        Assert.Equal(robber.Guid, told.ybq_guids[0]);
        Assert.Empty(other.Ask<smsg_yb_look>(CMSG_YB_LOOK).ybq_infos); // Each notice is told once.

        var own = new cmsg_yb_ybq_fight_end { target_guid = robber.Guid };
        // The ten minutes pass first, so that the gap between robberies cannot be what refuses the
        // next two requests.
        Clock.Advance(TimeSpan.FromMinutes(10));
        var before = robber.Stored;
        Assert.Equal(ERROR_YB_FINISH, robber.Status(CMSG_YB_YBQ_FIGHT_END, own)); // Not under way.
        Assert.Equal(
            ERROR_YB_FINISH,
            robber.Status(CMSG_YB_YBQ_FIGHT_END, new cmsg_yb_ybq_fight_end { target_guid = 12345 })
        );
        Assert.Empty(drift.between(before, robber.Stored));
    }

    [Fact]
    public void The_bots_sail_the_route_while_the_player_watches()
    {
        // This player never sends CMSG_YB, so the ships found on the route are those of others.
        var peer = Sailor();
        peer.Ask<smsg_yb_look>(CMSG_YB_LOOK);
        Clock.Advance(TimeSpan.FromMinutes(20));
        var look = peer.Ask<smsg_yb_look>(CMSG_YB_LOOK_EX, new cmsg_yb_look_ex());
        Assert.NotEmpty(look.players);
        Assert.All(look.players, entry => Assert.InRange(entry.player_type, 0, escort.best_kind));
    }

    Peer Sailor(int started = 0, int lineup = 6)
    {
        var account = Server.Saves.Create(Save.Veteran);
        Server.Saves.Edit(
            account.Guid,
            player =>
            {
                player.Record.yb_finish_num = started;
                // The list is copied before the loop clears places in the record behind it. A
                // place is set to 0 rather than removed, so the other heroes keep theirs: with
                // lineup 1 the first hero stays, with 6 nobody is taken out.
                foreach (var hero in player.Player.lineup().Skip(lineup).ToList())
                    player.Record.zhenxing[player.Record.zhenxing.IndexOf(hero.get_guid())] = 0;
            }
        );
        return LogIn(account);
    }
}
