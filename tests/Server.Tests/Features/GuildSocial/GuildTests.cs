/*
 * Plays the guild features through client requests: founding, applying, duties, worship, the
 * message board, red packets and research. Each test gets its own server state and two captains,
 * because xUnit builds the class anew for every test case. Found has to run before TakeIn, since
 * it stores the guild id that TakeIn applies to. Requests go out through Ask when the reply
 * matters and through Status when only the result code does, 0 being success; the saved player is
 * then read through Stored. Rules that depend on days or hours are reached by advancing the shared
 * Clock.
 */
namespace Sixfold.Server.Tests;

public sealed class GuildTests : ServerTest
{
    /// <summary>
    /// Founds the guild in most tests, but in the bot leader test this captain is only another
    /// applicant.
    /// </summary>
    readonly Peer leader;
    readonly Peer member;
    /// <summary>
    /// Stays 0 until Found has run, so a test that skips Found must take its guild id from a reply.
    /// </summary>
    ulong m_guild;

    /// <summary>
    /// The names are asserted literally in member lists, events and applications, so changing one
    /// here means changing those expectations too.
    /// </summary>
    public GuildTests() => (leader, member) = (LogInNamed("Orrin"), LogInNamed("Kessa"));

    /// <summary>
    /// Both captains start from the same save, so the record is renamed after login to let the
    /// tests tell them apart by name.
    /// </summary>
    Peer LogInNamed(string name)
    {
        var peer = LogIn(Save.Veteran);
        Server.Saves.Edit(peer.Guid, resident => resident.Record.name = name);
        return peer;
    }

    /// <summary>
    /// Founds as the leader and keeps the new guild's id for later applications. The name is a
    /// parameter, but the search and duplicate-name tests count on the default.
    /// </summary>
    smsg_guild_data Found(string name = "Nightjar")
    {
        var data = leader.Ask<smsg_guild_data>(CMSG_GUILD_CREATE, new cmsg_guild_create { guild_name = name });
        m_guild = data.guild!.guid;
        return data;
    }

    /// <summary>
    /// Brings a captain in through the real two-step path: the application must exist before the
    /// leader can agree to it. Both codes are asserted, so a failed setup stops the test here and
    /// not at a later, misleading check.
    /// </summary>
    void TakeIn(Peer who)
    {
        // The same request has two kinds of answer: a captain without a guild gets the list of
        // guilds, a member gets the guild's own data.
        who.Ask<smsg_guild_list_recommend>(CMSG_GUILD_OPEN);
        Assert.Equal(0, (int)who.Status(CMSG_GUILD_APPLY, new cmsg_guild_apply { guild_guid = m_guild }));
        Assert.Equal(
            0,
            (int)leader.Status(CMSG_GUILD_AGREE, new cmsg_guild_agree { player_guid = who.Guid, argree = true })
        );
    }

    /// <summary>
    /// The order of the entries matters to callers, which compare names and duties as sequences.
    /// </summary>
    List<guild_member_t> Members(Peer who) => who.Ask<smsg_guild_member_view>(CMSG_GUILD_MEMBER_VIEW).guild_members;

