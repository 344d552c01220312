/*
 * Lets a player find, join or found a guild. Button names become requests in click; the
 * recommended list, the search and the level ranking are all stored in m_guild_list_t, while the
 * dungeon ranking is kept in _msg. The drawing methods share one scroll and one row template, and
 * each switches on its own one of the three m_top nodes. Founding passes through the
 * "chuangjiangonghui" message to found, which checks the name, asks the server and hands over to
 * the guild hub.
 */
namespace Sixfold.Client;

/// <summary>The guild list of a player without a guild: recommended guilds to join, the ranking, a search, founding.</summary>
public sealed class juntuan_panel : panel
{
    /// <summary>The rows on display.</summary>
    public List<guild_t> m_guild_list_t = [];

    /// <summary>The guild of the last application sent.</summary>
    public ulong guid;

    [Bound]
    Scroll m_juntuan_items = null!;

    [Bound]
    Template m_row = null!;

    [Bound]
    Node m_top1 = null!;

    [Bound]
    Node m_top3 = null!;

    [Bound]
    Node m_top2 = null!;

    /// <summary>The two rankings' tabs, by guild level and by the dungeon's progress.</summary>
    [Bound]
    Node m_rank_tabs = null!;

    [Bound]
    Toggle m_rank_level = null!;

    /// <summary>The last ranking of the guilds' progress through the dungeon.</summary>
    public smsg_guild_mission_ranking? _msg;

    [Bound]
    Toggle m_button1 = null!;

    [Bound]
    Toggle m_button2 = null!;

    [Bound]
    Node m_chuangjianjuntuan = null!;

    [Bound]
    TextInput m_input_chuangjian = null!;

    [Bound]
    Label m_found_cost = null!;

    [Bound]
    Node m_sousuodialog = null!;

    [Bound]
    TextInput m_input_sousuo = null!;

    public void click(Node button)
    {
        // Buttons are told apart by node name, so these strings must match the names in the
        // layout. Where a name has two cases, the guarded one comes first and the plain one takes
        // what its guard lets by.
        switch (button.Name)
        {
            case "close":
                (m_button1.On, m_button2.On) = (true, false);
                Node.Active = false;
                if (juntuan_gui._instance is { } hub)
                    hub.Node.Active = false;
                // Both dialogs are switched off along with the panel; left active, they would be
                // up again the next time it is shown.
                m_chuangjianjuntuan.Active = m_sousuodialog.Active = false;
                post("show_main_gui");
                break;
            // With game_model 2 a total_recharge of 49999 is refused and 50000 goes on to the next
            // case; with other models the amount is not looked at.
            case "chuangjian" when platform_config_common.game_model == 2 && self.m_t_player.total_recharge < 50000:
                refuse("guild_found_recharge");
                break;
            case "chuangjian":
                m_input_chuangjian.Text = "";
                m_found_cost.show_cost(new cost().jewel(guild_founding.price));
                m_chuangjianjuntuan.Active = true;
                break;
            // Only posts a message; found runs when message receives it, and the name is read from
            // the input at that point. A level below the unlock level falls to the next case and
            // is refused.
            case "queding_chuangjian" when self.m_t_player.level >= unlock_level.guild:
                post("chuangjiangonghui");
                break;
            case "queding_chuangjian":
                refuse(refusal.plain(hall_gates.general, unlock_level.guild));
                break;
            case "sousuo":
                m_input_sousuo.Text = "";
                m_sousuodialog.Active = true;
                m_input_sousuo.Focus();
                break;
            case "queding_sousuo":
                search();
                break;
            case "tuijian" or "juntuan":
                (m_button1.On, m_button2.On) = (true, false);
                // The redraw reads m_guild_list_t when it runs, so it depends on listed having
                // stored the reply first.
                ask<smsg_guild_list_recommend>(
                    opclient_t.CMSG_GUILD_LIST_RECOMMEND,
                    book: listed,
                    redraw: _ => show_list(m_guild_list_t)
                );
                break;
            case "paiming":
                (m_button1.On, m_button2.On) = (false, true);
                // The ranking opens on the level tab whichever of the two was seen last, so the
                // toggle has to agree with the request that follows.
                m_rank_level.On = true;
                ask_ranking();
                break;
            case "rank_gongxian":
                ask_ranking();
                break;
            case "rank_fuben":
                ask<smsg_guild_mission_ranking>(
                    opclient_t.CMSG_GUILD_MISSION_RANKING,
                    redraw: reply =>
                    {
                        // There is no book step for this request: the reply must be in _msg before
                        // refresh_mission, which takes no argument and draws from that field.
                        _msg = reply;
                        refresh_mission();
                    }
                );
                break;
            case "hide":
                panel_slots.close(m_sousuodialog);
                break;
            case "hide_create":
                panel_slots.close(m_chuangjianjuntuan);
                break;
        }
    }

    void ask_ranking() =>
        ask<smsg_guild_ranking>(opclient_t.CMSG_GUILD_RANKING, book: ranked, redraw: _ => show_ranking());

    public void search()
    {
        var name = m_input_sousuo.Text;
        panel_slots.close(m_sousuodialog);
        ask<smsg_guild_list_recommend>(
            opclient_t.CMSG_GUILD_QUERY,
            new cmsg_guild_query { guild_name = name },
            book: listed,
            redraw: _ =>
            {
                (m_button1.On, m_button2.On) = (true, false);
                show_list(m_guild_list_t);
            }
        );
    }

