/*
 * Drives guild_model through the messages a guild panel receives and checks what it keeps. open
 * takes a serialized message, and its result tells whether the player is in a guild;
 * look_cross_server turns a guild war message into a roster and a deployment. m_defend_type runs
 * parallel to m_guild_member_t, index by index, and m_defend_type_temp holds the deployment last
 * known to the server. deployment turns the edited list into guids to send, and deployment_saved
 * then records what was sent.
 */
using vrk;

namespace Sixfold.Rules.Tests;

public sealed class guild_model_tests
{
    const ulong hour = 3_600_000;
    /// <summary>
    /// A thousand whole days in milliseconds, so a join time of 0 is long past and only a recent
    /// one makes a newcomer.
    /// </summary>
    const ulong now = 1_000 * 24 * hour;

    readonly small_game game = new();
    /// <summary>
    /// Not attached to game.self, so the player's attributes do not reach it until a test sets
    /// game.self.m_guild.
    /// </summary>
    readonly guild_model m_model = new();

    [Fact]
    public void Without_a_guild_the_opening_lists_guilds_restores_applications_and_clears_the_guild()
    {
        (game.record.guild, m_model.m_guild_t.name) = (55, "Old");
        game.record.guild_applys.Add(3);
        var offered = new smsg_guild_list_recommend
        {
            guild_guids = { 8, 9 },
            guild_names = { "Dusk", "Dawn" },
            guild_levels = { 2, 5 },
            guild_members = { 7, 0 },
            guild_icons = { 1, 4 },
            apply_list = { 9, 8 },
        };

        // The offered guilds come as parallel lists, joined by index: the second is guild 9, Dawn,
        // level 5, icon 4. The application for 3 is gone because apply_list replaces the player's
        // list, in the message's order.
        Assert.False(m_model.open(game.self, Wire.Write(offered)));
        Assert.Equal(0ul, game.record.guild);
        Assert.Equal([9ul, 8], game.record.guild_applys);
        Assert.Equal(["Dusk", "Dawn"], m_model.m_guild_list_t.Select(guild => guild.name));
        // The message gives only a number of members, so member_guids is filled to that length for
        // its Count to be right.
        Assert.Equal([7, 0], m_model.m_guild_list_t.Select(guild => guild.member_guids.Count));
        Assert.Equal(
            (5, 4, 9ul),
            (m_model.m_guild_list_t[1].level, m_model.m_guild_list_t[1].icon, m_model.m_guild_list_t[1].guid)
        );
        // Clearing the guild touches the player's record; the model's own m_guild_t is left as it
        // was.
        Assert.Equal("Old", m_model.m_guild_t.name);
    }

    [Fact]
    public void Guild_data_fills_the_model_only_with_the_status_of_a_member()
    {
        var data = new smsg_guild_data
        {
            guild = new guild_t
            {
                guid = 12,
                name = "Dusk",
                level = 3,
            },
            zhiwu = guild_duty.deputy,
            guild_event = { new guild_event_t { player_name = "Kessa" } },
            success = 100,
            has_apply = true,
        };
        // With any status but in_a_guild refused here, m_guild_t stays at level 0, yet the message
        // itself is kept in m_msg, where has_apply can be read.
        Assert.False(m_model.open(game.self, Wire.Write(data)));
        Assert.Equal((0, true), (m_model.m_guild_t.level, m_model.m_msg!.has_apply));

        // Taken in by a leader while away, the player learns of the guild here, and the applications are over.
        data.success = guild_model.in_a_guild;
        game.record.guild_applys.Add(12);
        Assert.True(m_model.open(game.self, Wire.Write(data)));
        Assert.Equal(
            ("Dusk", guild_duty.deputy, "Kessa"),
            (m_model.m_guild_t.name, m_model.m_zhiwu_t, m_model.m_guild_log[0].player_name)
        );
        Assert.Equal((12ul, 0), (game.record.guild, game.record.guild_applys.Count));
    }

