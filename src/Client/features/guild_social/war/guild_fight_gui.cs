namespace Sixfold.Client;

/// <summary>
/// The guild war panel of a round: the guilds of the war with the defence they have left, the guild's and the player's
/// records, the attacks left, and the doors to a rival's strongholds, the situation, the rankings, the breach targets,
/// the message board and the formation. It draws the war record of the overview, which the battle changes in place.
/// </summary>
public sealed class guild_fight_gui : panel
{
    public const string template = "ui/guild_fight_gui";

    [Bound]
    Label m_guild_all_zhanji = null!;

    [Bound]
    Label m_guild_zhanji = null!;

    [Bound]
    Label m_day_zhanji = null!;

    /// <summary>One box a guild of the war, each with "name", "zone" and the bar "hp"; the last is the own guild.</summary>
    [Bound]
    List<Node> m_guild_fights = [];

    [Bound]
    Label m_guild_pvp_num = null!;

    [Bound]
    Label m_time = null!;

    [Bound]
    public guild_judian_gui m_judian = null!;

    [Bound]
    guildfight_rank_gui m_rank_gui = null!;

    [Bound]
    guildfight_target_gui m_target_gui = null!;

    [Bound]
    guild_zhangkuang_gui m_zhang_kuang_gui = null!;

    [Bound]
    Node m_target_effect = null!;

    /// <summary>The record shown.</summary>
    public msg_guild_fight? m_fight;

    /// <summary>The message board was opened from here.</summary>
    public bool m_chat;

    /// <summary>The hub's board was showing at the last frame.</summary>
    bool m_board_shown;

    /// <summary>The attacks being bought.</summary>
    public int num;

    float m_tick;

    static guild_model model => juntuan_gui.model;

    [route("show_guild_fight_gui")]
    static void open()
    {
        // Over the guild hub, which it leads back to.
        var panel = hall_gui._instance.panels.ensure<guild_fight_gui>(template, keep: true);
        hall_gui.hide_hud();
        panel.raise();
        panel.reset();
        if (windows.m_default_active == "show_rank")
            panel.m_rank_gui.show();
    }

    public void reset()
    {
        m_fight = model.look_msg?.fight;
        var fight = m_fight ?? new msg_guild_fight();
        m_guild_all_zhanji.Text = $"{fight.guild_zhanji}";
        m_guild_zhanji.Text = $"{fight.total_zhanji}";
        m_day_zhanji.Text = $"{fight.zhanji}";
        draw_attacks();
        m_tick = 0;
        time();
        var total = guild_war.total_defence(data);
        for (var at = 0; at < fight.fights.Count && at < m_guild_fights.Count; at++)
        {
            var (box, guild) = (m_guild_fights[at], fight.fights[at]);
            var left = guild_war.defence_left(data, guild);
            box.Child<Label>("name").Text = Markup.Escape(guild.guild_name);
            box.Child<Label>("zone").Text = sys.get_server($"{guild.guild_server}");
            if (data.get_guild_icon(guild.guild_icon) is { } emblem)
                box.Child<Sprite>("art").Sprite = emblem.icon;
            var defence = box.Child<ProgressBar>("hp");
            (defence.Value, defence.Text, defence.Node.Active) = (
                guild_war.defence_ratio(left, total),
                $"{left}/{total}",
                true
            );
        }
        if (m_judian.Node.Active)
            m_judian.reset_2();
        m_target_effect.Active = guildfight_target_gui.can_effect();
    }

    void draw_attacks() => m_guild_pvp_num.Text = text_of("guild_war_attacks_count", self.m_t_player.guild_pvp_num);

    protected override void OnUpdate()
    {
        // The board is the hub's, which came forward with it: once it closes, this panel comes forward again, or the
        // hub would stand over it and the player be left on another screen (a plainly wrong result). Whether the
        // board was opened from here stays as the close's cascade last left it.
        var board = juntuan_gui._instance?.m_guild_chat.Node.Active == true;
        if (m_board_shown && !board)
            raise();
        m_board_shown = board;
        if ((m_tick += Delta) < 1)
            return;
        m_tick -= 1;
        time();
    }

    void time() => m_time.Text = clock_text();

