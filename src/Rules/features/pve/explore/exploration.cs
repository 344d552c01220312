namespace Sixfold.Rules;

/// <summary>
/// The exploration board: an event of the calendar, of rolls, the first five free and the rest priced by the count
/// made, each worth points that rank the player and reach the event's goals, each goal claimed once. A roll may meet an
/// encounter, which stays open for a while: a merchant, two chests, a guardian, a riddle or a trader's offer.
/// </summary>
public static class exploration
{
    public const int opens_at = 25;
    public const int free_rolls = 5;
    public const int points_a_roll = 20;
    public const int ten = 10;
    public const int encounter = 3;

    /// <summary>The event's kind in the calendar: a game of the hall, its flag 8.</summary>
    public const int kind = 108;

    /// <summary>The board's ranking in the ranking lists.</summary>
    public const int ranking = 15;

    /// <summary>The encounters, by their board row and their kind in <c>t_manyou_qiyu</c>.</summary>
    public const int shop = 3001,
        chest = 3002,
        guardian = 3003,
        quiz = 3004,
        recharge = 3005;

    /// <summary>A chest's boxes, as a prize row names the box that holds it.</summary>
    public const int free_box = 1,
        paid_box = 2;

    /// <summary>The paid box costs as many jewels as it earns points.</summary>
    public const int paid_box_price = 200;

    public const int refresh_price = 10;

    /// <summary>The jewels of the roll numbered <paramref name="roll"/> from 0 over the whole event.</summary>
    public static int price_of(game_data data, int roll) =>
        roll < free_rolls ? 0 : data.get_t_price(roll - free_rolls + 1)?.manyou ?? 0;

    /// <summary>What the next roll, or the next ten, cost after <paramref name="made"/> rolls.</summary>
    public static int price(game_data data, int made, bool tenfold) =>
        Enumerable.Range(made, tenfold ? ten : 1).Sum(roll => price_of(data, roll));

    public static int points(bool tenfold) => points_a_roll * rolls(tenfold);

    public static int rolls(bool tenfold) => tenfold ? ten : 1;

    public static refusal? check_roll(player self, int made, bool tenfold) =>
        short_of(self, price(self.m_data, made, tenfold));

    /// <summary>Books a roll's price. Its events' rewards come with the reply.</summary>
    public static void pay_roll(player self, int made, bool tenfold) =>
        self.sub_att(
            e_player_attr.player_jewel,
            price(self.m_data, made, tenfold),
            self.m_data.get_t_language("explore_gui_610_76")
        );

    /// <summary>
    /// Books a roll on the board: its price, its points and count, the rewards of the stones it landed on, and the
    /// encounters it met, which stay open. A stone of no row, as an encounter that the tables could not set up, gives
    /// nothing.
    /// </summary>
    public static void apply_roll(player self, explore_board board, bool tenfold, IEnumerable<tansuo_event> landed)
    {
        pay_roll(self, board.rolls, tenfold);
        board.points += points(tenfold);
        board.rolls += rolls(tenfold);
        foreach (var stone in landed)
            switch (self.m_data.get_t_manyou(stone.qv_id))
            {
                case { type: encounter }:
                    board.open.Add(stone);
                    break;
                case { } row:
                    self.add_reward(row.reward, notify: false, self.m_data.get_t_language("explore_gui_652_134"));
                    break;
            }
    }

