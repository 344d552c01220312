namespace Sixfold.Client;

// The victory that a script stages: its rewards are only displayed, and the icons come out of a chest.
public sealed partial class buttle_result
{
    const int tuple_length = 4;
    const float view_change_time = 0.3f;

    /// <summary>The rewards that the next staged victory shows, four numbers each.</summary>
    sealed class pending
    {
        public List<int> rewards = [];
    }

    static List<int> m_pending
    {
        get => kept<pending>().rewards;
        set => kept<pending>().rewards = value;
    }

    [Bound]
    Node m_chest = null!;

    [route("add_reward_show")]
    static void set_pending(s_message message) => m_pending = message.m_ints;

    [route("show_result_win")]
    static void show_pending()
    {
        var window = create(win: true);
        foreach (var tuple in m_pending.Chunk(tuple_length))
            if (tuple is [var type, var id, var amount, var extra])
                window.add_reward(type, id, amount, extra);
        m_pending = [];
        window.m_chest.Active = window.m_icons.Count > 0;
        window.m_reward_1.Parent!.Active = !window.m_chest.Active;
        window.show();
    }

    public override void message(s_message message)
    {
        switch (message.m_type)
        {
            case "loaded" when sys._instance.m_game_state == game_state.battle:
                sys.remove_child(m_reward_0);
                sys.remove_child(m_reward_1);
                break;
            case "box_end":
                post("battle_reward_show");
                post(new s_message("battle_reward_show2") { time = view_change_time });
                break;
            case "battle_reward_show2":
                show_icon_view(true);
                battle._instance.remove_all();
                windows.m_ui_bottomleft.Active = true;
                break;
            case "battle_scene_show":
                show_icon_view(false);
                break;
        }
    }

    /// <summary>Put away, the window keeps its outcome and its closing message only.</summary>
    protected override void OnDisabled()
    {
        // The reward stage belongs to no scene, so nothing else would put it away.
        if (m_chest.Active)
            sys._instance.m_reward_show.Active = false;
        m_star.ForEach(star => star.Active = false);
        m_stra.Active = m_shell.Active = m_cs.Active = false;
        sys.remove_child(m_reward_0);
        sys.remove_child(m_reward_1);
        m_exp_bar.Node.Active = false;
        (m_des.Active, m_des.Text) = (false, "");
        rewards.Clear();
        m_icons.Clear();
    }

    void show_icon_view(bool shown)
    {
        (m_reward_0.Active, m_reward_1.Parent!.Active) = (!shown, shown);
        m_reward_1.Active = true;
    }
}