    /// <summary>The day's round and the time left until midnight.</summary>
    public static string clock_text()
    {
        var clock = self.m_timer;
        var left = (long)clock.get_time_cuo(24, 0) - (long)now;
        return text_of(
            "guild_war_clock",
            guild_war.day_of_week(clock.dtnow()),
            clock.get_time_show_rob(Math.Max(0, left))
        );
    }

    public override void message(s_message message)
    {
        if (message is { m_type: "buy_guild_fight_num", m_ints: [.., var count] } && Node.Active)
            buy(count);
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                close_top();
                break;
            case "duixing":
                post(new s_message("show_duixing_gui") { m_bools = [true] });
                break;
            case "gongporeward":
                m_target_gui.show();
                m_target_gui.reset();
                break;
            case "rankreward":
                m_rank_gui.show();
                break;
            case "guild_chat" when juntuan_gui._instance is { } hub:
                // The board is the hub's, which stands behind this panel: the hub comes forward with it.
                hub.m_guild_chat.open(shown: () =>
                {
                    hub.raise();
                    m_chat = true;
                });
                break;
            case "guild_chat":
                ask(opclient_t.CMSG_GUILD_MESSAGE_VIEW, redraw: () => m_chat = true);
                break;
            case "zhangkuang":
                m_zhang_kuang_gui.show();
                break;
            case "add":
                offer_attacks(() => Node.Active = false);
                break;
            case var name when int.TryParse(name, out var index) && m_fight is { } fight:
                if (index == guild_war.own_entry)
                    refuse("guild_war_own_guild");
                else if (index < fight.fights.Count)
                {
                    m_judian.reset(fight.fights[index]);
                    m_judian.show();
                }
                break;
        }
    }

    void close_top()
    {
        if (m_rank_gui.Node.Active)
            m_rank_gui.close_to_first();
        else if (m_zhang_kuang_gui.Node.Active)
            m_zhang_kuang_gui.close_to_first();
        else if (m_target_gui.Node.Active)
            m_target_gui.Node.Active = false;
        else if (m_chat)
        {
            post("close_guildchat");
            m_chat = false;
        }
        else if (m_judian.Node.Active)
            m_judian.Node.Active = false;
        else
        {
            Node.Active = false;
            // Opened by the hall's own way in, not over the guild hub, the hall would be left without its buttons,
            // which this panel hid (a plainly wrong result): so it is told to show them again.
            if (juntuan_gui._instance is not { Node.Active: true })
                post("show_main_gui");
        }
    }

    /// <summary>The count dialog for more attacks, once the day's purchases allow one and the jewels the first.</summary>
    public static bool offer_attacks(Action leave)
    {
        var why = guild_war.check_buy(self, 1);
        if (refused_more(why) || !allowed(why, leave))
            return false;
        windows.show_cishu_dialog_box(
            self.m_t_player.guild_pvp_num,
            guild_war.buy_limit(self),
            self.m_t_player.guild_pvp_buy_num,
            (int)attempt_kind.guild_pvp,
            new s_message("buy_guild_fight_num")
        );
        return true;
    }

    /// <summary>Whether the day's purchases are used up; its text is the one found under its key's text.</summary>
    public static bool refused_more(refusal? why)
    {
        if (why is { missing: null })
            refuse(text_of(why.key));
        return why is { missing: null };
    }

    /// <summary>Whether that many attacks may be bought; if not, the player has been told.</summary>
    public static bool may_buy(int count)
    {
        var why = guild_war.check_buy(self, count);
        return !refused_more(why) && allowed(why);
    }

    /// <summary>Books attacks bought, and tells of them in one toast of two lines; both panels that sell them share it.</summary>
    public static void bought(int count)
    {
        guild_war.apply_buy(self, count);
        toast(
            "[00ff00]"
                + text_of(text_of("guild_war_bought"))
                + "\n[ffffc0]"
                + text_of("guild_war_attacks")
                + "[ffd000] + "
                + count
        );
    }

    void buy(int count)
    {
        num = count;
        if (may_buy(count))
            ask(
                opclient_t.CMSG_GUILD_JT_BUY,
                new cmsg_shop_buy { num = count },
                book: () => bought(count),
                redraw: draw_attacks
            );
    }
}
