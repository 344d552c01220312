/*
 * Replays a finished team match from its records, taking two passes of parse_text for a duel. The
 * first pass stands the duellists, picks the exchange to show and starts the stage's timers; the
 * stage then posts "attack_hp", which shows the damage, and "bingyuan_fight_next", which brings
 * the second pass to count the win and move to the next record. m_huihe_num and m_hp_num hold the
 * place in this cycle, so the order of those messages matters. reset must load a fight before
 * start, and the first record that is missing or unplayable ends the playback.
 */
using smsg_fight_team = protocol.team.smsg_fight_team;
using team_player = protocol.team.team_player;

namespace Sixfold.Client;

/// <summary>
/// The playback of a team match that the team server has fought: duel after duel, one exchange each, with both teams
/// down the sides and the two duellists in the middle. It drives the duel stage by messages and tells the lobby when
/// the last duel has been shown.
/// </summary>
public sealed class bingyuan_battle : panel
{
    const int exchanges = 3;
    /// <summary>
    /// Two health values for the start and two for each exchange: 2 * (3 + 1) = 8.
    /// </summary>
    const int hp_values = 2 * (exchanges + 1);

    public static bingyuan_battle? _instance;

    public smsg_fight_team m_fight = new();
    /// <summary>
    /// Copies of the lobby's members, so that wins counted during the playback do not alter the
    /// lobby's own objects.
    /// </summary>
    public List<team_player> m_team = [];
    /// <summary>
    /// Matched against the team ids in a record to tell which of its slots is the own side, so it
    /// has to be set before the playback starts.
    /// </summary>
    public ulong m_team_id;
    /// <summary>
    /// Index of the record being played; the label shows it plus one.
    /// </summary>
    public int m_huihe_num;
    /// <summary>
    /// Step within the duel: -1 before it opens, the chosen exchange less one while that is
    /// pending, and 3 once attack_hp has shown it.
    /// </summary>
    public int m_hp_num = -1;
    /// <summary>
    /// Index of the own list's item that mark will stamp next. It moves on when the own duellist
    /// loses, draws or leaves after the last win allowed.
    /// </summary>
    public int m_left_num;
    public int m_right_num;
    public bool m_battle_fight;
    public bool m_end_huihe;
    public string m_des_string = "";
    /// <summary>
    /// Who won the last duel, for set_des: 1 the own side, 0 the opponent, -1 a draw.
    /// </summary>
    public int m_des_index;
    public team_player? current_left_player;
    public team_player? current_right_player;

    [Bound]
    List<Node> m_icons = [];

    [Bound]
    List<Label> m_names = [];

    [Bound]
    List<Label> m_bfs = [];

    [Bound]
    List<Label> m_chenhaos = [];

    [Bound]
    Label m_huihe = null!;

    [Bound]
    Node m_left_view = null!;

    [Bound]
    Node m_right_view = null!;

    /// <summary>The drawers that hold the side lists; drawn in, a list shows its members' names alone.</summary>
    [Bound]
    Node m_left_drawer = null!;

    [Bound]
    Node m_right_drawer = null!;

    [Bound]
    Template m_left_item = null!;

    [Bound]
    Template m_right_item = null!;

    /// <summary>
    /// Read from the fight at each use, and empty when the fight has no opposing team.
    /// </summary>
    List<team_player> opponents => m_fight.oteam?.players ?? [];

    const float drawer_seconds = 0.25f;

    /// <summary>Where each drawer stands shut; open, it stands where the template sets it.</summary>
    const float left_shut = 15;

    const float right_shut = -15;

    /// <summary>Where a member's name lies while its drawer is open, and while it is shut.</summary>
    static readonly Vector3 name_open = new(0, -60, 0),
        name_shut = new(-90, -60, 0);

    /// <summary>Where each drawer stands open, as the template sets it.</summary>
    float m_left_open,
        m_right_open;

    /// <summary>Whether each drawer last set off towards its shut place.</summary>
    bool m_left_shutting;

