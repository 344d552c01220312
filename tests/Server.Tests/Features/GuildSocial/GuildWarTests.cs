/*
 * Runs the weekly guild war against a fixed timetable: sign-up and deployment, attacks, bought
 * attacks, breach targets, rankings and reward letters. The constructor writes a ready guild
 * straight into the saves, and the clock starts at Monday noon server time, so every Advance is
 * counted from there. Fighting signs up, deploys and moves to Tuesday 10:30, and most tests begin
 * with it; MemberFightsOnce adds one attack for the tests on rankings and rewards. Later advances
 * add to that time, so changing the wait in Fighting shifts the hours the other tests expect.
 */
namespace Sixfold.Server.Tests;

public sealed class GuildWarTests : ServerTest
{
    /// <summary>
    /// Founds the guild today, which makes this captain an officer who cannot be deployed yet.
    /// </summary>
    readonly Peer leader;
    /// <summary>
    /// A plain member of 30 days' standing, used both for refusals that need a lower duty and as
    /// the attacker.
    /// </summary>
    readonly Peer member;
    /// <summary>
    /// Set inside the constructor's edit, before any test body runs.
    /// </summary>
    ulong guild;

    /// <summary>A level-5 guild of the veteran, with a second captain and 22 bots who joined a month ago.</summary>
    public GuildWarTests()
    {
        leader = LogIn(Save.Veteran);
        member = LogIn(Save.Veteran);
        leader.Ask<smsg_guild_list_recommend>(CMSG_GUILD_OPEN);
        // Editing the saves skips the price, the applications and the waiting days that the client
        // requests would demand.
        Server.Saves.Edit(realm =>
        {
            var founder = realm.Find(leader.Guid)!;
            guild = Guilds.Found(founder, "War Hounds");
            // Sign-up is refused below this level, so a newly founded guild could not enter the
            // war.
            Guilds.GuildOf(founder)!.level = guild_war.least_guild_level;
            // The join date is set back 30 days, well past the waiting time for deployment. The
            // founder gets no such date, and one of the wrong deployments relies on that.
            Guilds.Join(realm.Find(member.Guid)!, guild, days: 30);
            var bots = realm.Players().Where(player => player.IsBot).Select(player => realm.Find(player.Guid)!);
            // Only bots without a guild are taken. With the two captains this makes 24 members, of
            // whom 23 may be deployed, one more than a deployment holds.
            foreach (var bot in bots.Where(bot => bot.Record.guild == 0).Take(guild_war.deployment_size))
                Guilds.Join(bot, guild, days: 30);
        });
    }

    /// <summary>
    /// The answer depends on who asks and when, so tests call this again after each change instead
    /// of keeping an old reply.
    /// </summary>
    smsg_guild_fight_pvp_look Look(Peer peer) => peer.Ask<smsg_guild_fight_pvp_look>(CMSG_GUILD_JT_LOOK);

    /// <summary>The 22 strongest members who may be deployed, as the deployment panel's one-key would place them.</summary>
    List<ulong> Strongest(smsg_guild_fight_pvp_look look) =>
        [
            .. look.member!.player_guids.Zip(look.member.player_bat_eff, look.member.player_join_time)
                .Where(each =>
                    each.Third + guild_model.deployable_after_ms < (ulong)Clock.GetUtcNow().ToUnixTimeMilliseconds()
                )
                .OrderByDescending(each => each.Second)
                .Select(each => each.First)
                .Take(guild_war.deployment_size),
        ];

    /// <summary>
    /// Sends the ids exactly as given, without checking count or repeats, so that tests can build
    /// wrong deployments. The order is kept because it decides who defends which place.
    /// </summary>
    static cmsg_guild_pvp_bushu Deployment(IEnumerable<ulong> guids)
    {
        var request = new cmsg_guild_pvp_bushu();
        request.player_guids.AddRange(guids);
        return request;
    }

