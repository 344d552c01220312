namespace Sixfold.Client;

/// <summary>A question or a notice. It posts the messages that it was handed, without looking into them.</summary>
public sealed class select_dialog_box : panel
{
    [Bound]
    Label m_name = null!;

    [Bound]
    Label m_des = null!;

    [Bound]
    Label m_ok_Label = null!;

    [Bound(Optional = true)]
    Label? m_close_Label = null;

    s_message m_out_message = null!;

    /// <summary>Whether the second message goes with OK, not with closing.</summary>
    bool flag;

    public void ok() => answer(m_out_message.object_at<s_message>(0), with_second: flag);

    public void hide() => answer(null, with_second: !flag);

    [route("select_dialog_box", "single_dialog_box", strings = 2, objects = 1)]
    static void open(s_message message)
    {
        // One that is still closing has been answered; the new question gets a dialog of its own.
        var path = $"ui/{message.m_type}";
        if (windows.panels.find<frame>(path) is { is_closing: true })
            windows.panels.hide(path);
        var dialog = windows.panels.ensure<select_dialog_box>(path);
        dialog.set_des(message);
        dialog.show();
    }

    void set_des(s_message message)
    {
        m_out_message = message;
        flag = message.m_bools.ElementAtOrDefault(0);
        var m_login = message.m_bools.ElementAtOrDefault(1);
        (m_name.Text, m_des.Text) = (message.m_string[0], message.m_string[1]);
        m_ok_Label.TextKey = m_login ? "select_dialog_box_25_30" : "select_dialog_box_34_30";
        m_close_Label?.TextKey = m_login ? "select_dialog_box_24_33" : "select_dialog_box_31_37";

        // The window chrome's own "hide" lies nearer to the button, and would close without posting the answer.
        Node.Search("cancel")?.Widget.Tapped = _ => hide();
    }

    void answer(s_message? first, bool with_second)
    {
        close();
        post(first);
        if (with_second)
            post(m_out_message.object_at<s_message>(1));
    }
}
