namespace Sixfold.Rules;

/// <summary>
/// The magic cube ("mofang"): a board of nine prizes of <c>t_mofang</c>. Face up, the board is dealt again for 20
/// jewels, or all nine are taken at once for 75 % of nine picks' prices, rounded down to tens; or the game starts and
/// turns them face down, to be picked one by one: five picks a day are free, then the n-th paid pick costs
/// <c>t_price</c>'s n-th price. Every prize taken earns cube points, by its grade: spent in the cube's shop, counted for
/// the player and for the whole server, whose total opens the server's targets (<c>t_mofang_reward</c>).
/// </summary>
public static class magic_cube
{
    /// <summary>Its kind in the calendar: a game of the hall, of the hall's flag 16.</summary>
    public const int kind = 116;

    public const int cells = 9,
        free_picks = 5,
        refresh_jewels = 20;

    /// <summary>The board's phases.</summary>
    public const int face_up = 0,
        face_down = 1;

    /// <summary>A target's states, the higher first in the list.</summary>
    public const int claimed = 1,
        pending = 2,
        claimable = 3;

    /// <summary>The grades of a cell: 1 the top prize, 2 the middle ones, 3 the common ones.</summary>
    public const int top = 1,
        middle = 2,
        common = 3;

    public static int points_of(int leixing) =>
        leixing switch
        {
            top => 15,
            middle => 5,
            _ => 1,
        };

    public static int points_of(game_data data, int id) =>
        data.m_dbc_mofang.find(id) is { } row ? points_of(row.leixing) : 0;

    public static int price(game_data data, int paid) => data.get_t_price(paid)?.mofang ?? 0;

    /// <summary>What the next pick costs: nothing while free picks are left.</summary>
    public static int pick_price(game_data data, smsg_huodong_mofang_view view) =>
        view.free_num < free_picks ? 0 : price(data, view.num + 1);

    /// <summary>What taking all nine costs: three quarters of the next nine picks' prices, rounded down to tens.</summary>
    public static int all_price(game_data data, smsg_huodong_mofang_view view)
    {
        var sum = 0;
        for (var pick = 1; pick <= cells; pick++)
            sum += price(data, view.num + pick);
        return (int)(sum * 0.75f) / 10 * 10;
    }

    /// <summary>Whether the player has the jewels for a pick, a draw of all or a new board.</summary>
    public static refusal? jewels(player self, int amount) =>
        self.get_att(e_player_attr.player_jewel) < amount
            ? new refusal("explore_gui_118_47")
            {
                status = opclient_t.ERROR_JEWEL,
                missing = s_t_reward.resource(resource_kind.jewel, amount),
            }
            : null;

    static readonly refusal wrong = new("error_task_tj");

    public static bool has_board(smsg_huodong_mofang_view view) => view.ids.Count == cells;

    public static refusal? check_start(smsg_huodong_mofang_view view) =>
        view.stat == face_up && has_board(view) ? null : wrong;

    /// <summary>Turns the board face down.</summary>
    public static void start(smsg_huodong_mofang_view view)
    {
        view.stat = face_down;
        view.ids.Clear();
        view.ids.AddRange(Enumerable.Repeat(0, cells));
    }

    public static refusal? check_pick(player self, game_data data, smsg_huodong_mofang_view view, int index) =>
        view.stat != face_down || index < 0 || index >= view.ids.Count || view.ids[index] != 0
            ? wrong
            : jewels(self, pick_price(data, view));

    /// <summary>
    /// Pays a pick: its price, its prize at once and its points. A pick that ends the board brings the next board
    /// face up.
    /// </summary>
    public static void pick(
        player self,
        game_data data,
        smsg_huodong_mofang_view view,
        int index,
        smsg_huodong_mofang reply
    )
    {
        var paid = pick_price(data, view);
        if (view.free_num < free_picks)
            view.free_num++;
        else
        {
            view.num++;
            self.sub_att(e_player_attr.player_jewel, paid, data.get_t_language("mofang_gui_116_131"));
        }
        if (reply.refresh_ids.Count > 0)
            deal(view, reply.refresh_ids);
        else if (index >= 0 && index < view.ids.Count)
            view.ids[index] = reply.id;
        take(self, data, view, reply.id, notify: true, data.get_t_language("mofang_gui_148_93"));
    }

    public static refusal? check_all(player self, game_data data, smsg_huodong_mofang_view view) =>
        view.stat != face_up || !has_board(view) ? wrong : jewels(self, all_price(data, view));

    /// <summary>The prizes on the board, face up, in its order.</summary>
    public static List<s_t_reward> board_prizes(game_data data, smsg_huodong_mofang_view view) =>
        [.. view.ids.Select(id => data.m_dbc_mofang.find(id)).OfType<s_t_mofang>().Select(row => row.reward)];