    /// <summary>Signs up and deploys on Monday, then waits for Tuesday's round to begin.</summary>
    smsg_guild_fight_pvp_look Fighting()
    {
        // Sign-up has to come first: only then does the look that follows list the members to
        // choose from.
        leader.Ask<smsg_guild_fight_pvp_look>(CMSG_GIILD_JT_APPLY);
        Assert.Equal(0, (int)leader.Status(CMSG_GUILD_JT_BUSHU, Deployment(Strongest(Look(leader)))));
        // Monday 12:00 plus 22.5 hours is Tuesday 10:30, half an hour into the round.
        Clock.Advance(TimeSpan.FromHours(22.5));
        // Looked at by the member, so the returned record is that of someone who did not give the
        // orders.
        var look = Look(member);
        Assert.Equal(war_state.fighting, look.stat);
        return look;
    }

    [Fact]
    public void Only_an_officer_of_a_grown_guild_signs_up_and_only_until_Tuesday_ten()
    {
        Assert.Equal(war_state.sign_up, Look(member).stat);
        member.Refused(ERROR_GUILD_AUTHORITY_REFUSE, CMSG_GIILD_JT_APPLY);
        Assert.Equal(war_state.sign_up, Look(leader).stat);

        // One level below the minimum; the refusal carries the same code as a missing duty, so the
        // level is put back before the deadline is tested.
        Server.Saves.Edit(leader.Guid, resident => Guilds.GuildOf(resident)!.level = 4);
        leader.Refused(ERROR_GUILD_AUTHORITY_REFUSE, CMSG_GIILD_JT_APPLY);
        Server.Saves.Edit(leader.Guid, resident => Guilds.GuildOf(resident)!.level = 5);

        // Tuesday 10:00 server time: too late for this week.
        Clock.Advance(TimeSpan.FromHours(22));
        leader.Refused(ERROR_GUILD_PVP_BAOMING, CMSG_GIILD_JT_APPLY);
        // A guild that missed the deadline sees the war as closed, not as fighting.
        Assert.Equal(war_state.closed, Look(leader).stat);

        // Next Monday it opens again, once.
        Clock.Advance(TimeSpan.FromDays(6));
        // Tuesday 10:00 plus six days is Monday 10:00, inside the next sign-up.
        var signed = leader.Ask<smsg_guild_fight_pvp_look>(CMSG_GIILD_JT_APPLY);
        Assert.Equal(war_state.deploying, signed.stat);
        // The 22 bots and both captains are listed, so the list also holds the founder, who may
        // not be deployed yet.
        Assert.Equal(guild_war.deployment_size + 2, signed.member!.player_guids.Count);
        // Signing up twice gets the same code as signing up too late.
        leader.Refused(ERROR_GUILD_PVP_BAOMING, CMSG_GIILD_JT_APPLY);
    }

    [Fact]
    public void A_deployment_is_the_officers_and_takes_22_members_who_have_been_there_a_day()
    {
        var look = leader.Ask<smsg_guild_fight_pvp_look>(CMSG_GIILD_JT_APPLY);
        var strongest = Strongest(look);
        // The list itself is valid, so only the sender's duty can be the cause.
        member.Refused(ERROR_GUILD_AUTHORITY_REFUSE, CMSG_GUILD_JT_BUSHU, Deployment(strongest));
        var outsider = 0ul;
        // First throws if every bot already has a guild, so the test needs at least one left over
        // after the constructor has taken its 22.
        Server.Saves.Edit(realm =>
            outsider = realm.Players().First(player => player.IsBot && realm.Find(player.Guid)!.Record.guild == 0).Guid
        );
        // Each list breaks one rule. Taking 21 and appending one keeps the count at 22, so the
        // appended id alone is at fault; the first list is one short and the last one too long.
        foreach (
            var wrong in new[]
            {
                strongest.Take(21),
                strongest.Take(21).Append(leader.Guid), // the founder joined today
                strongest.Take(21).Append(strongest[0]),
                strongest.Take(21).Append(outsider),
                strongest.Take(21).Append(4_000_000_000ul), // nobody's id
                strongest.Append(member.Guid), // a second defender of the command post
            }
        )
            leader.Refused(ERROR_GUILD_PVP_MEMBER, CMSG_GUILD_JT_BUSHU, Deployment(wrong));
        // Six refusals must leave no partial deployment behind.
        Assert.Empty(Look(leader).arrange!.player_guids);

        Assert.Equal(0, (int)leader.Status(CMSG_GUILD_JT_BUSHU, Deployment(strongest)));
        // Compared in order, because a member's position is their post.
        Assert.Equal(strongest, Look(member).arrange!.player_guids);
    }

