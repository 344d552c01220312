namespace Sixfold.Client;

// A line for each resource, counted up one after another, and then the icons of everything else.
public sealed partial class buttle_result
{
    const float icon_size = 68;
    const float exp_bar_speed = 0.5f;
    const int last_rolling_level = 99;
    const string note_color = "[ff6100]";

    static readonly string[] crit_colors = ["[2fa4ff]", "[ff00ff]", note_color];

    /// <summary>The kinds whose line is worth showing even for nothing.</summary>
    static readonly int[] always_shown =
    [
        resource_kind.ice_crystal,
        resource_kind.team_point,
        resource_kind.league_point,
        resource_kind.war_record_total,
    ];

    /// <summary>The resource lines.</summary>
    [Bound]
    Node m_reward_0 = null!;

    /// <summary>The icons. Its parent holds their room while it waits its turn.</summary>
    [Bound]
    Node m_reward_1 = null!;

    [Bound]
    ui_exp_bar_anim m_exp_bar = null!;

    readonly List<s_t_reward_ex> rewards = [];
    readonly List<s_t_reward> m_icons = [];

    /// <summary>Shown once a mode has said how many rewards it lists.</summary>
    [Bound]
    Node m_tip = null!;

    /// <summary>The count that a mode gave; only stored.</summary>
    public int m_reward_num;

    /// <summary>Clears the lines and icons made so far, and shows the tip.</summary>
    public void set_reward_num(int count)
    {
        sys.remove_child(m_reward_0);
        sys.remove_child(m_reward_1);
        m_icons.Clear();
        m_reward_num = count;
        m_tip.Active = true;
    }

    /// <summary>The reveal has reached the icon row, even while a chest still holds it.</summary>
    bool is_revealed => m_reward_1.Active;

    /// <summary>Adds rewards that are already in the model, where the experience bar reads its end.</summary>
    public void add_rewards(IRewardLists reply)
    {
        foreach (var reward in reward_list.read(reply))
            add_reward(reward.type, reward.value1, reward.value2, reward.value3);
    }

    /// <param name="value3">For a resource, the figure in its note: a crit tier, a bonus, places or points gained.</param>
    public void add_reward(int type, int value1, long value2, int value3 = 0)
    {
        if (type == reward_type.resource)
            add_resource(value1, value2, value3);
        else if (value1 >= 1 && !(type == reward_type.hero && self.has_card(value1)))
            m_icons.Add(new s_t_reward(type, value1, int.CreateSaturating(value2), value3));
    }

    void add_resource(int kind, long amount, int note)
    {
        if (kind == resource_kind.blueprint || (amount <= 0 && !always_shown.Contains(kind)))
            return;
        rewards.Add(
            new s_t_reward_ex
            {
                type = reward_type.resource,
                value1 = kind,
                value2 = amount,
                value3 = note,
                yichu = amount > int.MaxValue,
            }
        );
        if (kind == resource_kind.exp)
            fill_exp_bar(int.CreateSaturating(amount));
    }

    void fill_exp_bar(int gained)
    {
        // The bar rolls on to the last level of the experience table, which lies past the 99th, and stands still there.
        var top = Math.Max(last_rolling_level, data.m_dbc_exp.rows.Count);
        var (level, exp) = (self.m_t_player.level, self.m_t_player.exp - gained);
        for (; exp < 0 && level > 1 && level < top && data.get_t_exp(level) is { } reached; level--)
            exp += reached.exp;

        m_exp_bar.Node.Active = true;
        m_exp_bar.m_speed = exp_bar_speed;
        m_exp_bar.set_property(0, top, level, Math.Max(0, exp), gained);
    }

    // Built from the end, so that each number knows what to show when it has finished counting.
    void lay_out_rows()
    {
        m_reward_1.show_rewards(m_icons, icon_size);
        m_reward_1.Parent!.Widget.Height = m_icons.Count > 0 ? icon_size : 0;
        m_reward_0.fill(
            World.Templates.Require("ui/win_reward_desc"),
            rewards.OrderBy(row => row.value1 == resource_kind.exp ? 0 : row.value1),
            draw_row
        );

        var next = m_reward_1;
        foreach (var line in m_reward_0.Children.Reverse().Select(row => row.Child("line")))
        {
            line.Child<ui_num_anim>("value").m_obj = next;
            next = line;
        }
        next.Active = true;
    }

    void draw_row(Node row, s_t_reward_ex reward)
    {
        row.Child<Label>("name").Text = data.get_res_color_name(reward.value1) + "：";
        row.Child<Widget>("icon").Sprite = data.get_res_samall_icon(reward.value1);
        row.Child<Label>("bj").Text = note_on(reward);
        var number = row.Child<ui_num_anim>("value");
        (number.m_target, number.m_is_yichu) = (reward.value2, reward.yichu);
    }

    string note_on(s_t_reward_ex row) =>
        (row.value1, row.value3) switch
        {
            (resource_kind.gold or resource_kind.alloy or resource_kind.medal, >= 1 and <= 3 and var tier) =>
                $"{crit_colors[tier - 1]}({text_of($"result_crit_{tier}")})",
            (resource_kind.ice_crystal or resource_kind.team_point, var percent) => note_color
                + text_of("result_bonus", (long)row.value2 * percent / 100, percent),
            (resource_kind.best_hit_rank or resource_kind.damage_rank, var places) => aside(
                "result_places_gained",
                places
            ),
            (resource_kind.league_point, var points) when points > 0 || (points == 0 && m_win) => aside(
                "result_points_gained",
                points
            ),
            (resource_kind.league_point, var points) => aside("result_points_lost", -points),
            _ => "",
        };

    static string aside(string key, int figure) => $"{note_color}({text_of(key, figure)})";
}