    [Fact]
    public void While_deploying_newcomers_wait_and_positions_fall_into_strongholds_of_seven()
    {
        // The member lists are parallel, one entry per player in each. Only player 1 joined within
        // recent hours, so only that one waits as a newcomer.
        var member = new msg_guild_member_info();
        foreach (
            var (guid, bf, joined) in new[]
            {
                (1ul, 100, now - 3 * hour),
                (2ul, 300, 0ul),
                (3ul, 200, 0ul),
                (4ul, 50, 0ul),
            }
        )
        {
            member.player_guids.Add(guid);
            member.player_bat_eff.Add(bf);
            member.player_names.Add($"p{guid}");
            member.player_join_time.Add(joined);
        }
        var arrange = new msg_guild_arrange();
        // A position's index divided by seven gives its stronghold, and 0 is an empty position: 8
        // / 7 = 1 is right, 21 / 7 = 3 is the command post. 99 is on no roster and is passed over.
        arrange.player_guids.AddRange(Enumerable.Repeat(0ul, 22));
        (arrange.player_guids[8], arrange.player_guids[21], arrange.player_guids[3]) = (2, 3, 99);
        // An entry from an earlier look, which the new roster has to replace.
        m_model.m_guild_member_t.Add(new guild_member_t { player_guid = 77 });

        m_model.look_cross_server(
            new smsg_guild_fight_pvp_look
            {
                stat = 4,
                member = member,
                arrange = arrange,
            },
            now
        );

        // The roster is sorted by power, highest first: 300, 200, 100, 50. The types have to
        // follow that order, not the message's.
        Assert.Equal([2ul, 3, 1, 4], m_model.m_guild_member_t.Select(entry => entry.player_guid));
        Assert.Equal(
            [defend_type.right, defend_type.command_post, defend_type.newcomer, defend_type.none],
            m_model.m_defend_type
        );
        Assert.Equal(m_model.m_defend_type, m_model.m_defend_type_temp);
        // Two separate lists are needed: editing the deployment must not change the copy that
        // stands for the server's state.
        Assert.NotSame(m_model.m_defend_type, m_model.m_defend_type_temp);
    }

    [Fact]
    public void Between_rounds_the_whole_guild_is_the_roster_and_the_last_deployment_places_it()
    {
        var member = new msg_guild_member_info
        {
            player_guids = { 5, 6, 7 },
            player_bat_eff = { 10, 30, 20 },
            player_names = { "a", "b", "c" },
        };
        // Player 7 sits at index 7, so 7 / 7 = 1, right. This list carries guids only; power and
        // names come from the member list.
        var deployed = new msg_guild_member_info { player_guids = { 0, 0, 0, 0, 0, 0, 0, 7 } };
        m_model.m_zhiwu_t = guild_duty.leader;

        m_model.look_cross_server(
            new smsg_guild_fight_pvp_look
            {
                stat = 6,
                member = member,
                zhanji = new msg_guild_zhanji { bushu = deployed },
            },
            now
        );

        // Those left out of the last round stay on the roster, to be deployed for the next.
        Assert.Equal([6ul, 7, 5], m_model.m_guild_member_t.Select(entry => entry.player_guid));
        Assert.Equal([defend_type.none, defend_type.right, defend_type.none], m_model.m_defend_type);
        Assert.Equal(m_model.m_defend_type, m_model.m_defend_type_temp);
    }

