/*
 * Checks the rules of guild life: founding and applying, duties and impeachment, worship and its
 * chests, the message board, red packets and guild skills. The rules are static classes that take
 * the player, and often a guild_t that the test fills in itself, and answer a refusal with a key
 * or null. The methods that pay or change something are called separately from the checks. Several
 * rules have two versions, one for what the panel asks and one for what the server asks besides,
 * and the tests keep them apart. Each case starts from its own small_game.
 */
using vrk;

namespace Sixfold.Rules.Tests;

public sealed class guild_tests
{
    /// <summary>
    /// Milliseconds in a day, unsigned like the times it is added to and taken from.
    /// </summary>
    const ulong day = 86_400_000;

    readonly small_game m_game = new();

    [Theory]
    [InlineData(499, "", "refusal_short", "[ffc882]")]
    [InlineData(500, "   ", "guild_name_empty", "[ffc882]")]
    [InlineData(500, "Dusk Riders", "naming_illegal", "")]
    [InlineData(500, "FifteenLetters!", null, null)]
    [InlineData(500, "Dusk", null, null)]
    public void Founding_asks_500_jewels_then_a_name_then_one_without_spaces_which_is_refused_bare(
        int jewels,
        string name,
        string? refused,
        string? tag
    )
    {
        m_game.record.jewel = jewels;
        // The order shows in the first case: the name is empty too, but 499 jewels are what gets
        // reported. A name of blanks counts as empty, while a space between words is illegal and
        // comes back with an empty tag, so without a colour. The 15-character name passes here and
        // is turned down by check_founder.
        var why = guild_founding.check(m_game.self, name);
        Assert.Equal((refused, tag), (why?.key, why?.tag));
    }

    [Theory]
    [InlineData(37, 0ul, "Dusk", "refusal_level")]
    [InlineData(38, 9ul, "Dusk", "guild_already_in")]
    [InlineData(38, 0ul, "FifteenLetters!", "naming_illegal")]
    [InlineData(38, 0ul, "Dusk", null)]
    public void The_server_asks_besides_a_founder_of_level_38_without_a_guild_and_a_short_name(
        int level,
        ulong guild,
        string name,
        string? refused
    )
    {
        (m_game.record.level, m_game.record.guild) = (level, guild);
        // Level 38 itself is enough. Any guild id other than 0 means the player already belongs to
        // one.
        Assert.Equal(refused, guild_founding.check_founder(m_game.self, name)?.key);
    }

    [Fact]
    public void Founding_takes_the_jewels_and_a_fourth_application_drops_the_oldest()
    {
        m_game.record.jewel = 800;
        foreach (var guild in new ulong[] { 1, 2, 3, 4 })
            guild_founding.applied(m_game.self, guild);
        // Three applications are kept in the order they were made, so the fourth pushes out guild
        // 1.
        Assert.Equal([2ul, 3, 4], m_game.record.guild_applys);

        // Takes 500 of the 800 jewels, sets the new guild and clears the applications, which have
        // no use once the player belongs to one.
        guild_founding.apply(m_game.self, 7);
        Assert.Equal((300, 7ul, 0), (m_game.record.jewel, m_game.record.guild, m_game.record.guild_applys.Count));
    }

    [Fact]
    public void A_full_guild_or_one_applied_to_refuses_an_application()
    {
        var guild = new guild_t
        {
            guid = 5,
            level = 1,
            member_guids = { 1, 2 },
        };
        // Two members still leave room at guild level 1; the third fills the guild.
        Assert.Null(guild_founding.check_apply(m_game.self, guild));
        guild.member_guids.Add(3);
        Assert.Equal("guild_full", guild_founding.check_apply(m_game.self, guild)?.key);
        // The row asks only for room; the server turns away a second application itself.
        m_game.record.guild_applys.Add(5);
        // The guild is still full at this point, yet the repeated application is the reason given.
        Assert.Equal("guild_applied_already", guild_founding.check_applicant(m_game.self, guild)?.key);
    }

