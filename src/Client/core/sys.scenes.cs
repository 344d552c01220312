namespace Sixfold.Client;

public sealed partial class sys
{
    public string m_load_name = "";

    /// <summary>The tip on the loading screen.</summary>
    public string m_load_text = "";

    /// <summary>A scene switch is under way, and the bus delivers nothing.</summary>
    public bool m_is_loading;

    /// <summary>Sets the game state and switches to its scene.</summary>
    public void enter(string state, string scene)
    {
        m_game_state = state;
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

    public void load_end(float delay)
    {
        post(new s_message("loaded") { time = delay });
        m_is_loading = false;
        windows.show_mask();
    }

    string random_tip()
    {
        var tips = data.m_dbc_tip.rows;
        if (tips.Count > 0)
            return tips[World.Cosmetic.Next(tips.Count)].text;
        World.Faults.Report("t_tip has no rows");
        return "";
    }
}
