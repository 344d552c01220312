namespace Sixfold.Client;

/// <summary>
/// The wheel's results: the prizes fly in one after another, turning, and settle with their names and, for a top
/// prize, a flash frame; ten to a page, paged by the arrows or a sideways swipe.
/// </summary>
public sealed class rotary_reward : panel
{
    const string template = "ui/rotary_reward";
    const int per_page = 10;

    /// <summary>The seconds of a flight, and between one prize's start and the next.</summary>
    const float flight = 0.3f,
        page_turn = 0.5f;

    /// <summary>Degrees a second that a flying prize turns about its face.</summary>
    const float turn_rate = 720;

    /// <summary>Width of a page's mark in the page indicator.</summary>
    const float page_mark = 20;

    static readonly Vector3 origin = new(0, 210, 0);
    static readonly Vector3 single_place = new(0, -20, 0);

    /// <summary>The ten places of a page.</summary>
    [Bound]
    List<Node> m_v = [];

    [Bound]
    Node m_icon_root = null!;

    [Bound]
    Node m_close_panel = null!;

    [Bound]
    Node m_next = null!;

    [Bound]
    Node m_last = null!;

    [Bound]
    Node m_stop_panel = null!;

    [Bound]
    Node m_page_index = null!;

    [Bound]
    Widget m_swipe = null!;

    /// <summary>The wheel's rows of the results, and what each result gives.</summary>
    readonly List<int> ids = [];
    readonly List<s_t_reward> m_rewards = [];

    /// <summary>Which results are top prizes, landing in a flash frame.</summary>
    readonly List<bool> m_rewards_pz = [];

    /// <summary>0 for a single result, 1 for several.</summary>
    int m_type;
    int m_num;
    float m_time;
    bool m_start,
        m_stop;
    int m_cur_page,
        m_max_page = 1;

    /// <summary>The prizes still in flight, turning.</summary>
    readonly List<Node> m_objs = [];

    /// <summary>Shows a spin's results: the rows of the wheel that they came from, and what each gives.</summary>
    public static void show_results(IEnumerable<int> rows, IEnumerable<s_t_reward> rewards)
    {
        var window = windows.panels.show(template).Require<rotary_reward>();
        window.init();
        window.ids.AddRange(rows);
        window.m_rewards.AddRange(rewards);
        window.begin();
    }

    protected override void OnCreated() => m_swipe.on_swipe(swiped);

    /// <summary>Empties what the pop-up was given.</summary>
    public void init()
    {
        ids.Clear();
        m_rewards.Clear();
    }

    void begin()
    {
        m_start = false;
        m_close_panel.Active = false;
        m_icon_root.Clear();
        m_rewards_pz.Clear();
        foreach (var id in ids)
            m_rewards_pz.Add(data.get_t_zhuanpan(id)?.is_flash == 1);
        var n = m_rewards.Count;
        (m_type, m_time) = n == 1 ? (0, 0.4f) : (1, n * flight + 0.1f);
        (m_num, m_cur_page, m_stop) = (0, 0, false);
        m_max_page = n > 0 ? (n + per_page - 1) / per_page : 1;
        m_next.Active = m_last.Active = false;
        m_objs.Clear();
        m_start = true;
        m_stop_panel.Active = m_type == 1;
        m_page_index.Active = false;
    }