    /// <summary>
    /// A leader may hand on the leadership itself or lower a deputy to member, but giving someone
    /// the duty they already hold is refused, as are 3 and -1, which are no duties.
    /// </summary>
    [Theory]
    [InlineData(guild_duty.leader, guild_duty.deputy, guild_duty.leader, true)]
    [InlineData(guild_duty.leader, guild_duty.member, guild_duty.deputy, true)]
    [InlineData(guild_duty.leader, guild_duty.deputy, guild_duty.member, true)]
    [InlineData(guild_duty.leader, guild_duty.member, 3, false)]
    [InlineData(guild_duty.leader, guild_duty.member, -1, false)]
    [InlineData(guild_duty.leader, guild_duty.member, guild_duty.member, false)]
    [InlineData(guild_duty.deputy, guild_duty.member, guild_duty.deputy, false)]
    [InlineData(guild_duty.member, guild_duty.member, guild_duty.deputy, false)]
    public void Only_the_leader_changes_duties_and_only_of_lower_members_to_duties_that_exist(
        int own,
        int other,
        int duty,
        bool allowed
    ) => Assert.Equal(allowed, guild_management.check_duty(own, other, duty) is null);

    /// <summary>
    /// The remover must stand strictly higher: deputies cannot remove each other, nor members one
    /// another.
    /// </summary>
    [Theory]
    [InlineData(guild_duty.leader, guild_duty.deputy, true)]
    [InlineData(guild_duty.deputy, guild_duty.member, true)]
    [InlineData(guild_duty.deputy, guild_duty.deputy, false)]
    [InlineData(guild_duty.member, guild_duty.member, false)]
    [InlineData(guild_duty.deputy, guild_duty.leader, false)]
    public void Members_are_removed_by_those_above_them(int own, int other, bool allowed) =>
        Assert.Equal(allowed, guild_management.check_kick(own, other) is null);

    /// <summary>
    /// Seven full days are enough and 6.9 are not. The price goes by the duty of the one who
    /// impeaches, 200 jewels for a deputy and 2000 for a member; the leader is refused whatever the
    /// absence or the jewels.
    /// </summary>
    [Theory]
    [InlineData(guild_duty.deputy, 6.9, 1000, "guild_leader_not_away")]
    [InlineData(guild_duty.deputy, 7.0, 199, "refusal_short")]
    [InlineData(guild_duty.deputy, 7.0, 200, null)]
    [InlineData(guild_duty.member, 8.0, 1999, "refusal_short")]
    [InlineData(guild_duty.member, 8.0, 2000, null)]
    [InlineData(guild_duty.leader, 9.0, 5000, "guild_leader_only")]
    public void An_absent_leader_is_impeached_after_7_days_for_200_or_2000_jewels(
        int own,
        double days,
        int jewels,
        string? refused
    )
    {
        // Late enough that taking up to nine days off an unsigned time cannot wrap below zero.
        var now = 100 * day;

        // The leader is found by duty, wherever the list puts them.
        List<guild_member_t> members =
        [
            new()
            {
                player_name = "Kessa",
                zhiwu = guild_duty.member,
                offline_time = now,
            },
            new()
            {
                player_name = "Orrin",
                zhiwu = guild_duty.leader,
                offline_time = now - (ulong)(days * day),
            },
        ];
        m_game.record.jewel = jewels;
        var leader = guild_management.leader(members);
        // Orrin stands second in the list, so taking the first member would give Kessa, who is
        // online and no leader.
        Assert.Equal("Orrin", leader?.player_name);
        Assert.Equal(refused, guild_management.check_impeach(m_game.self, own, leader, now)?.key);
    }

