namespace Sixfold.Client;

/// <summary>
/// The board of the cross-server legion battle ("kuafu") in the guild hub: by the state that the server reports, the
/// sign-up prompt, the last round's results, the four defence slots with their counts, the week's progress and a
/// countdown. In the fight phase it hands over to the guild war panel. The deployment panel and the ranking and
/// breach-target panels are its children.
/// </summary>
public sealed class juntuan_kuafu_control : panel
{
    const string countdown_color = "[FF160A]";

    [Bound]
    Node m_guild_kuafu_shuoming = null!;

    [Bound]
    Node m_guild_kuafu_tishi = null!;

    /// <summary>The four slots of defend types 1 to 4: left, right, main and the command post.</summary>
    [Bound]
    List<Node> m_slots = [];

    [Bound]
    Node m_today_zhanji = null!;

    [Bound]
    Node m_button_shuoming = null!;

    [Bound]
    Node m_button_baoming = null!;

    [Bound]
    Label start_timer = null!;

    /// <summary>Tuesday to Sunday, each with "back_guo", "back_now" and "back_wei".</summary>
    [Bound]
    List<Node> show_jt_jincheng = [];

    [Bound]
    Label m_biaoti = null!;

    [Bound]
    Label m_neirong = null!;

    [Bound]
    public juntuan_kuafu_info m_guild_kuafu_set = null!;

    [Bound]
    Node m_tishi_save = null!;

    [Bound]
    guildfight_rank_gui m_rank_panel = null!;

    [Bound]
    guildfight_target_gui m_gongporeward = null!;

    [Bound]
    Node gongporeward = null!;

    /// <summary>The last look reply, which the war's panels share.</summary>
    public smsg_guild_fight_pvp_look? look_msg => model.look_msg;

    public int m_gamestat;

    /// <summary>The round whose results are shown.</summary>
    public int m_N;

    static guild_model model => juntuan_gui.model;

    static bool is_officer => model.m_zhiwu_t != guild_duty.member;

    float m_tick;

    /// <summary>The hub's door: the guild model keeps the overview for the war's other panels, and the board draws it.</summary>
    public void open() =>
        ask<smsg_guild_fight_pvp_look>(
            opclient_t.CMSG_GUILD_JT_LOOK,
            book: look => model.look_cross_server(look, now),
            redraw: looked,
            failed: _ => forget_rank_tab()
        );

    /// <summary>The hall's door to the rank rewards asked for the rank tab; a refused look leaves none to open it.</summary>
    static void forget_rank_tab()
    {
        if (windows.m_default_active == "show_rank")
            windows.m_default_active = "";
    }

    void looked(smsg_guild_fight_pvp_look look)
    {
        m_gamestat = look.stat;
        show();
        reset();
        // At each look, not only when the board first starts: the hub is kept, so the board starts once, and a plainly
        // wrong result otherwise: the hall's second ask for the rank rewards would open no ranking, and the ask, left
        // standing, would open the next ranking on its reward tab.
        if (windows.m_default_active == "show_rank")
        {
            m_rank_panel.show();
            m_guild_kuafu_tishi.Active = false;
            windows.m_default_active = "";
        }
    }

    protected override void OnEnabled()
    {
        foreach (var (at, slot) in m_slots.Index())
            slot.Child<Label>("name").Text = data.get_guild_fight(at)?.name ?? "";
        m_tick = 0;
        m_time();
    }

    protected override void OnUpdate()
    {
        if ((m_tick += Delta) < 0.1f)
            return;
        m_tick = 0;
        m_time();
    }

