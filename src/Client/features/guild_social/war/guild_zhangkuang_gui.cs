/*
 * Draws one of three views at a time: attack, defence or merits. Opening the panel or pressing a
 * tab sends a request; the reply is kept in a field and the matching reset method redraws from
 * that field, and only then switches the visible view, so the earlier view stands until the answer
 * arrives. The guild named in each request comes from the overview that the guild model holds, so
 * that overview should be loaded before the panel opens.
 */
namespace Sixfold.Client;

/// <summary>
/// The war's situation ("zhankuang"): how the rival guilds stand at each stronghold seen by the attackers, what they
/// have taken of the guild's own seen by the defenders, and the members' merits. All of it comes from the PvP address.
/// </summary>
public sealed class guild_zhangkuang_gui : panel
{
    /// <summary>
    /// These two numbers do double duty: they go to the server as the request's type and they
    /// choose which layout is drawn.
    /// </summary>
    const int attack_view = 1;
    const int defence_view = 2;

    [Bound]
    Node m_attack_panel = null!;

    [Bound]
    Node m_defend_panel = null!;

    [Bound]
    Node m_rank_panel = null!;

    [Bound]
    Scroll m_rank_view = null!;

    [Bound]
    Template m_member_row = null!;

    [Bound]
    Label m_attack_zhanji = null!;

    /// <summary>One row a rival guild in each view, each with "name", "catch", "catch/icon" and four strongholds in "desc".</summary>
    [Bound]
    List<Node> m_attack_zhankuangs = [];

    [Bound]
    List<Node> m_defend_zhankuangs = [];

    [Bound]
    public Toggle m_first_toggle = null!;

    /// <summary>
    /// Filled by the same method as the list rows, so it needs the same children: "icon", "name",
    /// "dayzhanji" and "allzhanji".
    /// </summary>
    [Bound]
    Node m_rankme = null!;

    public smsg_guild_fight_pvp_look? look_msg;
    public smsg_guild_look_zhankuang? m_zhankuang;
    public smsg_guild_look_zhanji? m_zhani;

    /// <summary>The view asked for last.</summary>
    public int type = attack_view;

    /// <summary>
    /// Read from the model at each request, not from the look_msg kept here. It falls back to 0
    /// when there is no overview, no war record or no entry at the own guild's index.
    /// </summary>
    static ulong own_guild =>
        juntuan_gui.model.look_msg?.fight?.fights.ElementAtOrDefault(guild_war.own_entry)?.guild ?? 0;

    protected override void OnEnabled()
    {
        look_msg = juntuan_gui.model.look_msg;
        m_first_toggle.On = true;
        ask_situation(attack_view);
    }

