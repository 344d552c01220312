/*
 * Takes a player into a festival that groups several events under one name, and checks what is
 * listed, what a login on a date earns and what items can be exchanged for. The date's reward
 * supplies some of the items that the exchange then uses up, so the claims must stay in this
 * order. Wrong kinds of event are tried as well, since dates and exchanges send the same message
 * under different opcodes.
 */
namespace Sixfold.Server.Tests;

public class FestivalTests : ServerTest
{
    const int Dates = 90001,
        Exchange = 80001,
        Sale = 70002;

    /// <summary>The test's clock starts on the Monday a fortnight before the festival's week.</summary>
    static readonly TimeSpan ToItsWeek = TimeSpan.FromDays(14);

    [Fact]
    public void The_festival_lists_its_events_under_its_name_and_only_while_it_runs()
    {
        var peer = LogIn(Save.Veteran);
        Assert.Empty(peer.Ask<smsg_huodong_jiri_view>(CMSG_HUODONG_JIERI_VIEW).huodongs);
        Assert.Equal("", peer.Ask<smsg_player_check>(CMSG_PLAYER_CHECK).huodong);

        Clock.Advance(ToItsWeek);
        var view = peer.Ask<smsg_huodong_jiri_view>(CMSG_HUODONG_JIERI_VIEW);
        // The order is part of the check, not just the set of types.
        Assert.Equal([5, 9, 4, 7, 8], view.huodongs.Select(sub => sub.type));
        var check = peer.Ask<smsg_player_check>(CMSG_PLAYER_CHECK);
        Assert.Equal(("Lanterns", 1), (check.huodong, check.jieri_point));

        // The hub lists the exchange, but none of the festival's other events.
        var hub = peer.Ask<smsg_huodong_view>(CMSG_HUODONG_VIEW);
        Assert.Contains(Exchange, hub.huodong_ids);
        Assert.DoesNotContain(Dates, hub.huodong_ids);
        Assert.DoesNotContain(Sale, hub.huodong_ids);
    }

    [Fact]
    public void A_date_is_claimed_once_after_a_login_on_it_and_items_are_exchanged_within_what_they_pay_for()
    {
        var account = Server.Saves.Create(Save.Veteran);
        var peer = LogIn(account);
        peer.Refused(ERROR_HUODONG_TIME_OUT, CMSG_HUODONG_RQDL, Claim(Dates, 1, 0));

        Clock.Advance(ToItsWeek);
        // No new login is made here: the session opened a fortnight earlier still earns the first
        // date when its day comes.
        peer.Ask<smsg_huodong_reward>(CMSG_HUODONG_RQDL, Claim(Dates, 1, 0));
        Assert.Equal(5, peer.Stored.get_item_num(80020001));
        // The 5 items from the date and these 10 make 15, which three exchanges at 5 use up to the
        // last. Each gives 2 potions, hence the 6 in the reply.
        Server.Saves.Edit(account.Guid, player => player.Player.add_item(80020001, 10));

        var potions = peer.Stored.get_item_num(10010002);
        var reply = peer.Ask<smsg_huodong_reward>(CMSG_HUODONG_DJDH, Claim(Exchange, 1, 3));
        Assert.Equal([6], reply.value2s);
        Assert.Equal((0, potions + 6), (peer.Stored.get_item_num(80020001), peer.Stored.get_item_num(10010002)));

        (opclient_t Opcode, cmsg_huodong_reward Request, opclient_t Status)[] refused =
        [
            (CMSG_HUODONG_RQDL, Claim(Dates, 1, 0), ERROR_TASK_FINIED),
            (CMSG_HUODONG_RQDL, Claim(Dates, 2, 0), ERROR_TASK_TJ),
            (CMSG_HUODONG_RQDL, Claim(Dates, 99, 0), ERROR_SHOP_NULL),
            (CMSG_HUODONG_RQDL, Claim(Exchange, 1, 0), ERROR_HUODONG_TIME_OUT),
            (CMSG_HUODONG_DJDH, Claim(Exchange, 1, 1), ERROR_CAILIAO),
            (CMSG_HUODONG_DJDH, Claim(Exchange, 1, 0), ERROR_BUY_TIMES_LIMITED),
            (CMSG_HUODONG_DJDH, Claim(Exchange, 1, -1), ERROR_BUY_TIMES_LIMITED),
            (CMSG_HUODONG_DJDH, Claim(Exchange, 1, int.MaxValue), ERROR_BUY_TIMES_LIMITED),
            (CMSG_HUODONG_DJDH, Claim(Exchange, 11, 1), ERROR_SHOP_NULL),
            (CMSG_HUODONG_DJDH, Claim(Sale, 11, 1), ERROR_HUODONG_TIME_OUT),
        ];
        var before = peer.Stored;
        // Nothing is left to pay with by now, so even one more exchange lacks materials. The sale
        // belongs to the running festival, yet it is refused because this opcode serves exchanges.
        Assert.All(refused, claim => Assert.Equal(claim.Status, peer.Status(claim.Opcode, claim.Request)));
        Assert.Empty(drift.between(before, peer.Stored));

        // The next day's login counts that date; the dates end a day before the festival does.
        Clock.Advance(TimeSpan.FromDays(1));
        peer = LogIn(account);
        peer.Ask<smsg_huodong_reward>(CMSG_HUODONG_RQDL, Claim(Dates, 2, 0));
        Clock.Advance(TimeSpan.FromDays(5));
        // One day and five more reach the seventh day of the week. The status says that the dates
        // are over, not that a login is missing.
        peer.Refused(ERROR_HUODONG_TIME_OUT, CMSG_HUODONG_RQDL, Claim(Dates, 7, 0));
    }

    /// <summary>An exchange's count travels in <c>index</c>.</summary>
    static cmsg_huodong_reward Claim(int huodong, int id, int index) =>
        new()
        {
            huodong = huodong,
            id = id,
            index = index,
        };
}
