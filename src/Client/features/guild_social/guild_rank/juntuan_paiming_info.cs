namespace Sixfold.Client;

/// <summary>
/// The guild rankings ("paiming"): this server's guilds by level and by their progress in the guild dungeon, and the
/// legion battle's rankings of the guilds and the captains of all servers.
/// </summary>
public sealed class juntuan_paiming_info : panel
{
    public const string template = "ui/juntuan_paiming_info";

    /// <summary>The guilds by level, as the level ranking lists them.</summary>
    public List<guild_t> m_guilds = [];

    public smsg_guild_mission_ranking? _msg;

    [Bound]
    Scroll m_guilds_items = null!;

    [Bound]
    Template m_row = null!;

    [Bound]
    Label m_tip = null!;

    [Bound]
    public Toggle m_rank = null!;

    [Bound]
    Node top1 = null!;

    [Bound]
    Node top2 = null!;

    [Bound]
    Node m_other_rank_gui = null!;

    public smsg_rank_view? m_msg;

    /// <summary>The ranking of all servers asked for last.</summary>
    public int m_rank_type = e_guild_rank_type.guild_rank;

    [Bound]
    Node m_guild_rank_gui = null!;

    [Bound]
    Node m_geren_rank_gui = null!;

    [Bound]
    Scroll m_rank_scro = null!;

    [Bound]
    Scroll m_geren_scro = null!;

    [Bound]
    Template m_player_row = null!;

    [Bound]
    Node m_rank_me = null!;

    [route("show_guild_rank")]
    static void open()
    {
        var window = hall_gui._instance.panels.ensure<juntuan_paiming_info>(template);
        window.show();
        window.show_levels();
    }

    /// <summary>Opens on the first tab, the guilds by level, asked for afresh.</summary>
    public void show_levels()
    {
        m_rank.On = true;
        ask_levels();
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                juntuan_gui._instance?.reset();
                close_window();
                break;
            case "rank_gongxian":
                ask_levels();
                break;
            case "rank_fuben":
                show_local(top: false);
                ask<smsg_guild_mission_ranking>(
                    opclient_t.CMSG_GUILD_MISSION_RANKING,
                    redraw: reply =>
                    {
                        _msg = reply;
                        refresh_mission();
                    }
                );
                break;
            case "guild_rank" or "geren_rank":
                ask_all_servers(
                    button.Name == "guild_rank" ? e_guild_rank_type.guild_rank : e_guild_rank_type.geren_rank
                );
                break;
        }
    }

    void show_local(bool top)
    {
        (top1.Active, top2.Active, m_other_rank_gui.Active) = (top, !top, true);
        (m_guild_rank_gui.Active, m_geren_rank_gui.Active) = (false, false);
    }

    /// <summary>Asks the PvP address; the reply is drawn only while the panel stands, as other panels ask the same.</summary>
    void ask_all_servers(int type)
    {
        m_rank_type = type;
        ask<smsg_rank_view>(
            opclient_t.CMSG_PVP_RANK,
            new cmsg_rank_view { type = type },
            redraw: reply =>
            {
                if (!Node.Active)
                    return;
                m_msg = reply;
                var guilds = m_rank_type == e_guild_rank_type.guild_rank;
                (m_other_rank_gui.Active, top1.Active, top2.Active) = (false, false, false);
                (m_guild_rank_gui.Active, m_geren_rank_gui.Active) = (guilds, !guilds);
                if (guilds)
                    guildfight_rank_gui.draw_guilds(m_rank_scro, m_row, reply.rank_list);
                else
                    guildfight_rank_gui.draw_players(m_geren_scro, m_player_row, m_rank_me, reply.rank_list);
            }
        );
    }

    void ask_levels()
    {
        show_local(top: true);
        ask<smsg_guild_ranking>(
            opclient_t.CMSG_GUILD_RANKING,
            redraw: reply =>
            {
                m_guilds = [.. guild_model.ranked_guilds(reply)];
                refresh();
            }
        );
    }

    /// <summary>Higher levels first, then more experience.</summary>
    public static int comp(guild_t a, guild_t b) =>
        a.level != b.level ? b.level.CompareTo(a.level) : b.exp.CompareTo(a.exp);

    void refresh()
    {
        (top1.Active, top2.Active) = (true, false);
        List<guild_t> sorted = [.. m_guilds];
        sorted.Sort(comp);
        m_tip.Active = sorted.Count == 0;
        m_guilds_items.fill(
            m_row,
            sorted.Index(),
            (row, entry) =>
            {
                var (at, guild) = entry;
                draw_row(row, at, guild.name, guild.icon, guild.level);
                row.Child<Label>("num").Text = $"{guild.level}";
                row.Child<Label>("blood").Text =
                    $"[00ff00]{guild.member_guids.Count}/{data.get_guild(guild.level)?.number_count ?? 0}";
            }
        );
        m_guilds_items.ToStart();
    }

    void refresh_mission()
    {
        (top1.Active, top2.Active) = (false, true);
        var ranking = _msg ?? new smsg_guild_mission_ranking();
        m_tip.Active = ranking.guild_name.Count == 0;
        m_guilds_items.fill(
            m_row,
            Enumerable.Range(0, ranking.guild_name.Count),
            (row, at) =>
            {
                var level = ranking.guild_level.ElementAtOrDefault(at);
                draw_row(row, at, ranking.guild_name[at], ranking.icon.ElementAtOrDefault(at), level);
                row.Child<Label>("num").Text = text_of("guild_fb_floor_number", ranking.ceng.ElementAtOrDefault(at));
                var beaten = guild_dungeon.beaten_percent(
                    ranking.hp.ElementAtOrDefault(at),
                    ranking.max_hp.ElementAtOrDefault(at)
                );
                row.Child<Label>("blood").Text = $"[00ff00]{beaten}%";
            }
        );
        m_guilds_items.ToStart();
    }

    static void draw_row(Node row, int at, string name, int icon, int level)
    {
        row.Name = $"{at + 1}";
        row.Child<Label>("rank").Text = $"{at + 1}";
        // A guild's name is what its founder typed: escaped, as the cross-server ranking does, or a colour tag in it
        // would be read as one (unsafe input).
        row.Child<Label>("name").Text = Markup.Escape(name);
        row.Child<Sprite>("icon").Sprite = data.get_guild_icon(icon)?.icon ?? "";
        row.Child<Sprite>("guildicon").Sprite = guild_model.setKuang(level);
    }

    /// <summary>Closes the rankings on their first tab.</summary>
    public void close_window()
    {
        close();
        m_rank.On = true;
    }
}