    /// <summary>
    /// Books what handling an encounter changes beside the rewards, which come with the answer: the price and the
    /// points, the box opened, the guardian's health, and whether the encounter leaves the board. It leaves once bought,
    /// answered, claimed or beaten; a chest only once both its boxes are open.
    /// </summary>
    /// <param name="type">As asked: a box for a chest, the answer for a riddle, else 0.</param>
    /// <param name="beaten">Whether the fight beat the guardian; else <paramref name="health"/> is what it has left.</param>
    public static void apply_handle(
        player self,
        explore_board board,
        tansuo_event met,
        s_t_manyou_qiyu offer,
        int type,
        bool beaten = false,
        long health = 0
    )
    {
        switch (kind_of(self.m_data, met))
        {
            case shop:
                board.points += buy(self, offer);
                break;
            case chest:
                board.points += pay_box(self, type);
                if (type == free_box)
                    met.qiyu_arg1 = 1;
                else
                    met.qiyu_arg2 = 1;
                if (!is_open(met, free_box) || !is_open(met, paid_box))
                    return;
                break;
            case guardian:
                pay_fight(self, offer);
                met.qiyu_arg3 = beaten ? 0 : Math.Clamp(health, 0, met.qiyu_arg4);
                if (!beaten)
                    return;
                break;
        }
        apply_dismiss(board, met);
    }

    /// <summary>A purchase opens the rewards of every open trader's offer that names its product.</summary>
    public static void apply_purchase(game_data data, IEnumerable<tansuo_event> open, Func<s_t_manyou_qiyu, bool> names)
    {
        foreach (var met in open.Where(met => kind_of(data, met) == recharge))
            if (data.get_t_manyou_qiyu(met.qiyu_id) is { } offer && names(offer))
                met.qiyu_arg1 = 1;
    }

    public static bool reached(s_t_manyou_mubiao goal, int score) => score >= goal.score;

    public static bool can_claim(s_t_manyou_mubiao goal, int score, IReadOnlyCollection<int> claimed) =>
        reached(goal, score) && !claimed.Contains(goal.id);

    public static bool effect(game_data data, int score, IReadOnlyCollection<int> claimed) =>
        data.m_dbc_manyou_mubiao.rows.Any(goal => can_claim(goal, score, claimed));

    /// <summary>The encounter's kind: the board row it was met on, or 0 for a row that is not one.</summary>
    public static int kind_of(game_data data, tansuo_event met) =>
        data.get_t_manyou(met.qv_id) is { type: encounter, id: >= shop and <= recharge } row ? row.id : 0;

    public static bool expired(tansuo_event met, ulong now) => met.qiyu_time <= now;

    public static refusal? check_open(tansuo_event met, ulong now) =>
        expired(met, now) ? refusal.plain("explore_qiyu_gui_216_45") : null;

    /// <summary>The merchant's goods, for the price that is also the points they earn.</summary>
    public static refusal? check_buy(player self, tansuo_event met, s_t_manyou_qiyu offer, ulong now) =>
        check_open(met, now) ?? short_of(self, offer.def2);

    /// <summary>Pays for the merchant's goods; the points that they earn.</summary>
    public static int buy(player self, s_t_manyou_qiyu offer)
    {
        self.sub_att(e_player_attr.player_jewel, offer.def2, self.m_data.get_t_language("explore_gui_610_76"));
        return offer.def2;
    }

    /// <summary>Books the merchant's other goods, for the refresh's jewels.</summary>
    public static void apply_refresh(player self, tansuo_event met, int offer)
    {
        self.sub_att(e_player_attr.player_jewel, refresh_price, self.m_data.get_t_language("explore_qiyu_gui_770_62"));
        met.qiyu_id = offer;
    }

    /// <summary>Lets an encounter go, expired or not, for nothing.</summary>
    public static void apply_dismiss(explore_board board, tansuo_event met) =>
        board.open.RemoveAll(open => open.id == met.id);

    /// <summary>Books a goal claimed; its reward comes with the answer.</summary>
    public static void apply_goal(explore_board board, s_t_manyou_mubiao goal)
    {
        if (!board.claimed.Contains(goal.id))
            board.claimed.Add(goal.id);
    }

    public static refusal? check_refresh(player self, tansuo_event met, ulong now) =>
        check_open(met, now) ?? short_of(self, refresh_price);

