namespace Sixfold.Client;

public sealed partial class root_gui
{
    const string tutorial_template = "ui/guide";

    /// <summary>The tutorial's runner, while a sequence plays.</summary>
    public guide_gui? m_guide_gui => panels.find<guide_gui>(tutorial_template);

    /// <summary>Plays the tutorial sequence of that name. Most names have none, and during another one it is dropped.</summary>
    // A name without steps makes no runner: one left idle, as every wave of a campaign fight would leave it, shows its
    // skip button over every screen from then on, with nothing to skip, and takes the taps meant for what lies under
    // it (a plainly wrong result).
    public void action_guide(string name)
    {
        if (data.m_guaji == 0 && guide_script.current.has(name))
            panels.show(tutorial_template).Require<guide_gui>().action_guide(name);
    }

    [route("action_guide", strings = 1)]
    static void on_action_guide(s_message message) => windows.action_guide(message.m_string[0]);
}
