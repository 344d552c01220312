/*
 * Answers the chenhao_dialog_box message, whose first int is the title's id: reset fills the
 * labels, then the window shows.
 */
namespace Sixfold.Client;

/// <summary>Tells what a title is, wherever its icon is tapped.</summary>
public sealed class chenghao_dialog_box : panel
{
    const string template = "ui/chenhao_dialog_box";

    /// <summary>The title's ribbon and name.</summary>
    [Bound]
    Widget m_info_name = null!;

    [Bound]
    Label m_info_desc = null!;

    [Bound]
    Label m_info_sx = null!;

    [Bound]
    Label m_info_time = null!;

    [route("chenhao_dialog_box", ints = 1)]
    static void open(s_message message)
    {
        var dialog = windows.panels.ensure<chenghao_dialog_box>(template);
        dialog.reset(message.m_ints[0]);
        dialog.show();
    }

    public void reset(int id)
    {
        sys.get_chenghao(id, m_info_name);
        if (data.get_t_chenhao(id) is not { } title)
            return;
        m_info_desc.Text = title.desc;
        m_info_sx.Text = titles.attribute_text(data, title);
        // For a title that runs out this gives its full term, not the days left. Ownership is
        // passed because a permanent title shows the line only when held.
        chenhao_gui.show_validity(title, m_info_time, titles.owns(self, id));
    }

    public void click(Node button)
    {
        if (button.Name == "close")
            close();
    }

    public void close_dialog() => close();
}
