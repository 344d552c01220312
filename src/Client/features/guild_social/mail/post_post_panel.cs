/*
 * Lists the mailbox and carries out what is done to a letter. OnEnabled empties the list and asks
 * for the letters, looked stores them and reset_ui builds the rows; a tap on a row goes to read,
 * which opens m_post_text. The reading panel's "get" button and a row's "delete_post" message both
 * end in claim, after which the letter is removed and the rows are rebuilt.
 */
namespace Sixfold.Client;

/// <summary>The mailbox's list: the notices, then the letters, oldest first. It claims and throws away letters.</summary>
public sealed class post_post_panel : panel
{
    /// <summary>The letters, in the order that the server gave them.</summary>
    public List<post_t> m_posts = [];

    /// <summary>The letter being read, claimed or thrown away.</summary>
    public post_t? m_post;
    public bool m_is_zd;

    [Bound]
    public post_text m_post_text = null!;

    [Bound]
    Scroll m_view = null!;

    [Bound]
    Template m_row = null!;

    public void click(Node button)
    {
        switch (button.Name)
        {
            // Claims only for a letter with attachments; a notice, or a letter without any, falls
            // to the next case, where the same button just closes.
            case "get" when m_post_text.claims && !m_is_zd && m_post is { } letter:
                m_post_text.close();
                claim(letter);
                break;
            case "get" or "hide":
                m_post_text.close();
                break;
            case "close":
                Node.Require<post_gui>().close();
                post("show_main_gui");
                break;
        }
    }

    public override void message(s_message message)
    {
        // The list pattern needs at least one number, so a null or empty m_long is ignored, as is
        // a guid no longer in m_posts.
        if (message.m_type != "delete_post" || message.m_long is not [var guid, ..])
            return;
        if (m_posts.Find(letter => letter.guid == guid) is { } letter)
            claim(letter);
    }

    protected override void OnEnabled()
    {
        self.is_postzd = false;
        m_posts.Clear();
        m_view.Clear();
        ask<smsg_post_look>(
            opclient_t.CMSG_POST_LOOK,
            new cmsg_common(),
            book: reply =>
            {
                if (reply.posts.Count == 0)
                    self.is_post = 0;
            },
            redraw: looked
        );
    }

    void looked(smsg_post_look reply)
    {
        m_posts = reply.posts;
        reset_ui();
    }

    void claim(post_t letter)
    {
        m_post = letter;
        // The letter is captured by the request, so the reply removes the one asked for even if
        // m_post has changed meanwhile.
        ask<smsg_post_get>(
            opclient_t.CMSG_POST_GET,
            new cmsg_post_get { post_guid = letter.guid },
            book: reply => claimed(letter, reply),
            redraw: _ => reset_ui()
        );
    }

    void claimed(post_t letter, smsg_post_get reply)
    {
        take(reply);
        mailbox.remove(self, m_posts, letter.guid);
    }

    void reset_ui()
    {
        m_view.ToStart();
        m_view.Clear();
        // The index stored in a notice's row is its place in data.m_postzd_list, where read looks
        // it up again; filtering or sorting the notices here would open the wrong one.
        var notices = mailbox.shows_notices(self) ? data.m_postzd_list : [];
        foreach (var (index, notice) in notices.Index())
            add_row().show_notice(index, notice);
        foreach (var letter in mailbox.in_order(m_posts))
            add_row().show_letter(letter);
        m_view.slide_in_rows();
    }

    post_item add_row()
    {
        var row = m_row.Instantiate(m_view.Node);
        var entry = row.Require<post_item>();
        // The row's entry is read at the tap, not now, so wiring it before show_notice or
        // show_letter fills it works.
        row.Widget.Tapped = _ => read(entry);
        return entry;
    }

    void read(post_item entry)
    {
        (m_post, m_is_zd) = (entry.m_post, entry.m_is_zd);
        if (entry.m_is_zd)
            m_post_text.show_notice(data.m_postzd_list[entry.m_zd_index]);
        else if (entry.m_post is { } letter)
            m_post_text.show_letter(letter);
    }
}
