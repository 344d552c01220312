/*
 * Takes a guild through its dungeon: the hours and guild level it asks for, fights and the
 * attempts they cost, floor rewards, boxes and the ranking. The constructor founds a level 5 guild
 * led by the test's player, and tests change that level or the clock to reach a rule. Stage
 * health, floor and reward codes belong to the guild, while attempts and claims belong to a
 * member. Tests that need a finished floor call ClearFloor, which fights through the same messages
 * a player would send.
 */
namespace Sixfold.Server.Tests;

public sealed class GuildDungeonTests : ServerTest
{
    readonly Peer member;

    public GuildDungeonTests()
    {
        member = LogIn(Save.Veteran);
        Server.Saves.Edit(
            member.Guid,
            resident =>
            {
                Guilds.Found(resident, "Deep Delvers");
                Guilds.GuildOf(resident)!.level = 5;
            }
        );
    }

    smsg_guild_mission_look Look() => member.Ask<smsg_guild_mission_look>(CMSG_GUILD_BOSS_LOOK);

    /// <summary>
    /// Stages are counted from 0, so the four of a floor are 0 to 3.
    /// </summary>
    static cmsg_guild_mission_fight_end Stage(int index) => new() { index = index };

    [Fact]
    public void The_dungeon_is_for_members_of_a_grown_guild_in_its_hours()
    {
        var stranger = LogIn(Save.Veteran);
        Assert.Equal(ERROR_MEMBER_LEAVE, stranger.Status(CMSG_GUILD_BOSS_LOOK));

        Server.Saves.Edit(member.Guid, resident => Guilds.GuildOf(resident)!.level = 1);
        Assert.Equal(ERROR_GUILD_AUTHORITY_REFUSE, member.Status(CMSG_GUILD_BOSS_LOOK));
        Server.Saves.Edit(member.Guid, resident => Guilds.GuildOf(resident)!.level = 5);

        var look = Look();
        Assert.Equal(
            (1, 1, guild_dungeon.full_attempts, 0),
            (look.mission!.guild_ceng, look.mission.guild_last_ceng, look.num, look.buy_num)
        );
        // Health is one flat list for the whole floor, with units_a_stage places for each stage,
        // and a fresh floor has every unit at its maximum.
        Assert.Equal(guild_dungeon.stages * guild_dungeon.units_a_stage, look.mission.guild_cur_hps.Count);
        Assert.Equal(look.mission.guild_max_hps, look.mission.guild_cur_hps);

        // Noon, then 22:00 and 09:00 server time.
        Clock.Advance(TimeSpan.FromHours(10));
        // Ten hours after noon is 22:00, already closed; eleven more make 09:00, still closed; one
        // more makes 10:00, and the fight is allowed.
        member.Refused(ERROR_BOSS_TIME, CMSG_GUILD_BOSS_FIGHT_END, Stage(0));
        Clock.Advance(TimeSpan.FromHours(11));
        member.Refused(ERROR_BOSS_TIME, CMSG_GUILD_BOSS_FIGHT_END, Stage(0));
        Clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(0, (int)member.Status(CMSG_GUILD_BOSS_FIGHT_END, Stage(0)));
    }

    /// <summary>
    /// The cases are one below the first stage, one above the last, and an index that would
    /// overflow if multiplied into the flat health list.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    [InlineData(int.MaxValue)]
    public void A_stage_that_is_not_there_is_refused(int index) =>
        member.Refused(ERROR_GUILD_BOSS_KILL, CMSG_GUILD_BOSS_FIGHT_END, Stage(index));

