/*
 * Checks hero draws, the exchange and refitting of fragments, and the sale and dismantling of
 * items. Holding creates a save with an exact level, jewels and stock and logs its owner in. The
 * tests then send requests and compare the replies and the stored player with what that stock
 * allows. Server time stands still unless a test advances Clock, and the daily free draw depends
 * on it.
 */
namespace Sixfold.Server.Tests;

public class RecruitingTests : ServerTest
{
    const int BramFragment = 30010201;
    const int PipFragment = 30010202;
    const int SigridFragment = 30010401;
    const int ShadeFragment = 30010402;
    const int TenzoFragment = 30010407;
    const int NeveFragment = 30010408;
    const int BramGene = 30020201;

    [Fact]
    public void A_jewel_draw_is_free_first_then_takes_a_ticket_then_jewels_and_is_free_again_a_day_later()
    {
        // One ticket and 280 jewels pay for exactly one draw each, so with the free draw there are
        // three before the money runs out.
        var peer = Holding(level: 1, jewels: 280, (item_id.jewel_draw_ticket, 1));

        // The free draw leaves (1, 280), the second takes the ticket and leaves (0, 280), and the
        // third takes the 280 jewels.
        Assert.Equal((1, 280), Draw());
        Assert.Equal((0, 280), Draw());
        Assert.Equal((0, 0), Draw());
        Assert.Equal(ERROR_JEWEL, peer.Status(CMSG_CHOUKA, Request(draw_kind.jewel)));
        Clock.Advance(TimeSpan.FromDays(1));
        // Tried while the new day's free draw is still unused, which shows that it does not pay
        // for ten.
        Assert.Equal(ERROR_JEWEL, peer.Status(CMSG_CHOUKA, Request(draw_kind.ten_jewel)));
        Assert.Equal((0, 0), Draw());

        (int Tickets, int Jewels) Draw()
        {
            // The reply supplies the jewels left, but tickets are counted in the saved player.
            var reply = peer.Ask<smsg_chouka>(CMSG_CHOUKA, Request(draw_kind.jewel));
            return (peer.Stored.get_item_num(item_id.jewel_draw_ticket), reply.jewel);
        }
    }

    [Fact]
    public void Every_ten_hold_a_rare_hero_and_no_hero_is_recruited_twice()
    {
        const int Draws = 40;
        // Jewels are 0, so the 400 tickets have to pay for all 40 rounds at ten each.
        var peer = Holding(level: 1, jewels: 0, (item_id.jewel_draw_ticket, 10 * Draws));

        for (var i = 0; i < Draws; i++)
        {
            var reply = peer.Ask<smsg_chouka>(CMSG_CHOUKA, Request(draw_kind.ten_jewel));
            // Ids and counts are parallel lists. Zip stops at the shorter one, so a missing count
            // would show up as fewer than ten entries.
            var entries = reply.item_ids.Select(id => Data.get_item(id)!).Zip(reply.item_nums).ToList();
            Assert.Equal(10, entries.Count);
            // A count of 0 marks an entry that brought the hero herself, whose template id is the
            // item's def_1. These must match the heroes in the reply, in the same order.
            Assert.Equal(
                reply.roles.Select(hero => hero.template_id),
                entries.Where(entry => entry.Second == 0).Select(entry => entry.First.def_1)
            );
            // Rare means orange or a higher colour together with a count of 0 or of at least 40.
            // An orange entry with a count of 39 would not do.
            Assert.Contains(entries, entry => entry is ({ font_color: >= quality.orange }, 0 or >= 40));
        }
        Assert.Distinct(peer.Stored.m_cards.Select(card => card.get_template_id()));
    }

