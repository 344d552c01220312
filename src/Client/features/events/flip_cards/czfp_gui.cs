using System.Numerics;

namespace Sixfold.Client;

/// <summary>
/// The recharge flip cards: two boards of eight cards, turned over with the points that recharging earns, each
/// dealt afresh by a shuffle, a paid reset or once all is turned; and a shop for the points left.
/// </summary>
public sealed class czfp_gui : panel
{
    public const string template = "ui/czfp_gui";

    const float turn = 0.2f,
        turn_back = 0.5f,
        slide = 0.5f,
        gather_after = 0.6f;

    [Bound]
    Label m_huodong_time = null!;

    [Bound]
    Label m_jifen = null!;

    [Bound]
    Label m_board_name = null!;

    [Bound]
    Node m_left = null!;

    [Bound]
    Node m_right = null!;

    [Bound]
    Node m_luck = null!;

    [Bound]
    Node m_haohua = null!;

    /// <summary>The prizes, shop, rules and recharge buttons, put away while a board slides in.</summary>
    [Bound]
    Node m_top_right = null!;

    [Bound]
    Template m_card = null!;

    [Bound]
    Label m_tishi = null!;

    [Bound]
    Button m_xipai = null!;

    [Bound]
    Button m_reset = null!;

    [Bound]
    Label m_jewel = null!;

    [Bound]
    Node m_info_gui = null!;

    [Bound]
    Scroll m_info_scro = null!;

    [Bound]
    Node m_reward_gui = null!;

    [Bound]
    Node m_reward_objs = null!;

    [Bound]
    Node m_shop_gui = null!;

    [Bound]
    Node m_scro = null!;

    [Bound]
    Label m_score = null!;

    /// <summary>The board on show.</summary>
    int select;

    smsg_huodong_fanpai_view? view;

    /// <summary>While cards move, nothing may be tapped.</summary>
    bool m_busy;

    s_t_chongzhifanpai_shop? m_goods;

    [route("show_czfp", "czfp")]
    static void open()
    {
        hall_gui._instance.panels.fresh<czfp_gui>(template).show();
        hall_gui.hide_hud();
    }

    List<Node> cards_of(int board) => [.. (board == flip_cards.luxury ? m_haohua : m_luck).Children];

    protected override void OnEnabled()
    {
        select = flip_cards.luck;
        foreach (var board in (Node[])[m_luck, m_haohua])
            if (board.Children.Count == 0)
                for (var place = 0; place < flip_cards.cards; place++)
                {
                    var card = m_card.Instantiate(board, $"{place}");
                    var at = place;
                    card.Widget.Tapped = _ => open(at);
                    card.LocalPosition = dealt(place);
                }
        m_top_right.Active = true;
        ask_view();
    }

    protected override void OnDisabled() => Cancel(time);

    static Vector3 dealt(int place) => new(-258 + 172 * (place % 4), place < 4 ? 66 : -97, 0);

    void ask_view() =>
        ask<smsg_huodong_fanpai_view>(
            opclient_t.CMSG_HUODONG_FANPAI_VIEW,
            new cmsg_common(),
            book: reply => view = reply,
            redraw: _ =>
            {
                EveryFromNow(1, time);
                reset();
            }
        );

    void time()
    {
        if (view is null)
            return;
        if (m_huodong_time.show_time_left((long)view.time - (long)now))
            Cancel(time);
    }

    public override void message(s_message message)
    {
        switch (message.m_type)
        {
            case "refresh_czfp" or "daily_refresh":
                ask_view();
                break;
            // Only the deck on show is dealt again once all of it is turned over.
            case "refresh_czfp_ex" when view is not null && flip_cards.deals_again(view, select):
                flip_cards.deal(view, select);
                kapai_reset(turn_all: true);
                break;
            case "chongzhifanpai_shop_buy" when message.m_ints is [var count, ..]:
                buy(count);
                break;
        }
    }