    /// <summary>The player asks to skip the flights: the last page shows at once, whole.</summary>
    public void stop() => m_stop = true;

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "hide":
                Node.Active = false;
                init();
                break;
            case "next":
                set_page_index(m_cur_page + 1);
                break;
            case "last":
                set_page_index(m_cur_page - 1);
                break;
        }
    }

    /// <summary>A leftward swipe asks for the next page, a rightward one for the page before.</summary>
    void swiped(int way)
    {
        if (way > 0 && m_next.Active)
            set_page_index(m_cur_page + 1);
        else if (way < 0 && m_last.Active)
            set_page_index(m_cur_page - 1);
    }

    protected override void OnUpdate()
    {
        if (m_stop)
        {
            ended();
            m_stop_panel.Active = false;
            set_page_index(m_cur_page);
            m_objs.Clear();
            (m_stop, m_time) = (false, 0);
            return;
        }
        if (!m_start)
            return;
        foreach (var icon in m_objs)
            icon.LocalAngles += new Vector3(0, 0, turn_rate * Delta);
        if (m_time <= 0)
            return;
        m_time -= Delta;
        var n = m_rewards.Count;
        if (m_type == 1)
        {
            while (m_num < Math.Min(n, m_v.Count) && m_time <= n * flight - m_num * flight)
            {
                fly(m_num, m_v[m_num].LocalPosition);
                m_num++;
                if (m_num == n)
                    m_stop_panel.Active = false;
            }
        }
        else if (m_num == 0 && m_time <= 0.2f && n > 0)
        {
            fly(0, single_place);
            m_num = 1;
        }
        if (m_time <= 0)
            ended();
    }

    /// <summary>The flights are over: the close and the page indicator show, on the last page.</summary>
    void ended()
    {
        m_page_index.Active = true;
        m_close_panel.Active = true;
        m_cur_page = m_max_page - 1;
        m_last.Active = m_max_page > 1;
        m_next.Active = false;
        draw_page_index();
    }

    void fly(int index, Vector3 place)
    {
        var card = card_of(index, place);
        var icon = card.Child("slot");
        m_objs.Add(icon);
        card.TweenPosition(origin, place, flight)
            .Then(() =>
            {
                icon.LocalAngles = Vector3.Zero;
                m_objs.Remove(icon);
                settle(card, index);
            });
    }

    Node card_of(int index, Vector3 place)
    {
        var card = World.Templates.Require("ui/revealed_reward").Instantiate(m_icon_root, $"reward_{index}");
        var reward = m_rewards[index];
        card.Child("slot")
            .set_icon(icon_manager.create_reward_icon_ex(reward.type, reward.value1, reward.value2, reward.value3));
        card.LocalPosition = place;
        return card;
    }

    /// <summary>A landed prize gets its name, and a top prize its flash frame.</summary>
    void settle(Node card, int index)
    {
        card.Child<Label>("name").Text = name_of(m_rewards[index]);
        card.Child("flash").Active = m_rewards_pz.ElementAtOrDefault(index);
    }

    static string name_of(s_t_reward reward) =>
        reward.type switch
        {
            reward_type.resource => self.get_name(reward.type, reward.value1, reward.value2, reward.value3),
            reward_type.item when reward.value1 == item_icon.placeholder => display_text.in_quality(
                text_of("rotary_reward_240_88"),
                quality.orange
            ),
            reward_type.equipment => equip.get_equip_real_name(data, reward.value1),
            reward_type.treasure => treasure.get_treasure_real_name(data, reward.value1),
            _ when data.get_item(reward.value1) is { } item => display_text.in_quality(item.name, item.font_color),
            _ => "",
        };

    void set_page_index(int page)
    {
        m_icon_root.Clear();
        m_last.Active = m_next.Active = true;
        var shown = Math.Max(page, 0);
        m_next.Active = shown + 1 < m_max_page;
        if (page < 1)
            m_last.Active = false;
        for (var slot = 0; slot < Math.Min(per_page, m_v.Count); slot++)
        {
            var index = shown * per_page + slot;
            if (index >= m_rewards.Count)
                break;
            var card = card_of(index, m_v[slot].LocalPosition);
            settle(card, index);
            card.TweenAlpha(0, 1, page_turn);
            card.TweenScale(0.2f, 1, page_turn);
        }
        m_cur_page = shown;
        draw_page_index();
    }

    void draw_page_index()
    {
        var (back, bar) = (m_page_index.Child<Widget>("back"), m_page_index.Child<Widget>("bar"));
        back.Size = new Vector2(m_max_page * page_mark, page_mark);
        // Both marks stand from the indicator's left end, which sits half its width left of the middle.
        back.Node.LocalPosition = back.Node.LocalPosition with
        {
            X = m_max_page * page_mark / 2,
        };
        bar.Node.LocalPosition = bar.Node.LocalPosition with { X = m_cur_page * page_mark + page_mark / 2 };
        m_page_index.LocalPosition = m_page_index.LocalPosition with { X = -page_mark / 2 * m_max_page };
    }
}
