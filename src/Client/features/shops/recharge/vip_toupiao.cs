namespace Sixfold.Client;

/// <summary>A page with a text to copy.</summary>
public sealed class vip_toupiao : panel
{
    [Bound]
    Label LabelText = null!;

    public void click(Node button)
    {
        if (button.Name == "copy")
        {
            platform._instance.copy(LabelText.PlainText);
            refuse("vip_toupiao_38_59");
            return;
        }
        close();
        post("show_main_gui");
    }

    [route("vip_toupiao", "show_vip_toupiao")]
    static void open()
    {
        hall_gui._instance.panels.show("ui/vip_toupiao_gui");
        hall_gui.hide_hud();
    }
}
