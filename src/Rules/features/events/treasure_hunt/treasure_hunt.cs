namespace Sixfold.Rules;

/// <summary>
/// The dice-board treasure hunt ("tanbao"): a ring of cells (<c>t_tanbao_event</c>) that the player's piece goes round
/// by the dice. Five rolls a day are free, then the n-th bought roll costs <c>t_price</c>'s n-th price; ten roll at
/// once; a lucky die lands on the face the player names. A roll's points are the dice, a pass of the start is a lap, and
/// each cell reached pays by its kind: gold, items, a mystery shop, a story's reward, a lucky die, or a move forward or
/// back. Laps open the lap targets (<c>t_tanbao_mubiao</c>); points rank the player.
/// </summary>
public static class treasure_hunt
{
    /// <summary>The reason that a roll's payment gives the model.</summary>
    const string roll_reason = "tanbao_gui_934_82";

    /// <summary>Its kind in the calendar: a game of the hall, of the hall's flag 1.</summary>
    public const int kind = 101;

    public const int free_rolls = 5,
        ten = 10,
        faces = 6;

    /// <summary>The kinds of roll: one die, ten dice, one lucky die, and up to ten lucky dice.</summary>
    public const int one = 0,
        tens = 1,
        lucky = 2,
        lucky_many = 3;

    /// <summary>The kinds of cell.</summary>
    public const int fixed_reward = 1,
        item = 2,
        shop = 3,
        story = 4,
        gold = 5,
        lucky_die = 6,
        move = 7;

    /// <summary>The rankings of hunt points that the ranking list answers.</summary>
    public const int ordinary_ranking = 11,
        elite_ranking = 12;

    /// <summary>The item that stands for a lucky die in a list of prizes.</summary>
    public const int lucky_die_item = 1;

    public static readonly s_t_reward lucky_die_prize = new(reward_type.item, lucky_die_item, 1);

    public static int price(game_data data, int bought) => data.get_t_price(bought)?.tanbao_price ?? 0;

    /// <summary>What one roll costs: nothing while free rolls are left.</summary>
    public static int one_price(game_data data, smsg_huodong_tanbao_view view) =>
        view.dice_num >= 1 ? 0 : price(data, view.buy_num + 1);

    /// <summary>What ten rolls cost: the free rolls left, then the next bought rolls' prices.</summary>
    public static int ten_price(game_data data, smsg_huodong_tanbao_view view)
    {
        var sum = 0;
        for (var roll = 1; roll <= ten - view.dice_num; roll++)
            sum += price(data, view.buy_num + roll);
        return sum;
    }

    public static bool is_over(smsg_huodong_tanbao_view view) => view.gezi < 1;

    public static refusal? check_roll(player self, game_data data, smsg_huodong_tanbao_view view, int roll, int face)
    {
        if (is_over(view))
            return new refusal("chongzhifali_gui_68_42") { status = opclient_t.ERROR_HUODONG_TIME_OUT };
        switch (roll)
        {
            case one or tens:
                var jewels = roll == one ? one_price(data, view) : ten_price(data, view);
                return face != 0 ? new refusal("error_task_tj")
                    : self.get_att(e_player_attr.player_jewel) < jewels
                        ? new refusal("explore_gui_118_47")
                        {
                            status = opclient_t.ERROR_JEWEL,
                            missing = s_t_reward.resource(resource_kind.jewel, jewels),
                        }
                    : null;
            case lucky or lucky_many:
                return face is < 1 or > faces || view.luck_num < 1 ? new refusal("error_task_tj") : null;
            default:
                return new refusal("error_task_tj");
        }
    }

    /// <summary>The lucky dice that a roll of lucky dice uses.</summary>
    public static int lucky_dice(smsg_huodong_tanbao_view view, int roll) =>
        roll == lucky ? 1 : Math.Min(view.luck_num, ten);

    /// <summary>The points of a roll: its dice, not its moves.</summary>
    public static int points(smsg_tanbao_dice reply) =>
        reply.dianshu.Where((_, step) => reply.yidong.ElementAtOrDefault(step) != 1).Sum();

    /// <summary>Whether a roll walks one die (and any move it meets) rather than several.</summary>
    public static bool is_single(int roll) => roll is one or lucky;

    /// <summary>The step of a single roll that it ends on: the move's, if it met a move cell.</summary>
    public static int last_step(smsg_tanbao_dice reply) => reply.yidong.ElementAtOrDefault(1) == 1 ? 1 : 0;