    bool m_right_shutting;

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "fold_left":
                toggle(m_left_drawer, left_shut, m_left_open, ref m_left_shutting, refresh_left);
                break;
            case "fold_right":
                toggle(m_right_drawer, right_shut, m_right_open, ref m_right_shutting, refresh_right);
                break;
        }
    }

    /// <summary>Plays a drawer's slide the other way from its last, and sets its contents when it comes to rest.</summary>
    static void toggle(Node drawer, float shut, float open, ref bool shutting, Action refreshed)
    {
        // The flag decides the direction, not the position, so a tap in the middle of a slide
        // turns the drawer back.
        shutting = !shutting;
        var place = drawer.LocalPosition with { X = shutting ? shut : open };
        drawer.TweenPosition(drawer.LocalPosition, place, drawer_seconds).Then(refreshed);
    }

    /// <summary>At the end of a match both drawers close.</summary>
    public void refresh_item()
    {
        if (m_right_drawer.LocalPosition.X != right_shut)
            toggle(m_right_drawer, right_shut, m_right_open, ref m_right_shutting, refresh_right);
        if (m_left_drawer.LocalPosition.X != left_shut)
            toggle(m_left_drawer, left_shut, m_left_open, ref m_left_shutting, refresh_left);
    }

    /// <summary>A shut drawer's members show their portraits and names alone; an open one's, all they hold.</summary>
    public void refresh_left() => show_contents(m_left_view, m_left_drawer.LocalPosition.X == left_shut);

    /// <summary>
    /// The exact comparison relies on the slide coming to rest on the same constant that toggle
    /// aimed it at.
    /// </summary>
    public void refresh_right() => show_contents(m_right_view, m_right_drawer.LocalPosition.X == right_shut);

    static void show_contents(Node view, bool shut)
    {
        foreach (var item in view.Children)
        {
            item.Child("main").Active = !shut;
            item.Child("name").LocalPosition = shut ? name_shut : name_open;
        }
    }

    /// <summary>
    /// The open places have to be read here, before a slide has moved either drawer away from where
    /// the template put it.
    /// </summary>
    protected override void OnCreated()
    {
        _instance = this;
        (m_left_open, m_right_open) = (m_left_drawer.LocalPosition.X, m_right_drawer.LocalPosition.X);
    }

    /// <summary>
    /// Hiding the panel has the stage clear its figures, plates and pending timers.
    /// </summary>
    protected override void OnDisabled() => post("bingyuan_fight_end");

    /// <summary>
    /// The guards drop steps that arrive before start or after end, when there is no duel to move
    /// on.
    /// </summary>
    public override void message(s_message message)
    {
        switch (message.m_type)
        {
            case "bingyuan_fight_next" when m_battle_fight:
                parse_text();
                break;
            case "attack_hp" when m_battle_fight:
                attack_hp();
                break;
        }
    }

    public void reset(smsg_fight_team fight)
    {
        m_fight = fight;
        (m_huihe_num, m_hp_num, m_left_num, m_right_num) = (0, -1, 0, 0);
        m_team = [.. (bingyuan_gui._instance?.m_team?.players ?? []).Select(clone)];
        // These members belong to the fight itself, so wins left from an earlier showing of the
        // same fight would otherwise count again.
        foreach (var member in opponents)
            member.kill = 0;
        m_battle_fight = false;
        createitem();
    }

    /// <summary>
    /// Writing the member out and reading it back gives a separate object with the same wire
    /// fields.
    /// </summary>
    public static team_player clone(team_player member) => Wire.Read<team_player>(Wire.Write(member));

    public void start()
    {
        // Called directly, since message ignores "bingyuan_fight_next" until m_battle_fight is
        // set.
        parse_text();
        m_battle_fight = true;
        post(new s_message("end_layout") { m_ints = [0], time = 0.1f });
    }

    /// <summary>
    /// Items are named by list index, which is how parse_text finds the two duellists and how mark
    /// finds the one who leaves.
    /// </summary>
    void createitem()
    {
        m_left_view.fill(m_left_item, m_team.Index(), (item, entry) => fill_item(item, entry.Item, entry.Index, true));
        m_right_view.fill(
            m_right_item,
            opponents.Index(),
            (item, entry) => fill_item(item, entry.Item, entry.Index, false)
        );
    }

    /// <summary>A side list's item. A title without a row reads empty on the own side, and its template text opposite.</summary>
    void fill_item(Node item, team_player member, int index, bool own_side)
    {
        item.Name = $"{index}";
        item.Child<Label>("bf").Text = data.value_to_wan(member.bf);
        if (team_battle.own_title_name(data, member.chenhao) is { } title)
            item.Child<Label>("chenhao").Text = title;
        else if (own_side)
            item.Child<Label>("chenhao").Text = "";
        item.Child<Label>("level").Text = text_of("team_level", member.level);
        item.Child<Label>("name").Text = data.get_name_color(member.achieve) + Markup.Escape(member.name);
        item.Child("icon")
            .set_icon(
                icon_manager.create_player_icon(member.id, member.achieve, member.vip, member.nalflag),
                tappable: false
            );
        item.Child("jidao").Widget.Sprite = "";
        item.Child<Label>("state").Text = "";
        item.Widget.Tapped = _ => look(member.guid);
    }

    void look(ulong guid)
    {
        if (guid != 0)
            ask(opclient_t.CMSG_VIEW_TEAM_MEMBER, new protocol.team.cmsg_player_look { guid = guid });
    }

    /// <summary>
    /// Gives the slot of a side within a record. With team_ids [7, 9] and an own id of 9, side 0
    /// gets slot 1 and the opponent 7 gets slot 0. An id that is not found also gives 0, so when
    /// neither is found both slots are equal and playable refuses the record.
    /// </summary>
    int get_team_index(int side, protocol.team.bingyuan_huihe huihe)
    {
        var wanted = side == 0 ? m_team_id : m_fight.oteam?.team_id ?? 0;
        return Math.Max(0, huihe.team_ids.FindLastIndex(id => id == wanted));
    }

    int get_index(int side, ulong guid) => (side == 0 ? m_team : opponents).FindIndex(member => member.guid == guid);

    /// <summary>A record that names its duellists and holds every health value can be played.</summary>
    bool playable(protocol.team.bingyuan_huihe huihe, out int a, out int b)
    {
        (a, b) = (get_team_index(0, huihe), get_team_index(1, huihe));
        // The counts are tested first because the last two conditions index team_guids, and
        // parse_text later indexes the teams with what get_index finds here.
        return a != b
            && huihe.hps.Count >= hp_values
            && huihe.max_hps.Count >= 2
            && huihe.team_guids.Count >= 2
            && get_index(0, huihe.team_guids[a]) >= 0
            && get_index(1, huihe.team_guids[b]) >= 0;
    }

    void parse_text()
    {
        var records = m_fight.text?.huihes ?? [];
        // An unplayable record ends the whole playback instead of being skipped.
        if (m_huihe_num >= records.Count || !playable(records[m_huihe_num], out var a, out var b))
        {
            post("bingyuan_fight_end");
            end();
            return;
        }
        // Goes from -1 to 0 when a duel opens, and from 3 to 4 on the pass after attack_hp, which
        // sends that pass on to the result.
        m_hp_num++;
        var huihe = records[m_huihe_num];
        var own = m_team[get_index(0, huihe.team_guids[a])];
        var rival = opponents[get_index(1, huihe.team_guids[b])];
        if (m_hp_num == 0)
        {
            // The figures are asked for before refresh_player, since set_bars passes over a side
            // that has no plate. A winner still standing from the last duel is kept by the stage.
            post(new s_message("bingyuan_fight_unit") { m_ints = [0], m_object = [own] });
            post(new s_message("bingyuan_fight_unit") { m_ints = [1], m_object = [rival] });
            refresh_player(own, rival, huihe, a, b);
            foreach (var item in m_left_view.Children.Concat(m_right_view.Children))
                item.Child<Label>("state").Text = "";
            m_left_view.Find($"{get_index(0, own.guid)}")?.Child<Label>("state").Text = text_of("team_duelling");
            m_right_view.Find($"{get_index(1, rival.guid)}")?.Child<Label>("state").Text = text_of("team_duelling");
        }
        if (m_hp_num <= 2)
        {
            // One exchange stands for the duel: the last one in which either side's health is
            // zero, or the third if there is none. The loop does not stop at the first zero, so
            // with the rival at 60, 0, 0 both k = 2 and k = 3 match and decisive ends at 3.
            var decisive = exchanges;
            for (var k = 1; k <= exchanges; k++)
                if (hp(huihe, k, a) == 0 || hp(huihe, k, b) == 0)
                    decisive = k;
            // One less than the exchange, because attack_hp and refresh_hp read at m_hp_num + 1:
            // decisive 3 is stored as 2.
            m_hp_num = decisive - 1;
            m_end_huihe = true;
            bingyuan_fight._instance?.action();
            return;
        }

        // The duel has been shown. Its record and players are already in locals, so the counters
        // can move on to the next one before the win is counted.
        m_huihe_num++;
        m_hp_num = -1;
        if (huihe.win == own.guid)
        {
            post("bingyuan_fight_unit_die", 1);
            // current_left_player is this same object, so set_des later picks the streak line by
            // the raised count.
            own.kill++;
            (m_des_string, m_des_index) = ("\n", 1);
            // A member who reaches most_wins leaves too. With m_left_num at 0, item 0 gets the
            // triple mark, the own figure falls as well, and m_left_num becomes 1; the mark has to
            // come before the increment.
            if (own.kill >= team_battle.most_wins)
            {
                m_des_string =
                    "\n" + text_of("team_three_wins", data.get_name_color(own.achieve), Markup.Escape(own.name));
                mark(m_left_view, m_left_num, "team_triple");
                post("bingyuan_fight_unit_die", 0);
                m_left_num++;
            }
            mark(m_right_view, m_right_num, "team_fallen");
            m_right_num++;
        }
        else if (huihe.win == rival.guid)
        {
            post("bingyuan_fight_unit_die", 0);
            mark(m_left_view, m_left_num, "team_fallen");
            m_left_num++;
            // As on the own side, the count is raised on the object that set_des reads as
            // current_right_player.
            rival.kill++;
            (m_des_string, m_des_index) = ("\n", 0);
            if (rival.kill >= team_battle.most_wins)
            {
                m_des_string =
                    "\n" + text_of("team_three_wins", data.get_name_color(rival.achieve), Markup.Escape(rival.name));
                mark(m_right_view, m_right_num, "team_triple");
                post("bingyuan_fight_unit_die", 1);
                m_right_num++;
            }
        }
        else
        {
            // A draw: both leave, and no line names a winner. The pending side is none rather than the own side: with
            // the own side, an own duellist with earlier wins would be announced as beating the other in a draw, a
            // plainly wrong result.
            post("bingyuan_fight_unit_die", 0);
            m_left_num++;
            post("bingyuan_fight_unit_die", 1);
            m_right_num++;
            (m_des_string, m_des_index) = ("", -1);
        }
    }

    /// <summary>
    /// An index with no item in the list is passed over.
    /// </summary>
    static void mark(Node view, int index, string sprite)
    {
        if (view.Find($"{index}") is { } item)
            item.Child("jidao").Widget.Sprite = sprite;
    }

    /// <summary>
    /// Health lies in pairs, k = 0 being the start and p the side's slot: exchange 2 of slot 1 is
    /// hps[5].
    /// </summary>
    static double hp(protocol.team.bingyuan_huihe huihe, int k, int p) => huihe.hps[2 * k + p];

    void refresh_player(team_player own, team_player rival, protocol.team.bingyuan_huihe huihe, int a, int b)
    {
        foreach (var (side, member) in new[] { (0, own), (1, rival) })
        {
            m_icons[side]
                .set_icon(
                    icon_manager.create_player_icon(member.id, member.achieve, member.vip, member.nalflag),
                    tappable: false
                );
            m_names[side].Text = Markup.Escape(member.name);
            m_bfs[side].Text = data.value_to_wan(member.bf);
            m_chenhaos[side].Text = team_battle.title_name(data, member.chenhao);
        }
        (current_left_player, current_right_player) = (own, rival);
        refresh_hp(huihe, a, b, 0);
        // The opponent is passed first and so fills "head_0" of the banner. This call also starts
        // the banner timers that hold back the exchange.
        bingyuan_fight._instance?.vs_show(rival, own);
        m_huihe.Text = text_of("team_duel_number") + "\n" + (m_huihe_num + 1);
        m_huihe.Node.TweenScale(1.5f, 1, 0.25f);
    }

    /// <summary>
    /// Type 0 sets the bars to the starting health. Type 1 reads the exchange at m_hp_num + 1 and
    /// empties the bar of the side that lost the duel, whatever health the record gives it there.
    /// </summary>
    void refresh_hp(protocol.team.bingyuan_huihe huihe, int a, int b, int type)
    {
        var k = type == 0 ? 0 : m_hp_num + 1;
        var (own, rival) = (fraction(hp(huihe, k, a), huihe.max_hps[a]), fraction(hp(huihe, k, b), huihe.max_hps[b]));
        if (type == 1)
        {
            if (huihe.win == huihe.team_guids[a])
                rival = 0;
            else
                own = 0;
        }
        bingyuan_fight._instance?.set_bars(own, rival);
    }

    /// <summary>
    /// The share of a bar to fill, from 0 to 1: 30 of 120 gives 0.25, and a maximum of zero gives
    /// an empty bar.
    /// </summary>
    static float fraction(double hp, double max) => max > 0 ? (float)Math.Clamp(hp / max, 0, 1) : 0;

    void attack_hp()
    {
        var records = m_fight.text?.huihes ?? [];
        if (m_huihe_num >= records.Count || !playable(records[m_huihe_num], out var a, out var b))
            return;
        var huihe = records[m_huihe_num];
        var k = m_hp_num + 1;
        var (h0, h1) = (hp(huihe, k, a), hp(huihe, k, b));
        // 0 when only the own duellist still has health, 1 when only the opponent has, and -1 when
        // both or neither have.
        var result =
            h0 != 0 && h1 == 0 ? 0
            : h0 == 0 && h1 != 0 ? 1
            : -1;
        // The damage is what is missing from full health, not the loss in this one exchange: a
        // maximum of 100 with 70 left shows 30.
        post(
            new s_message("show_attack_num_bingyuan")
            {
                m_floats = [(float)(huihe.max_hps[a] - h0), (float)(huihe.max_hps[b] - h1)],
                m_ints = [result],
            }
        );
        refresh_hp(huihe, a, b, 1);
        // Has to come after refresh_hp: with 3 already stored it would read k = 4, past the eight
        // values that playable guarantees.
        m_hp_num = exchanges;
    }

    /// <summary>The line after a duel: the winner's streak, who beat whom, and a third win's news. A draw writes none.</summary>
    public void set_des(int index, string des)
    {
        // -1 is what a draw leaves in m_des_index.
        if (index < 0 || current_left_player is null || current_right_player is null)
            return;
        var (winner, loser) =
            index == 1 ? (current_left_player, current_right_player) : (current_right_player, current_left_player);
        // Any other count leaves streak null, and then des is written alone.
        var streak = winner.kill switch
        {
            1 => "team_streak_1",
            2 => "team_streak_2",
            3 => "team_streak_3",
            _ => null,
        };
        var line = streak is null
            ? des
            : "[ff0000]"
                + text_of(streak)
                + "[-]\n"
                + data.get_name_color(winner.achieve)
                + Markup.Escape(winner.name)
                + "[-]"
                + text_of("team_beats")
                + data.get_name_color(loser.achieve)
                + Markup.Escape(loser.name)
                + des;
        bingyuan_gui._instance?.set_des(line);
    }

    /// <summary>
    /// The stage calls this when its line timer runs out, after parse_text has left the winner and
    /// the text in these fields.
    /// </summary>
    public void set_des_t() => set_des(m_des_index, m_des_string);

    void end()
    {
        // With the flag down the stage's timers stop counting and late step messages are ignored.
        m_battle_fight = false;
        post("bingyuan_battle_end");
        refresh_item();
    }
}
