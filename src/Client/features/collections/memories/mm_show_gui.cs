namespace Sixfold.Client;

/// <summary>
/// The layer over the hall's close-up of the heroine, which the assistant's button opens: the hall's own layer steps
/// aside until the player comes back, and her costumes and the head-mounted view are a tap away. Any other end of the
/// close-up takes it away.
/// </summary>
public sealed class mm_show_gui : panel
{
    public const string template = "ui/mm_show_gui";

    [Bound]
    Node m_sz_effect = null!;

    /// <summary>What shows in the head-mounted view, and what shows in the close-up's own.</summary>
    [Bound]
    Node m_vr = null!;

    [Bound]
    Node m_cam = null!;

    [route("show_mm_show")]
    static void open()
    {
        // A hall without her (as for a store's review) has no close-up to stand over.
        if (sys._instance.m_hall_root?.Get<hall_stage>() is not { m_mm: { } })
            return;
        hall_gui._instance.panels.show(template);
        post("hide_main_gui");
    }

    [route("hide_mm_show")]
    static void close_up_ended() => hall_gui._instance.panels.find(template)?.Active = false;

    /// <summary>The costume button's answer: the close-up ends and the wardrobe opens, leading back to the hall.</summary>
    [route("show_help_gui")]
    static void dress_up()
    {
        post("hide_mm_show");
        post("show_dress_gui", "show_main_gui");
    }

    protected override void OnEnabled()
    {
        m_sz_effect.Active = dress_achievements.is_effect(self);
        (m_vr.Active, m_cam.Active) = (false, true);
        post("show_mm_show_gui");
    }

    protected override void OnDisabled() => post("hide_mm_show_gui");

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                Node.Active = false;
                post("show_main_gui");
                post("hide_mm_show");
                break;
            case "sz":
                post("show_help_gui");
                Node.Active = false;
                break;
            case "vr":
                (m_vr.Active, m_cam.Active) = (false, true);
                post("hide_vr");
                break;
            case "show_vr":
                (m_vr.Active, m_cam.Active) = (true, false);
                post("show_vr");
                break;
        }
    }
}
