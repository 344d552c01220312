namespace Sixfold.Client;

/// <summary>Says that gold is short, and leads to the gold touch ("jd").</summary>
public sealed class jd_dialog_box : panel
{
    public void hide() => close();

    public void ok()
    {
        close();
        post("show_jd_gui");
    }
}
