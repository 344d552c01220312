/*
 * Checks what a purchase with real money credits: jewels, VIP points, timed cards, guest standing
 * and packs, along with the store's price text and the VIP gifts. The constructor builds a fresh
 * level 1 buyer and a fake clock that starts at today, so card end times come out exact.
 * recharge.credit looks a product up, books it on the record and returns the row it used, or null
 * for an unknown id. The pack and VIP gift tests build players of their own.
 */
using Microsoft.Extensions.Time.Testing;
using vrk;

namespace Sixfold.Rules.Tests;

public sealed class recharge_tests
{
    const ulong day = 86_400_000;
    /// <summary>
    /// Midnight UTC in Unix milliseconds, the unit in which card end times are stored.
    /// </summary>
    const ulong today = 1000 * day;

    readonly player m_buyer;
    readonly FakeTimeProvider clock = new(DateTimeOffset.FromUnixTimeMilliseconds((long)today));

    public recharge_tests()
    {
        // Row 3 names row 4 in pid as the one that takes its place once it has been bought. The
        // 198 and 197 jewels differ so that the total shows which rows were credited.
        var data = new table_set()
            .add<s_t_recharge>(
                "id=1 type=1 vippt=10",
                "id=2 type=2 vippt=30",
                "id=3 type=3 pid=4 vippt=60 jewel=198",
                "id=4 type=4 vippt=50 jewel=197"
            )
            .load();
        m_buyer = new player(data, new timer(clock, data.get_t_language));
        m_buyer.fill(new player_t { level = 1 }, [], [], [], []);
    }

    player_t record => m_buyer.m_t_player;

    [Fact]
    public void A_one_time_pack_gives_way_to_its_plain_row()
    {
        (record.huodong_yxhg_tap, record.first_reward) = (1, 2);

        // The same id is bought twice: the first call uses row 3, the second row 4. Together they
        // give 198 + 197 = 395 jewels and 60 + 50 = 110 VIP points.
        Assert.Equal([3, 4], new[] { recharge.credit(m_buyer, 3)!.id, recharge.credit(m_buyer, 3)!.id });
        Assert.Null(recharge.credit(m_buyer, 99));

        // Row 3 is remembered as bought, row 4 is not. The unknown id 99 has left no trace.
        Assert.Equal([3], record.recharge_ids);
        Assert.Equal((395, 110, 110), (record.jewel, record.total_recharge, record.vip_exp));
        Assert.Equal((120, 2), (record.huodong_yxhg_rmb, record.first_reward));
    }

    /// <summary>
    /// The first card ended yesterday and starts again from now, so the lapsed day isn't taken off.
    /// The second has 5 days left, and 5 + 30 = 35.
    /// </summary>
    [Fact]
    public void A_card_runs_thirty_days_from_now_or_from_its_end()
    {
        (record.zhouka_time, record.yueka_time) = (today - day, today + 5 * day);

        recharge.credit(m_buyer, 1);
        recharge.credit(m_buyer, 2);

        Assert.Equal((today + 30 * day, today + 35 * day), (record.zhouka_time, record.yueka_time));
        Assert.Equal((0, 1), (record.huodong_yxhg_rmb, record.first_reward));
    }

    // A check whose answer was lost is asked again, hours on; the server credited the card when it was first asked.
    [Fact]
    public void A_card_credited_by_a_late_answer_runs_from_when_the_server_credited_it()
    {
        clock.Advance(TimeSpan.FromHours(20));
        // book_as_of makes the credit count from the given time. By the clock alone the card would
        // end 20 hours later.
        m_buyer.book_as_of(today, () => recharge.credit(m_buyer, 1));
        Assert.Equal(today + 30 * day, record.zhouka_time);
    }

    /// <summary>
    /// A single purchase of 60 is enough, one of 50 is not. Otherwise the total decides: 949 + 50 =
    /// 999 falls short and 950 + 50 = 1000 reaches it.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 1)]
    [InlineData(4, 949, 0)]
    [InlineData(4, 950, 1)]
    public void A_large_purchase_or_total_makes_a_guest(int id, int spent_before, int guest)
    {
        record.total_recharge = spent_before;
        recharge.credit(m_buyer, id);
        Assert.Equal(guest, record.guest);
    }

    [Fact]
    public void A_pack_hands_over_each_record_and_reward_it_carries_once()
    {
        var game = new small_game();
        // Two pack marks but one set of contents: opening once per mark would pay the 500 gold
        // twice.
        var credits = new smsg_recharge_check_ex { type_judge = { recharge.judged_pack, recharge.judged_pack } };
        credits.roles.Add(new_record.hero(game.data, small_game.knight, guid: 5001));
        credits.pets.Add(new_record.pet(small_game.fox, guid: 5002));
        credits.treasures.Add(new_record.treasure(1, guid: 5003));
        reward_list.write([s_t_reward.resource(resource_kind.gold, 500)], credits);

        recharge.open_packs(game.self, credits);

        Assert.Equal([5001UL], game.record.roles);
        Assert.Equal([5002UL], game.record.pets);
        Assert.Equal([5003UL], game.record.treasures);
        Assert.Equal(500, game.record.gold);
    }

    /// <summary>
    /// Entries are split by a question mark, and an underscore parts id from price. The id must
    /// match in full, so 101 doesn't take the price of 1011. A missing product or price gives an
    /// empty string.
    /// </summary>
    [Theory]
    [InlineData("", 101, "")]
    [InlineData("101_US$1.99?102_US$4.99", 102, "US$4.99")]
    [InlineData("101_US$1.99?102_US$4.99", 103, "")]
    [InlineData("1011_one?101_two", 101, "two")]
    [InlineData("101?102_two", 101, "")]
    public void The_store_quotes_the_price_of_its_own_product(string quoted, int product, string price) =>
        Assert.Equal(price, recharge.store_price(quoted, product));

    [Theory]
    // the buyer's VIP level, whether level 2's gift is bought, the jewels held: why level 2's gift (100 jewels) will not sell
    [InlineData(1, false, 500, "vip_gift_locked")]
    [InlineData(2, true, 500, "vip_gift_bought")]
    [InlineData(3, false, 99, "baowu_ronglian_gui_141_59")]
    [InlineData(2, false, 100, null)]
    public void A_vip_gift_sells_once_to_its_level_for_its_jewels(int vip, bool bought, int jewels, string? refused)
    {
        // The tables of the constructor hold no VIP rows, so this test builds its own data and
        // buyer.
        var data = new table_set().add<s_t_vip>("level=0", "level=1 jewel=10", "level=2 jewel=100").load();
        var buyer = new player(data, new timer(clock, data.get_t_language));
        buyer.fill(
            new player_t
            {
                level = 1,
                vip = vip,
                jewel = jewels,
            },
            [],
            [],
            [],
            []
        );
        if (bought)
            buyer.m_t_player.vip_reward_ids.Add(2);

        // A level above the gift's own is enough, since VIP 3 is refused only for having 99
        // jewels. Exactly 100 will do.
        Assert.Equal(refused, vip_gift.check(buyer, data.get_t_vip(2)!)?.key);
    }
}