    [Fact]
    public void An_impeachment_pays_by_duty_and_makes_the_player_leader_while_the_leaders_name_waits_for_the_guild()
    {
        var model = new guild_model { m_zhiwu_t = guild_duty.deputy };
        (m_game.record.jewel, m_game.record.name) = (500, "Kessa");
        // Pays the deputy's price, 500 - 200 = 300, and changes the duty in the model at once. The
        // name in m_guild_t is left empty and not filled with the player's own.
        guild_management.impeach(m_game.self, model);
        Assert.Equal((300, guild_duty.leader, ""), (m_game.record.jewel, model.m_zhiwu_t, model.m_guild_t.leader_name));
    }

    [Fact]
    public void An_answered_applicant_leaves_every_list_and_one_accepted_joins()
    {
        // The four apply lists run in parallel, one place for each applicant; removing from some
        // of them would give Orrin the level or strength of Kessa.
        var guild = new guild_t
        {
            apply_guids = { 7, 8 },
            apply_names = { "Kessa", "Orrin" },
            apply_level = { 40, 50 },
            apply_bf = { 1, 2 },
        };
        // Nobody with guid 9 has applied, so nothing happens: even with accepted set, 9 does not
        // become a member.
        guild_management.answered(guild, 9, accepted: true);
        guild_management.answered(guild, 7, accepted: true);
        Assert.Equal(
            "8 Orrin 50 2 | 7",
            $"{guild.apply_guids[0]} {guild.apply_names[0]} {guild.apply_level[0]} {guild.apply_bf[0]} | {string.Join(' ', guild.member_guids)}"
        );
        Assert.Equal(
            [1, 1, 1, 1],
            new[] { guild.apply_guids.Count, guild.apply_names.Count, guild.apply_level.Count, guild.apply_bf.Count }
        );
        // A refusal clears the place in the lists but adds no member, so the count stays at the
        // one accepted before.
        guild_management.answered(guild, 8, accepted: false);
        Assert.Equal((0, 1), (guild.apply_guids.Count, guild.member_guids.Count));
    }

    [Theory]
    [InlineData(1, 100, 500)]
    [InlineData(3, 140, 600)]
    public void A_chest_opens_later_and_gives_more_at_each_level_of_yesterday(int last_level, int threshold, int gold)
    {
        // The guild's present level is left unset: threshold and reward both go by last_level, so
        // a level gained today does not move today's chests.
        var guild = new guild_t { last_level = last_level };
        Assert.Equal(threshold, guild_worship.threshold(m_game.data, guild, 1));
        Assert.Equal(gold, guild_worship.reward(m_game.data, guild, 1)!.value2);

        // One point short keeps the chest shut, and the threshold itself opens it.
        guild.honor = threshold - 1;
        Assert.False(guild_worship.can_reward(m_game.data, guild, [], 1));
        guild.honor = threshold;
        Assert.True(guild_worship.can_reward(m_game.data, guild, [], 1));
        // The list holds the chests already taken, so chest 1 cannot be had twice. Chest 2 asks
        // for more honour than chest 1 and stays shut.
        Assert.False(guild_worship.can_reward(m_game.data, guild, [1], 1));
        Assert.False(guild_worship.can_reward(m_game.data, guild, [], 2));
    }

    [Fact]
    public void Worship_is_once_a_day_and_short_gold_is_told_as_gold()
    {
        // The middle argument is the worship already done today, the last one the kind: 0 is paid
        // in gold, 1 in jewels.
        Assert.Equal("guild_worship_done", guild_worship.check(m_game.self, 1, 0)?.key);
        var short_gold = guild_worship.check(m_game.self, 0, 0);
        Assert.Equal(
            (reward_type.resource, resource_kind.gold),
            (short_gold?.missing?.type, short_gold?.missing?.value1)
        );
        // One jewel too few for kind 1, so that the refusal names jewels and not gold.
        m_game.record.jewel = 39;
        Assert.Equal(resource_kind.jewel, guild_worship.check(m_game.self, 0, 1)?.missing?.value1);
    }

