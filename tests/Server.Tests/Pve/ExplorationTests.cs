/*
 * Plays the exploration event through its whole showing: rolls, goals, ranking, the encounters met
 * on the way and the closing hours. Most tests begin with AtTheEvent, which moves the clock to the
 * opening and logs a veteran in. Rolls land by chance, so tests about a certain encounter build it
 * with Met and write it into the stored diary with Open, then answer it with Handle or expect a
 * refusal. Met dates its encounters from the current clock, so the clock has to be moved to the
 * event before they are built.
 */
namespace Sixfold.Server.Tests;

public class ExplorationTests : ServerTest
{
    // The tests' clock starts at noon on Monday 2027-01-04, seventeen days before the board's first showing, on Thursday
    // 2027-01-21.
    static readonly TimeSpan ToTheEvent = TimeSpan.FromDays(17);

    [Fact]
    public void Rolls_are_free_five_times_then_paid_and_each_lands_on_an_event()
    {
        var peer = LogIn(Save.Veteran);
        // Before the opening even the view is refused, not just the rolls.
        peer.Refused(ERROR_HUODONG_TIME_OUT, CMSG_HUODONG_MANYOU_VIEW);
        Clock.Advance(ToTheEvent);
        var view = peer.Ask<smsg_huodong_tansuo_view>(CMSG_HUODONG_MANYOU_VIEW);
        Assert.Equal((0, 0), (view.point, view.num));
        Assert.Equal(DateTimeOffset.Parse("2027-01-24T22:00+08:00").ToUnixTimeMilliseconds(), (long)view.time);
        Assert.NotEmpty(view.names);

        var jewels = peer.Stored.m_t_player.jewel;
        // Type 1 makes ten rolls in one request, type 0 a single one. Five of these ten are free
        // and five are paid.
        var ten = peer.Ask<smsg_huodong_tansuo>(CMSG_HUODONG_MANYOU, new cmsg_huodong_tansuo { type = 1 });
        Assert.Equal(10, ten.events.Count);
        Assert.Equal(10, ten.events.Select(landed => landed.id).Distinct().Count());
        Assert.Equal(jewels - 50, peer.Stored.m_t_player.jewel); // Rows 1 to 5 at 10 each.
        // An encounter's offer must belong to the kind of event it was met on: the offer's type
        // has to equal the id of the row that qv_id names.
        Assert.All(
            ten.events.Where(landed => landed.qiyu_id != 0),
            met => Assert.Equal(Data.get_t_manyou(met.qv_id)!.id, Data.get_t_manyou_qiyu(met.qiyu_id)!.type)
        );

        view = peer.Ask<smsg_huodong_tansuo_view>(CMSG_HUODONG_MANYOU_VIEW);
        // Ten rolls at 20 points each make 200.
        Assert.Equal((200, 10), (view.point, view.num));
        Assert.True(view.rank >= 1);
        var list = peer.Ask<smsg_rank_view>(CMSG_RANK_VIEW, new cmsg_rank_view { type = 15 });
        Assert.Contains(peer.Guid, list.rank_list.player_guid);
    }