    [Fact]
    public void Two_captains_found_find_apply_accept_and_see_each_other()
    {
        // Read before founding, because the price is checked as a difference and not as a fixed
        // balance.
        var jewels = leader.Stored.m_t_player.jewel;
        var founded = Found();
        Assert.Equal(
            (guild_duty.leader, jewels - guild_founding.price),
            (founded.zhiwu, leader.Stored.m_t_player.jewel)
        );

        // The search text is only the start of "Nightjar" and differs in case, so this covers
        // partial and case-blind matching together.
        var found = member.Ask<smsg_guild_list_recommend>(
            CMSG_GUILD_QUERY,
            new cmsg_guild_query { guild_name = "nightJ" }
        );
        Assert.Equal([m_guild], found.guild_guids);
        Assert.Equal(0, (int)member.Status(CMSG_GUILD_APPLY, new cmsg_guild_apply { guild_guid = m_guild }));
        // Applying twice to the same guild is answered with ERROR_GUILD_FULL, and the stored list
        // below must still hold the guild once.
        Assert.Equal(ERROR_GUILD_FULL, member.Status(CMSG_GUILD_APPLY, new cmsg_guild_apply { guild_guid = m_guild }));
        Assert.Equal([m_guild], member.Stored.m_t_player.guild_applys);

        // Asked before the agreement, while the application is still waiting and its name can be
        // seen.
        var data = leader.Ask<smsg_guild_data>(CMSG_GUILD_OPEN);
        Assert.True(data.has_apply);
        Assert.Contains("Kessa", data.guild!.apply_names);
        // The code is not checked here; the stored guild id and both member lists below show
        // whether it worked.
        leader.Status(CMSG_GUILD_AGREE, new cmsg_guild_agree { player_guid = member.Guid, argree = true });

        Assert.Equal(m_guild, member.Stored.m_t_player.guild);
        // Both captains must get the same list in the same order, founder first.
        foreach (var who in new[] { leader, member })
            Assert.Equal(["Orrin", "Kessa"], Members(who).Select(entry => entry.player_name));
        // Events are expected oldest first, so the founding comes before the joining.
        Assert.Equal(
            [(guild_event.founded, "Orrin"), (guild_event.joined, "Kessa")],
            member.Ask<smsg_guild_data>(CMSG_GUILD_OPEN).guild_event.Select(line => (line.type, line.player_name))
        );
    }

    [Fact]
    public void A_member_is_refused_every_officers_request_and_nothing_changes()
    {
        Found();
        TakeIn(member);
        // Comparing the serialised guild catches a change in any field that is written out,
        // without naming the fields one by one.
        var before = Wire.Write(leader.Ask<smsg_guild_data>(CMSG_GUILD_OPEN).guild!);

        Assert.Equal(
            ERROR_GUILD_AUTHORITY_REFUSE,
            member.Status(CMSG_GUILD_MODIFY_BULLETIN, new cmsg_guild_modify_bulletin { bulletin = "mine" })
        );
        Assert.Equal(
            ERROR_GUILD_AUTHORITY_REFUSE,
            member.Status(CMSG_GUILD_MODIFY_ICON, new cmsg_guild_modify_icon { icon = 3 })
        );
        // A refused join condition has its own code, unlike the bulletin and icon requests around
        // it.
        Assert.Equal(
            ERROR_GUILD_BF_INVALID,
            member.Status(CMSG_GUILD_SET_JOIN_CONDITION, new cmsg_guild_set_join_condition { min_bf = 9 })
        );
        // The new guild name travels in the bulletin message type, in its bulletin field.
        Assert.Equal(
            ERROR_GUILD_AUTHORITY_REFUSE,
            member.Status(CMSG_GUILD_MODIFY_GUILD_NAME, new cmsg_guild_modify_bulletin { bulletin = "Mine" })
        );
        // Changing a duty without the right to do so also has its own code, ERROR_CHANGE_DUTY.
        Assert.Equal(
            ERROR_CHANGE_DUTY,
            member.Status(
                CMSG_GUILD_CHANGE_MEMBER_DUTY,
                new cmsg_guild_change_member_duty { member_guid = leader.Guid, new_duty = 2 }
            )
        );
        Assert.Equal(
            ERROR_GUILD_AUTHORITY_REFUSE,
            member.Status(CMSG_GUILD_KICK_MEMBER, new cmsg_guild_kick_member { member_guid = leader.Guid })
        );
        Assert.Equal(ERROR_GUILD_AUTHORITY_REFUSE, member.Status(CMSG_GUILD_DISMISS));
        // Impeachment reuses the kick message to name its target. No time has passed here, so the
        // seven-day rule is left to the hand-over test.
        Assert.Equal(
            ERROR_GUILD_AUTHORITY_REFUSE,
            member.Status(CMSG_GUILD_TANHE, new cmsg_guild_kick_member { member_guid = leader.Guid })
        );
        // This one is sent by the leader, who may not walk out while the guild still has another
        // member.
        Assert.Equal(ERROR_LEAVE_GUILD_LIMITED, leader.Status(CMSG_GUILD_LEAVE));

        Assert.Equal(before, Wire.Write(leader.Ask<smsg_guild_data>(CMSG_GUILD_OPEN).guild!));
        Assert.Equal([guild_duty.leader, guild_duty.member], Members(leader).Select(entry => entry.zhiwu));
    }

