namespace Sixfold.Client;

/// <summary>Turns a press on the heroine, or on one of her tap zones, into a bus message.</summary>
public sealed class scene : Component, IMessage
{
    /// <summary>Whether the hall's HUD is what the player sees. Under any other panel she is out of reach.</summary>
    bool m_main_show = true;

    public void message(s_message message) =>
        m_main_show = message.m_type switch
        {
            "hide_main_gui_0" => false,
            "show_main_gui_0" or "show_main_gui" => true,
            _ => m_main_show,
        };

    public void net_message(s_net_message reply) { }

    protected override void OnEnabled() => World.Ui.ScenePressed += press;

    protected override void OnDisabled() => World.Ui.ScenePressed -= press;

    void press(Vector2 pixel)
    {
        if (!m_main_show || sys._instance.m_is_loading || sys._instance.get_cam() is not { } camera)
            return;
        var touched = World.Colliders.All(camera.RayThroughPixel(pixel)).ConvertAll(hit => hit.Node);
        if (touched.Find(node => node.Tag == "trigger_face") is { } zone)
            post("face_name", zone.Name);
        else if (!sys._instance.m_pause && touched.Exists(node => node.Tag == "mm"))
            post("touch_mm");
    }
}
