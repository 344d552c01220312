/*
 * Tests the gold touch, the hero shop with its refreshes, the VIP gifts and the first recharge
 * gift. Refusals are table-driven: Refusals hands out names, and the theory looks up the matching
 * entry in Cases, resets a veteran to a common baseline, applies the entry's own change and sends
 * its request. The remaining tests follow sequences of requests on one account, where a later
 * answer depends on what earlier requests used up. The shop tests on a veteran send
 * CMSG_SHOP_CHECK right after login, before they buy or refresh.
 */
namespace Sixfold.Server.Tests;

public class ShopTests : ServerTest
{
    // Arranged on a veteran: VIP 0, 1,000 Jewels and Hero Spirit, no free refresh and no token, nothing bought today.
    public static TheoryData<string> Refusals => [.. Cases.Keys];

    /// <summary>
    /// Keyed by the name shown for the test, since the requests and delegates themselves are not
    /// passed as theory data. Many entries sit one step from success: 9 Jewels against a first
    /// price of 10, 19 Hero Spirit against 20, VIP 3 where 4 is needed. A new entry should break
    /// one rule only, or the order of the server's checks decides which code comes back.
    /// </summary>
    static readonly Dictionary<string, (opclient_t Why, Case Case)> Cases = new()
    {
        ["a fourth touch at VIP 0"] = (
            ERROR_DJ_NUM,
            new(CMSG_DJ, new cmsg_common(), self => self.m_t_player.dj_num = 3)
        ),
        ["a touch for 9 Jewels"] = (ERROR_JEWEL, new(CMSG_DJ, new cmsg_common(), self => self.m_t_player.jewel = 9)),
        ["ten touches below VIP 4"] = (
            ERROR_TASK_TJ,
            new(CMSG_DJTEN, new cmsg_common(), self => self.m_t_player.vip = 3)
        ),
        ["ten touches with none left"] = (
            ERROR_DJ_NUM,
            new(CMSG_DJTEN, new cmsg_common(), self => (self.m_t_player.vip, self.m_t_player.dj_num) = (4, 15))
        ),
        ["a refresh with none left today"] = (
            ERROR_BUY_TIMES_LIMITED,
            Refresh(self => self.m_t_player.shop4_refresh_num = 10)
        ),
        ["a refresh for 19 Hero Spirit"] = (ERROR_BUY_TIMES_LIMITED, Refresh(self => self.m_t_player.jjc_point = 19)),
        ["a refresh of another shop"] = (ERROR_SHOP_NULL, new(CMSG_SHOP_REFRESH, new cmsg_shop_refresh { type = 1 })),
        ["a slot before the first"] = (ERROR_SHOP_NULL, Buy(-1)),
        ["a slot far beyond the last"] = (ERROR_SHOP_NULL, Buy(int.MaxValue)),
        ["a slot without the means"] = (
            ERROR_JJCPOINT,
            Buy(1, self => (self.m_t_player.jewel, self.m_t_player.jjc_point, self.m_t_player.gold) = (0, 0, 0))
        ),
        ["the gift of VIP 1 at VIP 0"] = (ERROR_TASK_TJ, Gift(1)),
        ["the gift of VIP 0"] = (ERROR_TASK_TJ, Gift(0)),
        ["the gift of a negative level"] = (ERROR_SHOP_NULL, Gift(-1)),
        ["the gift of a level without a row"] = (ERROR_SHOP_NULL, Gift(int.MaxValue)),
        ["a VIP gift without the jewels"] = (
            ERROR_JEWEL,
            Gift(
                1,
                self => (self.m_t_player.vip, self.m_t_player.jewel) = (1, 89) // It costs 90.
            )
        ),
        ["the first gift before any purchase"] = (ERROR_TASK_TJ, new(CMSG_FIRST_RECHARGE, new cmsg_common())),
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void The_server_refuses_and_changes_nothing(string what)
    {
        var (why, (opcode, request, arrange)) = Cases[what];
        var account = Server.Saves.Create(Save.Veteran);
        Server.Saves.Edit(
            account.Guid,
            veteran =>
            {
                // Resets whatever the cases depend on, so that a refusal comes from the case's own
                // change and not from the state of the veteran save.
                var record = veteran.Record;
                (record.vip, record.jewel, record.jjc_point, record.first_reward) = (0, 1000, 1000, 0);
                (record.dj_num, record.shop2_refresh_num, record.shop4_refresh_num) = (0, 0, 0);
                record.vip_reward_ids.Clear();
                // A token left in the bag would pay for a refresh, and the case with 19 Hero
                // Spirit would then succeed.
                veteran.Player.remove_item(item_id.shop_refresh_token, int.MaxValue);
                // Runs last so that its values override the baseline. Cases without an arrangement
                // are refused on the baseline itself.
                arrange?.Invoke(veteran.Player);
            }
        );
        var peer = LogIn(account);
        // Sent before the request under test, so that whatever the check changes is already done
        // by then.
        peer.Ask<smsg_shop_refresh>(CMSG_SHOP_CHECK);

        peer.Refused(why, opcode, request);
    }

    [Fact]
    public void What_can_be_had_once_is_refused_the_second_time()
    {
        var account = Server.Saves.Create(Save.Veteran);
        // Without this the first gift would be refused at once, with the same ERROR_TASK_TJ that
        // is expected of the second try.
        Server.Saves.Edit(account.Guid, player => player.Record.first_reward = first_recharge.earned);
        var peer = LogIn(account);
        peer.Ask<smsg_shop_refresh>(CMSG_SHOP_CHECK);
        (opclient_t Opcode, IMessageBody Request, opclient_t Why)[] once =
        [
            (CMSG_FIRST_RECHARGE, new cmsg_common(), ERROR_TASK_TJ),
            (CMSG_VIP_REWARD, new cmsg_vip_reward { vip = 1 }, ERROR_TASK_TJ),
            (CMSG_SHOP_BUY, new cmsg_shop_buy { type = hero_shop.shop_type, gezi = 1 }, ERROR_SHOP_SELLED),
        ];
        (opclient_t Opcode, IMessageBody Request, opclient_t Why)[] never =
        [
            (CMSG_VIP_REWARD, new cmsg_vip_reward { vip = 15 }, ERROR_TASK_TJ),
            (CMSG_SHOP_BUY, new cmsg_shop_buy { type = hero_shop.shop_type, gezi = 0 }, ERROR_SHOP_NULL),
            (CMSG_SHOP_BUY, new cmsg_shop_buy { type = hero_shop.shop_type, gezi = 7 }, ERROR_SHOP_NULL),
        ];

        // The first round must succeed with status 0. That proves the later refusals come from
        // repetition, as two of the three steps share a code with players who never qualified.
        Assert.All(once, step => Assert.Equal(0, peer.Send(step.Opcode, step.Request).Status));
        // The repeats run together with requests that fail on the first try. Slots 0 and 7 lie
        // just outside the valid range of 1 to 6.
        Assert.All(once.Concat(never), step => peer.Refused(step.Why, step.Opcode, step.Request));
    }

    [Fact]
    public void Gold_touch_charges_the_rising_price_and_stops_at_the_vip_limit()
    {
        var account = Server.Saves.Create(Save.New);
        Server.Saves.Edit(account.Guid, player => (player.Record.vip, player.Record.jewel) = (4, 1000));
        var peer = LogIn(account);

        // Ten touches: three at 10 Jewels, three at 20, three at 30 and one at 40. VIP 4 allows fifteen.
        var ten = peer.Ask<smsg_dj_reward>(CMSG_DJTEN);
        Assert.Equal(10, ten.bs);
        Assert.Equal(1000 - 220, peer.Stored.m_t_player.jewel);
        // Each touch yields a whole multiple of 40,320, from one to ten times, so ten touches give
        // between 403,200 and 4,032,000. The draw is random, hence a range and a remainder check
        // in place of an exact sum.
        Assert.InRange(ten.gold, 10 * 40_320, 100 * 40_320);
        Assert.Equal(0, ten.gold % 40_320);
        // Ten of the fifteen touches are gone, so a second request for ten is cut to the five left
        // and not refused. Only at zero left do both requests fail.
        Assert.Equal(5, peer.Ask<smsg_dj_reward>(CMSG_DJTEN).bs);

        peer.Refused(ERROR_DJ_NUM, CMSG_DJ);
        peer.Refused(ERROR_DJ_NUM, CMSG_DJTEN);
    }

    [Fact]
    public void A_refresh_uses_a_free_one_then_a_token_then_points_and_draws_six_slots()
    {
        var account = Server.Saves.Create(Save.Veteran);
        Server.Saves.Edit(
            account.Guid,
            veteran =>
            {
                (veteran.Record.shop2_refresh_num, veteran.Record.shop4_refresh_num) = (1, 0);
                (veteran.Record.jjc_point, veteran.Record.vip) = (100, 0);
                // Clearing first and then adding one leaves exactly one token, however many the
                // save began with.
                veteran.Player.remove_item(item_id.shop_refresh_token, int.MaxValue);
                veteran.Player.add_item(item_id.shop_refresh_token, 1, notify: false);
            }
        );
        var peer = LogIn(account);
        peer.Ask<smsg_shop_refresh>(CMSG_SHOP_CHECK);

        var spent = new List<(int Free, int Tokens, int Points, int Paid)>();
        for (var refresh = 0; refresh < 3; refresh++)
        {
            var lists = peer.Ask<smsg_shop_refresh>(CMSG_SHOP_REFRESH, new cmsg_shop_refresh { type = 2 });
            Assert.Equal(hero_shop.slots, lists.shop2_ids.Count);
            // A new int array holds only zeros, so this asserts that no slot of the fresh list is
            // marked as sold.
            Assert.Equal(new int[hero_shop.slots], lists.shop2_sell);
            var stored = peer.Stored;
            var record = stored.m_t_player;
            spent.Add(
                (
                    record.shop2_refresh_num,
                    stored.get_item_num(item_id.shop_refresh_token),
                    record.jjc_point,
                    record.shop4_refresh_num
                )
            );
        }

        // The first refresh takes the free one and is not counted in Paid. The second takes the
        // token and the third 20 points, and both raise Paid, so a token counts towards the daily
        // number too.
        Assert.Equal([(0, 1, 100, 0), (0, 0, 100, 1), (0, 0, 80, 2)], spent);
    }

    [Fact]
    public void A_newcomers_six_slots_show_six_different_goods()
    {
        var account = Server.Saves.Create(Save.New);
        var peer = LogIn(account);
        var repeats = new List<string>();
        // The slots are drawn at random, so one list without repeats would prove little; ten are
        // drawn.
        for (var refresh = 0; refresh < 10; refresh++)
        {
            // Restores one free refresh on every pass, so the newcomer needs neither a token nor
            // points to go on.
            Server.Saves.Edit(account.Guid, player => (player.Record.level, player.Record.shop2_refresh_num) = (12, 1));
            var lists = peer.Ask<smsg_shop_refresh>(CMSG_SHOP_REFRESH, new cmsg_shop_refresh { type = 2 });
            var goods = lists.shop2_ids.Select(id => Data.get_role_shop((int)id)!.reward).ToList();
            // Compares the goods by type and value1 and not by row id, because two different rows
            // can offer the same thing. The repeated lists are collected so that a failure shows
            // them.
            if (goods.DistinctBy(good => (good.type, good.value1)).Count() < goods.Count)
                repeats.Add(string.Join(' ', goods.Select(good => good.value1)));
        }
        Assert.Empty(repeats);
    }

    static Case Refresh(Action<player> arrange) =>
        new(CMSG_SHOP_REFRESH, new cmsg_shop_refresh { type = hero_shop.shop_type }, arrange);

    /// <summary>
    /// The slot goes out as gezi, which counts from 1. It is not checked here, so cases can send
    /// values out of range.
    /// </summary>
    static Case Buy(int slot, Action<player>? arrange = null) =>
        new(CMSG_SHOP_BUY, new cmsg_shop_buy { type = hero_shop.shop_type, gezi = slot }, arrange);

    static Case Gift(int level, Action<player>? arrange = null) =>
        new(CMSG_VIP_REWARD, new cmsg_vip_reward { vip = level }, arrange);

    /// <summary>
    /// Arrange runs on the saved player before login; null leaves the baseline as it is.
    /// </summary>
    sealed record Case(opclient_t Opcode, IMessageBody Request, Action<player>? Arrange = null);
}