    /// <summary>Shows the board for the battle's state.</summary>
    public void reset()
    {
        gongporeward.Active = look_msg?.fight is not null;
        var results = look_msg?.zhanji;
        switch (m_gamestat)
        {
            case war_state.sign_up:
                m_guild_kuafu_tishi.Active = is_officer;
                (m_button_baoming.Active, m_button_shuoming.Active) = (true, false);
                prompt("guild_war_sign_up_heading", "guild_war_sign_up_body", centred: true);
                open_slots(false);
                show();
                break;
            case war_state.closed:
                show_notice("guild_war_notice_heading");
                open_slots(false);
                show();
                break;
            case war_state.deploying:
                m_guild_kuafu_tishi.Active = false;
                open_slots(true);
                show();
                fill_slots();
                break;
            case war_state.fighting:
                Node.Active = false;
                post("show_guild_fight_gui");
                break;
            case war_state.between_rounds:
                show_ui();
                m_today_zhanji.Active = true;
                open_slots(true);
                show();
                fill_slots();
                break;
            case war_state.week_over when results is { guild_total_zhanji: not 0 }:
                show_ui();
                m_today_zhanji.Active = true;
                open_slots(false);
                show();
                break;
            case war_state.week_over:
                show_notice("guild_war_week_over_heading");
                show();
                break;
        }
    }

    void show_notice(string heading)
    {
        m_guild_kuafu_tishi.Active = true;
        (m_button_baoming.Active, m_button_shuoming.Active) = (false, true);
        prompt(heading, "guild_war_notice_body", centred: false);
    }

    void prompt(string heading, string body, bool centred)
    {
        m_biaoti.Text = text_of(heading);
        m_neirong.Text = text_of(body);
        m_neirong.Align = centred ? Align.Center : Align.Start;
    }

    /// <summary>An open slot can be tapped and shows its counts, officers also its "add" button; a closed one neither.</summary>
    void open_slots(bool open)
    {
        foreach (var slot in m_slots)
        {
            slot.Require<Button>().Tappable = open;
            slot.Child("player_name").Active = open;
            slot.Child("player_name")
                .Children.First(child => child.Name.StartsWith("add_", StringComparison.Ordinal))
                .Active = open && is_officer;
        }
    }

    /// <summary>Each slot's deployed count against its places, and its stronghold's defence.</summary>
    public void fill_slots()
    {
        foreach (var (at, slot) in m_slots.Index())
        {
            var row = data.get_guild_fight(at);
            slot.Child<Label>("player_name/num").Text = text_of(
                "guild_war_defenders",
                ReturnTypeNum(at + 1),
                row?.defendrolenum ?? 0
            );
            slot.Child<Label>("player_name/chengfang").Text = text_of(
                "guild_war_slot_defence",
                row?.chengfangvalue ?? 0
            );
        }
    }

    /// <summary>How many members stand as this defend type.</summary>
    public static int ReturnTypeNum(int type) => model.m_defend_type.Count(each => each == type);

    /// <summary>The results panel: the guild's and the player's records of the round, and what comes next.</summary>
    public void show_ui()
    {
        var results = look_msg?.zhanji ?? new msg_guild_zhanji();
        var record = self.m_t_player;
        var panel = m_today_zhanji.Child("back");
        panel.Child<Label>("back_1/juntuan_fight/todayzhan").Text = text_of(
            "guild_war_guild_today",
            results.guild_zhanji
        );
        panel.Child<Label>("back_1/juntuan_fight/totalzhan").Text = text_of(
            "guild_war_guild_total",
            results.guild_total_zhanji
        );
        panel.Child<Label>("back_1/juntuan_fight/getExp").Text = text_of("guild_war_guild_exp", results.guild_exp);
        panel.Child<Label>("back_1/player_fight/name").Text = listed_player.own(record).shown_name;
        panel.Child<Label>("back_1/player_fight/todayzhan").Text = text_of("guild_war_own_today", results.zhanji);
        panel.Child<Label>("back_1/player_fight/totalzhan").Text = text_of("guild_war_own_total", results.total_zhanji);
        var guild = model.m_guild_t;
        if (data.get_guild_icon(guild.icon) is { } icon)
            panel.Child<Sprite>("back_1/icon_kuang/icon").Sprite = icon.icon;
        panel.Child<Sprite>("back_1/icon_kuang").Sprite = guild_model.setKuang(guild.level);
        panel.Child("back_1/icon").set_icon(icon_manager.create_own_icon(record), tappable: false);
        var next = panel.Child<Label>("xiayichang");
        if (m_gamestat == war_state.week_over)
        {
            ReturnNextFight();
            next.Text = text_of("guild_war_week_done");
        }
        else if (m_gamestat == war_state.between_rounds)
            next.Text = text_of("guild_war_next_round", ReturnNextFight());
        panel.Child<Label>("dijichang").Text = text_of("[0AF6FF]第{0}轮军团战已结束,战绩如下", m_N);
    }