    /// <summary>Books a roll as its answer comes: its price, its points and laps, and where the piece ends.</summary>
    public static void roll(
        player self,
        game_data data,
        smsg_huodong_tanbao_view view,
        int roll,
        smsg_tanbao_dice reply
    )
    {
        switch (roll)
        {
            case one when view.dice_num >= 1:
                view.dice_num--;
                break;
            case one:
                view.buy_num++;
                self.sub_att(e_player_attr.player_jewel, price(data, view.buy_num), data.get_t_language(roll_reason));
                break;
            case tens:
                self.sub_att(e_player_attr.player_jewel, ten_price(data, view), data.get_t_language(roll_reason));
                view.buy_num += Math.Max(0, ten - view.dice_num);
                view.dice_num = 0;
                break;
            case lucky:
                view.luck_num = Math.Max(0, view.luck_num - 1);
                break;
            default:
                view.luck_num = Math.Max(0, view.luck_num - ten);
                break;
        }
        view.point += is_single(roll) ? reply.dianshu.FirstOrDefault() : points(reply);
        view.final_num += reply.pass_num;
        if (reply.final_gezi >= 1)
            view.gezi = reply.final_gezi;
    }

    /// <summary>
    /// Books what the cells that a roll reached pay, once the piece is there: a shop left behind is lost. Returns the
    /// prizes to show, like ones merged.
    /// </summary>
    public static List<s_t_reward> land(
        player self,
        game_data data,
        smsg_huodong_tanbao_view view,
        int roll,
        smsg_tanbao_dice reply
    )
    {
        clear_shop(view);
        var shown = new List<s_t_reward>();
        var steps = is_single(roll) ? [last_step(reply)] : Enumerable.Range(0, reply.gezi.Count);
        foreach (var step in steps)
            if (data.get_t_tanbao(reply.gezi.ElementAtOrDefault(step)) is { } cell)
                pay(self, view, cell, reply, step, shown);
        return shown;
    }

    static void pay(
        player self,
        smsg_huodong_tanbao_view view,
        s_t_tanbao_event cell,
        smsg_tanbao_dice reply,
        int step,
        List<s_t_reward> shown
    )
    {
        s_t_reward? prize = cell.type switch
        {
            fixed_reward => cell.reward,
            item => new(cell.rtype, cell.rvalue1, reply.item.ElementAtOrDefault(step)),
            story => cell.rewards.ElementAtOrDefault(reply.events.ElementAtOrDefault(step)),
            gold => s_t_reward.resource(resource_kind.gold, reply.gold.ElementAtOrDefault(step)),
            shop or lucky_die or move => null,
            _ => cell.reward,
        };
        if (cell.type == shop)
        {
            var at = view.shop_types.IndexOf(cell.shop_type);
            if (at >= 0 && at < view.shop_type_nums.Count)
                view.shop_type_nums[at]++;
            else
            {
                view.shop_types.Add(cell.shop_type);
                view.shop_type_nums.Add(1);
            }
            view.shop_ids.Clear();
            view.shop_nums.Clear();
        }
        if (cell.type == lucky_die)
        {
            view.luck_num++;
            merge(shown, lucky_die_prize);
        }
        if (prize is { type: > 0, value2: > 0 })
        {
            self.add_reward(prize, notify: false, self.m_data.get_t_language("tanbao_gui_483_80"));
            merge(shown, prize);
        }
    }

    /// <summary>Adds a prize to a list, onto one of the same thing if it holds one.</summary>
    public static void merge(List<s_t_reward> list, s_t_reward prize)
    {
        var at = list.FindIndex(held => held.type == prize.type && held.value1 == prize.value1);
        if (at < 0)
            list.Add(new s_t_reward(prize.type, prize.value1, prize.value2, prize.value3));
        else
            list[at] = new s_t_reward(prize.type, prize.value1, list[at].value2 + prize.value2, list[at].value3);
    }

    static void clear_shop(smsg_huodong_tanbao_view view)
    {
        view.shop_types.Clear();
        view.shop_type_nums.Clear();
    }

    /// <summary>A new day brings the free rolls back and starts the bought rolls' prices again.</summary>
    public static void new_day(smsg_huodong_tanbao_view view) => (view.dice_num, view.buy_num) = (free_rolls, 0);

    /// <summary>The mystery shop's goods: those of the shop kinds reached, in table order.</summary>
    public static List<s_t_tanbao_shop> goods(game_data data, smsg_huodong_tanbao_view view) =>
        [.. data.m_dbc_tanbao_shop.rows.Where(row => view.shop_types.Contains(row.shop_type))];