    /// <summary>Draws the board on show as the view has it.</summary>
    void reset()
    {
        if (view is null)
            return;
        m_jifen.Text = view.point.ToString(System.Globalization.CultureInfo.InvariantCulture);
        m_left.Active = select == flip_cards.luxury;
        m_right.Active = select == flip_cards.luck;
        m_luck.Active = select == flip_cards.luck;
        m_haohua.Active = select == flip_cards.luxury;
        m_board_name.TextKey = select == flip_cards.luxury ? "czfp_luxury" : "czfp_luck";
        var deck = flip_cards.deck(view, select);
        var fresh = flip_cards.is_fresh(deck);
        var prizes = flip_cards.prizes(data, select);
        var cards = cards_of(select);
        for (var place = 0; place < cards.Count; place++)
        {
            var entry = fresh ? prizes.ElementAtOrDefault(place)?.id ?? 0 : deck.ElementAtOrDefault(place);
            draw(cards[place], data.get_t_chongzhifanpai(entry));
            cards[place].Widget.Tappable = !fresh && !m_busy && data.get_t_chongzhifanpai(entry) is null;
        }
        m_tishi.Text = fresh
            ? text_of("czfp_gui_852_47")
            : text_of(
                select == flip_cards.luxury ? "czfp_gui_668_63" : "czfp_gui_651_61",
                flip_cards.most_flips - flip_cards.flips(view, select)
            ) + ")";
        m_xipai.Active = fresh;
        m_reset.Active = m_jewel.Active = !fresh;
        m_jewel.Text =
            (
                self.get_att(e_player_attr.player_jewel) < flip_cards.reset_jewels
                    ? "[ff0000]"
                    : data.get_res_color(resource_kind.jewel)
            )
            + "x"
            + flip_cards.reset_jewels;
    }

    /// <summary>A card face up on its prize, or its back.</summary>
    void draw(Node card, s_t_chongzhifanpai? prize)
    {
        card.Widget.Sprite =
            prize is not null ? "bwsp_ck002"
            : select == flip_cards.luxury ? "czfp_pai"
            : "bwsp_ck001";
        var icon = card.Child("icon");
        icon.Active = prize is not null;
        if (prize is not null)
            icon.set_icon(icon_manager.create_reward_icon(s_t_reward.resource(resource_kind.jewel, prize.jewel)));
        card.Child<Label>("text").Text = prize is not null ? jewels_name() : "";
    }

    static string jewels_name() => data.get_res_color(resource_kind.jewel) + text_of("czfp_gui_360_108");

    void open(int place)
    {
        if (view is null || m_busy || !allowed(flip_cards.check_flip(view, select, place)))
            return;
        var board = select;
        ask<smsg_huodong_fanpai>(
            opclient_t.CMSG_HUODONG_FANPAI,
            new cmsg_huodong_fanpai { type = board, index = place },
            book: reply => flipped(board, place, reply),
            redraw: reply => turn_over(board, place, reply.id)
        );
    }

    void flipped(int board, int place, smsg_huodong_fanpai reply)
    {
        if (view is not null && data.get_t_chongzhifanpai(reply.id) is { } prize)
            flip_cards.flip(self, view, board, place, prize);
    }

    /// <summary>The card turns edge on, shows its prize, turns back, and the prize is revealed.</summary>
    void turn_over(int board, int place, int id)
    {
        if (board != select || data.get_t_chongzhifanpai(id) is not { } prize)
        {
            reset();
            return;
        }
        lock_board(true);
        var card = cards_of(board)[place];
        card.turn_over(
            turn,
            turn_back,
            () => draw(card, prize),
            () =>
            {
                lock_board(false);
                reset();
                use_items_gui.reveal([s_t_reward.resource(resource_kind.jewel, prize.jewel)]);
            }
        );
    }

    void lock_board(bool on)
    {
        m_busy = on;
        foreach (var card in cards_of(select))
            card.Widget.Tappable = !on;
    }

    /// <summary>
    /// Turns the board's cards face down and deals them afresh; <paramref name="turn_all"/> turns every card, else only
    /// those face up. The turned cards go edge on and come back showing their backs; 0.6 s later the cards slide into a
    /// column, then gather in the middle, and then they are dealt out again.
    /// </summary>
    void kapai_reset(bool turn_all)
    {
        lock_board(true);
        m_xipai.Active = false;
        m_tishi.Active = false;
        var cards = cards_of(select);
        var turning = cards.Where(card => turn_all || card.Child("icon").Active).ToList();
        var finished = false;

        // As the turns end, every card shows its back and turns face on again.
        void finished1()
        {
            if (finished)
                return;
            finished = true;
            foreach (var card in cards)
            {
                draw(card, null);
                card.TweenAngles(card.LocalAngles, Vector3.Zero, turn_back);
            }
            After(gather_after, change);
        }

        // Into one column, each card keeping its height.
        void change()
        {
            foreach (var card in cards)
            {
                card.StopTweens(Tweened.Angles);
                card.TweenPosition(card.LocalPosition, card.LocalPosition with { X = 0 }, slide);
            }
            cards[0].FindTween(Tweened.Position)?.Then(finished2);
        }

        // Into one stack in the middle.
        void finished2()
        {
            foreach (var card in cards)
            {
                card.StopTweens(Tweened.Position);
                card.TweenPosition(card.LocalPosition, Vector3.Zero, slide);
            }
            cards[0].FindTween(Tweened.Position)?.Then(end);
        }

        // Dealt out in two rows, and the board is the player's again.
        void end()
        {
            for (var place = 0; place < cards.Count; place++)
            {
                cards[place].StopTweens(Tweened.Position);
                cards[place].TweenPosition(cards[place].LocalPosition, dealt(place), slide);
            }
            m_tishi.Active = true;
            lock_board(false);
            reset();
        }

        foreach (var card in turning)
        {
            card.StopTweens(Tweened.Position);
            card.TweenAngles(card.LocalAngles, card_turns.edge_on, turn).Then(finished1);
        }
        if (turning.Count == 0)
            change();
    }

