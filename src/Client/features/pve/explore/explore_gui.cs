namespace Sixfold.Client;

/// <summary>
/// The exploration board's panel, over the board: points, rank, free rolls and prices, the countdown to the event's
/// end, the rolls, and the doors to the encounters, the ranking, the goals, the reward preview and the rules. Once the
/// event has ended it shows its best players instead of the rolls.
/// </summary>
public sealed partial class explore_gui : panel
{
    public const string state = "tan_suo";
    public const string return_state = "explore_ex";
    public const string scene = "qv_game_explore";

    /// <summary>The heroine, whom the board shows walking.</summary>
    public const int hero_class = 100;

    public static explore_gui? _instance;

    /// <summary>The last view, for the best players.</summary>
    smsg_huodong_tansuo_view? _msg;

    public int score
    {
        get => board.points;
        set => board.points = value;
    }

    public int rank;
    public ulong m_end_time;

    /// <summary>The rolls made so far in this event.</summary>
    public int m_num
    {
        get => board.rolls;
        set => board.rolls = value;
    }

    /// <summary>The goals claimed.</summary>
    public List<int> rewards => board.claimed;

    /// <summary>The encounters still open, in the order met.</summary>
    public List<tansuo_event> _msg_event => board.open;

    /// <summary>
    /// The board as the last view told it and the replies since have booked it. It outlives the panel, so that a reply
    /// that comes after the panel has gone is booked all the same; the next view replaces it.
    /// </summary>
    internal static explore_board board => kept<followed>();

    sealed class followed : explore_board
    {
        public int points { get; set; }
        public int rolls { get; set; }
        public List<tansuo_event> open { get; } = [];
        public List<int> claimed { get; } = [];
    }

    readonly List<tansuo_event> _pt_event = [];
    readonly List<tansuo_event> _qiyu_event = [];

    /// <summary>The roll under way: 0 one, 1 ten.</summary>
    public int m_select;

    public bool have_huodong = true;

    /// <summary>Taps on the board are taken: no window of the panel is open and no move is under way.</summary>
    public bool is_press = true;

    bool m_viewed;

    [Bound]
    Label m_score = null!;

    [Bound]
    Label m_huodong_time = null!;

    [Bound]
    Label m_free_num = null!;

    [Bound]
    Label m_rank = null!;

    [Bound]
    Node m_norank = null!;

    [Bound]
    Node m_one_jewel = null!;

    [Bound]
    Node m_ten_jewel = null!;

    [Bound]
    Button m_one = null!;

    [Bound]
    Button m_ten = null!;

    [Bound]
    Button m_qiyu = null!;

    [Bound]
    Button m_rank_button = null!;

    [Bound]
    Button m_reward_button = null!;

    [Bound]
    Button m_yulan_button = null!;

    [Bound]
    Button m_sm_button = null!;

    [Bound]
    Button m_close = null!;

    [Bound]
    Node m_qiyu_effect = null!;

    [Bound]
    Node m_task_point = null!;

    [Bound]
    Node m_roll_gui = null!;

    /// <summary>How to roll by tapping a stone, while the board runs.</summary>
    [Bound]
    Node m_hint = null!;

    [Bound]
    explore_rank_gui m_rank_gui = null!;

    [Bound]
    explore_task_gui m_task_gui = null!;

    [Bound]
    explore_qiyu_gui m_qiyu_gui = null!;

    [Bound]
    explore_reward_gui m_reward_gui = null!;

    [Bound]
    Node m_wuping_gui = null!;

    [Bound]
    Node m_wuping_icon = null!;

    [Bound]
    Label m_wuping_name = null!;

    [Bound]
    Label m_wuping_desc = null!;

    [Bound]
    Node m_ten_reward_gui = null!;

    [Bound]
    Template m_ten_pt_item = null!;

    [Bound]
    Template m_ten_qiyu_item = null!;

    [Bound]
    Scroll m_ten_pt_scro = null!;

    [Bound]
    Scroll m_ten_qiyu_scro = null!;

    [Bound]
    Node m_info_gui = null!;

    [Bound]
    Scroll m_info_scro = null!;

    [Bound]
    Node m_daren_rank_gui = null!;

    /// <summary>The best players' places, each with "icon", "name", "score" and a "chenghao" plate.</summary>
    [Bound]
    Node m_darens = null!;

    [route("tansuo", "show_explore_gui")]
    static void open() => sys._instance.enter(state, scene);