    [Fact]
    public void A_plain_member_sees_the_deployment_alone_and_other_states_leave_the_roster_empty()
    {
        // Without a member list the roster is built from the deployment itself, which is why it
        // brings power and names along. Indexes 0 and 1 both fall in the first seven, left.
        var arrange = new msg_guild_arrange
        {
            player_guids = { 5, 6 },
            player_bat_eff = { 10, 20 },
            player_names = { "a", "b" },
        };
        m_model.m_zhiwu_t = guild_duty.member;
        m_model.look_cross_server(new smsg_guild_fight_pvp_look { stat = 4, arrange = arrange }, now);
        Assert.Equal([6ul, 5], m_model.m_guild_member_t.Select(entry => entry.player_guid));
        Assert.Equal([defend_type.left, defend_type.left], m_model.m_defend_type);

        var deployed = new msg_guild_member_info
        {
            player_guids = { 5 },
            player_bat_eff = { 10 },
            player_names = { "a" },
        };
        m_model.look_cross_server(
            new smsg_guild_fight_pvp_look
            {
                stat = 6,
                zhanji = new msg_guild_zhanji { bushu = deployed },
            },
            now
        );
        Assert.Equal([defend_type.left], m_model.m_defend_type);

        // State 5 empties the roster and its types together, so they stay parallel, but leaves the
        // last known deployment in m_defend_type_temp.
        m_model.look_cross_server(new smsg_guild_fight_pvp_look { stat = 5, arrange = arrange }, now);
        Assert.Empty(m_model.m_guild_member_t);
        Assert.Empty(m_model.m_defend_type);
        Assert.Equal([defend_type.left], m_model.m_defend_type_temp);
    }

    [Fact]
    public void A_deployment_goes_out_left_right_main_and_post_each_in_roster_order_and_is_kept_as_sent()
    {
        int[] types =
        [
            defend_type.main,
            defend_type.left,
            defend_type.none,
            defend_type.command_post,
            defend_type.left,
            defend_type.newcomer,
            defend_type.right,
        ];
        foreach (var (at, type) in types.Index())
        {
            // Guids start at 1, since 0 means an empty position.
            m_model.m_guild_member_t.Add(new guild_member_t { player_guid = (ulong)at + 1 });
            m_model.m_defend_type.Add(type);
        }
        // Indexes 1 and 4 are left, 6 right, 0 main and 3 the post, which gives guids 2, 5, 7, 1,
        // 4. The undeployed 3 and the newcomer 6 are left out.
        Assert.Equal([2ul, 5, 7, 1, 4], m_model.deployment());
        // Player 3 has no post yet and may be given one; 8 is not on the roster at all.
        Assert.Equal(
            (member_standing.deployable, member_standing.newcomer, member_standing.unknown),
            (m_model.standing(3), m_model.standing(6), m_model.standing(8))
        );

        // A toggle changed while the save was on its way is not what the server has.
        var sent = m_model.m_defend_type.ToList();
        m_model.m_defend_type[2] = defend_type.left;
        m_model.deployment_saved(sent);
        Assert.Equal(types, m_model.m_defend_type_temp);
    }

    /// <summary>
    /// Levels below 1 have no frame, and levels from 8 up share the eighth.
    /// </summary>
    [Theory]
    [InlineData(-1, "")]
    [InlineData(0, "")]
    [InlineData(1, "ntx_kt001")]
    [InlineData(7, "ntx_kt007")]
    [InlineData(8, "ntx_kt008")]
    [InlineData(12, "ntx_kt008")]
    public void An_emblem_is_framed_by_the_guilds_level(int level, string frame) =>
        Assert.Equal(frame, guild_model.setKuang(level));

    [Fact]
    public void Experience_honour_and_the_daily_reset_reach_the_guild_once_its_panel_has_been_made()
    {
        // With no guild model attached the honour has nowhere to go: it reads back as 0 and is not
        // made up for later.
        game.self.set_att(e_player_attr.player_guild_hor, 40);
        Assert.Equal(0, game.self.get_att(e_player_attr.player_guild_hor));

        game.self.m_guild = m_model;
        m_model.m_guild_t.level = 1;
        // Level 1 takes 100 experience, so 250 raises the guild to level 2 with 150 left over.
        game.self.set_att(e_player_attr.player_guild_exp, 250);
        game.self.set_att(e_player_attr.player_guild_hor, 40, notify: false);
        Assert.Equal(
            (2, 150, 40),
            (m_model.m_guild_t.level, m_model.m_guild_t.exp, game.self.get_att(e_player_attr.player_guild_hor))
        );

        game.self.refresh();
        Assert.Equal(0, m_model.m_guild_t.honor);
    }
}
