namespace Sixfold.Client;

/// <summary>Leads from an animated scene back to the login, by its "close" button or by a cue of its clip.</summary>
public sealed class scene_anim_action : Component
{
    public string m_load_name = "";

    public void click(Node button)
    {
        if (button.Name == "close")
            load_scene(m_load_name);
    }

    public void load_scene(string name) => sys._instance.enter(game_state.login, name);
}