    Button[] buttons => [m_qiyu, m_rank_button, m_one, m_ten, m_yulan_button, m_reward_button, m_sm_button, m_close];

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                post("show_main_gui");
                sys._instance.enter(game_state.hall, sys._instance.m_hall_name);
                Node.Active = false;
                break;
            case "one":
                roll(tenfold: false);
                break;
            case "ten":
                roll(tenfold: true);
                break;
            case "rank":
                is_press = false;
                m_rank_gui.show();
                break;
            case "yulan":
                is_press = false;
                m_reward_gui.type = 0;
                m_reward_gui.show();
                break;
            case "yulan_close":
                is_press = !m_qiyu_gui.Node.Active;
                m_reward_gui.close();
                break;
            case "qiyu":
                m_qiyu_effect.Active = false;
                end_qiyu();
                is_press = false;
                m_qiyu_gui.show();
                m_qiyu_gui.reset();
                break;
            case "hide":
                is_press = true;
                panel_slots.close(m_ten_reward_gui);
                break;
            case "reward":
                is_press = false;
                m_task_gui.show();
                break;
            case "sm":
                is_press = false;
                m_info_scro.ToStart();
                m_info_gui.Active = true;
                m_info_gui.MoveToFront();
                break;
            case "sm_close":
                is_press = true;
                panel_slots.close(m_info_gui);
                break;
            case "wuping_close":
                is_press = !m_qiyu_gui.Node.Active;
                panel_slots.close(m_wuping_gui);
                break;
        }
    }

    public override void message(s_message message)
    {
        switch (message)
        {
            case { m_type: "show_expolre_reward_gui", m_ints: [var kind, ..] }:
                is_press = false;
                m_reward_gui.type = kind;
                m_reward_gui.show();
                break;
            case { m_type: "show_explore_wuping" } when message.object_at<s_t_reward>(0) is { } reward:
                wuping(reward, message.m_string.FirstOrDefault() ?? "", message.m_bools is [true, ..]);
                break;
            case { m_type: "update_explore_gui" }:
                reset(false);
                break;
            case { m_type: "show_manyou_task_effect" }:
                m_task_point.Active = explore_task_gui.effect();
                break;
        }
    }

    protected override void OnCreated() => _instance = this;

    protected override void OnDestroyed()
    {
        if (_instance == this)
            _instance = null;
    }

    protected override void OnEnabled()
    {
        is_press = true;
        m_wuping_gui.Active = m_ten_reward_gui.Active = m_info_gui.Active = false;
        if (!m_viewed)
        {
            m_qiyu_effect.Active = false;
            draw_idle();
            ask<smsg_huodong_tansuo_view>(
                opclient_t.CMSG_HUODONG_MANYOU_VIEW,
                new cmsg_common(),
                book: follow,
                redraw: viewed
            );
            return;
        }
        button(true);
        reset(true);
        count_down();
    }

    /// <summary>Before the first view: nothing to roll yet.</summary>
    void draw_idle()
    {
        m_roll_gui.Active = m_hint.Active = false;
        m_daren_rank_gui.Active = false;
        m_qiyu.Node.Active = false;
    }

    /// <summary>The board as the server tells it, in place of what was followed before.</summary>
    static void follow(smsg_huodong_tansuo_view view)
    {
        (board.points, board.rolls) = (view.point, view.num);
        board.open.Clear();
        board.open.AddRange(view.events);
        board.claimed.Clear();
        board.claimed.AddRange(view.rewards);
    }

    void viewed(smsg_huodong_tansuo_view view)
    {
        m_viewed = true;
        _msg = view;
        (rank, m_end_time) = (view.rank, view.time);
        if (time_left > 0)
            post("explore_create_floor");
        count_down();
        reset(false);
    }

    long time_left => (long)m_end_time - (long)now;

    void count_down() =>
        m_huodong_time.count_down(
            m_end_time,
            left => self.m_timer.get_time_show_ex(left),
            done: () =>
            {
                have_huodong = false;
                m_huodong_time.show_fixed(text_of("chongzhifali_gui_68_42"));
                reset(false);
            }
        );

    /// <summary>Draws the panel from its state; with <paramref name="flag"/> and the event running, lays the board.</summary>
    public void reset(bool flag)
    {
        if (_msg == null)
            return;
        m_score.Text = $"{score}";
        var running = time_left >= 1;
        have_huodong = running;
        m_roll_gui.Active = m_hint.Active = running;
        m_daren_rank_gui.Active = !running;
        if (running && flag)
            post("explore_create_floor");
        if (!running)
        {
            m_huodong_time.show_fixed(text_of("chongzhifali_gui_68_42"));
            draw_best_players(_msg);
        }
        m_qiyu.Node.Active = running && _msg_event.Count > 0;

        var free = m_num < exploration.free_rolls;
        m_free_num.Node.Active = running && free;
        m_free_num.Text = text_of("explore_gui_323_59", exploration.free_rolls - m_num);
        m_one_jewel.Active = running && !free;
        m_one_jewel.Child<Label>("one").Text = priced(exploration.price(data, m_num, tenfold: false));
        m_ten_jewel.Child<Label>("ten").Text = priced(exploration.price(data, m_num, tenfold: true));

        m_norank.Active = rank == 0;
        m_rank.Node.Active = rank != 0;
        m_rank.Text = text_of("arena_179_81", rank);
        m_task_point.Active = explore_task_gui.effect();
    }

    /// <summary>The coloured name of what a reward grants.</summary>
    public static string name_of(s_t_reward reward) =>
        self.get_name(reward.type, reward.value1, reward.value2, reward.value3);

    static string priced(int jewels) =>
        $"{(self.m_t_player.jewel < jewels ? short_color : data.get_res_color(resource_kind.jewel))}x{jewels}";

    /// <summary>Enables or disables the panel's eight buttons; a move disables them until its roll is answered.</summary>
    public void button(bool flag)
    {
        foreach (var each in buttons)
            each.Tappable = flag;
    }

    /// <summary>Input comes back after a move that asked for nothing, or a roll that failed or brought nothing.</summary>
    public void give_back()
    {
        button(true);
        is_press = true;
    }

    void draw_best_players(smsg_huodong_tansuo_view view) =>
        event_ranking.draw_masters(
            m_darens,
            event_ranking.masters(view.names, view.ids, view.vips, view.achieves, view.nalflags, view.chenghaos),
            view.points,
            "explore_gui_268_46"
        );
}