    [Fact]
    public void An_attack_takes_defence_spends_an_attack_and_pays_contribution()
    {
        var war = Fighting().fight!;
        // The war holds the rivals and the guild itself, which sits at own_entry after the three
        // rivals.
        Assert.Equal(guild_war.rivals + 1, war.fights.Count);
        Assert.Equal(GuildWar.RivalServer, war.fights[0].guild_server);
        Assert.Equal(guild, war.fights[guild_war.own_entry].guild);
        // The rivals must field full deployments, or some target indexes would point at nobody.
        Assert.All(war.fights.Take(3), rival => Assert.Equal(guild_war.deployment_size, rival.target_guids.Count));

        var rival = war.fights[0];
        var before = member.Stored.m_t_player;
        var reply = member.Ask<smsg_guild_fight>(
            CMSG_PVP_GUILD_FIGHT,
            new cmsg_guild_fight { target_guild = rival.guild, target_index = 0 }
        );
        var after = member.Stored.m_t_player;
        // Target 0 stands in the first stronghold, whose values are in row 0.
        var row = Data.get_guild_fight(0)!;
        // The attack is spent whether it is won or lost.
        Assert.Equal(before.guild_pvp_num - 1, after.guild_pvp_num);
        Assert.Equal(before.contribution + reply.gongxian, after.contribution);
        // A lost attack takes defence as well, only by the other value of the row.
        Assert.Equal(reply.result >= 1 ? row.suc_chengfangvalue : row.fail_chengfangvalue, reply.guard_point);

        var now = Look(member).fight!;
        // This is the first attack on the stronghold, so its total equals this one reply.
        Assert.Equal(reply.guard_point, now.fights[0].guard_points[0]);
        // Only a victory counts against the defender.
        Assert.Equal(reply.result >= 1 ? 1 : 0, now.fights[0].target_defense_nums[0]);
        Assert.Equal(reply.zhanji, now.zhanji);
    }

    [Fact]
    public void The_rivals_wear_each_stronghold_down_by_the_share_of_the_round_gone()
    {
        // Round 1: rival r takes at most (2 + (r + k + 1) % 3) twentieths of stronghold k's defence of 600, 600, 900
        // and 1000, a share of it by the hours of the round gone, 10:00 to 22:00.
        Fighting();
        // From 10:30 to 16:00, when 6 of the round's 12 hours are gone and half of each loss has
        // been taken.
        Clock.Advance(TimeSpan.FromHours(5.5));
        // The first stronghold loses 3, 4 and 2 twentieths of 600 to the three rivals, 90, 120 and
        // 60, or 45, 60 and 30 at half time: 135 in all.
        Assert.Equal([135, 135, 202, 225], Look(member).fight!.fights[guild_war.own_entry].guard_points);
        var defence = member.Ask<smsg_guild_look_zhankuang>(
            CMSG_PVP_GUILD_ZHANGKUANG_LOOK,
            new cmsg_guild_look_zhankuang { guild = guild, type = 2 }
        );
        // Four values for each rival in turn, one for each stronghold. Halves are dropped for each
        // rival before adding: the second rival's 67.5 on the third stronghold counts as 67, so
        // that total is 45 + 67 + 90 = 202.
        Assert.Equal([45, 60, 45, 75, 60, 30, 67, 100, 30, 45, 90, 50], defence.guild_val_nums);

        // 23:00 is an hour past the end, and the loss stops at the full 9 twentieths: 270 of 600,
        // 405 of 900 and 450 of 1000.
        Clock.Advance(TimeSpan.FromHours(7));
        Assert.Equal([270, 270, 405, 450], Look(member).fight!.fights[guild_war.own_entry].guard_points);
    }

