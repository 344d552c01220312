namespace Sixfold.Rules;

/// <summary>
/// The lucky wheel ("zhuanpan"): two wheels of twelve cells (<c>t_zhuanpan</c>), spun once or ten times for jewels.
/// The first five spins of a day on the ordinary wheel and the first on the luxury wheel are free; after them the n-th
/// paid spin costs <c>t_price</c>'s n-th price, and ten spins at once cost 90 % of their sum, rounded down to tens.
/// Each spin earns wheel points, which rank the players.
/// </summary>
public static class lucky_wheel
{
    /// <summary>Its kind in the calendar: a game of the hall, of the hall's flag 4.</summary>
    public const int kind = 104;

    public const int ordinary = 0,
        luxury = 1;

    public const int cells = 12,
        once = 1,
        ten = 10;

    /// <summary>The rankings of wheel points that the ranking list answers.</summary>
    public const int ordinary_ranking = 13,
        luxury_ranking = 14;

    public static bool is_wheel(int wheel) => wheel is ordinary or luxury;

    public static int free_spins(int wheel) => wheel == luxury ? 1 : 5;

    /// <summary>The free spins left today, after <paramref name="spins"/> made.</summary>
    public static int free_left(int wheel, int spins) => Math.Max(0, free_spins(wheel) - spins);

    /// <summary>The price of the spin that follows <paramref name="spins"/> made today: nothing while it is free.</summary>
    public static int single_price(Func<int, int> price_of, int wheel, int spins) =>
        spins < free_spins(wheel) ? 0 : price_of(spins - free_spins(wheel) + 1);

    /// <summary>The ten following spins' prices added up, the free ones counted at the first paid price.</summary>
    public static int ten_sum(Func<int, int> price_of, int wheel, int spins)
    {
        var first = Math.Max(1, spins - free_spins(wheel) + 1);
        var last = spins - free_spins(wheel) + ten;
        var sum = 0;
        for (var paid = first; paid <= last; paid++)
            sum += price_of(paid);
        return sum;
    }

    /// <summary>What ten spins at once cost: 90 % of their sum, rounded down to tens, free spins left or not.</summary>
    public static int ten_charge(Func<int, int> price_of, int wheel, int spins) =>
        ten_sum(price_of, wheel, spins) * 90 / 100 / 10 * 10;

    public static int cost(Func<int, int> price_of, int wheel, int spins, int count) =>
        count == ten ? ten_charge(price_of, wheel, spins) : single_price(price_of, wheel, spins);

    public static int points(int wheel, int count) => (wheel == luxury ? 100 : 10) * (count == ten ? 10 : 1);

    public static Func<int, int> prices(game_data data, int wheel) =>
        paid => data.get_t_price(paid) is { } row ? (wheel == luxury ? row.haohua_zhuanpan : row.luck_zhuanpan) : 0;

    /// <summary>A wheel's cells, in table order.</summary>
    public static List<s_t_zhuanpan> cells_of(game_data data, int wheel) =>
        [.. data.m_dbc_zhuanpan.rows.Where(row => row.zhuanpan_type == wheel + 1)];

    /// <summary>The share of each paid jewel, in percent, that goes into the wheel's pool.</summary>
    const int pool_percent = 10;

    /// <summary>The pool once the jewels paid for the spins have gone into it.</summary>
    public static int pool_after_paying(int pool, int paid) => pool + paid * pool_percent / 100;

    /// <summary>What a spin wins of the pool: a jackpot cell's share of it, in percent; nothing elsewhere.</summary>
    public static int won_of_pool(int pool, s_t_zhuanpan cell) => is_jackpot(cell) ? pool * cell.value2 / 100 : 0;

    /// <summary>A jackpot cell pays a share of the wheel's jewel pool in place of its prize.</summary>
    public static bool is_jackpot(s_t_zhuanpan cell) =>
        cell.reward.type == reward_type.resource && cell.reward.value1 == resource_kind.jewel;

