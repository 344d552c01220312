using System.Numerics;

namespace Sixfold.Client;

/// <summary>
/// The lucky wheel: an ordinary and a luxury wheel of twelve cells, spun once or ten times; a highlight runs round
/// the wheel to the first prize, the prizes fly in, and the ranking shows where the player stands. Once the event is
/// over, only the list of its best players remains.
/// </summary>
public sealed class rotary_table_gui : panel
{
    public const string template = "ui/rotary_table_gui";

    /// <summary>Seconds on a cell at the slowest, and the pause between the stop and the prizes.</summary>
    const float step_time = 0.5f,
        end_pause = 0.5f,
        radius = 158;

    [Bound]
    Label m_jifen = null!;

    [Bound]
    Label m_rank = null!;

    [Bound]
    Label m_time = null!;

    [Bound]
    Label m_wheel_name = null!;

    [Bound]
    Node m_main = null!;

    [Bound]
    Node m_left = null!;

    [Bound]
    Node m_right = null!;

    [Bound]
    Node m_cells = null!;

    [Bound]
    Node m_select = null!;

    /// <summary>The flash round the cell where the light stopped on a top prize, until the next spin.</summary>
    [Bound]
    Node m_shell = null!;

    [Bound]
    Template m_cell = null!;

    [Bound]
    Label m_reward_jewel = null!;

    [Bound]
    Label m_free = null!;

    [Bound]
    Label m_jewel = null!;

    [Bound]
    Label m_jewel_10 = null!;

    [Bound]
    Label m_reward_score = null!;

    /// <summary>The ranking and rules buttons, put away while a wheel slides in.</summary>
    [Bound]
    Node m_top_right = null!;

    [Bound]
    Button m_turn = null!;

    [Bound]
    Button m_turn10 = null!;

    [Bound]
    Node m_info_gui = null!;

    [Bound]
    Node m_rank_gui = null!;

    /// <summary>The bands of the rankings' rewards, and the rankings with the player's own line.</summary>
    [Bound]
    Node m_top = null!;

    [Bound]
    Node m_top1 = null!;

    [Bound]
    Node m_view = null!;

    [Bound]
    Node m_scro = null!;

    [Bound]
    Toggle m_pt_reward_toggle = null!;

    [Bound]
    Template m_rank_row = null!;

    [Bound]
    Template m_band_row = null!;

    [Bound]
    Node m_icon = null!;

    [Bound]
    Label m_name = null!;

    [Bound]
    Widget m_chenghao = null!;

    [Bound]
    Label m_ph = null!;

    [Bound]
    Label m_score = null!;

    [Bound]
    Node m_norank = null!;

    [Bound]
    Node m_daren_rank_gui = null!;

    [Bound]
    Node m_darens = null!;

    /// <summary>
    /// What the replies bring, booked here and drawn from here: the wheel's view, and the two rankings that the ranking
    /// window has been sent since it opened.
    /// </summary>
    sealed class wheel_replies
    {
        public smsg_huodong_zhuanpan_view? view;
        public rank_t?[] ranks = new rank_t?[2];
    }

    static wheel_replies model => kept<wheel_replies>();

    /// <summary>The wheel on show.</summary>
    int select;

    smsg_huodong_zhuanpan_view? view => model.view;

    /// <summary>The ranking window's tab: 1 and 2 the bands of rewards, 13 and 14 the rankings.</summary>
    int m_rank_select = 1;

    /// <summary>The player of each listed row, in row order.</summary>
    List<ulong> m_guids = [];

    /// <summary>The wheel points that the ranking window shows as the player's own.</summary>
    int score;

    /// <summary>
    /// The spin whose highlight runs: the cell where it began, the moves made, the cell it stops on, the angle of its
    /// easing in degrees, its speed and the seconds left on the current cell.
    /// </summary>
    smsg_huodong_zhuan? m_spun;
    bool m_running;
    int m_value1,
        m_round_num,
        m_stop,
        m_sin;
    float m_speed,
        m_life_time;

    /// <summary>The cell under the highlight.</summary>
    int value;

    [route("show_zhuanpan", "zhuanpan")]
    static void open()
    {
        hall_gui.show_over_hud(template);
    }

