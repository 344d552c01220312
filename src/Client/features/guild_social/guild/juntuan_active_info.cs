namespace Sixfold.Client;

/// <summary>
/// The guild's activities: the day's worship, with a basic worship at a tap and the way to every tier and chest, and
/// what the dungeon and the shop offer. It asks for the day's worship each time it opens and hands it to the worship
/// panel, which it shares with the hub.
/// </summary>
public sealed class juntuan_active_info : panel
{
    [Bound]
    Node m_qiandao = null!;

    [Bound]
    Node m_boss = null!;

    [Bound]
    Node m_shangcehng = null!;

    [Bound]
    Toggle m_tab_qiandao = null!;

    [Bound]
    Toggle m_tab_boss = null!;

    [Bound]
    Toggle m_tab_shangcheng = null!;

    [Bound]
    Label m_worship_state = null!;

    [Bound]
    Label m_worship_honor = null!;

    [Bound]
    Button m_quick = null!;

    /// <summary>The worship panel of the hub.</summary>
    jt_mobai m_mobai => juntuan_gui._instance!.m_guild_mobai;

    protected override void OnEnabled() =>
        ask<smsg_guild_activity>(
            opclient_t.CMSG_GUILD_ACTIVITY,
            redraw: reply =>
            {
                m_mobai.m_msg = reply;
                huodong_active("qiandao");
                m_mobai.updateui();
                juntuan_info.redraw_hub();
            }
        );

    /// <summary>Shows one section: the worship, the dungeon or the shop.</summary>
    public void huodong_active(string name)
    {
        m_qiandao.Active = name == "qiandao";
        m_boss.Active = name == "boss";
        m_shangcehng.Active = name == "shangcheng";
        (m_tab_qiandao.On, m_tab_boss.On, m_tab_shangcheng.On) = (m_qiandao.Active, m_boss.Active, m_shangcehng.Active);
        if (m_qiandao.Active)
            draw_worship();
    }

    void draw_worship()
    {
        var flag = m_mobai.m_msg.sign_flag;
        m_worship_state.Text =
            flag > 0 && guild_worship.tier(data, flag - 1) is { } done
                ? text_of("guild_activity_done", done.name)
                : text_of("guild_activity_not_yet");
        m_worship_honor.Text = text_of("guild_activity_honor", juntuan_gui.model.m_guild_t.honor);
        m_quick.Enabled = flag == 0;
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                close();
                break;
            case "qiandao" or "boss" or "shangcheng":
                huodong_active(button.Name);
                break;
            case "mobai":
                m_mobai.show();
                m_mobai.updateui();
                break;
            case "close_mobai":
                m_mobai.close();
                break;
            case "chujiqiandao":
                m_mobai.worship(guild_worship.basic, done: draw_worship);
                break;
            case "zhongjiqiandao" or "gaojiqiandao":
                break;
        }
    }
}
