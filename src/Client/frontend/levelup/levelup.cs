namespace Sixfold.Client;

/// <summary>Celebrates a new level, and shows what has just opened or opens next.</summary>
public sealed class levelup : panel
{
    const string template = "ui/levelup";

    /// <summary>From this level on, the hall no longer points at what to do next.</summary>
    const int unguided_level = 15;

    // The status texts fade from white at the top to these colours at the foot.
    static readonly Color opened_foot = new(85 / 255f, 239 / 255f, 42 / 255f);
    static readonly Color opens_at_foot = new(1, 0.2f, 0);

    // Level, stamina and energy, each before and after.
    [Bound]
    Label m_plevel = null!;

    [Bound]
    Label m_nlevel = null!;

    [Bound]
    Label m_cptl = null!;

    [Bound]
    Label m_ctl = null!;

    [Bound]
    Label m_cpts = null!;

    [Bound]
    Label m_cts = null!;

    /// <summary>The new level, on the medal.</summary>
    [Bound]
    Label m_medal = null!;

    [Bound]
    Widget m_unlocks = null!;

    [Bound]
    Template m_unlock = null!;

    public static void show_level_gui(int stamina_before, int energy_before) =>
        windows.panels.show(template).Require<levelup>().reset(stamina_before, energy_before);

    public void reset(int ptili, int pts)
    {
        play_sound("sound/wjsj01");
        Node.Require<Animator>().Play("levelup");
        var record = self.m_t_player;
        (m_plevel.Text, m_nlevel.Text) = ($"{record.level - 1}", $"{record.level}");
        (m_cptl.Text, m_ctl.Text) = ($"{ptili}", $"{record.tili}");
        (m_cpts.Text, m_cts.Text) = ($"{pts}", $"{record.energy}");
        m_medal.Text = m_nlevel.Text;
        gongneng_kaiqi();
    }

    public void click()
    {
        var tutorial = data.get_t_exp(self.m_t_player.level)?.tg ?? "0";
        Node.Active = false;
        if (data.m_guaji > 0 || tutorial == "0")
            return;
        if (sys._instance.m_game_state != game_state.hall)
            sys._instance.enter(game_state.hall, sys._instance.m_hall_name);
        post("return_to_main");
        post("action_guide", tutorial);
    }

    [route("show_levelup", ints = 2)]
    static void open(s_message message)
    {
        if (self.m_t_player.level >= unguided_level)
            post("hide_main_guide");
        if (data.m_guaji <= 0)
            show_level_gui(message.m_ints[0], message.m_ints[1]);
    }

    /// <summary>Fills the preview of the features that open by level.</summary>
    void gongneng_kaiqi() =>
        m_unlocks.fill(m_unlock, unlock_preview.at(data.m_dbc_exp.rows, self.m_t_player.level), show_unlock);

    static void show_unlock(Node card, unlock_preview feature)
    {
        var is_open = self.m_t_player.level >= feature.level;
        card.Child("icon").Widget.Sprite = feature.icon;
        card.Child<Label>("name").Text = feature.name;
        var status = card.Child<Label>("status");
        status.Text = is_open ? text_of("levelup_open") : text_of("levelup_opens_at", feature.level);
        (status.Color, status.Gradient) = (Color.White, is_open ? opened_foot : opens_at_foot);
    }
}
