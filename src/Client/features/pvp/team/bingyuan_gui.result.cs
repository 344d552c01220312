namespace Sixfold.Client;

// After the duels: the board of both teams with their kills, then the window of the match's rewards.
public sealed partial class bingyuan_gui
{
    const float slide_seconds = 0.3f;
    const float slide_stagger = 0.1f;
    const float slide_from = 1000;

    [Bound]
    Node m_info_panel = null!;

    [Bound]
    Label m_result_title = null!;

    [Bound]
    Node m_wofang = null!;

    [Bound]
    Node m_difang = null!;

    [Bound]
    List<Label> m_end_names = [];

    [Bound]
    List<Label> m_end_chenhaos = [];

    [Bound]
    List<Label> m_end_kills = [];

    [Bound]
    public Node m_buttle_vs = null!;

    [Bound]
    public Node m_ui_ficht = null!;

    [Bound]
    Label m_ui_jibai = null!;

    public bool won => m_fight is { } fight && fight.win == m_team_id;

    void battle_end()
    {
        post("hide_common_player_panel");
        post("hide_player_info_panel");
        // The board covers the lobby, and its shout menu with it.
        m_chat.Active = false;
        m_info_panel.Active = true;
        m_battle.Node.Active = false;
        m_result_title.Text = text_of(won ? "team_result_won" : "team_result_lost");
        m_wofang.Child("success").Widget.Sprite = won ? "bj_sl" : "bj_sb";
        m_difang.Child("success").Widget.Sprite = won ? "bj_sb" : "bj_sl";
        m_result = false;
        var rows = m_battle
            .m_team.Select((member, at) => (member, at))
            .Concat((m_fight?.oteam?.players ?? []).Select((member, at) => (member, at: at + team_battle.seats)));
        for (var row = 0; row < m_end_names.Count; row++)
            foreach (var label in new[] { m_end_names[row], m_end_chenhaos[row], m_end_kills[row] })
                label.Text = "";
        foreach (var (member, row) in rows)
        {
            if (row >= m_end_names.Count || member.guid == 0)
                continue;
            m_end_names[row].Text = data.get_name_color(member.achieve) + Markup.Escape(member.name);
            m_end_chenhaos[row].Text = team_battle.title_name(data, member.chenhao);
            m_end_kills[row].Text = (member.kill < 1 ? "[ff0000]" : "[00ff00]") + member.kill + "[-]";
            foreach (var label in new[] { m_end_names[row], m_end_chenhaos[row], m_end_kills[row] })
                label.Node.SlideIn(new(-slide_from, 0, 0), slide_seconds).Delayed(slide_stagger * row);
        }
        foreach (var mark in new[] { m_wofang.Child("success"), m_difang.Child("success") })
        {
            mark.TweenScale(3, 1, slide_seconds);
            mark.SlideIn(new(0, slide_from, 0), slide_seconds);
        }
        After(slide_seconds, set_result);
    }

    void set_result() => m_result = true;

    /// <summary>Shows the match's pay, booked when its answer came, in the result window.</summary>
    void result()
    {
        World.Clock.Scale = 1;
        (m_pipei_panel.Active, m_info_panel.Active, m_battle.Node.Active) = (false, false, false);
        var window = m_win_result = buttle_result.create(won);
        window.m_message = new s_message("load_scene") { m_string = [scene_name] };
        window.add_tip("[ffb391]" + text_of("team_counts_left", self.m_t_player.by_reward_num));
        // The lines show a match's base pay, at the player's level and the server's hour now, and the team's bonus as
        // their note; a match without pay shows nothing on either.
        var pay = m_bingyuan_fight_end;
        m_bingyuan_fight_end = null;
        var paid = pay is { point: not 0 };
        var crystals = paid ? team_battle.crystals(self, won) : 0;
        var points = paid ? team_battle.base_points(won, self.m_timer.dtnow()) : 0;
        window.hide_advice();
        window.add_reward(reward_type.resource, resource_kind.ice_crystal, crystals, m_reward_jiacheng_result);
        window.add_reward(reward_type.resource, resource_kind.team_point, points, m_reward_jiacheng_result);
        window.show();
    }

    /// <summary>The line after a duel, which pops and then shrinks away.</summary>
    public void set_des(string text)
    {
        m_ui_jibai.Text = text;
        if (text == "")
            return;
        m_ui_jibai.Node.Active = true;
        m_ui_jibai.Node.TweenScale(0.5f, 1.2f, 0.2f).Then(hide);
    }

    void hide() => m_ui_jibai.Node.GetOrAdd<hide_Label>().m_time = 1;
}
