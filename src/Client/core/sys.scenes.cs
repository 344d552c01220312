namespace Sixfold.Client;

public sealed partial class sys
{
    /// <summary>How long the login screen is seen before the start's leftovers are dealt with; see <see cref="leave_start"/>.</summary>
    const float start_settles = 0.5f;

    public string m_load_name = "";

    /// <summary>The tip on the loading screen.</summary>
    public string m_load_text = "";

    /// <summary>A scene switch is under way, and the bus delivers nothing.</summary>
    public bool m_is_loading;

    /// <summary>Sets the game state and switches to its scene.</summary>
    public void enter(string state, string scene)
    {
        m_game_state = state;
        if (state != game_state.login)
            leave_start();
        load_scene(scene);
    }

    /// <summary>Switches scenes behind the loading screen. During another switch it does nothing.</summary>
    public void load_scene(string name)
    {
        if (m_is_loading)
            return;
        play_mus("music/" + data.get_scene_music(name));
        m_is_loading = true;
        m_load_name = name;
        m_load_text = random_tip();
        windows.show_loading_gui().begin();
    }

    /// <summary>
    /// Whether a "loaded" comes from a switch that a later one has overtaken, whose own "loaded" is still to come. Only
    /// the last sets the state up: an earlier one would start the fight that the later one then clears away.
    /// </summary>
    public bool is_overtaken_load => bus.holds("loaded");

    public void load_end(float delay)
    {
        if (m_game_state == game_state.login)
            After(start_settles, leave_start);
        post(new s_message("loaded") { time = delay });
        m_is_loading = false;
        windows.show_mask();
    }

    /// <summary>Once the login screen has been seen for a moment, the game gives back what the start left behind.</summary>
    void leave_start() => World.Scenes.IsHurried = false;

    string random_tip()
    {
        var tips = data.m_dbc_tip.rows;
        if (tips.Count > 0)
            return tips[World.Cosmetic.Next(tips.Count)].text;
        World.Faults.Report("t_tip has no rows");
        return "";
    }
}