    /// <summary>How many of a good may be bought: its limit once for each time its shop was reached, less those bought.</summary>
    public static int shop_left(smsg_huodong_tanbao_view view, s_t_tanbao_shop row)
    {
        var at = view.shop_types.IndexOf(row.shop_type);
        var times = at >= 0 ? view.shop_type_nums.ElementAtOrDefault(at) : 0;
        return row.buy_num * times - view.shop_ids.value_of(view.shop_nums, row.id);
    }

    /// <summary>Whether every good on offer has been bought up.</summary>
    public static bool is_sold_out(game_data data, smsg_huodong_tanbao_view view)
    {
        var offered = goods(data, view);
        return offered.Count > 0 && view.shop_nums.Count > 0 && offered.All(row => shop_left(view, row) <= 0);
    }

    /// <summary>Whether a shop is open to buy from: goods on offer, not all bought up.</summary>
    public static bool has_shop(game_data data, smsg_huodong_tanbao_view view) =>
        goods(data, view).Count > 0 && !is_sold_out(data, view);

    /// <summary>Sold-out shops are put away.</summary>
    public static void drop_sold_out(game_data data, smsg_huodong_tanbao_view view)
    {
        if (is_sold_out(data, view))
            clear_shop(view);
    }

    /// <summary>The goods with some left first, then by shop kind and id.</summary>
    public static List<s_t_tanbao_shop> shop_order(game_data data, smsg_huodong_tanbao_view view) =>
        [
            .. goods(data, view)
                .OrderBy(row => shop_left(view, row) > 0 ? 0 : 1)
                .ThenBy(row => row.shop_type)
                .ThenBy(row => row.id),
        ];

    public static refusal? check_buy(player self, smsg_huodong_tanbao_view view, s_t_tanbao_shop row, int count) =>
        count < 1
        || count > purchase.most_at_once
        || !view.shop_types.Contains(row.shop_type)
        || count > shop_left(view, row)
            ? new refusal("error_task_tj")
        : self.get_att(e_player_attr.player_jewel) < (long)row.price * count
            ? new refusal("explore_gui_118_47")
            {
                status = opclient_t.ERROR_JEWEL,
                missing = s_t_reward.resource(
                    resource_kind.jewel,
                    (int)Math.Min(int.MaxValue, (long)row.price * count)
                ),
            }
        : null;

    /// <summary>Pays a purchase and counts it, with its points; the goods come with the reply.</summary>
    public static void buy(player self, smsg_huodong_tanbao_view view, s_t_tanbao_shop row, int count)
    {
        self.sub_att(e_player_attr.player_jewel, row.price * count, self.m_data.get_t_language("tanbao_gui_974_104"));
        var at = view.shop_ids.IndexOf(row.id);
        if (at >= 0 && at < view.shop_nums.Count)
            view.shop_nums[at] += count;
        else
        {
            view.shop_ids.Add(row.id);
            view.shop_nums.Add(count);
        }
        view.point += row.score * count;
    }

    public static s_t_reward goods_times(s_t_tanbao_shop row, int count) =>
        new(row.rtype, row.rvalue1, int.CreateSaturating((long)row.rvalue2 * count), row.rvalue3);

    public static bool is_claimed(smsg_huodong_tanbao_view view, s_t_tanbao_mubiao row) =>
        view.rewards.Contains(row.id);

    public static bool is_reached(smsg_huodong_tanbao_view view, s_t_tanbao_mubiao row) =>
        view.final_num >= row.task_num;

    /// <summary>Targets not claimed first, then those reached, then by id.</summary>
    public static List<s_t_tanbao_mubiao> targets(game_data data, smsg_huodong_tanbao_view view) =>
        [
            .. data
                .m_dbc_tanbao_mubiao.rows.OrderBy(row => is_claimed(view, row) ? 1 : 0)
                .ThenBy(row => is_reached(view, row) ? 0 : 1)
                .ThenBy(row => row.id),
        ];

    public static bool has_claimable(game_data data, smsg_huodong_tanbao_view view) =>
        data.m_dbc_tanbao_mubiao.rows.Any(row => is_reached(view, row) && !is_claimed(view, row));

    public static refusal? check_target(smsg_huodong_tanbao_view view, s_t_tanbao_mubiao row) =>
        is_reached(view, row) && !is_claimed(view, row) ? null : new refusal("error_task_tj");

    public static void claim_target(smsg_huodong_tanbao_view view, s_t_tanbao_mubiao row) => view.rewards.Add(row.id);

    /// <summary>The side of the board that a cell lies on, for the piece's facing and the arrow shown.</summary>
    public static int side_of(int cell, int row = 6, int line = 5) =>
        cell < row ? 0
        : cell < row + line - 1 ? 1
        : cell >= 2 * row + line - 2 ? 3
        : 2;
}
