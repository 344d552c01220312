namespace Sixfold.Client;

/// <summary>The fields with which an account gets an e-mail address, a name and a password of the player's choosing.</summary>
public sealed class bind_form : Component
{
    [Bound]
    TextInput m_email_text = null!;

    [Bound]
    TextInput m_account_text = null!;

    [Bound]
    TextInput m_password_text = null!;

    [Bound]
    TextInput m_password_confirm_text = null!;

    public void clear() =>
        m_email_text.Text = m_account_text.Text = m_password_text.Text = m_password_confirm_text.Text = "";

    /// <summary>Checks the fields and asks to bind that account; with an empty pair, to make a new one.</summary>
    public void submit(string old_name, string old_password)
    {
        var (mail, password) = (m_email_text.Text, m_password_text.Text);
        if (account.passwords_match(password, m_password_confirm_text.Text) && account.accepts_mail(mail))
            account_call.do_account_bind(m_account_text.Text, password, mail, old_name, old_password);
    }
}