    [Fact]
    public void Worship_pays_gives_contribution_and_honour_and_may_raise_the_guild_one_level()
    {
        var guild = new guild_t { level = 1, exp = 80 };
        (m_game.record.gold, m_game.record.contribution) = (1500, 5);
        // Kind 0 costs 1000 gold and gives 20 contribution. The experience passes what level 1
        // needs, and the surplus of 30 carries over to level 2 instead of being dropped.
        guild_worship.apply(m_game.self, guild, 0);
        Assert.Equal((500, 25), (m_game.record.gold, m_game.record.contribution));
        Assert.Equal((2, 30, 10, 1), (guild.level, guild.exp, guild.honor, guild.mobai_num));
    }

    [Fact]
    public void The_board_puts_pins_first_then_the_newest_even_months_apart()
    {
        // 25 days apart the difference passes 2^31 milliseconds, which a 32-bit comparison would turn around.
        List<guild_message_t> board =
        [
            new() { text = "old", time = 1 * day },
            new() { text = "new", time = 26 * day },
            new()
            {
                text = "old pin",
                time = 2 * day,
                otype = guild_board.pinned,
            },
            new()
            {
                text = "new pin",
                time = 60 * day,
                otype = guild_board.pinned,
            },
        ];
        // A pin goes first whatever its age: the one of day 2 stands before the plain message of
        // day 26. Between "old" and "new" lie 2,160,000,000 ms, which cut to an int would read as
        // -2,134,967,296 and put the older one first.
        board.Sort(guild_board.comp);
        Assert.Equal(["new pin", "old pin", "new", "old"], board.Select(message => message.text));
    }

    /// <summary>
    /// A share of 0 lies below the range: down leaves it there and does not lift it to 1, up brings
    /// it to 1. At 100 up does nothing.
    /// </summary>
    [Theory]
    [InlineData(0, "down", 0)]
    [InlineData(0, "up", 1)]
    [InlineData(1, "down", 1)]
    [InlineData(2, "down", 1)]
    [InlineData(99, "up", 100)]
    [InlineData(100, "up", 100)]
    public void A_share_moves_by_one_and_stays_between_1_and_100(int share, string button, int moved)
    {
        var item = new alloc_item { value = share };
        if (button == "up")
            item.up();
        else
            item.down();
        Assert.Equal(moved, item.value);
    }

    [Fact]
    public void Shares_of_a_packet_add_up_to_its_worth_and_open_packets_come_first_whole_times_apart()
    {
        var red = new guild_red_t();
        // A fixed seed makes each run draw the same shares.
        var dice = new Random(3);
        // Each share must be added to the packet before the next is drawn, because share works
        // from what the packet has already given out. That is how the sum comes to exactly 1000
        // and not merely near it.
        for (var grab = 0; grab < red_packets.shares; grab++)
            red.player_jewel.Add(red_packets.share(red, 1000, dice));
        Assert.Equal(1000, red.player_jewel.Sum());
        Assert.All(red.player_jewel, share => Assert.True(share >= 0));

        // Guid 7 is the one listed among the grabbers of the second packet, which makes that
        // packet used up for this player.
        m_game.record.guid = 7;
        var now = m_game.self.m_timer.now();
        List<guild_red_t> reds =
        [
            new() { text = "old", time = now - 30 * day },
            new()
            {
                text = "grabbed",
                time = now - 1,
                player_guid = { 7 },
                player_ids = { 1 },
            },
            new() { text = "open", time = now - 2 },
            new() { text = "open later", time = now - 1 },
        ];
        // The two open packets come first, the newer ahead. "old" was never grabbed, yet it stands
        // behind the grabbed one, so not having grabbed is not enough to count as open. Its 30
        // days are 2,592,000,000 ms, again more than a signed 32-bit difference can hold.
        reds.Sort((x, y) => red_packets.compare_2(m_game.self, x, y));
        Assert.Equal(["open later", "open", "grabbed", "old"], reds.Select(r => r.text));
    }