    [Fact]
    public void A_hand_over_a_removal_and_an_impeachment_change_both_lists()
    {
        Found();
        TakeIn(member);
        // Naming a new leader is a swap: the same request turns the old leader into the deputy, so
        // the guild never shows two leaders.
        leader.Status(
            CMSG_GUILD_CHANGE_MEMBER_DUTY,
            new cmsg_guild_change_member_duty { member_guid = member.Guid, new_duty = guild_duty.leader }
        );
        // The founder is still the first entry though no longer the leader, so the list is not
        // sorted by duty.
        Assert.Equal([guild_duty.deputy, guild_duty.leader], Members(member).Select(entry => entry.zhiwu));
        Assert.Equal("Kessa", leader.Ask<smsg_guild_data>(CMSG_GUILD_OPEN).guild!.leader_name);

        // Away a week, the new leader is impeached by the deputy, who pays 200 jewels.
        Clock.Advance(TimeSpan.FromDays(6.9));
        // At 6.9 days the deputy is still too early. The absent leader sends nothing between the
        // two advances, so the absence grows to 7.1 days before the second try.
        Assert.Equal(
            ERROR_GUILD_AUTHORITY_REFUSE,
            leader.Status(CMSG_GUILD_TANHE, new cmsg_guild_kick_member { member_guid = member.Guid })
        );
        Clock.Advance(TimeSpan.FromDays(0.2));
        // Read just before the impeachment, so that the difference holds its price alone.
        var jewels = leader.Stored.m_t_player.jewel;
        Assert.Equal(0, (int)leader.Status(CMSG_GUILD_TANHE, new cmsg_guild_kick_member { member_guid = member.Guid }));
        Assert.Equal(jewels - guild_management.impeach_price_deputy, leader.Stored.m_t_player.jewel);
        // The deputy takes the lead and the impeached leader drops to plain member, not to deputy.
        Assert.Equal([guild_duty.leader, guild_duty.member], Members(member).Select(entry => entry.zhiwu));

        leader.Status(CMSG_GUILD_KICK_MEMBER, new cmsg_guild_kick_member { member_guid = member.Guid });
        Assert.Equal(["Orrin"], Members(leader).Select(entry => entry.player_name));
        // A guild id of 0 in the save means no guild, so the removal has to reach the removed
        // player's own record as well as the guild's list.
        Assert.Equal(0ul, member.Stored.m_t_player.guild);
        Assert.Equal(ERROR_MEMBER_LEAVE, member.Status(CMSG_GUILD_MEMBER_VIEW));
    }

    /// <summary>
    /// Tier 2 is accepted in the next test, so 3 is the first value past the end; -1 and
    /// int.MaxValue cover a negative index and the far limit.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    [InlineData(int.MaxValue)]
    public void A_worship_of_a_tier_that_does_not_exist_is_refused(int tier)
    {
        Found();
        Assert.Equal(
            ERROR_SIGN_IN_INVALID,
            leader.Status(CMSG_GUILD_SIGN_IN, new cmsg_guild_sign_in { sign_in_type = tier })
        );
        // A refused tier must not use up the day's worship.
        Assert.Equal(0, leader.Ask<smsg_guild_activity>(CMSG_GUILD_ACTIVITY).sign_flag);
    }

