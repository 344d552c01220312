namespace Sixfold.Client;

/// <summary>Says that jewels are short, and leads to the store.</summary>
public sealed class recharge_dialog_box : panel
{
    /// <summary>Runs when the player goes to the store.</summary>
    public Action? m_method;

    public void hide()
    {
        close();
        post("guildfightpvp_flag");
    }

    public void ok()
    {
        close();
        post("show_recharge");
        post("show_main_gui");
        post("hide_recycle_gui");
        m_method?.Invoke();
    }
}
