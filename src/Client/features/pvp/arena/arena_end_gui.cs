namespace Sixfold.Client;

/// <summary>
/// The card flip after a won fight. Whichever of the three cards is picked shows the prize that the server has dealt,
/// which has already been booked; the other two then show two prizes that might have been.
/// </summary>
public sealed class arena_end_gui : panel
{
    const string template = "ui/arena_end";
    const string face = "bwsp_ck002";
    const string treasure_scene = "qv_game_duobao";
    const string treasure_state = "bao_wu";
    const float turn_time = 0.5f;
    const float pause = 0.5f;
    const int cards = 3;

    /// <summary>The three cards, "0" to "2", each with an "icon", a "text" and an "effect".</summary>
    [Bound]
    List<Node> m_sprits = [];

    /// <summary>Where the server's card is in <see cref="m_rewards"/>.</summary>
    public int m_index;

    public List<int> m_rewards = [];

    /// <summary>The cards can be picked.</summary>
    bool m_flag;

    /// <summary>The two cards not picked, in order.</summary>
    List<Node> m_re_ne = [];

    /// <summary>The cards other than the server's, in order.</summary>
    List<int> m_rews = [];

    /// <summary>The glows that invite a pick.</summary>
    [Bound]
    List<Node> m_texiao = [];

    [Bound]
    Label m_label = null!;

    [Bound]
    Label m_label1 = null!;

    [Bound]
    Button m_back = null!;

    /// <summary>All cards are open, and the way back is.</summary>
    bool m_isfinshed;

    public string m_scence = "";

    /// <summary>The gold of a gold card.</summary>
    public int gold;

    /// <summary>Made only when none is open.</summary>
    [route("open_arena_end", ints = cards + 2, strings = 1)]
    static void open(s_message message)
    {
        if (windows.panels.find(template) != null)
            return;
        var window = windows.panels.create<arena_end_gui>(template);
        window.m_rewards = message.m_ints[..cards];
        (window.m_index, window.gold, window.m_scence) = (
            message.m_ints[cards],
            message.m_ints[cards + 1],
            message.m_string[0]
        );
        window.show();
    }

    public void click(Node button)
    {
        if (button.Name == "back")
        {
            if (m_isfinshed)
                back_out();
            return;
        }
        if (m_flag && int.TryParse(button.Name, out var picked) && picked is >= 0 and < cards)
            pick(picked);
    }

    protected override void OnEnabled()
    {
        m_flag = m_isfinshed = false;
        m_label.Active = m_label1.Active = false;
        m_back.Enabled = false;
        m_texiao.ForEach(glow => glow.Active = false);
        foreach (var card in m_sprits)
        {
            card.Child("icon").Active = card.Child("text").Active = card.Child("effect").Active = false;
            card.LocalAngles = Vector3.Zero;
        }
        Node.Find("frame_big")!.TweenScale(0.6f, 1, 0.3f).Then(finshed_animation);
    }

    public void finshed_animation()
    {
        m_label.Active = true;
        m_texiao.ForEach(glow => glow.Active = true);
        m_flag = true;
    }

    void pick(int index)
    {
        m_texiao.ForEach(glow => glow.Active = false);
        m_flag = false;
        var picked = m_sprits[index];
        m_re_ne = [.. m_sprits.Where((_, place) => place != index)];
        m_rews = [.. m_rewards.Where((_, place) => place != m_index)];
        picked.turn_over(
            turn_time,
            turn_time,
            () =>
            {
                show_face(picked, m_rewards[m_index]);
                picked.Child("text").Active = picked.Child("effect").Active = true;
            },
            // A pause on the picked card before the others turn.
            () => picked.TweenAngles(Vector3.Zero, Vector3.Zero, pause).Then(turn_the_others)
        );
    }

    void turn_the_others()
    {
        for (var other = 0; other < m_re_ne.Count; other++)
        {
            var reward = m_rews.ElementAtOrDefault(other);
            var card = m_re_ne[other];
            card.turn_over(
                turn_time,
                turn_time,
                () => show_face(card, reward),
                other == m_re_ne.Count - 1 ? finshed3 : null
            );
        }
    }

    public void finshed3()
    {
        m_isfinshed = true;
        m_label.Active = false;
        m_label1.Active = true;
        m_back.Enabled = true;
    }

    /// <summary>
    /// A card's prize, with its icon shown and its name, without the amount, written; only the won card shows the name.
    /// A gold card is worth the fight's gold.
    /// </summary>
    void show_face(Node card, int id)
    {
        card.Widget.Sprite = face;
        if (data.get_t_sport_card(id) is not { } row)
            return;
        var icon = arena_fight.is_gold(row)
            ? icon_manager.create_reward_icon_ex(reward_type.resource, resource_kind.gold, gold, row.value3)
            : icon_manager.create_reward_icon_ex(row.type, row.value1, row.value2, row.value3);
        var slot = card.Child("icon");
        slot.Active = true;
        slot.set_icon(icon, tappable: false)?.Node.LocalAngles = Vector3.Zero;
        card.Child<Label>("text").Text = data.get_res_info(row.type, row.value1, 0, row.value3);
    }

    void back_out()
    {
        if (m_scence == treasure_scene)
        {
            sys._instance.m_game_state = treasure_state;
            post("show_hecheng");
        }
        else
            sys._instance.m_game_state = game_state.hall;
        post(new s_message("load_scene") { m_string = [m_scence], m_next = new s_message("arena_look") });
        world.Clock.Scale = 1;
        Node.Destroy();
    }
}