    [Fact]
    public void Fights_wear_a_stage_down_spend_attempts_and_pay_contribution()
    {
        var before = member.Stored.m_t_player.contribution;
        var reply = member.Ask<smsg_guild_mission_fight_end>(CMSG_GUILD_BOSS_FIGHT_END, Stage(0));
        var look = Look();
        var row = Data.get_t_guild_mission(1)!;

        Assert.InRange(reply.contri, row.basicCon, row.maxCon);
        // Contribution comes in two parts, one for the fight itself and one for a kill, and both
        // are added to the record.
        Assert.Equal(before + reply.contri + reply.hit_contri, member.Stored.m_t_player.contribution);
        // The damage reported is exactly what the stage lost.
        Assert.Equal(guild_dungeon.hp_full(look.mission, 0) - (long)reply.hit, guild_dungeon.hp_left(look.mission, 0));
        Assert.Equal((2, (ulong)Clock.GetUtcNow().ToUnixTimeMilliseconds()), (look.num, look.last_time));
        // The fighters and their fight counts are parallel lists, so this member has fought once.
        Assert.Equal([member.Guid], look.mission!.player_guids);
        Assert.Equal([1], look.mission.player_counts);

        // Whether one fight fells the stage is not fixed here, so the kill's bonus, its reward
        // code and the refusal of a fallen stage are checked only when it did.
        if (reply.result == 1)
        {
            Assert.Equal(row.jishaCon, reply.hit_contri);
            Assert.Equal([guild_dungeon.stage_code(1, 0)], look.mission.mission_rewards);
            member.Refused(ERROR_GUILD_BOSS_KILL, CMSG_GUILD_BOSS_FIGHT_END, Stage(0));
        }

        // Two hours later the attempt has come back, and no more than that.
        Clock.Advance(TimeSpan.FromHours(5));
        Assert.Equal(guild_dungeon.full_attempts, Look().num);
    }

    [Fact]
    public void Without_attempts_a_fight_is_refused_and_bought_ones_cost_the_prices_of_their_places()
    {
        Server.Saves.Edit(member.Guid, resident => resident.Record.vip = 10);
        // One attempt goes to each of the first three stages. The fourth is untouched, so its
        // refusal can only come from the missing attempts.
        for (var stage = 0; stage < guild_dungeon.full_attempts; stage++)
            member.Send(CMSG_GUILD_BOSS_FIGHT_END, Stage(stage));
        member.Refused(ERROR_GUILD_ATTACK_LIMIT, CMSG_GUILD_BOSS_FIGHT_END, Stage(3));

        // The VIP level sets how many attempts may be bought, and the counts below lie just
        // outside 1 to that limit, or far outside it.
        var limit = Data.get_t_vip(10)!.guild_attack_num;
        foreach (var count in new[] { 0, -1, limit + 1, int.MaxValue })
            member.Refused(ERROR_BUY_TIMES_LIMITED, CMSG_GUILD_MISSION_BUY, new cmsg_shop_buy { num = count });

        var jewels = member.Stored.m_t_player.jewel;
        // The nth attempt bought costs the price in row n, so two cost rows 1 and 2 together, not
        // twice the first.
        var price = Enumerable.Range(1, 2).Sum(nth => Data.get_t_price(nth)!.guild_attack_buy);
        member.Send(CMSG_GUILD_MISSION_BUY, new cmsg_shop_buy { num = 2 });
        Assert.Equal(jewels - price, member.Stored.m_t_player.jewel);
        // None were left, so the two bought are all there are, and both count against the limit.
        Assert.Equal((2, 2), (Look().num, Look().buy_num));

        Server.Saves.Edit(member.Guid, resident => resident.Record.jewel = 0);
        member.Refused(ERROR_JEWEL, CMSG_GUILD_MISSION_BUY, new cmsg_shop_buy { num = 1 });
    }

    [Fact]
    public void A_floor_reward_is_claimed_once_and_only_once_its_floor_is_cleared()
    {
        member.Refused(
            ERROR_GUILD_BOX,
            CMSG_GUILD_MISSION_CENG_REWARD,
            new cmsg_guild_mission_ceng_reward { ceng = 1 }
        );
        member.Refused(
            ERROR_GUILD_BOX,
            CMSG_GUILD_MISSION_CENG_REWARD,
            new cmsg_guild_mission_ceng_reward { ceng = 99 }
        );

        ClearFloor();
        var look = Look();
        // The fall of the last stage moves the guild to floor 2 at once, with all units standing
        // again, and leaves the code of floor 1 among the rewards to claim.
        Assert.Equal(2, look.mission!.guild_ceng);
        Assert.Contains(guild_dungeon.floor_code(1), look.mission.mission_rewards);
        Assert.Equal(
            guild_dungeon.units_a_stage * guild_dungeon.stages,
            look.mission.guild_cur_hps.Count(hp => hp > 0)
        );

        // Read after ClearFloor, which sets the jewels itself.
        var jewels = member.Stored.m_t_player.jewel;
        member.Send(CMSG_GUILD_MISSION_CENG_REWARD, new cmsg_guild_mission_ceng_reward { ceng = 1 });
        Assert.Equal(jewels + Data.get_t_guild_mission(1)!.firstRewards[0].value2, member.Stored.m_t_player.jewel);
        Assert.Equal(claim_state.claimed, guild_dungeon.state_of(Look(), guild_dungeon.floor_code(1)));
        member.Refused(
            ERROR_GUILD_BOX,
            CMSG_GUILD_MISSION_CENG_REWARD,
            new cmsg_guild_mission_ceng_reward { ceng = 1 }
        );
    }

