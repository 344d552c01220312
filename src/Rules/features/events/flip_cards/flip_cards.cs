namespace Sixfold.Rules;

/// <summary>
/// The recharge flip cards ("chongzhi fanpai"): recharging during the event earns flip points, which turn over the
/// face-down cards of two decks of eight jewel prizes (<c>t_chongzhifanpai</c>), 10 points a card on the luck board
/// and 100 on the luxury board, ten flips a board. A fresh deck shows its prizes until it is shuffled, free; a deck in
/// play is dealt again for 5 jewels, and one that is all turned over is dealt again by itself. Points left over buy
/// goods in the event's shop. A deck's entries: -1 fresh, 0 face down, else the prize turned over there.
/// </summary>
public static class flip_cards
{
    /// <summary>Its kind in the calendar: a game of the hall, of the hall's flag 2.</summary>
    public const int kind = 102;

    public const int luck = 0,
        luxury = 1;

    public const int cards = 8,
        most_flips = 10,
        reset_jewels = 5,
        most_spent = 1100;

    public const int fresh = -1,
        face_down = 0;

    /// <summary>A request to deal a board again: the board's own number resets it, two more shuffles its fresh deck.</summary>
    public const int shuffle = 2;

    /// <summary>The flip points that a purchase earns: one for each VIP point's tenth, a point a unit of money.</summary>
    public static int points_for(s_t_recharge row) => row.vippt / 10;

    public static int price(int board) => board == luxury ? 100 : 10;

    public static List<int> deck(smsg_huodong_fanpai_view view, int board) => board == luxury ? view.ids2 : view.ids1;

    public static int flips(smsg_huodong_fanpai_view view, int board) => board == luxury ? view.num2 : view.num1;

    public static bool is_fresh(IReadOnlyList<int> deck) => deck.Contains(fresh) || deck.Count == 0;

    public static bool is_revealed(IReadOnlyList<int> deck) => deck.Count > 0 && deck.All(entry => entry > 0);

    /// <summary>Whether the deck on show is all turned over, and so to be dealt again once its last prize is shown.</summary>
    public static bool deals_again(smsg_huodong_fanpai_view view, int on_show) => is_revealed(deck(view, on_show));

    public static List<int> fresh_deck() => [.. Enumerable.Repeat(fresh, cards)];

    /// <summary>The prizes of a board's deck, in table order.</summary>
    public static List<s_t_chongzhifanpai> prizes(game_data data, int board) =>
        [.. data.m_dbc_chongzhifanpai.rows.Where(row => row.type == board + 1)];

    /// <summary>Whether a card may be turned over: points enough, spending within bounds, flips left, face down.</summary>
    public static refusal? check_flip(smsg_huodong_fanpai_view view, int board, int index)
    {
        if (board is not (luck or luxury))
            return new refusal("error_task_tj");
        var cards_of = deck(view, board);
        return view.use > most_spent || view.point < price(board) ? new refusal("czfp_gui_248_58")
            : flips(view, board) >= most_flips ? new refusal("czfp_gui_260_59")
            : index < 0 || index >= cards_of.Count || cards_of[index] != face_down ? new refusal("error_task_tj")
            : null;
    }

    /// <summary>Turns a card over on its prize, which is paid at once.</summary>
    public static void flip(player self, smsg_huodong_fanpai_view view, int board, int index, s_t_chongzhifanpai prize)
    {
        self.add_att(
            e_player_attr.player_jewel,
            prize.jewel,
            notify: false,
            self.m_data.get_t_language("czfp_gui_972_88")
        );
        view.point -= price(board);
        view.use += price(board);
        if (board == luxury)
            view.num2++;
        else
            view.num1++;
        deck(view, board)[index] = prize.id;
    }

    public static refusal? check_shuffle(smsg_huodong_fanpai_view view, int board) =>
        board is luck or luxury && is_fresh(deck(view, board)) ? null : new refusal("error_task_tj");

    /// <summary>Turns every card of a board face down.</summary>
    public static void deal(smsg_huodong_fanpai_view view, int board)
    {
        var cards_of = deck(view, board);
        cards_of.Clear();
        cards_of.AddRange(Enumerable.Repeat(face_down, cards));
    }

    public static refusal? check_reset(player self, smsg_huodong_fanpai_view view, int board) =>
        board is not (luck or luxury) || is_fresh(deck(view, board)) ? new refusal("error_task_tj")
        : self.get_att(e_player_attr.player_jewel) < reset_jewels
            ? new refusal("baowu_ronglian_gui_141_59")
            {
                status = opclient_t.ERROR_JEWEL,
                missing = s_t_reward.resource(resource_kind.jewel, reset_jewels),
            }
        : null;

    public static void reset(player self, smsg_huodong_fanpai_view view, int board)
    {
        self.sub_att(e_player_attr.player_jewel, reset_jewels, self.m_data.get_t_language("czfp_gui_994_62"));
        deal(view, board);
    }

    /// <summary>The most of a good that the points buy: none of a good without a price.</summary>
    public static int shop_most(int points, int price) => price <= 0 ? 0 : points / price;

    public static refusal? check_buy(int points, s_t_chongzhifanpai_shop row, int count) =>
        count < 1 || count > purchase.most_at_once || row.price <= 0 ? new refusal("error_task_tj")
        : points < (long)count * row.price ? new refusal("czfp_gui_934_59")
        : null;

    /// <summary>Pays the points for the goods; what they bring is the reply's.</summary>
    public static void buy(smsg_huodong_fanpai_view view, s_t_chongzhifanpai_shop row, int count) =>
        view.point -= row.price * count;

    public static s_t_reward goods_times(s_t_chongzhifanpai_shop row, int count) =>
        new(row.type, row.value1, int.CreateSaturating((long)row.value2 * count), row.value3);
}
