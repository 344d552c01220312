/*
 * Buys from a guild's goals, goods and timed offers as a leader and a member who start with the
 * same known sums. Tests that need a guild call FoundAndTakeIn first, since without one these
 * purchases are refused. The timed offers are drawn for the guild and shared, but each member's
 * purchases are kept apart, and asking for the shop list is what renews them.
 */
namespace Sixfold.Server.Tests;

public sealed class GuildShopTests : ServerTest
{
    readonly Peer leader;
    readonly Peer member;

    public GuildShopTests() => (leader, member) = (LogInRich(), LogInRich());

    /// <summary>
    /// The sums are fixed so that later checks can work out exactly what was spent.
    /// </summary>
    Peer LogInRich()
    {
        var peer = LogIn(Save.Veteran);
        Server.Saves.Edit(
            peer.Guid,
            resident => (resident.Record.contribution, resident.Record.jewel, resident.Record.powder) = (500, 1000, 70)
        );
        return peer;
    }

    /// <summary>
    /// The order matters: the application needs the new guild's guid, and the leader can only agree
    /// to a player who has applied.
    /// </summary>
    void FoundAndTakeIn()
    {
        var guild = leader
            .Ask<smsg_guild_data>(CMSG_GUILD_CREATE, new cmsg_guild_create { guild_name = "Larkspur" })
            .guild!.guid;
        member.Ask<smsg_guild_list_recommend>(CMSG_GUILD_OPEN);
        member.Status(CMSG_GUILD_APPLY, new cmsg_guild_apply { guild_guid = guild });
        leader.Status(CMSG_GUILD_AGREE, new cmsg_guild_agree { player_guid = member.Guid, argree = true });
    }

    static cmsg_shop_buy Row(int id, int num = 1) => new() { item_id = id, num = num };

    /// <summary>
    /// Each row is the refusal expected, the message, the row id and the number. Contribution is
    /// checked before the limit: 6 goods at 40 cost 240 of 500 and fail on the limit, while
    /// int.MaxValue fails on the price. In 32 bits that price would wrap to -40 and look
    /// affordable.
    /// </summary>
    public static TheoryData<opclient_t, opclient_t, int, int> Refusals =>
        new()
        {
            { ERROR_SHOP_NULL, CMSG_GUILD_MUBIAO, 99, 1 }, // No such goal.
            { ERROR_TASK_TJ, CMSG_GUILD_MUBIAO, 2, 1 }, // For guild level 3.
            { ERROR_BUY_TIMES_LIMITED, CMSG_GUILD_MUBIAO, 1, 0 },
            { ERROR_BUY_TIMES_LIMITED, CMSG_GUILD_MUBIAO, 1, -1 },
            { ERROR_BUY_TIMES_LIMITED, CMSG_GUILD_SHOP_BUY, 1, 0 },
            { ERROR_BUY_TIMES_LIMITED, CMSG_GUILD_SHOP_BUY, 1, -3 },
            { ERROR_BUY_TIMES_LIMITED, CMSG_GUILD_SHOP_BUY, 1, 6 }, // The limit is 5.
            { ERROR_CONTRIBUTION, CMSG_GUILD_SHOP_BUY, 1, int.MaxValue },
            { ERROR_TASK_TJ, CMSG_GUILD_SHOP_BUY, 2, 1 }, // For guild level 4.
            { ERROR_SHOP_SELLED, CMSG_GUILD_TIME_BUY, 6, 1 }, // The guild's level draws no offer of slot 6.
            { ERROR_SHOP_NULL, CMSG_GUILD_TIME_BUY, 99, 1 },
            { ERROR_TASK_TJ, CMSG_GUILD_SHOP_EX_BUY, 1, 1 }, // For guild level 2.
        };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_purchase_beyond_the_rules_is_refused_and_changes_nothing(
        opclient_t why,
        opclient_t opcode,
        int id,
        int num
    )
    {
        FoundAndTakeIn();

        member.Refused(why, opcode, Row(id, num));
    }