    [Fact]
    public void Worship_and_each_chest_are_once_a_day_and_a_chest_needs_the_honour()
    {
        Found();
        // Nobody has worshipped yet, so the guild has too little honour for even the first chest.
        Assert.Equal(ERROR_HONOR, leader.Status(CMSG_GUILD_SIGN_REWARD, new cmsg_guild_sign_reward { id = 1 }));
        // This single worship must raise enough honour for chest 1, which is claimed below.
        Assert.Equal(0, (int)leader.Status(CMSG_GUILD_SIGN_IN, new cmsg_guild_sign_in { sign_in_type = 2 }));
        // A different tier is asked for on purpose: the limit is one worship a day, not one for
        // each tier.
        Assert.Equal(ERROR_HAS_SIGN_IN, leader.Status(CMSG_GUILD_SIGN_IN, new cmsg_guild_sign_in { sign_in_type = 0 }));

        var gold = leader.Stored.m_t_player.gold;
        Assert.Equal(0, (int)leader.Status(CMSG_GUILD_SIGN_REWARD, new cmsg_guild_sign_reward { id = 1 }));
        Assert.Equal(
            ERROR_MISSION_REWARD_GET,
            leader.Status(CMSG_GUILD_SIGN_REWARD, new cmsg_guild_sign_reward { id = 1 })
        );
        // A chest id that does not exist gets the same code as one already claimed.
        Assert.Equal(
            ERROR_MISSION_REWARD_GET,
            leader.Status(CMSG_GUILD_SIGN_REWARD, new cmsg_guild_sign_reward { id = 99 })
        );
        // The check asks only for more gold than before, so it holds when the size of the reward
        // changes.
        Assert.True(leader.Stored.m_t_player.gold > gold);
        Assert.Equal([1], leader.Ask<smsg_guild_activity>(CMSG_GUILD_ACTIVITY).mobai_ids);

        // The next day the guild's honour is gone and worship opens again.
        Clock.Advance(TimeSpan.FromDays(1));
        // A full 24 hours crosses midnight whatever hour the test began at, so both daily values
        // must be back at 0.
        Assert.Equal(
            (0, 0),
            (
                leader.Ask<smsg_guild_activity>(CMSG_GUILD_ACTIVITY).sign_flag,
                leader.Ask<smsg_guild_data>(CMSG_GUILD_OPEN).guild!.honor
            )
        );
    }

    [Fact]
    public void Founding_is_refused_without_jewels_a_free_name_or_a_name_at_all()
    {
        // Takes the name "Nightjar", so the capitalised request below can only clash if case is
        // ignored.
        Found();
        Assert.Equal(
            ERROR_NAME_HAS,
            member.Status(CMSG_GUILD_CREATE, new cmsg_guild_create { guild_name = "NIGHTJAR" })
        );
        Assert.Equal(ERROR_NAME_ILL, member.Status(CMSG_GUILD_CREATE, new cmsg_guild_create { guild_name = " " }));
        // One jewel short of the price is the closest failing balance, and "Dawn" is a free name,
        // so only the jewels can cause the refusal.
        Server.Saves.Edit(member.Guid, resident => resident.Record.jewel = guild_founding.price - 1);
        Assert.Equal(ERROR_JEWEL, member.Status(CMSG_GUILD_CREATE, new cmsg_guild_create { guild_name = "Dawn" }));
        Assert.Equal(0ul, member.Stored.m_t_player.guild);
    }

    [Fact]
    public void A_bot_leader_takes_an_applicant_in_at_their_next_look_and_one_leader_is_long_away()
    {
        var offered = member.Ask<smsg_guild_list_recommend>(CMSG_GUILD_OPEN);
        // Ids and names are parallel lists, so a name's position gives the guild's id. A missing
        // name would give -1 and throw here.
        var tideborne = offered.guild_guids[offered.guild_names.IndexOf("Tideborne")];
        member.Status(CMSG_GUILD_APPLY, new cmsg_guild_apply { guild_guid = tideborne });

        // No one sends an agreement for a bot's guild: this request makes the bot leader look at
        // the applications, so it must come before the stored guild is read.
        var data = member.Ask<smsg_guild_data>(CMSG_GUILD_OPEN);
        Assert.Equal(("Tideborne", guild_duty.member), (data.guild!.name, data.zhiwu));
        Assert.Equal(tideborne, member.Stored.m_t_player.guild);

        var moonlit = offered.guild_guids[offered.guild_names.IndexOf("Moonlit Court")];
        leader.Status(CMSG_GUILD_APPLY, new cmsg_guild_apply { guild_guid = moonlit });
        // The reply is not needed, but without this request the application would still be waiting
        // and there would be no member list to read.
        leader.Ask<smsg_guild_data>(CMSG_GUILD_OPEN);
        var away = guild_management.leader(Members(leader))!;
        // Seven days is the absence that lets a leader be impeached, so this guild offers that
        // case from the start. The time is passed in Unix milliseconds.
        Assert.True(guild_management.days_away(away, (ulong)Clock.GetUtcNow().ToUnixTimeMilliseconds()) >= 7);
    }

