namespace Sixfold.Client;

public sealed partial class root_gui
{
    /// <summary>Starts the tutorial of that name, if there is one.</summary>
    public void action_guide(string name) => post("action_guide", name);
}