    protected override void OnEnabled()
    {
        select = lucky_wheel.ordinary;
        value = 0;
        m_spun = null;
        // The view of an earlier opening is not drawn: this one asks afresh.
        model.view = null;
        m_main.Active = false;
        m_select.Active = false;
        m_shell.Active = false;
        m_daren_rank_gui.Active = false;
        m_top_right.Active = true;
        ask_view();
    }

    protected override void OnDisabled() => Cancel(time);

    Func<int, int> prices => lucky_wheel.prices(data, select);

    List<s_t_zhuanpan> cells => lucky_wheel.cells_of(data, select);

    void ask_view() =>
        ask<smsg_huodong_zhuanpan_view>(
            opclient_t.CMSG_HUODONG_ZHUANPAN_VIEW,
            new cmsg_common(),
            book: reply => model.view = reply,
            redraw: _ =>
            {
                EveryFromNow(1, time);
                reset(rebuild: true);
            }
        );

    public override void message(s_message message)
    {
        if (message.m_type == "daily_refresh")
            ask_view();
    }

    bool is_over => view is null || (long)view.time - (long)now < 1;

    void time()
    {
        if (view is null)
            return;
        if (m_time.show_time_left((long)view.time - (long)now))
        {
            Cancel(time);
            show_masters();
        }
    }

    /// <summary>Draws the wheel on show, its prices and the player's points and place.</summary>
    void reset(bool rebuild)
    {
        if (view is null)
            return;
        if (is_over)
        {
            show_masters();
            return;
        }
        (m_main.Active, m_daren_rank_gui.Active) = (true, false);
        m_left.Active = select == lucky_wheel.luxury;
        m_right.Active = select == lucky_wheel.ordinary;
        m_wheel_name.TextKey = select == lucky_wheel.luxury ? "zhuanpan_luxury" : "zhuanpan_ordinary";
        var wheel_cells = cells;
        if (rebuild)
            build(wheel_cells);
        m_select.Active = wheel_cells.Count > 0;
        m_select.LocalPosition = place_of(value);

        var spins = lucky_wheel.spins(view, select);
        var free = lucky_wheel.free_left(select, spins);
        m_reward_jewel.Text = $"{lucky_wheel.pool(view, select)}";
        m_free.Active = free > 0;
        m_free.Text = text_of("rotary_table_gui_229_61", free);
        m_jewel.Active = free == 0;
        m_jewel.Text = priced(lucky_wheel.single_price(prices, select, spins));
        // Ten spins always cost the discounted sum, free spins left or not, so that is what the label shows: a
        // plainly wrong result otherwise, the label asking the full sum while free spins remain though 90 % is taken.
        m_jewel_10.Text = priced(lucky_wheel.ten_charge(prices, select, spins));
        draw_standing();
    }

    void draw_standing()
    {
        m_jifen.Text = $"{view!.point}";
        m_rank.Text = view.rank < 1 ? text_of("bingyuan_rank_gui_83_81") : text_of("arena_179_81", view.rank);
    }

    string priced(int jewels) =>
        (self.get_att(e_player_attr.player_jewel) < jewels ? "[ff0000]" : data.get_res_color(resource_kind.jewel))
        + "x"
        + jewels;

    static Vector3 place_of(int cell)
    {
        var angle = MathF.PI / 2 - cell * MathF.Tau / lucky_wheel.cells;
        return new(radius * MathF.Cos(angle), radius * MathF.Sin(angle), 0);
    }

    void build(List<s_t_zhuanpan> wheel_cells)
    {
        foreach (var cell in m_cells.Children.ToList())
            cell.Destroy();
        for (var at = 0; at < Math.Min(lucky_wheel.cells, wheel_cells.Count); at++)
        {
            var row = wheel_cells[at];
            var cell = m_cell.Instantiate(m_cells, $"{at}");
            cell.LocalPosition = place_of(at);
            var jackpot = lucky_wheel.is_jackpot(row);
            cell.Child("icon").Active = !jackpot;
            cell.Child("jackpot").Active = jackpot;
            if (!jackpot)
                cell.Child("icon").set_icon(icon_manager.create_reward_icon(row.reward), tappable: false);
        }
    }