    [Fact]
    public void Members_post_on_the_board_and_only_officers_pin_or_delete()
    {
        Found();
        TakeIn(member);
        // Text made only of white space counts as empty and fails the length rule.
        Assert.Equal(
            ERROR_CHAT_TEXT_LENGTH,
            member.Status(CMSG_GUILD_MESSAGE_ADD, new cmsg_guild_message_add { text = " \n " })
        );
        // One character over the limit is the smallest text that is too long.
        Assert.Equal(
            ERROR_CHAT_TEXT_LENGTH,
            member.Status(
                CMSG_GUILD_MESSAGE_ADD,
                new cmsg_guild_message_add { text = new string('a', guild_board.longest_message + 1) }
            )
        );
        var board = member.Ask<smsg_guild_message_view>(
            CMSG_GUILD_MESSAGE_ADD,
            new cmsg_guild_message_add { text = "hi" }
        );
        var posted = Assert.Single(board.msgs);
        // Counts what the leader has not yet seen: 1 after the post, and 0 below once the leader
        // has viewed the board.
        Assert.Equal(1, leader.Ask<smsg_guild_data>(CMSG_GUILD_OPEN).msg_count);

        Assert.Equal(
            ERROR_GUILD_AUTHORITY_REFUSE,
            member.Status(CMSG_GUILD_MESSAGE_TOP, new cmsg_guild_message_top { msg_guid = posted.guid })
        );
        // The member wrote this post, yet still may not delete it: being the author gives no right
        // here.
        Assert.Equal(
            ERROR_GUILD_AUTHORITY_REFUSE,
            member.Status(CMSG_GUILD_MESSAGE_DELETE, new cmsg_guild_message_delete { msg_guid = posted.guid })
        );
        Assert.Equal(
            ERROR_ITEM_NULL,
            leader.Status(CMSG_GUILD_MESSAGE_TOP, new cmsg_guild_message_top { msg_guid = 12345 })
        );
        // The refused pins left the post unpinned, and this view is what clears the leader's count
        // on the next line.
        Assert.Equal(0, Assert.Single(leader.Ask<smsg_guild_message_view>(CMSG_GUILD_MESSAGE_VIEW).msgs).otype);
        Assert.Equal(0, leader.Ask<smsg_guild_data>(CMSG_GUILD_OPEN).msg_count);

        var pinned = leader.Ask<smsg_guild_message_view>(
            CMSG_GUILD_MESSAGE_TOP,
            new cmsg_guild_message_top { msg_guid = posted.guid }
        );
        Assert.Equal(guild_board.pinned, Assert.Single(pinned.msgs).otype);
        // The post is still pinned when it is deleted, so pinning does not protect it; the reply
        // carries the board that remains.
        Assert.Empty(
            leader
                .Ask<smsg_guild_message_view>(
                    CMSG_GUILD_MESSAGE_DELETE,
                    new cmsg_guild_message_delete { msg_guid = posted.guid }
                )
                .msgs
        );
    }

    [Fact]
    public void A_packet_is_grabbed_once_by_each_member_of_its_guild_and_delivered_once_a_period()
    {
        Found();
        TakeIn(member);
        var red = leader
            .Ask<smsg_guild_red_deliver>(
                CMSG_GUILD_RED_DELIVER,
                new cmsg_guild_red_deliver { id = red_packets.items[2], text = "luck" }
            )
            .guild_red!;
        // A different item is tried, so the limit is on deliveries in the period and not on each
        // kind of packet.
        Assert.Equal(
            ERROR_ITEM_NULL,
            leader.Status(CMSG_GUILD_RED_DELIVER, new cmsg_guild_red_deliver { id = red_packets.items[0] })
        );
        // The member has delivered nothing yet, so an earlier delivery cannot be the reason for
        // this refusal.
        Assert.Equal(
            ERROR_ITEM_NULL,
            member.Status(CMSG_GUILD_RED_DELIVER, new cmsg_guild_red_deliver { id = 10010007 })
        );

        var jewels = member.Stored.m_t_player.jewel;
        var share = member
            .Ask<smsg_guild_red_rob>(CMSG_GUILD_RED_ROB, new cmsg_guild_red_rob { guid = red.guid })
            .jewel;
        // A share is never empty and never more than the packet's whole worth; the exact amount is
        // left open.
        Assert.InRange(share, 1, red_packets.worth(Data, red.template_id));
        Assert.Equal(jewels + share, member.Stored.m_t_player.jewel);
        Assert.Equal(
            ERROR_BUY_TIMES_LIMITED,
            member.Status(CMSG_GUILD_RED_ROB, new cmsg_guild_red_rob { guid = red.guid })
        );

        // Another guild's member cannot reach it, nor can anyone once a day has passed.
        var stranger = LogIn(Save.Veteran);
        // The stranger founds a guild first, so the refusal below is for belonging to another
        // guild and not for having none.
        stranger.Ask<smsg_guild_data>(CMSG_GUILD_CREATE, new cmsg_guild_create { guild_name = "Dawn" });
        Assert.Equal(ERROR_ITEM_NULL, stranger.Status(CMSG_GUILD_RED_ROB, new cmsg_guild_red_rob { guid = red.guid }));
        Clock.Advance(TimeSpan.FromHours(25));
        // The leader never grabbed from this packet, so only its age, 25 hours, can refuse the
        // request.
        Assert.Equal(
            ERROR_BUY_TIMES_LIMITED,
            leader.Status(CMSG_GUILD_RED_ROB, new cmsg_guild_red_rob { guid = red.guid })
        );
        // A packet past its day can no longer be grabbed but is still shown, with the one share
        // that was taken.
        var seen = Assert.Single(
            leader.Ask<smsg_guild_red_view>(CMSG_GUILD_RED_VIEW).guild_reds,
            r => r.guid == red.guid
        );
        Assert.Equal([share], seen.player_jewel);
    }

