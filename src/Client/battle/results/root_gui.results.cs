namespace Sixfold.Client;

public sealed partial class root_gui
{
    /// <summary>Makes panels on the battle's HUD, which takes them with it when the fight is left.</summary>
    public panel_slots battle_panels => new(panels.find(battle_hud) ?? m_ui_cam);
}
