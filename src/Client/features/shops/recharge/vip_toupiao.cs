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
            if (copied(LabelText.PlainText))
                refuse("vip_toupiao_38_59");
            return;
        }
        close_to_hall();
    }

    /// <summary>A device that will not take the text is no fault of the game's; the player is simply told nothing.</summary>
    static bool copied(string text)
    {
        try
        {
            platform._instance.copy(text);
            return true;
        }
        catch (Exception problem)
        {
            device.current.log($"copy skipped: {problem.Message}");
            return false;
        }
    }

    /// <summary>Copies the same text through the game's own clipboard, rather than the device's.</summary>
    public void CopyText() => World.Input.WriteClipboard(LabelText.PlainText);

    [route("vip_toupiao", "show_vip_toupiao")]
    static void open()
    {
        hall_gui._instance.panels.fresh<vip_toupiao>("ui/vip_toupiao_gui").show();
        hall_gui.hide_hud();
    }
}
