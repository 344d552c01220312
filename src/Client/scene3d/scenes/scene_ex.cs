namespace Sixfold.Client;

/// <summary>Plays a scene's cutscenes: each is an inactive node, which takes the screen from the battle while it shows.</summary>
/// <remarks>The scene's fog, light and sky are its Atmosphere, which the engine applies whenever the scene is active.</remarks>
public sealed class scene_ex : Component, IMessage
{
    [Bound(Optional = true)]
    List<Node> m_directs = [];

    /// <summary>The name of the cutscene shown last.</summary>
    string m_director = "";

    /// <summary>Gives back the figures and floating labels that a cutscene has hidden.</summary>
    public static void set_directing(bool is_directing)
    {
        sys._instance.m_is_director = is_directing;
        sys._instance.m_root_unit.Active = !is_directing;
        windows.m_ui_bottomleft.Active = windows.m_ui_bottomleft_1.Active = !is_directing;
    }

    public void message(s_message message)
    {
        if (message is { m_type: "show_director", m_string: [var name, ..] })
            show_direct(name);
        else if (message.m_type == "hide_director")
            hide_direct();
    }

    public void net_message(s_net_message reply) { }

    void show_direct(string name)
    {
        if (!switch_cutscene(name, shown: true))
            return;
        m_director = name;
        windows.hide_battle_gui();
    }

    void hide_direct()
    {
        if (switch_cutscene(m_director, shown: false))
            windows.show_battle_gui();
    }

    /// <returns>Whether the scene has a cutscene of that name.</returns>
    bool switch_cutscene(string name, bool shown)
    {
        var cutscenes = m_directs.FindAll(cutscene => cutscene.Name == name);
        if (cutscenes is [])
            return false;
        cutscenes.ForEach(cutscene => cutscene.Active = shown);
        set_directing(shown);
        sys._instance.m_buttle_cam.Active = !shown;
        windows.show_mask();
        return true;
    }
}