    /// <summary>
    /// Leaves the first tab on because the next opening asks for the attack view, and the lit tab
    /// has to match it.
    /// </summary>
    public void close_to_first()
    {
        Node.Active = false;
        m_first_toggle.On = true;
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "attack":
                ask_situation(attack_view);
                break;
            case "defend":
                ask_situation(defence_view);
                break;
            case "rank":
                ask<smsg_guild_look_zhanji>(
                    opclient_t.CMSG_PVP_GUILD_ZHANJI_LOOK,
                    new cmsg_guild_look_zhanji { guild = own_guild },
                    redraw: reply =>
                    {
                        m_zhani = reply;
                        resetzhanji();
                    }
                );
                break;
            case "close_zhankuang":
                close_to_first();
                break;
        }
    }

    /// <summary>
    /// The view is remembered before the request goes out, because the reply handler reads it back
    /// to choose the layout.
    /// </summary>
    void ask_situation(int view)
    {
        type = view;
        ask<smsg_guild_look_zhankuang>(
            opclient_t.CMSG_PVP_GUILD_ZHANGKUANG_LOOK,
            new cmsg_guild_look_zhankuang { guild = own_guild, type = view },
            redraw: reply =>
            {
                m_zhankuang = reply;
                resetzhankuang(type);
            }
        );
    }

    /// <summary>
    /// Redraws from the reply held, without asking the server. With none held it uses an empty
    /// reply, whose icon list has no entries, so every rival row is hidden.
    /// </summary>
    public void resetzhankuang(int view)
    {
        var situation = m_zhankuang ?? new smsg_guild_look_zhankuang();
        (m_attack_panel.Active, m_defend_panel.Active, m_rank_panel.Active) = (
            view == attack_view,
            view == defence_view,
            false
        );
        // One label serves both views; only the sentence around the guild's merit changes.
        m_attack_zhanji.Text = text_of(
            view == attack_view ? "guild_war_attack_record" : "guild_war_defence_record",
            situation.guild_zhanji
        );
        var rows = view == attack_view ? m_attack_zhankuangs : m_defend_zhankuangs;
        for (var guild = 0; guild < rows.Count; guild++)
        {
            var row = rows[guild];
            // A plainly wrong result otherwise: a row past the reply's guilds would go on showing a guild of an earlier
            // reply, or the template's blanks, as if it stood in the war.
            row.Active = guild < situation.guild_icon.Count;
            // Past this check the row's index lies within guild_icon, which is why the icon is
            // indexed directly while the other lists are read with a default.
            if (!row.Active)
                continue;
            row.Child<Label>("name").Text = Markup.Escape(situation.guild_name.ElementAtOrDefault(guild) ?? "");
            row.Child<Sprite>("catch").Sprite = guild_model.setKuang(situation.guild_level.ElementAtOrDefault(guild));
            // An icon id that the table lacks leaves the sprite as it was.
            if (data.get_guild_icon(situation.guild_icon[guild]) is { } icon)
                row.Child<Sprite>("catch/icon").Sprite = icon.icon;
            for (var stronghold = 0; stronghold < guild_war.strongholds; stronghold++)
            {
                if (data.get_guild_fight(stronghold) is not { } fort)
                    continue;
                var cell = row.Child($"desc/{stronghold}");
                // The counts are one flat list, guild after guild. With four strongholds,
                // stronghold 1 of guild 2 is entry 2 * 4 + 1 = 9. An entry past the end of the
                // list reads as 0.
                var at = guild * guild_war.strongholds + stronghold;
                var (players, value) = (
                    situation.guild_player_nums.ElementAtOrDefault(at),
                    situation.guild_val_nums.ElementAtOrDefault(at)
                );
                cell.Child<Label>("name").Text = fort.name;
                var defenders = text_of("guild_war_defenders", players, fort.defendrolenum);
                // The two layouts name their cell's children differently: attack has "num" and a
                // bar of the value against the stronghold's full defence, defence has "rolenum"
                // and a plain figure.
                if (view == attack_view)
                {
                    cell.Child<Label>("num").Text = defenders;
                    cell.Child<ProgressBar>("bar").Value = guild_war.defence_ratio(value, fort.chengfangvalue);
                    cell.Child<ProgressBar>("bar").Text = $"{value}/{fort.chengfangvalue}";
                }
                else
                {
                    cell.Child<Label>("rolenum").Text = defenders;
                    cell.Child<Label>("fangshounum").Text = text_of("guild_war_defence_taken", value);
                }
            }
        }
    }

    public void resetzhanji()
    {
        var records = m_zhani ?? new smsg_guild_look_zhanji();
        (m_attack_panel.Active, m_defend_panel.Active, m_rank_panel.Active) = (false, false, true);
        // The names decide how many rows there are. The other lists run parallel to them, and one
        // that is shorter gives defaults instead of failing.
        m_rank_view.fill(
            m_member_row,
            Enumerable.Range(0, records.player_names.Count),
            (row, at) =>
                draw_member(
                    row,
                    icon_manager.create_player_icon(
                        records.player_template.ElementAtOrDefault(at),
                        records.player_achieve.ElementAtOrDefault(at),
                        records.player_vip.ElementAtOrDefault(at),
                        records.player_nalflags.ElementAtOrDefault(at)
                    ),
                    Markup.Escape(records.player_names[at]),
                    records.player_zhanjis.ElementAtOrDefault(at),
                    records.player_total_zhanjis.ElementAtOrDefault(at)
                )
        );
        m_rank_view.ToStart();
        var record = self.m_t_player;
        // The player's own figures come from the overview taken when the panel was enabled, not
        // from the merit reply, and show 0 without a war record.
        var fight = look_msg?.fight;
        draw_member(
            m_rankme,
            icon_manager.create_own_icon(record),
            Markup.Escape(record.name),
            fight?.zhanji ?? 0,
            fight?.total_zhanji ?? 0
        );
    }

    /// <summary>
    /// Writes the name as given, so callers must pass it through Markup.Escape first, as both do.
    /// </summary>
    static void draw_member(Node row, player_icon? portrait, string name, int today, int total)
    {
        row.Child("icon").set_icon(portrait, tappable: false);
        row.Child<Label>("name").Text = name;
        row.Child<Label>("dayzhanji").Text = $"{today}";
        row.Child<Label>("allzhanji").Text = $"{total}";
    }
}
