namespace Sixfold.Client;

/// <summary>
/// The strongholds ("judian") of one rival guild in the war panel: the defence each has left, its defenders still up,
/// and the taken mark once it has been breached. Tapping one leads to the war map of that stronghold.
/// </summary>
public sealed class guild_judian_gui : panel
{
    [Bound]
    Label m_name = null!;

    [Bound]
    Label m_guild_zhanji = null!;

    [Bound]
    Label m_geren_all_zhanji = null!;

    [Bound]
    Label m_geren_zhanji = null!;

    [Bound]
    Label m_time = null!;

    [Bound]
    ProgressBar m_hp = null!;

    /// <summary>The four strongholds, each with a child named by its number and one named "yigongqu".</summary>
    [Bound]
    List<Node> m_judians = [];

    /// <summary>The guild shown.</summary>
    public msg_guild_fight_info? m_guild_fightinfo;

    float m_tick;

    public void reset(msg_guild_fight_info info)
    {
        m_guild_fightinfo = info;
        m_name.Text = Markup.Escape(info.guild_name);
        var total = guild_war.total_defence(data);
        var left = guild_war.defence_left(data, info);
        m_hp.Value = guild_war.defence_ratio(left, total);
        m_hp.Text = $"{left}/{total}";
        var fight = juntuan_gui.model.look_msg?.fight ?? new msg_guild_fight();
        m_guild_zhanji.Text = $"{fight.guild_zhanji}";
        m_geren_all_zhanji.Text = $"{fight.total_zhanji}";
        m_geren_zhanji.Text = $"{fight.zhanji}";
        m_tick = 0;
        m_time.Text = guild_fight_gui.clock_text();
        foreach (var (stronghold, widget) in m_judians.Index())
        {
            if (data.get_guild_fight(stronghold) is not { } row)
                continue;
            var breached = guild_war.is_breached(info, stronghold);
            var standing = widget.Child($"{stronghold}");
            standing.Active = !breached;
            widget.Child("yigongqu").Active = breached;
            if (breached)
                continue;
            var up = row.defendrolenum - guild_war.down(row, info, stronghold);
            widget.Child<Label>($"{stronghold}/num").Text = text_of("guild_war_defenders", up, row.defendrolenum);
            var remaining = guild_war.defence_left(row, info, stronghold);
            widget.Child<ProgressBar>($"{stronghold}/hp").Value = guild_war.defence_ratio(
                remaining,
                row.chengfangvalue
            );
            widget.Child<ProgressBar>($"{stronghold}/hp").Text = $"{remaining}/{row.chengfangvalue}";
        }
    }

    /// <summary>Draws the guild shown again, as the battle left it.</summary>
    public void reset_2()
    {
        if (m_guild_fightinfo is { } info)
            reset(info);
    }

    protected override void OnUpdate()
    {
        if ((m_tick += Delta) < 1)
            return;
        m_tick -= 1;
        m_time.Text = guild_fight_gui.clock_text();
    }

    public void click(Node button)
    {
        if (button.Name == "hide_judian")
        {
            Node.Active = false;
            return;
        }
        var stronghold = m_judians.FindIndex(widget => widget == button);
        if (m_guild_fightinfo is not { } info || stronghold < 0)
            return;
        if (!allowed(guild_war.check_stronghold(info, stronghold)))
            return;
        if (Node.Parent?.GetAbove<guild_fight_gui>() is { } war)
            war.Node.Active = false;
        (guild_pvp_gui.m_guild_fightinfo, guild_pvp_gui.m_id) = (info, stronghold);
        windows.show_mask();
        sys._instance.enter(guild_pvp_gui.state, guild_pvp_gui.scene);
    }
}