    [Fact]
    public void Attacks_on_what_cannot_be_attacked_are_refused()
    {
        var war = Fighting().fight!;
        var rival = war.fights[0].guild;
        // Builds a request for any guild and index, valid or not.
        cmsg_guild_fight At(ulong guild, int index) => new() { target_guild = guild, target_index = index };

        member.Refused(ERROR_GUILD_PVP_LOOK, CMSG_PVP_GUILD_FIGHT, At(guild, 0));
        member.Refused(ERROR_GUILD_PVP_LOOK, CMSG_PVP_GUILD_FIGHT, At(rival, -1));
        // Indexes start at 0, so the deployment size is the first one past the last defender.
        member.Refused(ERROR_GUILD_PVP_LOOK, CMSG_PVP_GUILD_FIGHT, At(rival, guild_war.deployment_size));
        // The last index does exist, but its defender cannot be attacked yet, which is why the
        // code differs from the lines above.
        member.Refused(ERROR_GUILD_PVP_FIGHT_GONGPO, CMSG_PVP_GUILD_FIGHT, At(rival, guild_war.deployment_size - 1));

        // The target is valid, so only the empty stock of attacks can refuse this.
        Server.Saves.Edit(member.Guid, resident => resident.Record.guild_pvp_num = 0);
        member.Refused(ERROR_GUILD_PVP_FIGHT_NUM, CMSG_PVP_GUILD_FIGHT, At(rival, 0));

        // At 22:00 on Sunday the week's last round is over.
        Clock.Advance(TimeSpan.FromDays(5) + TimeSpan.FromHours(11.5));
        Assert.Equal(war_state.week_over, Look(member).stat);
        // Attacks are given back first, or the refusal might come from having none instead of from
        // the time.
        Server.Saves.Edit(member.Guid, resident => resident.Record.guild_pvp_num = 5);
        member.Refused(ERROR_GUILD_PVP_ATTACK_TIME, CMSG_PVP_GUILD_FIGHT, At(rival, 0));
    }

    /// <summary>
    /// Zero and negative counts must not pass as free or refunding purchases, and at the ends of
    /// int a sum or product could wrap into a harmless-looking number.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void Buying_attacks_takes_a_count_the_VIP_level_allows(int count) =>
        member.Refused(ERROR_BUY_TIMES_LIMITED, CMSG_GUILD_JT_BUY, new cmsg_shop_buy { num = count });

    [Fact]
    public void Bought_attacks_cost_jewels_at_the_rising_price()
    {
        var before = member.Stored.m_t_player;
        // Bought on Monday before any sign-up, so a purchase does not need a running round.
        Assert.Equal(0, (int)member.Status(CMSG_GUILD_JT_BUY, new cmsg_shop_buy { num = 1 }));
        var after = member.Stored.m_t_player;
        // Price row 1 belongs to the first purchase. The price, the attack gained and the count of
        // purchases have to move together.
        Assert.Equal(
            (before.jewel - Data.get_t_price(1)!.guildpvpbuy, before.guild_pvp_num + 1, 1),
            (after.jewel, after.guild_pvp_num, after.guild_pvp_buy_num)
        );
    }