    public override void message(s_message message)
    {
        if (message.m_type == "chuangjiangonghui")
            found(m_input_chuangjian.Text);
    }

    void found(string name)
    {
        // A failed check returns before any request is sent, and this method then leaves the
        // founding dialog open.
        if (!allowed(guild_founding.check(self, name)))
            return;
        ask<smsg_guild_data>(
            opclient_t.CMSG_GUILD_CREATE,
            new cmsg_guild_create { guild_name = name },
            book: founded,
            redraw: _ =>
            {
                panel_slots.close(m_chuangjianjuntuan);
                Node.Active = false;
                if (juntuan_gui._instance is { } hub)
                {
                    // By now founded has filled the shared model, so updategui has the new guild
                    // to draw. Without a hub instance this panel is just hidden.
                    hub.m_guild_main.Active = true;
                    hub.updategui();
                }
            }
        );
    }

    static void founded(smsg_guild_data reply)
    {
        var model = juntuan_gui.model;
        // A reply without a guild gives guid 0 here and an empty guild_t in the model below, so
        // that readers of m_guild_t do not meet null.
        guild_founding.apply(self, reply.guild?.guid ?? 0);
        (model.m_guild_t, model.m_zhiwu_t, model.m_guild_log, model.m_msg) = (
            reply.guild ?? new guild_t(),
            reply.zhiwu,
            reply.guild_event,
            reply
        );
    }

    void listed(smsg_guild_list_recommend reply) => m_guild_list_t = [.. guild_model.offered_guilds(reply)];

    /// <summary>
    /// Replaces the same list that listed fills, so m_guild_list_t holds whichever reply was booked
    /// last.
    /// </summary>
    void ranked(smsg_guild_ranking reply) => m_guild_list_t = [.. guild_model.ranked_guilds(reply)];

    /// <summary>Asks to join a guild; the row shows the application once the server has it.</summary>
    public void apply(guild_t guild)
    {
        if (!allowed(guild_founding.check_apply(self, guild)))
            return;
        // Set once the check has passed but before the server answers, so it names the guild even
        // if the application then fails.
        guid = guild.guid;
        // The application is booked for the player before the rows are rebuilt, which is how the
        // row can show it. Going through show_list also returns the scroll to the top.
        ask(
            opclient_t.CMSG_GUILD_APPLY,
            new cmsg_guild_apply { guild_guid = guild.guid },
            book: () => guild_founding.applied(self, guild.guid),
            redraw: () => show_list(m_guild_list_t)
        );
    }

    /// <summary>Switches the list's own tab on, as it opens next.</summary>
    public void show_list_tab() => (m_button1.On, m_button2.On) = (true, false);

    /// <summary>Shows the panel on a list of guilds to join.</summary>
    public void show_list(List<guild_t> guilds)
    {
        m_guild_list_t = guilds;
        show();
        (m_top1.Active, m_top2.Active, m_top3.Active, m_rank_tabs.Active) = (false, false, true, false);
        m_juntuan_items.ToStart();
        m_juntuan_items.fill<juntuan_item, guild_t>(m_row, guilds, (row, guild) => row.show(guild, this));
        m_juntuan_items.slide_in_rows();
    }

    void show_ranking()
    {
        (m_top1.Active, m_top2.Active, m_top3.Active, m_rank_tabs.Active) = (true, false, false, true);
        m_juntuan_items.ToStart();
        // Ranks are places in the list as ranked_guilds gave it, with no sorting here: index 0
        // becomes rank 1. Unlike show_list, this does not hand the rows the panel.
        m_juntuan_items.fill<juntuan_item, (int rank, guild_t guild)>(
            m_row,
            m_guild_list_t.Select((guild, index) => (index + 1, guild)),
            (row, entry) => row.show_rank(entry.rank, entry.guild)
        );
        m_juntuan_items.slide_in_rows();
    }

    /// <summary>The guilds by how far down the dungeon they are, each with what is left of its floor's foes.</summary>
    void refresh_mission()
    {
        (m_top1.Active, m_top2.Active, m_top3.Active, m_rank_tabs.Active) = (false, true, false, true);
        (m_button1.On, m_button2.On) = (false, true);
        var ranking = _msg ?? new smsg_guild_mission_ranking();
        m_juntuan_items.ToStart();
        // The reply is a set of parallel lists, and the names set the number of rows. The other
        // lists are read with ElementAtOrDefault, so with three names and two levels the third row
        // gets level 0 instead of an exception.
        m_juntuan_items.fill<juntuan_item, int>(
            m_row,
            Enumerable.Range(0, ranking.guild_name.Count),
            (row, at) =>
                row.show_progress(
                    at + 1,
                    ranking.guild_name[at],
                    ranking.icon.ElementAtOrDefault(at),
                    ranking.guild_level.ElementAtOrDefault(at),
                    text_of("guild_fb_floor_number", ranking.ceng.ElementAtOrDefault(at)),
                    $"[ff0000]{guild_dungeon.left_percent(ranking.hp.ElementAtOrDefault(at), ranking.max_hp.ElementAtOrDefault(at))}%"
                )
        );
        m_juntuan_items.slide_in_rows();
    }
}
