namespace Sixfold.Client;

/// <summary>A letter or notice opened to read, with the first of its attachments. Its buttons are the list's.</summary>
public sealed class post_text : panel
{
    [Bound]
    Label m_title = null!;

    [Bound]
    Label m_sender = null!;

    [Bound]
    Scroll m_scroll = null!;

    /// <summary>The body.</summary>
    [Bound]
    Label m_text = null!;

    /// <summary>The action button: claims, or only closes.</summary>
    [Bound]
    Button m_get = null!;

    /// <summary>The attachments, with the children "Label", "icon1", "icon2" and "icon3".</summary>
    [Bound]
    Node m_reward = null!;

    /// <summary>Whether the action button claims the letter.</summary>
    public bool claims { get; private set; }

    public void show_notice(post_zd notice)
    {
        fill(notice.title, text_of("mail_system_sender"), notice.text, [], is_notice: true);
        show();
    }

    public void show_letter(post_t letter)
    {
        fill(letter.title, letter.sender_name, letter.text, letter.attachments(), is_notice: false);
        show();
    }

    /// <summary>A notice shows its three slots empty; a letter, one a slot for each of its first three attachments.</summary>
    void fill(string title, string sender, string text, List<s_t_reward> attachments, bool is_notice)
    {
        claims = attachments.Count > 0;
        m_get.TextKey = claims ? "mail_claim" : "mail_dismiss";
        m_get.UseStyle(claims ? "primary" : "plain");
        m_title.Text = Markup.Escape(title);
        m_sender.Text = Markup.Escape(sender);
        m_text.Text = Markup.Escape(mailbox.body(text));
        m_reward.Child("Label").Active = claims;
        for (var slot = 0; slot < mailbox.shown_attachments; slot++)
        {
            var box = m_reward.Child($"icon{slot + 1}");
            var reward = attachments.ElementAtOrDefault(slot);
            box.Active = is_notice || reward != null;
            box.set_icon(reward is null ? null : icon_manager.create_reward_icon(reward));
        }
        m_reward.Active = true;
        m_scroll.ToStart();
    }
}