    public void click(Node button)
    {
        // Closing works even when the view never came; nothing else does while the light runs.
        if (button.Name == "close" && m_spun is null && !m_rank_gui.Active)
        {
            close_to_hall();
            return;
        }
        if (m_spun is not null || view is null)
            return;
        switch (button.Name)
        {
            case "left" or "right":
                select = button.Name == "left" ? lucky_wheel.ordinary : lucky_wheel.luxury;
                value = 0;
                m_shell.Active = false;
                reset(rebuild: true);
                m_cells
                    .SlideIn(new Vector3(select == lucky_wheel.ordinary ? -300 : 300, 0, 0), 0.3f)
                    .Then(() => m_top_right.Active = true);
                m_top_right.Active = false;
                break;
            case "turn":
                spin(lucky_wheel.once);
                break;
            case "turn10":
                spin(lucky_wheel.ten);
                break;
            case "sm":
                m_info_gui.Active = true;
                break;
            case "sm_close":
                m_info_gui.Active = false;
                break;
            case "rank":
                open_ranking();
                break;
            case "pt_ph":
                show_ranking(lucky_wheel.ordinary_ranking);
                break;
            case "jy_ph":
                show_ranking(lucky_wheel.luxury_ranking);
                break;
            case "pt_reward":
                show_bands(band_ordinary);
                break;
            case "jy_reward":
                show_bands(band_luxury);
                break;
            case "look" when button.Parent is { } line && int.TryParse(line.Name, out var at) && at < m_guids.Count:
                root_gui.look_at(m_guids[at]);
                break;
            case "rank_close" or "close":
                // The next opening starts on the ordinary wheel's rewards.
                m_pt_reward_toggle.On = true;
                m_rank_gui.Active = false;
                break;
        }
    }

    void spin(int count)
    {
        var wheel = select;
        m_shell.Active = false;
        if (!allowed(lucky_wheel.check_spin(self, prices, view!, wheel, count)))
            return;
        var shown = view!;
        ask<smsg_huodong_zhuan>(
            opclient_t.CMSG_HUODONG_ZHUANPAN,
            new cmsg_huodong_zhuanpan { type = wheel, num = count },
            book: reply => lucky_wheel.spin(self, data, shown, wheel, count, reply),
            redraw: reply => run(wheel, count, reply)
        );
    }

    /// <summary>Starts the highlight towards the first prize; a result that names no cell here goes straight to the end.</summary>
    void run(int wheel, int count, smsg_huodong_zhuan reply)
    {
        m_points_note = lucky_wheel.points(wheel, count) switch
        {
            10 => "rotary_table_gui_747_50",
            100 => "rotary_table_gui_751_50",
            _ => "rotary_table_gui_762_50",
        };
        if (wheel != select || lucky_wheel.stop_at(cells, reply) is not { } at)
        {
            end(reply);
            return;
        }
        m_spun = reply;
        (m_running, m_value1, m_round_num, m_stop, m_sin) = (true, value, 0, at, 0);
        m_speed = get_speed();
        (m_sin, m_life_time) = (0, step_time);
        lock_buttons(true);
    }

    /// <summary>The next speed of the highlight: it rises from 1 to 6.6 and falls back to 1 over the run.</summary>
    float get_speed()
    {
        m_sin = Math.Min(180, m_sin + 180 / lucky_wheel.easing_steps(m_value1, m_stop));
        return 5.6f * MathF.Sin(m_sin * MathF.PI / 180) + 1;
    }

    /// <summary>
    /// Each time a cell's moment runs out, the highlight shows on the cell under it; after a whole round it stops
    /// there if that is the prize's cell, and otherwise goes on to the next.
    /// </summary>
    protected override void OnUpdate()
    {
        if (m_spun is null || !m_running)
            return;
        m_life_time -= Delta * m_speed;
        if (m_life_time > 0)
            return;
        m_speed = get_speed();
        m_life_time = step_time;
        m_select.LocalPosition = place_of(value);
        if (m_round_num > lucky_wheel.cells - 1 && value == m_stop)
        {
            if (cells.ElementAtOrDefault(value) is { is_flash: 1 })
            {
                m_shell.LocalPosition = place_of(value);
                m_shell.Active = true;
            }
            m_running = false;
            var spun = m_spun;
            After(end_pause, () => end(spun));
            return;
        }
        m_round_num++;
        value = (value + 1) % lucky_wheel.cells;
    }

    void lock_buttons(bool on)
    {
        foreach (var button in (Button[])[m_turn, m_turn10])
            button.Tappable = !on;
        m_left.Widget.Tappable = m_right.Widget.Tappable = !on;
    }

    /// <summary>The points note of the spin in flight, shown once its light has stopped.</summary>
    string m_points_note = "";