    [Fact]
    public void A_breach_target_is_claimed_once_it_is_reached_and_only_once()
    {
        var war = Fighting().fight!;
        var target = new cmsg_active_reward { id = 1 };
        // No stronghold has fallen yet, so the target exists but has not been reached.
        member.Refused(ERROR_TASK_TJ, CMSG_GUILD_JT_REWARD, target);

        // The guild's members wear the left stronghold of the first rival down until it falls.
        var rival = war.fights[0].guild;
        // Must be enough attacks to bring the stronghold down, since each turn of the loop spends
        // one.
        Server.Saves.Edit(member.Guid, resident => resident.Record.guild_pvp_num = 50);
        // Goes round the defenders of the first stronghold, starting again at 0 after the last,
        // because repeated attacks on one defender still take defence. It looks before each attack
        // and stops at the first fall.
        for (var index = 0; Look(member).fight!.judian == 0; index = (index + 1) % guild_war.defenders_a_stronghold)
            member.Ask<smsg_guild_fight>(
                CMSG_PVP_GUILD_FIGHT,
                new cmsg_guild_fight { target_guild = rival, target_index = index }
            );
        // The leader did not attack, so this shows that the fall is recorded for the whole guild.
        Assert.Equal(1, Look(leader).fight!.fights[0].guard_gongpo[0]);
        // A fallen stronghold takes no more attacks, even with attacks left.
        member.Refused(
            ERROR_GUILD_PVP_FIGHT_GONGPO,
            CMSG_PVP_GUILD_FIGHT,
            new cmsg_guild_fight { target_guild = rival, target_index = 0 }
        );

        // Read after the fighting, so the difference holds only the target's reward.
        var jewels = member.Stored.m_t_player.jewel;
        Assert.Equal(0, (int)member.Status(CMSG_GUILD_JT_REWARD, target));
        Assert.Equal(jewels + Data.get_t_guildfight_target(1)!.reward.value2, member.Stored.m_t_player.jewel);
        // The second claim has its own code, different from the one for a target not yet reached.
        member.Refused(ERROR_GUILD_BOX, CMSG_GUILD_JT_REWARD, target);
        member.Refused(ERROR_NO_TEMPLATE, CMSG_GUILD_JT_REWARD, new cmsg_active_reward { id = -1 });

        // The leader reached it too, with the guild; the claim is each member's own.
        Assert.Equal(0, (int)leader.Status(CMSG_GUILD_JT_REWARD, target));
    }

    [Fact]
    public void The_rankings_of_all_servers_hold_the_guilds_of_the_war_and_their_fighters()
    {
        // The player ranking below is searched for the member, so the member must have fought.
        var war = MemberFightsOnce();
        var guilds = Ranking(GuildWar.GuildRanking);
        Assert.Equal(guild_war.rivals + 1, guilds.rank_list!.player_name.Count);
        Assert.Contains("War Hounds", guilds.rank_list.player_name);
        // In the guild ranking the player_level column carries the guild's server.
        Assert.Contains(GuildWar.RivalServer, guilds.rank_list.player_level);

        var players = Ranking(GuildWar.PlayerRanking);
        Assert.Contains(member.Guid, players.rank_list!.player_guid);
        // Compares the list with its own sorted copy, so it checks the order without fixing the
        // values.
        Assert.Equal(players.rank_list.value.OrderByDescending(value => value), players.rank_list.value);

        var records = member.Ask<smsg_guild_look_zhanji>(
            CMSG_PVP_GUILD_ZHANJI_LOOK,
            new cmsg_guild_look_zhanji { guild = guild }
        );
        // The member is the guild's only attacker so far and must be the first entry.
        Assert.Equal(member.Guid, records.player_guids[0]);
        // Battle records are open for one's own guild only, even though the rival is in the same
        // war.
        member.Refused(
            ERROR_GUILD_PVP_LOOK,
            CMSG_PVP_GUILD_ZHANJI_LOOK,
            new cmsg_guild_look_zhanji { guild = war.fights[0].guild }
        );
    }

    [Fact]
    public void The_rivals_come_from_a_second_server_that_the_list_names_and_nobody_logs_in_to()
    {
        var rival = Fighting().fight!.fights[0];
        var list = System.Xml.Linq.XElement.Parse(Post(ServiceKind.Resources, "resources/serverlist.xml"));
        // ToDictionary throws on a repeated id, so this also checks that each server is listed
        // once.
        var names = list.Elements("server")
            .ToDictionary(entry => (int)entry.Attribute("id")!, entry => (string)entry.Attribute("name")!);
        Assert.Equal(Data.get_t_language("rival_server_name"), names[rival.guild_server]);
        Assert.NotEqual(names[rival.guild_server], names[int.Parse(Realm.ServerId)]);
        // The server that is played on must stay last in the list.
        Assert.Equal(Realm.ServerId, (string)list.Elements("server").Last().Attribute("id")!);

        var there = Peer.LoginRequest(leader.Account);
        // Everything but the server id is a normal login of an existing account, so the refusal
        // must come from the server chosen.
        there.serverid = $"{rival.guild_server}";
        leader.Refused(ERROR_LOGIN, CMSG_CLIENT_LOGIN, there);
    }