    [Fact]
    public void A_request_that_cannot_be_is_refused_and_costs_nothing()
    {
        (int, int)[] stock =
        [
            (item_id.draw_ticket, 9),
            (item_id.reforge_stone, 5),
            (BramFragment, 10),
            (PipFragment, 9),
            (ShadeFragment, 30),
            (TenzoFragment, 30),
            (BramGene, 1),
        ];
        // Stocks sit right at the limits: 9 tickets for a draw of ten, 30 fragments against a
        // request for 31, one gene against a sale of two. Level and jewels are generous, so they
        // are not what fails.
        var peer = Holding(level: 85, jewels: 100_000, stock);
        var before = peer.Stored;
        (string Case, opclient_t Opcode, IMessageBody Request, opclient_t Why)[] attempts =
        [
            ("no such draw", CMSG_CHOUKA, Request((draw_kind)4), ERROR_NO_TEMPLATE),
            ("nine tickets", CMSG_CHOUKA, Request(draw_kind.ten_ticket), ERROR_CAILIAO),
            ("no friendship", CMSG_CHOUKA, Request(draw_kind.friend), ERROR_CAILIAO),
            ("one fragment short", CMSG_ROLE_DUIHUAN, new cmsg_role_suipian { item_id = PipFragment }, ERROR_CAILIAO),
            ("hero owned", CMSG_ROLE_DUIHUAN, new cmsg_role_suipian { item_id = BramFragment }, ERROR_CAILIAO),
            (
                "not a fragment",
                CMSG_ROLE_DUIHUAN,
                new cmsg_role_suipian { item_id = item_id.reforge_stone },
                ERROR_CAILIAO
            ),
            ("none", CMSG_ROLE_SUIPIAN_GAIZAO, Refit(ShadeFragment, 0, SigridFragment), ERROR_TASK_TJ),
            ("negative", CMSG_ROLE_SUIPIAN_GAIZAO, Refit(ShadeFragment, -1, SigridFragment), ERROR_TASK_TJ),
            ("more than held", CMSG_ROLE_SUIPIAN_GAIZAO, Refit(ShadeFragment, 31, SigridFragment), ERROR_CAILIAO),
            ("into itself", CMSG_ROLE_SUIPIAN_GAIZAO, Refit(ShadeFragment, 1, ShadeFragment), ERROR_TASK_TJ),
            ("another group", CMSG_ROLE_SUIPIAN_GAIZAO, Refit(ShadeFragment, 1, TenzoFragment), ERROR_TASK_TJ),
            ("level too low", CMSG_ROLE_SUIPIAN_GAIZAO, Refit(TenzoFragment, 1, NeveFragment), ERROR_TASK_TJ),
            ("no count", CMSG_ITEM_SELL, new cmsg_item_sell { item_id = PipFragment }, ERROR_CAILIAO),
            ("oversold", CMSG_ITEM_SELL, new cmsg_item_sell { item_id = BramGene, item_num = 2 }, ERROR_CAILIAO),
            (
                "not of a hero",
                CMSG_ITEM_FENJIE,
                new cmsg_item_fenjie { item_id = { BramGene, item_id.reforge_stone } },
                ERROR_ITEM_NULL
            ),
        ];

        // The Case text is not read by the check. It names the row when Assert.All reports a
        // failure.
        Assert.All(attempts, attempt => peer.Refused(attempt.Why, attempt.Opcode, attempt.Request));
        // Refitting the full 30 works only if no refused attempt took a fragment. It also shows
        // that this pair is allowed, so the refusals above came from the count. It spends the
        // stock and therefore comes last.
        Assert.Equal(0, (int)peer.Status(CMSG_ROLE_SUIPIAN_GAIZAO, Refit(ShadeFragment, 30, SigridFragment)));
    }

    /// <summary>
    /// The cast lets a number outside the enum through, so (draw_kind)4 goes out as type 4.
    /// </summary>
    static cmsg_chouka Request(draw_kind kind) => new() { type = (int)kind };

    /// <summary>
    /// The count is sent as given, including the 0 and -1 that the refusal test needs.
    /// </summary>
    static cmsg_role_suipian_gaizao Refit(int source, int count, int target) =>
        new()
        {
            src_suipian = source,
            src_num = count,
            target_suipian = target,
        };

    /// <summary>
    /// Items are added to what a new save holds, while level, jewels and arena points are
    /// overwritten. The edit happens before login, so the peer starts with the finished save.
    /// </summary>
    Peer Holding(int level, int jewels, params (int Id, int Count)[] items)
    {
        var account = Server.Saves.Create(Save.New);
        Server.Saves.Edit(
            account.Guid,
            saved =>
            {
                (saved.Record.level, saved.Record.jewel, saved.Record.jjc_point) = (level, jewels, 100_000);
                saved.Grant(items.Select(item => s_t_reward.item(item.Id, item.Count)));
            }
        );
        return LogIn(account);
    }
}
