/*
 * Switches between the guild ranking, the captain ranking and a table of reward bands. A ranking
 * is asked from the server and its view appears only once the reply has been drawn; the rewards
 * come from the local data table and appear at once. The two ranking drawers are static and take
 * their list, template and ranking as arguments, so they depend on no state of this panel.
 */
namespace Sixfold.Client;

/// <summary>
/// The war's rankings of all servers, of guilds and of captains, asked from the PvP address, and the tables of what
/// each band of ranks earns. It sits in the war panel and in the legion board.
/// </summary>
public sealed class guildfight_rank_gui : panel
{
    [Bound]
    Scroll m_reward_scro = null!;

    [Bound]
    Scroll m_rank_scro = null!;

    [Bound]
    Scroll m_geren_scro = null!;

    [Bound]
    Template m_reward_row = null!;

    [Bound]
    Template m_guild_row = null!;

    [Bound]
    Template m_player_row = null!;

    /// <summary>
    /// Drawn by the same method as the captain rows, so it needs the same children as their
    /// template.
    /// </summary>
    [Bound]
    Node m_rank_me = null!;

    [Bound]
    Node m_guild_rank_gui = null!;

    [Bound]
    Node m_geren_rank_gui = null!;

    [Bound]
    Node m_reward_gui = null!;

    [Bound]
    public Toggle m_first_toggle = null!;

    [Bound]
    Toggle m_geren_reward = null!;

    public smsg_rank_view? m_msg;

    /// <summary>The list asked for last: guilds or captains.</summary>
    public int m_rank_type = e_guild_rank_type.guild_rank;

    /// <summary>
    /// A caller that wants the captains' rewards sets windows.m_default_active to "show_rank"
    /// before this panel is enabled. The wish is cleared once used, so the next opening starts on
    /// the guild ranking again.
    /// </summary>
    protected override void OnEnabled()
    {
        if (windows.m_default_active == "show_rank")
        {
            m_geren_reward.On = true;
            show_view(m_reward_gui);
            show_rewards(2);
            windows.m_default_active = "";
            return;
        }
        m_first_toggle.On = true;
        ask_rank(e_guild_rank_type.guild_rank);
    }

