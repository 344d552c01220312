using Microsoft.Extensions.Time.Testing;
using vrk;

namespace Sixfold.Rules.Tests;

public sealed class exploration_tests
{
    // Row n costs n jewels, so that a sum names the rows it took.
    static readonly game_data data = new table_set()
        .add<s_t_price>(Enumerable.Range(1, 12).Select(row => $"num={row} manyou={row}"))
        .load();

    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(4, false, 0)] // The last free roll.
    [InlineData(5, false, 1)]
    [InlineData(6, false, 2)]
    [InlineData(0, true, 1 + 2 + 3 + 4 + 5)] // Five free, then rows 1 to 5.
    [InlineData(4, true, 45)] // Rows 1 to 9.
    [InlineData(5, true, 55)] // Rows 1 to 10.
    [InlineData(6, true, 2 + 3 + 4 + 5 + 6 + 7 + 8 + 9 + 10 + 11)]
    [InlineData(20, false, 12)] // Past the table: its last row.
    public void Five_rolls_are_free_and_the_rest_are_priced_by_their_number(int made, bool tenfold, int jewels)
    {
        Assert.Equal(jewels, exploration.price(data, made, tenfold));
    }

    [Theory]
    [InlineData(99, new int[0], false)]
    [InlineData(100, new int[0], true)]
    [InlineData(100, new[] { 1 }, false)] // Claimed once already.
    public void A_goal_is_claimed_once_its_points_are_reached(int score, int[] claimed, bool claimable)
    {
        var goal = new s_t_manyou_mubiao { id = 1, score = 100 };
        Assert.Equal(claimable, exploration.can_claim(goal, score, claimed));
    }

    [Theory]
    [InlineData(75, 7.5)]
    [InlineData(50, 5.0)]
    [InlineData(100, null)] // No discount at the full price.
    [InlineData(0, null)]
    [InlineData(-5, null)]
    public void A_merchant_s_discount_shows_only_below_the_full_price(int tenths, double? shown)
    {
        Assert.Equal(shown, exploration.discount(new s_t_manyou_qiyu { def3 = tenths }));
    }

    [Theory]
    [InlineData(3_000_000_000L, 6_000_000_000L, 0.5f)] // Past 32 bits.
    [InlineData(5L, 0L, 0f)] // A guardian of no health has an empty bar.
    [InlineData(-1L, 10L, 0f)]
    public void The_guardian_s_bar_is_its_health_left(long left, long full, float bar)
    {
        Assert.Equal(bar, exploration.health_left(new tansuo_event { qiyu_arg3 = left, qiyu_arg4 = full }));
    }

    [Theory]
    [InlineData(2, 40_000)] // The right answer.
    [InlineData(1, 20_000)]
    [InlineData(3, 20_000)]
    public void A_wrong_answer_pays_half_the_reward(int answer, int gold)
    {
        var quiz = new s_t_manyou_qiyu { def1 = 2, rewards = [s_t_reward.resource(resource_kind.gold, 40_000)] };
        Assert.Equal(gold, exploration.answer_reward(quiz, answer).value2);
    }

    [Fact]
    public void A_trader_s_offer_is_bought_by_the_store_number_of_its_product()
    {
        var store = new table_set().add<s_t_recharge>(["id=11 ios_id=111", "id=12 ios_id=11"]).load();
        var offer = new s_t_manyou_qiyu { type = exploration.recharge, def1 = 11 };
        Assert.True(exploration.buys(store, offer, 111));
        Assert.False(exploration.buys(store, offer, 11)); // Another product's store number, though it is the row's id.
    }

    // The board's stones: gold, jewels, and the five encounters; a merchant at 60 jewels, a guardian of 10 stamina, and
    // a trader of product 11. Rolls are priced as above.
    static readonly game_data board_data = new table_set()
        .add<s_t_price>(Enumerable.Range(1, 12).Select(row => $"num={row} manyou={row}"))
        .add<s_t_manyou>(
            "id=1 type=2 reward_type=1 reward_value1=1 reward_value2=8000",
            "id=2 type=1 reward_type=1 reward_value1=2 reward_value2=50",
            "id=3001 type=3",
            "id=3002 type=3",
            "id=3003 type=3",
            "id=3004 type=3",
            "id=3005 type=3"
        )
        .add<s_t_manyou_qiyu>(
            "id=101 type=3001 def1=11 def2=60",
            "id=201 type=3002",
            "id=301 type=3003 def1=10",
            "id=401 type=3004 def1=2",
            "id=501 type=3005 def1=11",
            "id=502 type=3005 def1=12"
        )
        .load();

    sealed class board : explore_board
    {
        public int points { get; set; }
        public int rolls { get; set; }
        public List<tansuo_event> open { get; } = [];
        public List<int> claimed { get; } = [];
    }

    static player explorer()
    {
        var self = new player(board_data, new timer(new FakeTimeProvider(), board_data.get_t_language));
        self.fill(
            new player_t
            {
                level = 40,
                jewel = 1_000,
                tili = 100,
            },
            [],
            [],
            [],
            []
        );
        return self;
    }

    /// <summary>Stones by row: 1 gold, 2 jewels, 3001 a merchant, 0 a stone of nothing.</summary>
    [Theory]
    [InlineData(4, false, new[] { 1 }, 0, 8_000, 20, 5, 0)] // The last free roll.
    [InlineData(5, false, new[] { 3001 }, -1, 0, 20, 6, 1)] // The first paid one, at row 1; the merchant stays.
    [InlineData(0, true, new[] { 1, 2, 3001, 0, 1, 1, 2, 3001, 1, 1 }, -15 + 100, 40_000, 200, 10, 2)] // Rows 1 to 5.
    public void A_roll_pays_its_price_counts_its_points_and_keeps_its_encounters_open(
        int made,
        bool tenfold,
        int[] stones,
        int jewels,
        int gold,
        int points,
        int rolls,
        int open
    )
    {
        var self = explorer();
        var board = new board { points = 40, rolls = made };
        var landed = stones.Select((row, at) => new tansuo_event { id = at + 1, qv_id = row }).ToList();

        exploration.apply_roll(self, board, tenfold, landed);

        Assert.Equal(1_000 + jewels, self.m_t_player.jewel);
        Assert.Equal(gold, self.m_t_player.gold);
        Assert.Equal((40 + points, rolls), (board.points, board.rolls));
        Assert.Equal(open, board.open.Count);
        Assert.All(board.open, met => Assert.Equal(3001, met.qv_id));
    }

    /// <summary>Each kind by its board row and offer; the chest's boxes already open before as flags 1 and 2.</summary>
    [Theory]
    [InlineData(3001, 101, 0, 0, false, 0L, -60, 0, 60, false)] // The merchant's goods, for points of their price.
    [InlineData(3002, 201, 0, 1, false, 0L, 0, 0, 0, true)] // The free box of a closed chest.
    [InlineData(3002, 201, 1, 2, false, 0L, -200, 0, 200, false)] // The paid box once the free one is open.
    [InlineData(3002, 201, 0, 2, false, 0L, -200, 0, 200, true)] // The paid box first: the free one waits.
    [InlineData(3003, 301, 0, 0, false, 400L, 0, -10, 0, true)] // A lost fight keeps the guardian's wounds.
    [InlineData(3003, 301, 0, 0, true, 0L, 0, -10, 0, false)] // Win or lose, the fight takes stamina.
    [InlineData(3004, 401, 0, 3, false, 0L, 0, 0, 0, false)] // Any answer ends the riddle.
    [InlineData(3005, 501, 0, 0, false, 0L, 0, 0, 0, false)]
    public void Handling_an_encounter_pays_earns_and_lets_it_go_once_done(
        int kind,
        int offer,
        int opened,
        int type,
        bool beaten,
        long health,
        int jewels,
        int stamina,
        int points,
        bool stays
    )
    {
        var self = explorer();
        var met = new tansuo_event
        {
            id = 7,
            qv_id = kind,
            qiyu_id = offer,
            qiyu_arg1 = opened & 1,
            qiyu_arg2 = opened >> 1,
            qiyu_arg3 = 1_000,
            qiyu_arg4 = 1_000,
        };
        var board = new board { points = 40 };
        board.open.AddRange([new tansuo_event { id = 6 }, met]);

        exploration.apply_handle(self, board, met, board_data.get_t_manyou_qiyu(offer)!, type, beaten, health);

        Assert.Equal((1_000 + jewels, 100 + stamina), (self.m_t_player.jewel, self.m_t_player.tili));
        Assert.Equal(40 + points, board.points);
        Assert.Equal(stays, board.open.Contains(met));
        Assert.Contains(board.open, other => other.id == 6);
        if (kind == exploration.guardian)
            Assert.Equal(beaten ? 0 : health, met.qiyu_arg3);
    }

    [Theory]
    [InlineData(5_000L, 1_000L)] // No more than its full health.
    [InlineData(-3L, 0L)]
    public void A_guardian_is_left_with_no_more_than_its_health_and_no_less_than_none(long reported, long kept)
    {
        var met = new tansuo_event
        {
            id = 1,
            qv_id = exploration.guardian,
            qiyu_id = 301,
            qiyu_arg4 = 1_000,
        };
        var board = new board();
        board.open.Add(met);
        exploration.apply_handle(
            explorer(),
            board,
            met,
            board_data.get_t_manyou_qiyu(301)!,
            0,
            beaten: false,
            reported
        );
        Assert.Equal(kept, met.qiyu_arg3);
    }

    [Fact]
    public void The_board_refuses_in_its_bare_texts()
    {
        var self = explorer();
        self.m_t_player.jewel = 0;
        var (gone, open) = (new tansuo_event { id = 1, qiyu_time = 5 }, new tansuo_event { id = 2, qiyu_time = 50 });
        refusal?[] refused =
        [
            exploration.check_roll(self, made: 5, tenfold: false),
            exploration.check_open(gone, now: 10),
            exploration.check_paid_box(self, open, now: 10),
            exploration.check_refresh(self, open, now: 10),
        ];
        Assert.Equal(
            ["explore_gui_118_47", "explore_qiyu_gui_216_45", "explore_gui_118_47", "explore_gui_118_47"],
            refused.Select(why => why?.key)
        );
        Assert.All(refused, why => Assert.Equal(refusal.bare, why?.tag));
    }

    [Fact]
    public void A_purchase_opens_the_trader_s_offers_of_its_product_and_nothing_else()
    {
        tansuo_event met(int id, int kind, int offer) =>
            new()
            {
                id = id,
                qv_id = kind,
                qiyu_id = offer,
            };
        // The merchant's former price is 11 too, which names no product.
        List<tansuo_event> open =
        [
            met(1, exploration.recharge, 501),
            met(2, exploration.recharge, 502),
            met(3, exploration.shop, 101),
            met(4, exploration.recharge, 501),
        ];

        exploration.apply_purchase(board_data, open, offer => offer.def1 == 11);

        Assert.Equal([1, 0, 0, 1], open.Select(event_ => event_.qiyu_arg1));
    }
}