    /// <summary>Frees the panel, says the points won and flies the prizes in.</summary>
    void end(smsg_huodong_zhuan reply)
    {
        m_spun = null;
        lock_buttons(false);
        m_reward_score.TextKey = m_points_note;
        reset(rebuild: false);
        // The results with a row of the wheel, each with the row it came from.
        var rows = reply.id.Where(id => data.get_t_zhuanpan(id) is not null);
        rotary_reward.show_results(rows, lucky_wheel.prizes(data, reply));
    }

    const int band_ordinary = 1,
        band_luxury = 2,
        listed_rows = 20;

    /// <summary>Opens on the ordinary wheel's rewards, with no ranking of an earlier opening kept.</summary>
    void open_ranking()
    {
        score = view!.point;
        model.ranks = new rank_t?[2];
        m_rank_gui.Active = true;
        m_pt_reward_toggle.On = true;
        show_bands(band_ordinary);
    }

    void show_ranking(int tab)
    {
        m_rank_select = tab;
        ask<smsg_rank_view>(
            opclient_t.CMSG_RANK_VIEW,
            new cmsg_rank_view { type = tab },
            // A list that comes while the rewards are on show is passed over.
            book: reply =>
            {
                if (m_rank_select is lucky_wheel.ordinary_ranking or lucky_wheel.luxury_ranking)
                    model.ranks[m_rank_select - lucky_wheel.ordinary_ranking] = reply.rank_list;
            },
            redraw: _ =>
            {
                if (m_rank_select is lucky_wheel.ordinary_ranking or lucky_wheel.luxury_ranking)
                    draw_ranking(m_rank_select);
            }
        );
    }

    void draw_ranking(int tab)
    {
        (m_top.Active, m_top1.Active) = (false, true);
        m_guids = [];
        m_scro.Clear();
        var list = model.ranks[tab - lucky_wheel.ordinary_ranking] ?? new rank_t();
        for (var at = 0; at < Math.Min(ranking_rows.complete_rows(list), listed_rows); at++)
        {
            var row = m_rank_row.Instantiate(m_scro, $"{at}");
            ranking_rows.draw_scored(row, list, at, "arena_179_81");
            m_guids.Add(list.player_guid[at]);
        }
        m_scro.Widget.slide_in_rows(distance: 300);

        var record = self.m_t_player;
        var own = listed_player.own(record);
        m_icon.set_icon(own.icon, tappable: false);
        m_name.Text = own.shown_name;
        sys.get_chenghao(record.chenghao_on, m_chenghao);
        m_chenghao.Node.Active = data.get_t_chenhao(record.chenghao_on) != null;
        m_score.Text = $"{score}";
        // The place counts the whole list, not only the rows shown.
        var place = list.player_guid.IndexOf(record.guid);
        m_ph.Text = place < 0 ? text_of("bingyuan_rank_gui_83_81") : text_of("arena_179_81", place + 1);
        m_norank.Active = place < 0 && tab == lucky_wheel.luxury_ranking;
    }

    /// <summary>The rewards of a wheel's ranking, band by band, in the order of the table.</summary>
    void show_bands(int type)
    {
        m_rank_select = type;
        (m_top.Active, m_top1.Active) = (true, false);
        m_view.Clear();
        var shown = new HashSet<s_t_zhuanpan_reward>();
        foreach (var first in data.m_dbc_zhuanpan_reward.rows.Select(row => row.rank1))
        {
            if (data.get_t_zhuanpan_reward(first, type) is not { } band || !shown.Add(band))
                continue;
            var row = m_band_row.Instantiate(m_view);
            ranking_rows.draw_band(
                row,
                row.Child<Label>("rank"),
                band.rank1,
                band.rank2,
                band.rewards,
                3,
                "arena_179_81",
                "arena_182_82"
            );
        }
        m_view.Widget.slide_in_rows(distance: 300);
    }

    /// <summary>The best players of the ended event, as many as the view brought and the slots hold.</summary>
    void show_masters()
    {
        m_main.Active = m_left.Active = m_right.Active = false;
        m_daren_rank_gui.Active = true;
        var v = view!;
        draw_standing();
        var masters = event_ranking.masters(v.names, v.ids, v.vips, v.achieves, v.nalfalgs, v.chenghaos);
        event_ranking.draw_masters(m_darens, masters, v.points, "explore_gui_268_46");
    }
}