    /// <summary>Closes, with the first tab on for the next time.</summary>
    public void close_to_first()
    {
        Node.Active = false;
        m_first_toggle.On = true;
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "guild_rank":
                ask_rank(e_guild_rank_type.guild_rank);
                break;
            case "geren_rank":
                ask_rank(e_guild_rank_type.geren_rank);
                break;
            case "guild_reward":
                show_view(m_reward_gui);
                show_rewards(1);
                break;
            case "geren_reward":
                show_view(m_reward_gui);
                show_rewards(2);
                break;
            case "close_rank":
                close_to_first();
                break;
        }
    }

    /// <summary>
    /// The type is stored before the request, since the reply handler uses it to choose both the
    /// drawer and the view.
    /// </summary>
    void ask_rank(int type)
    {
        m_rank_type = type;
        ask<smsg_rank_view>(
            opclient_t.CMSG_PVP_RANK,
            new cmsg_rank_view { type = type },
            redraw: reply =>
            {
                // A reply that comes after the panel was closed is dropped whole, and m_msg keeps
                // the ranking before it.
                if (!Node.ActiveInTree)
                    return;
                m_msg = reply;
                if (m_rank_type == e_guild_rank_type.guild_rank)
                    draw_guilds(m_rank_scro, m_guild_row, reply.rank_list);
                else
                    draw_players(m_geren_scro, m_player_row, m_rank_me, reply.rank_list);
                // Comes after the drawing, so the view is shown with its new rows already in
                // place.
                show_view(m_rank_type == e_guild_rank_type.guild_rank ? m_guild_rank_gui : m_geren_rank_gui);
            }
        );
    }

    void show_view(Node shown)
    {
        new[] { m_guild_rank_gui, m_geren_rank_gui, m_reward_gui }.show_only(shown);
    }

    /// <summary>The bands of one kind, 1 for guilds and 2 for captains, in the table's order.</summary>
    void show_rewards(int type)
    {
        m_reward_scro.fill(
            m_reward_row,
            data.m_dbc_guildfight_reward.rows.Where(band => band.type == type),
            (row, band) =>
                ranking_rows.draw_band(
                    row,
                    row.Child<Label>("Label"),
                    band.rank1,
                    band.rank2,
                    band.rewards,
                    4,
                    "guild_war_rank_single",
                    "guild_war_rank_range"
                )
        );
        m_reward_scro.ToStart();
    }

    /// <summary>The guilds of all servers: name, emblem, server and score.</summary>
    public static void draw_guilds(Scroll list, Template template, rank_t? ranking)
    {
        // A missing ranking counts as an empty one, which leaves the list without rows.
        var rank = ranking ?? new rank_t();
        list.fill(
            template,
            Enumerable.Range(0, rank.player_name.Count),
            (row, at) =>
            {
                // Guild rows are named from 1, captain rows from 0; code that finds a row by its
                // name must allow for the difference.
                row.Name = $"{at + 1}";
                row.Child<Label>("name").Text = Markup.Escape(rank.player_name[at]);
                row.Child<Label>("rank").Text = $"{at + 1}";
                // The ranking's player fields carry guild data here: player_template holds the
                // emblem's id and player_level the server's id. An unknown emblem leaves the
                // template's sprite.
                if (data.get_guild_icon(rank.player_template.ElementAtOrDefault(at)) is { } icon)
                    row.Child<Sprite>("icon").Sprite = icon.icon;
                row.Child<Label>("num").Text = sys.get_server($"{rank.player_level.ElementAtOrDefault(at)}");
                row.Child<Label>("blood").Text = $"[00ff00]{rank.value.ElementAtOrDefault(at)}";
            }
        );
        list.ToStart();
    }

    /// <summary>The captains of all servers, and the player's own row with the merit of the war record held.</summary>
    public static void draw_players(Scroll list, Template template, Node mine, rank_t? ranking)
    {
        var rank = ranking ?? new rank_t();
        list.fill(
            template,
            Enumerable.Range(0, rank.player_name.Count),
            (row, at) =>
            {
                row.Name = $"{at}";
                // The first three places have texts of their own: index 2 takes
                // "guild_war_place_3", while index 3 shows the plain number 4.
                row.Child<Label>("rank").Text = at < 3 ? text_of($"guild_war_place_{at + 1}") : $"{at + 1}";
                draw_player(
                    row,
                    listed_player.of(rank, at),
                    sys.get_server($"{rank.player_level.ElementAtOrDefault(at)}"),
                    $"{rank.value.ElementAtOrDefault(at)}"
                );
            }
        );
        list.ToStart();

        var record = self.m_t_player;
        var look = juntuan_gui.model.look_msg;
        // The running war's record comes first, then the last results. With neither, merit is null
        // and the own row's figure is left untouched, whereas a merit of 0 is written as 0.
        var merit = look?.fight?.zhanji ?? look?.zhanji?.zhanji;
        // A position from 0, or -1 when the player is not in the ranking; the label adds one, so
        // position 0 reads as rank 1.
        var place = rank.player_guid.IndexOf(self.m_guid);
        draw_player(
            mine,
            listed_player.own(record),
            sys.get_server(sys._instance.m_sid),
            merit is { } value ? $"{value}" : null
        );
        mine.Child<Label>("rank").Text =
            place < 0 ? text_of(text_of("guild_war_not_ranked")) : text_of(text_of("guild_war_ranked"), place + 1);
    }

    /// <summary>
    /// Shared by the list rows and the player's own row. The child called "level" shows the
    /// server's name, and "hurt" the merit.
    /// </summary>
    static void draw_player(Node row, listed_player player, string server, string? merit)
    {
        row.show_player(player);
        row.Child<Label>("level").Text = "[00ff00]" + server;
        if (merit is not null)
            row.Child<Label>("hurt").Text = merit;
        var worn = row.Child<Widget>("chenhao");
        sys.get_chenghao(player.title, worn);
        // The title's widget stays visible only for a title that the table knows, so a captain
        // without one shows no empty badge.
        worn.Active = data.get_t_chenhao(player.title) != null;
    }
}
