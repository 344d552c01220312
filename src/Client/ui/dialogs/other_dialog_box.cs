/*
 * Keeps the opening message whole, because its objects carry the answer by position: 0 and 1 are
 * the messages to post, 2 is the callback, which may be missing. Cancelling only closes the panel,
 * so none of the three is used.
 */
namespace Sixfold.Client;

/// <summary>A question whose OK posts both of its messages and then runs a callback.</summary>
public sealed class other_dialog_box : panel
{
    [Bound]
    Label m_name = null!;

    [Bound]
    Label m_des = null!;

    s_message m_out_message = null!;

    public void hide() => close();

    public void ok()
    {
        close();
        post(m_out_message.object_at<s_message>(0));
        post(m_out_message.object_at<s_message>(1));
        m_out_message.object_at<Action>(2)?.Invoke();
    }

    [route("other_dialog_box", strings = 2, objects = 1)]
    static void open(s_message message)
    {
        var dialog = windows.panels.fresh<other_dialog_box>("ui/other_dialog_box");
        (dialog.m_name.Text, dialog.m_des.Text) = (message.m_string[0], message.m_string[1]);
        dialog.m_out_message = message;
        dialog.show();
    }
}