    [Fact]
    public void Research_is_for_officers_of_a_guild_of_level_4_and_learning_stops_at_the_guilds_level()
    {
        Found();
        Assert.Equal(ERROR_LEVEL, leader.Status(CMSG_GUILD_KEJI_OPEN, new cmsg_guild_keji { id = 1 }));
        // Learning fails too, because the new guild has researched nothing that a member could
        // learn.
        Assert.Equal(ERROR_SCORE_NOT_ENOUTH, leader.Status(CMSG_GUILD_KEJI_STUDY, new cmsg_guild_keji { id = 1 }));

        var offered = member.Ask<smsg_guild_list_recommend>(CMSG_GUILD_OPEN);
        member.Status(
            CMSG_GUILD_APPLY,
            new cmsg_guild_apply { guild_guid = offered.guild_guids[offered.guild_names.IndexOf("Starfall Vanguard")] }
        );
        // Lets the bot leader take the applicant in, and keeps the guild's data, whose research
        // level sets the limit for the loop below.
        var guild = member.Ask<smsg_guild_data>(CMSG_GUILD_OPEN).guild!;
        Assert.Equal(
            ERROR_GUILD_AUTHORITY_REFUSE,
            member.Status(CMSG_GUILD_KEJI_UPLEVEL, new cmsg_guild_keji { id = 1 })
        );
        // Raising a skill needs it to have been learned first, so SKILLUP before STUDY is refused.
        Assert.Equal(ERROR_TASK_TJ, member.Status(CMSG_GUILD_KEJI_SKILLUP, new cmsg_guild_keji { id = 1 }));
        Assert.Equal(ERROR_NO_TEMPLATE, member.Status(CMSG_GUILD_KEJI_STUDY, new cmsg_guild_keji { id = -5 }));
        // The first level is learned with STUDY and each later one raised with SKILLUP. With a
        // guild level of 3 the requests are STUDY, SKILLUP, SKILLUP, taking the member from 0 to
        // 3.
        for (var level = 0; level < guild_skills.get_skilllevel_guild(guild, 1); level++)
            Assert.Equal(
                0,
                (int)
                    member.Status(
                        level == 0 ? CMSG_GUILD_KEJI_STUDY : CMSG_GUILD_KEJI_SKILLUP,
                        new cmsg_guild_keji { id = 1 }
                    )
            );
        // One step past the guild's level is refused with the same code as learning what was never
        // researched.
        Assert.Equal(ERROR_SCORE_NOT_ENOUTH, member.Status(CMSG_GUILD_KEJI_SKILLUP, new cmsg_guild_keji { id = 1 }));
        Assert.Equal(
            guild_skills.get_skilllevel_guild(guild, 1),
            guild_skills.get_skilllevel(member.Stored.m_t_player, 1)
        );
    }
}
