namespace Sixfold.Client;

/// <summary>
/// The deployment panel of the legion battle: for one stronghold at a time, its defenders and the members who are not
/// deployed, each with a toggle. Officers change it and save it; ordinary members only look. Its buttons are the
/// board's.
/// </summary>
public sealed class juntuan_kuafu_info : Component, IMessage
{
    [Bound]
    Scroll juntuan_number_items = null!;

    [Bound]
    Template m_row = null!;

    [Bound]
    Node m_button_yijian = null!;

    [Bound]
    Node m_button_save = null!;

    [Bound]
    Node m_button_off = null!;

    [Bound]
    public Label m_juandNum = null!;

    /// <summary>The tabs of types 1 to 4.</summary>
    [Bound]
    List<Toggle> m_tabs = [];

    /// <summary>The members who are not deployed, in member order.</summary>
    public readonly List<int> num0 = [];

    /// <summary>The one-key candidates: the members of the shown type and the undeployed ones, in member order.</summary>
    public readonly List<int> m_yijian = [];

    /// <summary>The defend type shown, 1 to 4.</summary>
    public int m_index = defend_type.left;

    static guild_model model => juntuan_gui.model;

    static bool is_officer => model.m_zhiwu_t != guild_duty.member;

    protected override void OnEnabled() => juntuan_number_items.ToStart();

    public void message(s_message message) { }

    public void net_message(s_net_message reply) { }

    /// <summary>The board's buttons that belong to the deployment.</summary>
    public void click_on_board(juntuan_kuafu_control board, string name)
    {
        switch (name)
        {
            case "add_l" or "left" or "add_r" or "right" or "add_m" or "main" or "add_c" or "command":
                open_type(type_of(name));
                Node.Active = true;
                break;
            case "left_2" or "right_2" or "main_2" or "command_2":
                open_type(type_of(name));
                break;
            case "yjpeizhi":
                yijianDef();
                break;
            case "save":
                save(board);
                break;
            case "close_p":
                board.ask_tishi_save();
                break;
            case "queding":
                for (var at = 0; at < model.m_defend_type.Count && at < model.m_defend_type_temp.Count; at++)
                    model.m_defend_type[at] = model.m_defend_type_temp[at];
                board.hide_tishi_save();
                Node.Active = false;
                board.fill_slots();
                break;
            case "quxiao":
                board.hide_tishi_save();
                break;
            case "off":
                Node.Active = false;
                break;
        }
    }

    static int type_of(string name) =>
        name switch
        {
            "add_l" or "left" or "left_2" => defend_type.left,
            "add_r" or "right" or "right_2" => defend_type.right,
            "add_m" or "main" or "main_2" => defend_type.main,
            _ => defend_type.command_post,
        };

    void open_type(int type)
    {
        m_index = type;
        foreach (var (at, tab) in m_tabs.Index())
            tab.On = at + 1 == type;
        juntuan_number_items.ToStart();
        initItems();
    }

    /// <summary>The shown type's defenders, their toggles on, then the members who are not deployed.</summary>
    public void initItems()
    {
        num0.Clear();
        m_yijian.Clear();
        (m_button_yijian.Active, m_button_save.Active, m_button_off.Active) = (is_officer, is_officer, !is_officer);
        var shown = new List<(int member, bool on)>();
        for (var at = 0; at < model.m_guild_member_t.Count && at < model.m_defend_type.Count; at++)
        {
            var type = model.m_defend_type[at];
            if (type == defend_type.none)
            {
                num0.Add(at);
                m_yijian.Add(at);
            }
            else if (type == m_index)
            {
                m_yijian.Add(at);
                shown.Add((at, true));
            }
        }
        shown.AddRange(num0.Select(at => (at, false)));
        juntuan_number_items.fill<juntuan_number_item_ex, (int member, bool on)>(
            m_row,
            shown,
            (row, entry) =>
            {
                row.curr_type = m_index;
                row.member_index = entry.member;
                row.set_member(model.m_guild_member_t[entry.member]);
                row.toggle.On = entry.on;
            }
        );
        juntuan_number_items.ToStart();
        refresh_count();
    }

    /// <summary>The shown type's count against its places.</summary>
    public void refresh_count()
    {
        var limit = data.get_guild_fight(m_index - 1)?.defendrolenum ?? 0;
        m_juandNum.Text = text_of(
            $"guild_war_type_count_{m_index}",
            juntuan_kuafu_control.ReturnTypeNum(m_index),
            limit
        );
    }

    /// <summary>One key: the strongest candidates take the shown stronghold, seven of them, or one for the command post.</summary>
    public void yijianDef()
    {
        foreach (var at in m_yijian)
            model.m_defend_type[at] = defend_type.none;
        var places = m_index == defend_type.command_post ? 1 : guild_war.defenders_a_stronghold;
        foreach (var at in m_yijian.Take(places))
            model.m_defend_type[at] = m_index;
        initItems();
    }

    void save(juntuan_kuafu_control board)
    {
        var deployment = model.deployment();
        if (allowed(guild_war.check_deployment_size(deployment)))
            board.save_deployment(deployment);
    }
}