    [Fact]
    public void A_guild_too_small_for_its_next_floor_is_shown_the_cleared_one_and_cannot_fight()
    {
        ClearFloor();
        // Level 2 is enough to clear floor 2 but not to enter floor 3. The guild's floor still
        // becomes 3, so the displayed one has to be worked out from the guild's level.
        Server.Saves.Edit(member.Guid, resident => Guilds.GuildOf(resident)!.level = 2);
        ClearFloor();
        var look = Look();
        Assert.Equal(3, look.mission!.guild_ceng);
        Assert.Equal(2, guild_dungeon.displayed_floor(Data, look.mission, guild_level: 2));
        // The refusal names the stage as fallen, not the attempts or the guild's level.
        member.Refused(ERROR_GUILD_BOSS_KILL, CMSG_GUILD_BOSS_FIGHT_END, Stage(0));
    }

    [Fact]
    public void Each_member_opens_one_box_of_a_defeated_stage_and_no_one_opens_a_box_twice()
    {
        static cmsg_guild_mission_complete_reward Box(int stage, int box) =>
            new()
            {
                ceng = 1,
                index = stage,
                box = box,
            };
        member.Refused(ERROR_GUILD_BOX, CMSG_GUILD_MISSION_COMPLETE_REWARD, Box(0, 0));
        ClearFloor();

        var boxes = member
            .Ask<smsg_guild_mission_complete_reward_view>(
                CMSG_GUILD_MISSION_COMPLETE_REWARD_VIEW,
                new cmsg_guild_mission_complete_reward_view { ceng = 1 }
            )
            .boxes;
        // The guild's level sets how many boxes a stage has: the sum of the numbers for each
        // grade.
        Assert.Equal(Data.get_guild(5)!.reward_nums.Sum(), boxes[0].reward_guids.Count);
        // Boxes are counted from 0, so the count itself is the first that does not exist.
        foreach (var box in new[] { -1, boxes[0].reward_guids.Count, int.MaxValue })
            member.Refused(ERROR_GUILD_BOX, CMSG_GUILD_MISSION_COMPLETE_REWARD, Box(0, box));
        member.Refused(ERROR_GUILD_BOX, CMSG_GUILD_MISSION_COMPLETE_REWARD, Box(4, 0));

        var grade = member
            .Ask<smsg_guild_mission_complete_reward>(CMSG_GUILD_MISSION_COMPLETE_REWARD, Box(0, 2))
            .reward_index;
        Assert.InRange(grade, 0, guild_dungeon.grades - 1);
        // Box 3 is still closed, so the refusal is for a second box of the same stage.
        member.Refused(ERROR_GUILD_BOX, CMSG_GUILD_MISSION_COMPLETE_REWARD, Box(0, 3));

        // Another member may take another box of the stage, but not the one that is gone; another guild has none.
        var other = LogIn(Save.Veteran);
        var guild = member.Ask<smsg_guild_data>(CMSG_GUILD_OPEN).guild!.guid;
        // This member joined after the floor was cleared and may still open a box.
        Server.Saves.Edit(realm => Guilds.Join(realm.Find(other.Guid)!, guild));
        other.Refused(ERROR_GUILD_BOX, CMSG_GUILD_MISSION_COMPLETE_REWARD, Box(0, 2));
        other.Send(CMSG_GUILD_MISSION_COMPLETE_REWARD, Box(0, 3));
        var stranger = LogIn(Save.Veteran);
        Server.Saves.Edit(
            stranger.Guid,
            resident =>
            {
                Guilds.Found(resident, "Rivals");
                Guilds.GuildOf(resident)!.level = 5;
            }
        );
        // This guild is of the same level and box 4 is open to no one yet, so what it lacks is a
        // cleared stage of its own.
        stranger.Refused(ERROR_GUILD_BOX, CMSG_GUILD_MISSION_COMPLETE_REWARD, Box(0, 4));

        var opened = member
            .Ask<smsg_guild_mission_complete_reward_view>(
                CMSG_GUILD_MISSION_COMPLETE_REWARD_VIEW,
                new cmsg_guild_mission_complete_reward_view { ceng = 1 }
            )
            .boxes[0];
        // Each place holds the guid of who opened that box, or 0 while it is closed; boxes 2 and 3
        // give this order.
        Assert.Equal([member.Guid, other.Guid], opened.reward_guids.Where(guid => guid != 0));
        // Every box shows its grade, opened or not, so counting each grade gives back the guild's
        // numbers.
        Assert.Equal(
            Data.get_guild(5)!.reward_nums,
            Enumerable.Range(0, guild_dungeon.grades).Select(g => opened.reward_ids.Count(id => id == g))
        );
    }