    /// <summary>The next round's text, and the number of the round whose results are shown.</summary>
    public string ReturnNextFight()
    {
        var (round, next) = guild_war.next_fight(self.m_timer.dtnow(), m_gamestat);
        m_N = round;
        return next is null ? "" : text_of(next);
    }

    /// <summary>The countdown to the round's start, and on a round's day the week's markers.</summary>
    void m_time()
    {
        var clock = self.m_timer;
        var today = clock.dtnow();
        var day = guild_war.day_of_week(today);
        var fixed_text = m_gamestat is war_state.sitting_out or war_state.week_over;
        var starts = (long)clock.get_time_cuo(guild_war.rounds_begin_at, day == 0 ? 1 : 0) - (long)now;
        start_timer.Text =
            fixed_text ? text_of("guild_war_countdown_fixed")
            : day != 0 && starts <= 0 ? text_of("guild_war_countdown_started")
            : text_of("guild_war_countdown", clock.get_time_show_color_ex(starts, countdown_color, countdown_color));
        if (day == 0)
            return;
        var stage = guild_war.stage_of(today);
        foreach (var (at, marker) in show_jt_jincheng.Index())
        {
            marker.Child("back_guo").Active = at < stage;
            marker.Child("back_now").Active = at == stage;
            marker.Child("back_wei").Active = at > stage;
        }
    }

    public override void net_message(s_net_message reply) { }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                close();
                break;
            case "tj":
                m_guild_kuafu_shuoming.Active = true;
                break;
            case "shuoming":
                m_guild_kuafu_tishi.Active = false;
                m_guild_kuafu_shuoming.Active = true;
                break;
            case "close_s":
                m_guild_kuafu_shuoming.Active = false;
                m_guild_kuafu_tishi.Active =
                    is_officer
                    && m_gamestat
                        is not (
                            war_state.week_over
                            or war_state.deploying
                            or war_state.fighting
                            or war_state.between_rounds
                        );
                break;
            case "rankreward":
                m_rank_panel.show();
                break;
            case "close_rank":
                m_rank_panel.close_to_first();
                break;
            case "gongporeward":
                m_gongporeward.show();
                m_gongporeward.reset();
                break;
            case "close_reward":
                m_gongporeward.Node.Active = false;
                break;
            case "guanbi":
                m_today_zhanji.Active = false;
                break;
            case "baoming":
                sign_up();
                break;
            default:
                m_guild_kuafu_set.click_on_board(this, button.Name);
                break;
        }
    }

    void sign_up()
    {
        if (!allowed(guild_war.check_board_sign_up(model.m_guild_t.level, self.m_timer.dtnow())))
            return;
        ask<smsg_guild_fight_pvp_look>(
            opclient_t.CMSG_GIILD_JT_APPLY,
            book: reply => model.sign_up(reply, now),
            redraw: reply =>
            {
                m_gamestat = reply.stat;
                reset();
            }
        );
    }

    /// <summary>Saves the deployment; once the server has it, the deployment panel closes on the slots' new counts.</summary>
    public void save_deployment(List<ulong> guids)
    {
        var request = new cmsg_guild_pvp_bushu();
        request.player_guids.AddRange(guids);
        var sent = model.m_defend_type.ToList();
        ask(
            opclient_t.CMSG_GUILD_JT_BUSHU,
            request,
            book: () => model.deployment_saved(sent),
            redraw: () =>
            {
                m_guild_kuafu_set.Node.Active = false;
                fill_slots();
            }
        );
    }

    public void ask_tishi_save() => m_tishi_save.Active = true;

    public void hide_tishi_save() => m_tishi_save.Active = false;
}