    public static int spins(smsg_huodong_zhuanpan_view view, int wheel) => wheel == luxury ? view.num2 : view.num1;

    public static int pool(smsg_huodong_zhuanpan_view view, int wheel) =>
        wheel == luxury ? view.jewel_pool2 : view.jewel_pool1;

    /// <summary>Whether the wheel may be spun that many times: a wheel, one or ten spins, and jewels for them.</summary>
    public static refusal? check_spin(
        player self,
        Func<int, int> price_of,
        smsg_huodong_zhuanpan_view view,
        int wheel,
        int count
    )
    {
        if (!is_wheel(wheel) || count is not (once or ten))
            return new refusal("error_task_tj");
        var jewels = cost(price_of, wheel, spins(view, wheel), count);
        return self.get_att(e_player_attr.player_jewel) < jewels
            ? new refusal("explore_gui_118_47")
            {
                tag = refusal.bare,
                status = opclient_t.ERROR_JEWEL,
                missing = s_t_reward.resource(resource_kind.jewel, jewels),
            }
            : null;
    }

    /// <summary>
    /// Takes the spins' price, counts them and their points, and pays each result: a jackpot's share of the pool, or
    /// the cell's prize. Results that name no cell are passed over.
    /// </summary>
    public static void spin(
        player self,
        game_data data,
        smsg_huodong_zhuanpan_view view,
        int wheel,
        int count,
        smsg_huodong_zhuan result
    )
    {
        self.sub_att(
            e_player_attr.player_jewel,
            cost(prices(data, wheel), wheel, spins(view, wheel), count),
            data.get_t_language("rotary_table_gui_588_73")
        );
        if (wheel == luxury)
            (view.num2, view.jewel_pool2) = (view.num2 + count, result.pool_jewel);
        else
            (view.num1, view.jewel_pool1) = (view.num1 + count, result.pool_jewel);
        view.point += points(wheel, count);
        foreach (var prize in prizes(data, result))
            self.add_reward(prize, notify: false, data.get_t_language("rotary_table_gui_649_103"));
    }

    /// <summary>What each result pays, in spin order: a pool win as its jewels, else the cell's prize.</summary>
    public static List<s_t_reward> prizes(game_data data, smsg_huodong_zhuan result) =>
        [
            .. result
                .id.Select((id, at) => (cell: data.get_t_zhuanpan(id), won: result.jewel.ElementAtOrDefault(at)))
                .Where(entry => entry.cell is not null)
                .Select(entry =>
                    entry.won > 0 ? s_t_reward.resource(resource_kind.jewel, entry.won) : entry.cell!.reward
                ),
        ];

    /// <summary>The rewards of a wheel's ranking for a place, if its bands reach that far.</summary>
    public static s_t_zhuanpan_reward? band_of(game_data data, int wheel, int place) =>
        place < 1
            ? null
            : data.m_dbc_zhuanpan_reward.rows.FirstOrDefault(band =>
                band.type == wheel + 1 && band.rank1 <= place && place <= band.rank2
            );

    /// <summary>Where the highlight stops: the place of the first result's cell on the wheel, or null if it names none.</summary>
    public static int? stop_at(List<s_t_zhuanpan> wheel_cells, smsg_huodong_zhuan result) =>
        result.id is [var first, ..] && wheel_cells.FindIndex(cell => cell.id == first) is >= 0 and var at ? at : null;

    /// <summary>Steps of the highlight from <paramref name="from"/> to stop at <paramref name="at"/>: a whole round, then on.</summary>
    public static int steps(int from, int at) => cells + (at - from + cells) % cells;

    /// <summary>
    /// The steps over which the highlight's easing runs its half sine: the cells to the prize and a round, one fewer
    /// when the prize lies behind the start.
    /// </summary>
    public static int easing_steps(int from, int at) => at < from ? at + 23 - from : at + 12 - from;
}