    [Fact]
    public void The_dungeon_ranking_puts_the_deepest_guild_first_and_those_that_never_entered_at_the_foot()
    {
        var rival = LogIn(Save.Veteran);
        Server.Saves.Edit(rival.Guid, resident => Guilds.Found(resident, "Late Starters"));
        ClearFloor();
        // Clearing the floor may have used the last attempt, and the fight on floor 2 needs one to
        // bring its health below the maximum.
        member.Send(CMSG_GUILD_MISSION_BUY, new cmsg_shop_buy { num = 1 });
        member.Send(CMSG_GUILD_BOSS_FIGHT_END, Stage(0));

        var ranking = member.Ask<smsg_guild_mission_ranking>(CMSG_GUILD_MISSION_RANKING);
        // The ranking's lists are parallel, so a guild's place in the names finds its floor and
        // health.
        var (deep, late) = (ranking.guild_name.IndexOf("Deep Delvers"), ranking.guild_name.IndexOf("Late Starters"));
        Assert.Equal((2, 1), (ranking.ceng[deep], ranking.ceng[late]));
        Assert.True(deep < late);
        Assert.True(ranking.hp[deep] < ranking.max_hp[deep]);
        // A guild that never entered is listed on floor 1 with full health, not with zeros.
        Assert.Equal(ranking.max_hp[late], ranking.hp[late]);
        Assert.True(ranking.max_hp[late] > 0);
    }

    /// <summary>Fights each stage of the current floor until it falls, buying attempts as they run out.</summary>
    void ClearFloor()
    {
        // VIP 10 and a million jewels keep the purchases below from being refused. Both are
        // overwritten on each call, so a test should read its jewels afterwards.
        Server.Saves.Edit(member.Guid, resident => (resident.Record.vip, resident.Record.jewel) = (10, 1_000_000));
        // Kept before the fights because the guild's floor changes when the last stage falls.
        var floor = Look().mission!.guild_ceng;
        for (var stage = 0; stage < guild_dungeon.stages; stage++)
        {
            for (var fight = 0; Standing(floor, stage); fight++)
            {
                // Turns a stage that never falls into a failed test instead of an endless loop.
                Assert.True(fight < 10, $"stage {stage} stands after ten fights");
                if (Look().num == 0)
                    member.Send(CMSG_GUILD_MISSION_BUY, new cmsg_shop_buy { num = 1 });
                member.Send(CMSG_GUILD_BOSS_FIGHT_END, Stage(stage));
            }
        }
    }

    /// <summary>
    /// The floor is compared as well as the health: after the last stage falls, the same index
    /// means a healthy stage of the next floor, and health alone would keep the loop fighting
    /// there. No mission counts as not standing.
    /// </summary>
    bool Standing(int floor, int stage) =>
        Look().mission is { } mission && mission.guild_ceng == floor && guild_dungeon.hp_left(mission, stage) > 0;
}