    public void click(Node button)
    {
        if (m_busy || view is null)
            return;
        switch (button.Name)
        {
            case "left" or "right":
                select = button.Name == "left" ? flip_cards.luck : flip_cards.luxury;
                reset();
                (select == flip_cards.luck ? m_luck : m_haohua)
                    .SlideIn(new Vector3(select == flip_cards.luck ? -300 : 300, 0, 0), 0.3f)
                    .Then(() => m_top_right.Active = true);
                m_top_right.Active = false;
                break;
            case "close":
                if (m_shop_gui.Active)
                    m_shop_gui.Active = false;
                else
                    close_to_hall();
                break;
            case "reward":
                show_prizes();
                break;
            case "reward_close":
                m_reward_gui.Active = false;
                break;
            case "sm":
                m_info_scro.ToStart();
                m_info_gui.Active = true;
                break;
            case "sm_close":
                m_info_gui.Active = false;
                break;
            case "chongzhi":
                post("show_recharge");
                break;
            case "shop":
                show_shop();
                break;
            case "shop_close":
                m_shop_gui.Active = false;
                break;
            case "xipai":
                shuffle();
                break;
            case "reset":
                reset_deck();
                break;
        }
    }

    void shuffle()
    {
        var board = select;
        if (!allowed(flip_cards.check_shuffle(view!, board)))
            return;
        ask(
            opclient_t.CMSG_HUODONG_FANPAI_CZ,
            new cmsg_huodong_fanpai_cz { type = flip_cards.shuffle + board },
            book: () => flip_cards.deal(view!, board),
            redraw: () => kapai_reset(turn_all: true)
        );
    }

    void reset_deck()
    {
        var board = select;
        if (self.get_att(e_player_attr.player_jewel) < flip_cards.reset_jewels)
        {
            refuse("baowu_ronglian_gui_141_59");
            return;
        }
        confirm(
            text_of("arena_104_45"),
            text_of("czfp_gui_237_17"),
            () =>
                ask(
                    opclient_t.CMSG_HUODONG_FANPAI_CZ,
                    new cmsg_huodong_fanpai_cz { type = board },
                    book: () => flip_cards.reset(self, view!, board),
                    redraw: () => kapai_reset(turn_all: false)
                )
        );
    }

    void show_prizes()
    {
        var prizes = flip_cards.prizes(data, select);
        var slots = m_reward_objs.Children.ToList();
        for (var place = 0; place < slots.Count; place++)
        {
            slots[place].Active = place < prizes.Count;
            if (place >= prizes.Count)
                continue;
            slots[place]
                .Child("icon")
                .set_icon(
                    icon_manager.create_reward_icon(s_t_reward.resource(resource_kind.jewel, prizes[place].jewel))
                );
            slots[place].Child<Label>("text").Text = jewels_name();
        }
        m_reward_gui.Active = true;
    }

    void show_shop()
    {
        m_shop_gui.Active = true;
        refresh_gird();
    }

    void refresh_gird()
    {
        m_score.Text = view!.point.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var card in m_scro.Children.ToList())
            card.Destroy();
        foreach (var row in data.m_dbc_chongzhifanpai_shop.rows)
            temaihui_card.add(m_scro, shop_kind.flip_card, row.id, _ => choose(row), shop: this, currency: view.point);
        m_scro.Widget.slide_in_rows(distance: 60);
    }

    void choose(s_t_chongzhifanpai_shop row)
    {
        m_goods = row;
        post("buy_num_gui", row.id, (int)purchase_kind.flip_card, flip_cards.shop_most(view!.point, row.price));
    }

    void buy(int count)
    {
        if (m_goods is not { } row || view is null || !allowed(flip_cards.check_buy(view.point, row, count)))
            return;
        buy_listed(
            opclient_t.CMSG_CHONGZHIFANPAI_BUY,
            row.id,
            count,
            flip_cards.goods_times(row, count),
            book: () => flip_cards.buy(view, row, count),
            redraw: () =>
            {
                equip_buy_gui.dismiss();
                refresh_gird();
                reset();
            },
            info: text_of("czfp_gui_972_88")
        );
    }
}
