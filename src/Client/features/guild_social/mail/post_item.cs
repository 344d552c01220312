using System.Globalization;

namespace Sixfold.Client;

/// <summary>A row of the mailbox: a letter, or one of the server's pinned notices.</summary>
public sealed class post_item : Component
{
    const string notice_color = "[18c8be]";
    const string letter_color = "[1ca2ff]";

    public post_t? m_post;
    public bool m_is_zd;

    /// <summary>Which of the pinned notices.</summary>
    public int m_zd_index;

    /// <summary>Shown only for a letter with nothing attached, which can be thrown away unread.</summary>
    [Bound]
    public Button m_delete = null!;

    /// <summary>The envelope.</summary>
    [Bound]
    Sprite m_icon = null!;

    public void show_letter(post_t letter)
    {
        (m_post, m_is_zd) = (letter, false);
        draw(
            "xyj_bztb001",
            letter_color,
            letter.title,
            letter.sender_name,
            timer.time2dt(letter.sender_date).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)
        );
        Node.Child("pt_yj").Active = true;
        m_delete.Active = !mailbox.has_attachments(letter);
        m_delete.Tapped = _ => post(new s_message("delete_post") { m_long = [letter.guid] });
    }

    public void show_notice(int index, post_zd notice)
    {
        (m_is_zd, m_zd_index) = (true, index);
        draw("xyj_bztb002", notice_color, notice.title, text_of("mail_system_sender"), "");
        Node.Child("zd_yj").Active = true;
    }

    void draw(string envelope, string color, string title, string sender, string time)
    {
        m_icon.Sprite = envelope;
        Node.Child<Label>("name").Text = color + Markup.Escape(title);
        Node.Child<Label>("sender").Text = color + Markup.Escape(sender);
        Node.Child<Label>("time").Text = time == "" ? "" : color + time;
        Node.Child("pt_yj").Active = Node.Child("zd_yj").Active = m_delete.Active = false;
    }
}
