namespace Sixfold.Client;

public sealed partial class root_gui
{
    /// <summary>Asks how many times to sweep. A dialog that is already open is left as it is.</summary>
    public void show_select_num_gui(int type)
    {
        const string template = "ui/select_cishu_box";
        if (panels.find(template))
            return;
        var dialog = panels.create<select_cishu_box>(template);
        dialog.init(type);
        dialog.show();
    }

    /// <param name="mes">The type of the message that carries the choice.</param>
    /// <param name="type">One of the constants of <see cref="select_item_gui"/>.</param>
    public void show_select_item_gui(int id, IReadOnlyList<s_t_reward> rewards, string mes, int type, int num = 0)
    {
        var dialog = panels.ensure<select_item_gui>("ui/select_item_gui");
        dialog.reset(id, rewards, mes, type, num);
        dialog.show();
    }
}