    /// <summary>
    /// The valid kinds are 0 and 1, so these values lie just above, just below and far outside
    /// them.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void A_roll_of_no_kind_is_refused(int kind)
    {
        var peer = AtTheEvent();
        peer.Refused(ERROR_TASK_TJ, CMSG_HUODONG_MANYOU, new cmsg_huodong_tansuo { type = kind });
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void A_goal_box_or_answer_that_does_not_exist_is_refused(int number)
    {
        var peer = AtTheEvent();
        // The chest and the quiz really exist, so what is refused below is the box or the answer,
        // not a missing encounter. Their ids are kept away from the numbers tried, so that the
        // dismissal at the end finds nothing either.
        Open(peer, Met(101, exploration.chest, 201), Met(102, exploration.quiz, 401, 1, 2, 3));
        peer.Refused(ERROR_TASK_TJ, CMSG_HUODONG_MANYOU_MUBIAO, new cmsg_huodong_tansuo_mubiao { id = number });
        peer.Refused(
            ERROR_TASK_TJ,
            CMSG_HUODONG_MANYOU_EVENT,
            new cmsg_huodong_tansuo_event { id = 101, type = number }
        );
        peer.Refused(
            ERROR_TASK_TJ,
            CMSG_HUODONG_MANYOU_EVENT,
            new cmsg_huodong_tansuo_event { id = 102, type = number }
        );
        peer.Refused(ERROR_TASK_TJ, CMSG_HUODONG_MANYOU_DEL, new cmsg_huodong_tansuo_event { id = number });
    }

    [Fact]
    public void A_goal_is_paid_once_even_when_asked_again_and_not_before_its_points()
    {
        var peer = AtTheEvent();
        var claim = new cmsg_huodong_tansuo_mubiao { id = 1 };
        peer.Refused(ERROR_TASK_TJ, CMSG_HUODONG_MANYOU_MUBIAO, claim);
        // Five single rolls are the free ones and bring 100 points, enough for the first goal.
        for (var rolls = 0; rolls < 5; rolls++)
            peer.Ask<smsg_huodong_tansuo>(CMSG_HUODONG_MANYOU, new cmsg_huodong_tansuo { type = 0 });

        var gold = peer.Stored.m_t_player.gold;
        Assert.NotEmpty(peer.Ask<smsg_shop_buy>(CMSG_HUODONG_MANYOU_MUBIAO, claim).types);
        Assert.True(peer.Stored.m_t_player.gold >= gold + 20_000);
        peer.Refused(ERROR_TASK_TJ, CMSG_HUODONG_MANYOU_MUBIAO, claim);
        // The view lists the goals already claimed, and the refused second claim must not add
        // another entry.
        Assert.Equal([1], peer.Ask<smsg_huodong_tansuo_view>(CMSG_HUODONG_MANYOU_VIEW).rewards);
    }

    [Fact]
    public void A_player_far_down_the_ranking_finds_there_the_place_that_the_board_shows()
    {
        var peer = AtTheEvent();
        // A single roll puts the player on the board with few points, so that the bots can pass by
        // a wide margin.
        peer.Ask<smsg_huodong_tansuo>(CMSG_HUODONG_MANYOU, new cmsg_huodong_tansuo { type = 0 });
        Clock.Advance(TimeSpan.FromHours(3 * 24 + 11)); // The bots have gone far ahead by Sunday night.
        var rank = peer.Ask<smsg_huodong_tansuo_view>(CMSG_HUODONG_MANYOU_VIEW).rank;
        Assert.True(rank > ranking.most_ranked, $"ranked {rank}");
        var list = peer.Ask<smsg_rank_view>(CMSG_RANK_VIEW, new cmsg_rank_view { type = 15 }).rank_list;
        // The rank counts from 1 and the index from 0. The player must be in the list even though
        // the rank lies beyond most_ranked.
        Assert.Equal(rank - 1, list.player_guid.IndexOf(peer.Guid));
    }

    [Fact]
    public void After_the_end_only_the_top_list_shows_and_the_next_showing_begins_afresh()
    {
        var peer = AtTheEvent();
        for (var rolls = 0; rolls < 5; rolls++)
            peer.Ask<smsg_huodong_tansuo>(CMSG_HUODONG_MANYOU, new cmsg_huodong_tansuo { type = 0 });
        Open(peer, Met(101, exploration.shop, 101));
        // From Thursday noon this is an hour past the close at 22:00. The encounter has run out by
        // then too, yet the refusal below is ERROR_HUODONG_TIME_OUT and not ERROR_TASK_TJ, so the
        // end of the event decides first.
        Clock.Advance(TimeSpan.FromHours(3 * 24 + 11)); // Sunday, 23:00.
        var view = peer.Ask<smsg_huodong_tansuo_view>(CMSG_HUODONG_MANYOU_VIEW);
        Assert.Equal(100, view.point);
        Assert.NotEmpty(view.names);
        peer.Refused(ERROR_HUODONG_TIME_OUT, CMSG_HUODONG_MANYOU, new cmsg_huodong_tansuo { type = 0 });
        peer.Refused(ERROR_HUODONG_TIME_OUT, CMSG_HUODONG_MANYOU_EVENT, new cmsg_huodong_tansuo_event { id = 101 });

        // The goals that the rolls reached are still paid, once.
        peer.Ask<smsg_shop_buy>(CMSG_HUODONG_MANYOU_MUBIAO, new cmsg_huodong_tansuo_mubiao { id = 1 });
        peer.Refused(ERROR_TASK_TJ, CMSG_HUODONG_MANYOU_MUBIAO, new cmsg_huodong_tansuo_mubiao { id = 1 });

        // At 01:00 on Monday the time for looking and claiming is over as well.
        Clock.Advance(TimeSpan.FromHours(2));
        peer.Refused(ERROR_HUODONG_TIME_OUT, CMSG_HUODONG_MANYOU_VIEW);
        peer.Refused(ERROR_HUODONG_TIME_OUT, CMSG_HUODONG_MANYOU_MUBIAO, new cmsg_huodong_tansuo_mubiao { id = 1 });
        // The view is answered again in the next showing, and the 100 points of the last one must
        // not carry over.
        Clock.Advance(TimeSpan.FromDays(20));
        Assert.Equal(0, peer.Ask<smsg_huodong_tansuo_view>(CMSG_HUODONG_MANYOU_VIEW).point);
    }

    [Fact]
    public void Each_encounter_pays_once_and_is_gone()
    {
        var peer = AtTheEvent();
        Open(
            peer,
            Met(1, exploration.shop, 101),
            Met(2, exploration.chest, 201),
            Met(3, exploration.quiz, 401, 3, 1, 2),
            Met(4, exploration.recharge, 501)
        );
        var jewels = peer.Stored.m_t_player.jewel;

        // Buying the merchant's offer costs 60 jewels and removes the encounter, so the same id is
        // refused right after.
        Handle(peer, 1, 0);
        Assert.Equal(jewels - 60, peer.Stored.m_t_player.jewel);
        peer.Refused(ERROR_TASK_TJ, CMSG_HUODONG_MANYOU_EVENT, new cmsg_huodong_tansuo_event { id = 1 });

        // A chest has two boxes that are opened separately. Taking the free one leaves the
        // encounter open for the paid one, but the free box itself cannot be taken again.
        Assert.Single(Handle(peer, 2, exploration.free_box).types);
        peer.Refused(
            ERROR_TASK_TJ,
            CMSG_HUODONG_MANYOU_EVENT,
            new cmsg_huodong_tansuo_event { id = 2, type = exploration.free_box }
        );
        Handle(peer, 2, exploration.paid_box);
        Assert.Equal(jewels - 60 - 200, peer.Stored.m_t_player.jewel);

        var gold = peer.Stored.m_t_player.gold;
        // The number sent names the answer, not its place: 2 stands third in the order 3, 1, 2 and
        // is right.
        Assert.Equal([(1, 1, 40_000)], Rewards(Handle(peer, 3, 2))); // The right answer, whichever place it has.
        Assert.Equal(gold + 40_000, peer.Stored.m_t_player.gold);

        // Nothing was bought in the store, so the trader's prizes stay shut and this encounter is
        // the one left in the view.
        peer.Refused(ERROR_TASK_TJ, CMSG_HUODONG_MANYOU_EVENT, new cmsg_huodong_tansuo_event { id = 4 });

        var view = peer.Ask<smsg_huodong_tansuo_view>(CMSG_HUODONG_MANYOU_VIEW);
        Assert.Equal([4], view.events.Select(open => open.id));
        // No roll was made here, so the points come from the jewels spent, one for each: 60 for
        // the merchant and 200 for the box.
        Assert.Equal(60 + 200, view.point);
    }

    [Fact]
    public void A_wrong_answer_pays_half_and_the_merchant_refreshes_for_ten_jewels()
    {
        var peer = AtTheEvent();
        Open(peer, Met(1, exploration.quiz, 401, 1, 2, 3), Met(2, exploration.shop, 101));
        // Answer 1 is wrong for this question and pays 20,000 gold, where the right one pays
        // 40,000.
        Assert.Equal([(1, 1, 20_000)], Rewards(Handle(peer, 1, 1)));

        var jewels = peer.Stored.m_t_player.jewel;
        var offer = peer.Ask<smsg_huodong_tansuo_event_refresh>(
            CMSG_HUODONG_MANYOU_EVENT_REFRESH,
            new cmsg_huodong_tansuo_event { id = 2 }
        );
        Assert.NotEqual(101, offer.qiyu_id);
        Assert.Equal(jewels - 10, peer.Stored.m_t_player.jewel);

        // Nine jewels are one short of the refresh price, and too few for the purchase as well.
        Server.Saves.Edit(peer.Guid, player => player.Record.jewel = 9);
        peer.Refused(ERROR_JEWEL, CMSG_HUODONG_MANYOU_EVENT_REFRESH, new cmsg_huodong_tansuo_event { id = 2 });
        peer.Refused(ERROR_JEWEL, CMSG_HUODONG_MANYOU_EVENT, new cmsg_huodong_tansuo_event { id = 2 });
    }

    [Fact]
    public void An_expired_encounter_is_refused_but_may_be_dismissed()
    {
        var peer = AtTheEvent();
        Open(peer, Met(1, exploration.shop, 101));
        // Met gives an encounter two hours, so three hours put it past its end while the event
        // itself still runs.
        Clock.Advance(TimeSpan.FromHours(3));
        peer.Refused(ERROR_TASK_TJ, CMSG_HUODONG_MANYOU_EVENT, new cmsg_huodong_tansuo_event { id = 1 });
        Assert.True(peer.Ask<smsg_success>(CMSG_HUODONG_MANYOU_DEL, new cmsg_huodong_tansuo_event { id = 1 }).success);
        peer.Refused(ERROR_TASK_TJ, CMSG_HUODONG_MANYOU_DEL, new cmsg_huodong_tansuo_event { id = 1 });
    }

    [Fact]
    public void The_guardian_keeps_its_wounds_and_costs_stamina_win_or_lose()
    {
        var peer = AtTheEvent();
        // Takes the first boss row with a class of 600 or more from the tables, so the test names
        // no monster of its own.
        var guardian = Data.m_dbc_monster.rows.First(row => row.is_boss != 0 && row.class_id >= 600);
        Open(peer, Met(1, exploration.guardian, 301, guardian.class_id, 0, 1_000_000, 1_000_000));
        var stamina = peer.Stored.m_t_player.tili;

        var fight = Handle(peer, 1, 0);
        Assert.NotEmpty(fight.text);
        Assert.Equal(stamina - 10, peer.Stored.m_t_player.tili);
        var left = peer.Ask<smsg_huodong_tansuo_view>(CMSG_HUODONG_MANYOU_VIEW).events;
        // The test does not settle who wins. A beaten guardian is gone, while one that survives
        // stays in the diary with the health the fight left it, kept in qiyu_arg3.
        if (fight.result == 1)
            Assert.Empty(left);
        else
            Assert.Equal(fight.hp, Assert.Single(left).qiyu_arg3);

        Server.Saves.Edit(peer.Guid, player => player.Record.tili = 9);
        // Nine stamina is one short of the cost. This is asked only of a surviving guardian, since
        // a beaten one would be refused as missing, with another status.
        if (fight.result != 1)
            peer.Refused(ERROR_TILI, CMSG_HUODONG_MANYOU_EVENT, new cmsg_huodong_tansuo_event { id = 1 });
    }

    [Fact]
    public void The_trader_s_prizes_open_with_the_purchase_of_the_product_it_names_only()
    {
        var peer = AtTheEvent();
        Open(peer, Met(1, exploration.recharge, 501));
        var claim = new cmsg_huodong_tansuo_event { id = 1 };
        // The other pack comes first, to show that a purchase of something else leaves the prizes
        // shut.
        Buy(peer, 12);
        peer.Refused(ERROR_TASK_TJ, CMSG_HUODONG_MANYOU_EVENT, claim);

        Buy(peer, 11);
        Assert.Equal(3, peer.Ask<smsg_huodong_tansuo_event>(CMSG_HUODONG_MANYOU_EVENT, claim).types.Count);
        peer.Refused(ERROR_TASK_TJ, CMSG_HUODONG_MANYOU_EVENT, claim);
    }

    /// <summary>Confirms a store purchase of a pack and has it credited, as the client's polling does.</summary>
    void Buy(Peer peer, int pack)
    {
        // The pack number is repeated in the token and gives the product id as 100 plus the pack,
        // so pack 11 is product 111. The account's token at the front ties the purchase to this
        // peer.
        var token = $"{peer.Account.Token}_1_{pack}_{100 + pack}_0_0_{pack}";
        Assert.Equal(
            "success",
            Post(ServiceKind.Pay, "notifygoogle", $"productId={100 + pack}&purchase_token={token}")
        );
        // The store's confirmation goes to the pay service, so the player's own check has to
        // follow before a test relies on the purchase.
        Assert.Equal(0, peer.Send(CMSG_RECHARGE_CHECK_EX, new cmsg_common_ex()).Status);
    }

    Peer AtTheEvent()
    {
        // The clock moves before the login, so the session begins inside the event. A test that
        // calls this must not advance by ToTheEvent again.
        Clock.Advance(ToTheEvent);
        var peer = LogIn(Save.Veteran);
        peer.Ask<smsg_huodong_tansuo_view>(CMSG_HUODONG_MANYOU_VIEW);
        return peer;
    }

    /// <summary>
    /// Builds an encounter without storing it. The meaning of the arguments depends on the kind: a
    /// quiz takes the order of its answers, a guardian its class first and its remaining health
    /// third.
    /// </summary>
    tansuo_event Met(int id, int kind, int offer, int arg1 = 0, int arg2 = 0, long arg3 = 0, long arg4 = 0) =>
        new()
        {
            id = id,
            qv_id = kind,
            qiyu_id = offer,
            qiyu_time = (ulong)Clock.GetUtcNow().AddHours(2).ToUnixTimeMilliseconds(),
            qiyu_arg1 = arg1,
            qiyu_arg2 = arg2,
            qiyu_arg3 = arg3,
            qiyu_arg4 = arg4,
        };

    /// <summary>
    /// Writes straight into the stored diary, so no roll is used, no points are earned and the test
    /// knows the ids.
    /// </summary>
    void Open(Peer peer, params tansuo_event[] events) =>
        Server.Saves.Edit(peer.Guid, player => player.State<ExploreDiary>().Events.AddRange(events));

    /// <summary>
    /// For requests that should succeed; refusals go through Refused. The type is the box for a
    /// chest and the answer for a quiz, and the tests send 0 for a merchant or a guardian.
    /// </summary>
    static smsg_huodong_tansuo_event Handle(Peer peer, int id, int type) =>
        peer.Ask<smsg_huodong_tansuo_event>(
            CMSG_HUODONG_MANYOU_EVENT,
            new cmsg_huodong_tansuo_event { id = id, type = type }
        );

    /// <summary>
    /// The reply holds parallel lists, so entry k of each belongs to one reward: types [1], value1s
    /// [1] and value2s [40000] become (1, 1, 40000).
    /// </summary>
    static (int, int, int)[] Rewards(IRewardLists reply) =>
        [.. reply.types.Select((type, k) => (type, reply.value1s[k], reply.value2s[k]))];
}