    [Fact]
    public void The_next_week_mails_each_member_the_rank_rewards_of_the_guild_and_their_own_once()
    {
        MemberFightsOnce();
        // Places count from 1, and the guild ranking keeps guild ids in player_guid. A missing
        // entry would give place 0.
        var guild_place = Ranking(GuildWar.GuildRanking).rank_list!.player_guid.IndexOf(guild) + 1;
        var own_place = Ranking(GuildWar.PlayerRanking).rank_list!.player_guid.IndexOf(member.Guid) + 1;
        // Counted beforehand, since the mailbox may already hold letters with these titles.
        var before = (leader: RewardLetters(leader).Count, member: RewardLetters(member).Count);

        // Sunday's round has not ended: nothing is paid yet.
        Clock.Advance(TimeSpan.FromDays(5));
        Assert.Equal(before.member, RewardLetters(member).Count);

        // Monday: the member's first request of the day settles the week; the leader, who did not fight, has the
        // guild's letter alone.
        Clock.Advance(TimeSpan.FromDays(1));
        // Skips the letters counted before, which relies on new ones being added at the end.
        var letters = RewardLetters(member).Skip(before.member).ToList();
        // Two letters in a fixed order, the guild's reward and then the fighter's own, each taken
        // from the band that holds its place.
        Assert.Equal(
            [
                Attached(guild_war.reward_band(Data, guild_war.guild_rewards, guild_place)!.rewards),
                Attached(guild_war.reward_band(Data, guild_war.fighter_rewards, own_place)!.rewards),
            ],
            letters.Select(letter => Attached(letter))
        );
        Assert.Contains($"{own_place}", letters[1].text);
        Assert.Single(RewardLetters(leader).Skip(before.leader));

        // Looking at the new week's battle pays nothing again, nor does the next day.
        Assert.Equal(war_state.sign_up, Look(member).stat);
        Clock.Advance(TimeSpan.FromDays(1));
        // The totals are compared with the first count, so a second payment on any later day would
        // show.
        Assert.Equal(before.member + 2, RewardLetters(member).Count);
        Assert.Equal(before.leader + 1, RewardLetters(leader).Count);
    }

    /// <summary>The round's war record, after the member has attacked a defender of the second rival once.</summary>
    msg_guild_fight MemberFightsOnce()
    {
        // Taken before the attack, so callers may use its guild ids but not its scores.
        var war = Fighting().fight!;
        // Leaves exactly one attack, so the member cannot fight again by mistake.
        Server.Saves.Edit(member.Guid, resident => resident.Record.guild_pvp_num = 1);
        member.Ask<smsg_guild_fight>(
            CMSG_PVP_GUILD_FIGHT,
            new cmsg_guild_fight { target_guild = war.fights[1].guild, target_index = 3 }
        );
        return war;
    }

    smsg_rank_view Ranking(int type) => member.Ask<smsg_rank_view>(CMSG_PVP_RANK, new cmsg_rank_view { type = type });

    /// <summary>
    /// Picks war letters by their two titles, so other mail does not disturb the counts. Opening
    /// the mailbox is itself a request and can be the one that settles the week.
    /// </summary>
    List<post_t> RewardLetters(Peer peer) =>
        [
            .. peer.Ask<smsg_post_look>(CMSG_POST_LOOK)
                .posts.Where(letter =>
                    letter.title == Data.get_t_language("guild_war_mail_title")
                    || letter.title == Data.get_t_language("guild_war_mail_fighter_title")
                ),
        ];

    /// <summary>
    /// Writes a letter's three parallel lists as one string: type 1 with values 0 and 50 becomes
    /// "1:0:50", and several rewards are joined by spaces.
    /// </summary>
    static string Attached(post_t letter) =>
        string.Join(" ", letter.type.Select((type, at) => $"{type}:{letter.value1[at]}:{letter.value2[at]}"));

    /// <summary>
    /// Must keep the same format and order as the overload for letters, because the two strings are
    /// compared directly.
    /// </summary>
    static string Attached(IEnumerable<s_t_reward> rewards) =>
        string.Join(" ", rewards.Select(reward => $"{reward.type}:{reward.value1}:{reward.value2}"));
}