    /// <param name="box">1 the free box, 2 the paid one.</param>
    public static refusal? check_box(player self, tansuo_event met, int box, ulong now) =>
        check_open(met, now)
        ?? (is_open(met, box) ? new refusal("explore_box_open") : null)
        ?? (box == paid_box ? short_of(self, paid_box_price) : null);

    /// <summary>What the panel asks before opening the paid box: the player's jewels for it.</summary>
    public static refusal? check_paid_box(player self, tansuo_event met, ulong now) =>
        check_open(met, now) ?? short_of(self, paid_box_price);

    public static bool is_open(tansuo_event met, int box) => (box == free_box ? met.qiyu_arg1 : met.qiyu_arg2) == 1;

    /// <summary>The prizes that a chest's box may hold.</summary>
    public static List<s_t_manyou_qiyu> prizes(game_data data, int box) =>
        [.. data.m_dbc_manyou_qiyu.rows.Where(row => row.type == chest && row.def1 == box && row.rewards.Count > 0)];

    /// <summary>Points the box earns, and jewels it costs.</summary>
    public static int box_price(int box) => box == paid_box ? paid_box_price : 0;

    /// <summary>Pays for a box; the points that it earns.</summary>
    public static int pay_box(player self, int box)
    {
        self.sub_att(e_player_attr.player_jewel, box_price(box), self.m_data.get_t_language("explore_gui_610_76"));
        return box_price(box);
    }

    /// <summary>The stamina that a fight with the guardian takes.</summary>
    public static void pay_fight(player self, s_t_manyou_qiyu guardian) =>
        self.sub_att(e_player_attr.player_tili, guardian.def1);

    /// <summary>The answer's reward: the whole of it when right, half its amount when wrong.</summary>
    public static s_t_reward answer_reward(s_t_manyou_qiyu quiz, int answer)
    {
        var reward = quiz.rewards.FirstOrDefault() ?? new s_t_reward();
        return answer == quiz.def1
            ? reward
            : new s_t_reward(reward.type, reward.value1, reward.value2 / 2, reward.value3);
    }

    /// <summary>The trader's rewards wait until the player has bought the offer's product.</summary>
    public static refusal? check_claim(tansuo_event met, ulong now) =>
        check_open(met, now) ?? (met.qiyu_arg1 != 1 ? new refusal("explore_not_bought") : null);

    /// <summary>A guardian's fight costs stamina, win or lose.</summary>
    public static refusal? check_fight(player self, tansuo_event met, s_t_manyou_qiyu guardian, ulong now) =>
        check_open(met, now)
        ?? (
            self.get_att(e_player_attr.player_tili) < guardian.def1
                ? new refusal("explore_no_stamina") { status = opclient_t.ERROR_TILI }
                : null
        );

    /// <summary>Whether a purchase, by its product's store number, is the product that a trader's offer names.</summary>
    public static bool buys(game_data data, s_t_manyou_qiyu offer, int ios_id) =>
        data.m_dbc_recharge.rows.FirstOrDefault(row => row.id == offer.def1) is { } product && product.ios_id == ios_id;

    /// <summary>The share of the guardian's health that is left, 0 for a guardian of no health.</summary>
    public static float health_left(tansuo_event met) =>
        met.qiyu_arg4 > 0 ? (float)Math.Clamp((double)met.qiyu_arg3 / met.qiyu_arg4, 0, 1) : 0;

    /// <summary>A discount in tenths, as shown: 75 is 7.5; none outside 0 to 10.</summary>
    public static double? discount(s_t_manyou_qiyu offer) =>
        Math.Round(offer.def3 / 10.0, 2) is var tenths and > 0 and < 10 ? tenths : null;

    static refusal? short_of(player self, long jewels) =>
        self.m_t_player.jewel < jewels
            ? new refusal("explore_gui_118_47")
            {
                tag = refusal.bare,
                missing = s_t_reward.resource(
                    resource_kind.jewel,
                    (int)Math.Min(int.MaxValue, jewels - self.m_t_player.jewel)
                ),
            }
            : null;
}