    // The deliver page's toasts wear the notice colour and the used-up grabs none; whether a packet is still open to
    // the player is the server's to say.
    [Theory]
    [InlineData(0, 0, 0, "hongbao_no_item [ffc884]", null, null)]
    [InlineData(1, 1, 0, "hongbao_delivered [ffc884]", "hongbao_delivered [ffc884]", null)]
    [InlineData(1, 0, 4, null, null, null)]
    [InlineData(1, 0, 5, null, null, "hongbao_grabs_used ")]
    public void A_card_wants_the_item_and_no_delivery_yet_the_popup_only_no_delivery_and_a_grab_a_grab_left(
        int held,
        int delivered,
        int grabbed,
        string? card,
        string? popup,
        string? grab
    )
    {
        var item = red_packets.items[0];
        // Takes away whatever the game starts with, so that held is the exact number afterwards.
        m_game.self.remove_item(item, m_game.self.get_item_num(item));
        m_game.self.add_item(item, held, notify: false);
        (m_game.record.guild_red_num, m_game.record.guild_red_num1) = (delivered, grabbed);
        // Joins key and tag with a space, so a refusal without a colour ends in a bare space, as
        // in "hongbao_grabs_used ".
        static string? said(refusal? why) => why is null ? null : $"{why.key} {why.tag}";
        // In the first case the card is refused for lack of the item while the popup lets it pass,
        // since the popup asks about nothing but an earlier delivery. Four grabs leave one more,
        // and the fifth is the last.
        Assert.Equal(
            (card, popup, grab),
            (
                said(red_packets.check_choice(m_game.self, item)),
                said(red_packets.check_second_delivery(m_game.self)),
                said(red_packets.check_grabs(m_game.self))
            )
        );
    }

    [Fact]
    public void A_skill_is_researched_to_the_guilds_cap_and_learned_up_to_the_guilds_level_for_its_price()
    {
        var skill = m_game.data.get_t_guild_keji(2);
        var guild = new guild_t { level = 5, exp = 300 };
        m_game.record.contribution = 100;
        // A guild of level 5 may take this skill to 6.
        Assert.Equal(6, guild_skills.cap(guild, skill));
        Assert.Equal("guild_officers_only", guild_skills.check_research(guild, guild_duty.member, skill)?.key);
        // The panel's own test asks nothing of the duty: only the officers see the research tab.
        Assert.Null(guild_skills.check_research(guild, skill));
        // The guild's own level of the skill is the limit for its members, and it is still 0.
        Assert.Equal("guild_skill_not_researched", guild_skills.check_study(m_game.self, guild, skill)?.key);

        // Spends all 300 experience on the first level, so even the leader is now refused for want
        // of experience.
        guild_skills.research(guild, skill);
        Assert.Equal(
            (0, 1, "guild_skill_short_exp"),
            (
                guild.exp,
                guild_skills.get_skilllevel_guild(guild, 2),
                guild_skills.check_research(guild, guild_duty.leader, skill)?.key
            )
        );
        // The skill is set to its cap and the experience made plentiful, which leaves the cap as
        // the reason for the refusal.
        guild.skill_levels[0] = 6;
        guild.exp = 10_000;
        Assert.Equal("guild_skill_limit", guild_skills.check_research(guild, guild_duty.deputy, skill)?.key);

        // Exactly the price leaves nothing, and the next level waits for more.
        m_game.record.guild = 9;
        Assert.Null(guild_skills.check_study(m_game.self, guild, skill));
        // The first level takes the whole 100 contribution, and the price then rises to 150. The
        // guild's level of 6 would still allow more, so the last check fails on the price alone.
        guild_skills.study(m_game.self, skill);
        Assert.Equal(
            (0, 1, 150),
            (
                m_game.record.contribution,
                guild_skills.get_skilllevel(m_game.record, 2),
                guild_skills.study_cost(m_game.record, skill)
            )
        );
        Assert.Equal("guild_skill_short_contribution", guild_skills.check_study(m_game.self, guild, skill)?.key);
    }
}
