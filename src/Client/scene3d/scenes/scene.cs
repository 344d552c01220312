namespace Sixfold.Client;

/// <summary>Turns a press on the heroine, or on one of her tap zones, into a bus message.</summary>
public sealed class scene : Component, IMessage
{
    /// <summary>Whether the hall's HUD is what the player sees. Under any other panel she is out of reach.</summary>
    bool m_main_show = true;

    /// <summary>Whether the heroine's close-up lets her be tapped. Its opening and closing both clear it.</summary>
    bool m_mm_show_gui;

    public void message(s_message message)
    {
        switch (message.m_type)
        {
            case "hide_main_gui_0":
                m_main_show = false;
                break;
            case "show_main_gui_0" or "show_main_gui":
                m_main_show = true;
                break;
            case "show_mm_show_gui" or "hide_mm_show_gui":
                m_mm_show_gui = false;
                break;
        }
    }

    public void net_message(s_net_message reply) { }

    protected override void OnEnabled() => World.Ui.ScenePressed += press;

    protected override void OnDisabled() => World.Ui.ScenePressed -= press;

    void press(Vector2 pixel)
    {
        if (!(m_main_show || m_mm_show_gui) || sys._instance.m_is_loading || sys._instance.get_cam() is not { } camera)
            return;
        var touched = World.Colliders.All(camera.RayThroughPixel(pixel)).ConvertAll(hit => hit.Node);
        if (touched.Find(node => node.Tag == "trigger_face") is { } zone)
            post("face_name", zone.Name);
        else if (!sys._instance.m_pause && touched.Exists(node => node.Tag == "mm"))
            post("touch_mm");
    }
}