    /// <summary>Takes every prize of the face-up board, pays for them and lays the next board.</summary>
    public static void draw_all(player self, game_data data, smsg_huodong_mofang_view view, List<int> next)
    {
        var cost = all_price(data, view);
        var reason = data.get_t_language("mofang_gui_241_113");
        foreach (var id in view.ids)
            take(self, data, view, id, notify: false, reason);
        view.num += cells;
        self.sub_att(e_player_attr.player_jewel, cost, data.get_t_language("mofang_gui_271_84"));
        deal(view, next);
    }

    public static refusal? check_refresh(player self, smsg_huodong_mofang_view view) =>
        view.stat != face_up ? wrong : jewels(self, refresh_jewels);

    public static void refresh(player self, smsg_huodong_mofang_view view, List<int> next)
    {
        self.sub_att(e_player_attr.player_jewel, refresh_jewels, self.m_data.get_t_language("mofang_gui_82_77"));
        deal(view, next);
    }

    /// <summary>A new board may be had for nothing once a cell of the face-down board has been picked.</summary>
    public static refusal? check_reset(smsg_huodong_mofang_view view) =>
        view.stat == face_down && view.ids.Any(id => id != 0) ? null : wrong;

    public static void deal(smsg_huodong_mofang_view view, List<int> next)
    {
        view.stat = face_up;
        view.ids.Clear();
        view.ids.AddRange(next);
    }

    static void take(player self, game_data data, smsg_huodong_mofang_view view, int id, bool notify, string info)
    {
        if (data.m_dbc_mofang.find(id) is not { } row)
            return;
        self.add_reward(row.reward, notify, info);
        add_points(self, view, points_of(row.leixing));
    }

    static void add_points(player self, smsg_huodong_mofang_view view, int points)
    {
        view.left_point += points;
        view.total_point += points;
        view.server_point += points;
        sync(self, view);
    }

    /// <summary>The cube points are the player's attribute 28 while the cube's view is on hand.</summary>
    public static void sync(player self, smsg_huodong_mofang_view view)
    {
        if (self.m_mofang_point != null)
            self.m_mofang_point = view.left_point;
    }

    /// <summary>A new day: the free picks and the paid picks' prices start again, and so do the shop's limits.</summary>
    public static void new_day(smsg_huodong_mofang_view view)
    {
        (view.num, view.free_num) = (0, 0);
        view.shop_ids.Clear();
        view.shop_nums.Clear();
    }

    public static int target_state(smsg_huodong_mofang_view view, s_t_mofang_reward row) =>
        view.server_point < row.need_jifen ? pending
        : view.rewards.Contains(row.id) ? claimed
        : claimable;

    /// <summary>Claimable targets first, then those still pending, then those claimed; by id within each.</summary>
    public static List<s_t_mofang_reward> targets(game_data data, smsg_huodong_mofang_view view) =>
        [.. data.m_dbc_mofang_reward.rows.OrderByDescending(row => target_state(view, row)).ThenBy(row => row.id)];

    public static bool has_claimable(game_data data, smsg_huodong_mofang_view view) =>
        data.m_dbc_mofang_reward.rows.Any(row => target_state(view, row) == claimable);

    public static refusal? check_target(smsg_huodong_mofang_view view, s_t_mofang_reward row) =>
        target_state(view, row) == claimable ? null : wrong;

    /// <summary>Marks a target claimed; its reward comes with the reply.</summary>
    public static void claim_target(smsg_huodong_mofang_view view, s_t_mofang_reward row) => view.rewards.Add(row.id);

    /// <summary>The buys of a shop good left today; a good without a limit has no count.</summary>
    public static int shop_left(smsg_huodong_mofang_view view, s_t_mofang_shop row) =>
        row.buycount - view.shop_ids.value_of(view.shop_nums, row.id);

    public static refusal? check_buy(smsg_huodong_mofang_view view, s_t_mofang_shop row, int count) =>
        count < 1 || count > purchase.most_at_once || row.price <= 0 ? wrong
        : row.buycount != 0 && count > shop_left(view, row) ? new refusal("item_shop_card_32_58")
        : view.left_point < (long)row.price * count ? new refusal("equip_buy_gui_1265_75")
        : null;

    /// <summary>Pays a shop purchase in cube points and counts it against the good's limit; the goods come with it.</summary>
    public static void buy(player self, smsg_huodong_mofang_view view, s_t_mofang_shop row, int count)
    {
        view.left_point -= row.price * count;
        sync(self, view);
        if (row.buycount == 0)
            return;
        var at = view.shop_ids.IndexOf(row.id);
        if (at >= 0 && at < view.shop_nums.Count)
            view.shop_nums[at] += count;
        else
        {
            view.shop_ids.Add(row.id);
            view.shop_nums.Add(count);
        }
    }

    public static s_t_reward goods_times(s_t_mofang_shop row, int count) =>
        new(
            row.reward.type,
            row.reward.value1,
            int.CreateSaturating((long)row.reward.value2 * count),
            row.reward.value3
        );
}