    [Theory]
    [InlineData(CMSG_GUILD_MUBIAO)]
    [InlineData(CMSG_GUILD_TIME_BUY)]
    [InlineData(CMSG_GUILD_SHOP_EX_BUY)]
    public void A_player_without_a_guild_buys_nothing(opclient_t opcode) =>
        member.Refused(ERROR_MEMBER_LEAVE, opcode, Row(1));

    [Fact]
    public void A_goal_and_goods_are_paid_from_contribution_up_to_their_limits()
    {
        FoundAndTakeIn();

        member.Ask<smsg_shop_buy>(CMSG_GUILD_MUBIAO, Row(1));
        member.Refused(ERROR_TASK_TJ, CMSG_GUILD_MUBIAO, Row(1));
        member.Ask<smsg_shop_buy>(CMSG_GUILD_SHOP_BUY, Row(1, 5));
        member.Refused(ERROR_BUY_TIMES_LIMITED, CMSG_GUILD_SHOP_BUY, Row(1));

        var record = member.Stored.m_t_player;
        // The goal took 100 and five goods at 40 took 200, which leaves 200; the powder is
        // untouched.
        Assert.Equal((500 - 100 - 5 * 40, 70), (record.contribution, record.powder));
        Assert.Equal([1], record.guild_shop_rewards);
        // Ids and numbers bought are parallel lists, and value_of finds the number for goods 1.
        Assert.Equal(5, record.shop3_ids.value_of(record.shop3_sell, 1u));
    }

    [Fact]
    public void The_guild_shares_its_timed_offers_and_each_member_buys_one_of_each()
    {
        FoundAndTakeIn();
        var offered = member.Ask<smsg_shop_refresh>(CMSG_SHOP_CHECK);
        Assert.Equal(4, offered.guild_shop_ids.Count); // Slots 5 and 6 wait for a higher guild level.
        Assert.Equal([0, 0, 0, 0], offered.guild_shop_sell);
        var first = (int)offered.guild_shop_ids[0];

        // Slots are counted from 1 in the request, so slot 1 is the offer at index 0.
        member.Ask<smsg_shop_buy>(CMSG_GUILD_TIME_BUY, new cmsg_shop_buy { item_id = first, gezi = 1 });
        member.Refused(ERROR_SHOP_SELLED, CMSG_GUILD_TIME_BUY, new cmsg_shop_buy { item_id = first, gezi = 1 });
        // The member's purchase does not use up the offer for the leader.
        leader.Ask<smsg_shop_buy>(CMSG_GUILD_TIME_BUY, new cmsg_shop_buy { item_id = first, gezi = 1 });

        var seen = leader.Ask<smsg_shop_refresh>(CMSG_SHOP_CHECK);
        Assert.Equal(offered.guild_shop_ids, seen.guild_shop_ids);
        // The number sold is the guild's total, one from each of the two, over the same offers as
        // before.
        Assert.Equal([2, 0, 0, 0], seen.guild_shop_sell);
        Assert.Equal(1000 - Server.Data.get_t_guild_shop_xs(first)!.jewel, member.Stored.m_t_player.jewel);
    }

    [Fact]
    public void The_list_that_renews_the_timed_offers_forgets_the_purchases_of_the_last_period()
    {
        FoundAndTakeIn();
        var first = (int)member.Ask<smsg_shop_refresh>(CMSG_SHOP_CHECK).guild_shop_ids[0];
        member.Ask<smsg_shop_buy>(CMSG_GUILD_TIME_BUY, new cmsg_shop_buy { item_id = first, gezi = 1 });

        Clock.Advance(TimeSpan.FromDays(1));
        // The first list after the day has passed must already come without the old purchases, and
        // the stored record must have dropped them too.
        var renewed = member.Ask<smsg_shop_refresh>(CMSG_SHOP_CHECK);
        Assert.Equal((0, 0), (renewed.shop1_ids.Count, member.Stored.m_t_player.shop1_ids.Count));
    }
}
