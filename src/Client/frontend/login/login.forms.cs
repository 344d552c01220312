/*
 * Opens, closes and submits the account forms. click passes on the button names that it does not
 * handle itself, and click_in_form picks the step by name, ignoring a name it does not list. A
 * submit checks the fields first and then hands them to account_call or the bind form. The outcome
 * comes back later as a message, through hear_account_message, so a form stays open while its
 * request is under way.
 */
namespace Sixfold.Client;

// The four forms: switch account, change password, register or sign in, and recover.
public sealed partial class login
{
    const ulong recovery_cooldown = 30_000;

    [Bound]
    Node m_create_account = null!;

    [Bound]
    TextInput m_create_player_name = null!;

    [Bound]
    TextInput m_create_pass_name = null!;

    [Bound]
    Node m_change_password = null!;

    [Bound]
    TextInput m_change_player_name = null!;

    [Bound]
    TextInput m_change_old_pass = null!;

    [Bound]
    TextInput m_change_new_pass1 = null!;

    [Bound]
    TextInput m_change_new_pass2 = null!;

    [Bound]
    Node register_account_panel = null!;

    [Bound]
    Toggle register_panel_registerbutton = null!;

    [Bound]
    Toggle register_panel_loginbutton = null!;

    [Bound]
    bind_form register_panel_registerpanel = null!;

    [Bound]
    TextInput m_old_account_text = null!;

    [Bound]
    TextInput m_old_password_text = null!;

    [Bound]
    Node recover_account_panel = null!;

    [Bound]
    TextInput m_recover_email_text = null!;

    /// <summary>Where the local server, which sends no e-mail, leaves the letter.</summary>
    [Bound]
    Label m_recover_where = null!;

    [Bound]
    Label timer_show = null!;

    /// <summary>The server time at which another recovery letter may be asked for.</summary>
    ulong ctimer;

    /// <summary>Opens the register panel. With an account at hand it only binds.</summary>
    public void register_login()
    {
        // The sign-in toggle is hidden once an account is stored, so the register side is switched
        // on explicitly.
        register_panel_loginbutton.Active = !has_account;
        register_panel_registerbutton.On = true;
        register_account_panel.Active = true;
    }

    public void sign_in_with_form() => sign_in(m_create_player_name, m_create_pass_name);

    public void sign_in_with_tab() => sign_in(m_old_account_text, m_old_password_text);

    void click_in_form(string button)
    {
        switch (button)
        {
            case "player_name":
                show_create_account();
                break;
            case "account_close":
                m_create_account.Active = false;
                break;
            case "ok":
                sign_in_with_form();
                break;
            case "login_ok":
                sign_in_with_tab();
                break;
            case "chpwd":
                show_change_password();
                break;
            case "change_pwd":
                change_password();
                break;
            case "cancel_change":
                m_change_password.Active = false;
                // Opening the password form put the account form away; without a stored account it
                // is brought back, so that the player still has a form to go on with.
                if (!has_account)
                    show_create_account();
                break;
            case "Account_Login":
                register_panel_registerpanel.clear();
                break;
            case "register_account_1":
                m_old_account_text.Text = m_old_password_text.Text = "";
                break;
            case "register_ok":
                register_account();
                break;
            // Both sides of the panel are emptied, whichever was in use, so nothing typed is left
            // when it opens again.
            case "register_close":
                register_account_panel.Active = false;
                register_panel_registerpanel.clear();
                m_old_account_text.Text = m_old_password_text.Text = "";
                break;
            case "recover_button":
                show_where_letters_go();
                recover_account_panel.Active = true;
                break;
            // The guarded case must stand before the plain one, which takes the clicks made during
            // the cooldown. ctimer starts at 0, so the first request does not wait.
            case "recover_ok" when ctimer < now:
                recover_account();
                break;
            case "recover_ok":
                refuse(refusal.plain("account_wait_to_resend"));
                break;
            case "mail_close":
                recover_account_panel.Active = false;
                m_recover_email_text.Text = "";
                break;
        }
    }

    /// <summary>Opens the account form on the stored pair; with none stored, on a new guest pair, kept until a save.</summary>
    void show_create_account()
    {
        // The pair goes into the record before the fields are filled, so the two agree. Nothing is
        // saved here: that is left to the caller or a later step.
        if (!has_account)
            (saved.m_user, saved.m_pass) = account.new_guest_pair();
        fill_account_form((saved.m_user, saved.m_pass));
        m_create_account.Active = true;
    }

    /// <summary>The store's products of every recharge row on sale, joined by "_".</summary>
    public string setid_price()
    {
        // With no row on sale the result is an empty string.
        var ids = string.Join(
            "_",
            data.m_dbc_recharge.rows.Where(row => recharge.recharge_vis(self, row)).Select(row => row.ios_id)
        );
        device.current.log(ids);
        return ids;
    }

    /// <summary>
    /// Changes only the two inputs; a caller that wants the pair remembered assigns it to saved as
    /// well.
    /// </summary>
    void fill_account_form((string name, string password) pair) =>
        (m_create_player_name.Text, m_create_pass_name.Text) = pair;

    static void sign_in(TextInput name, TextInput password)
    {
        if (account.are_filled(name.Text, password.Text))
            account_call.do_account_login(name.Text, password.Text);
    }

    void show_change_password()
    {
        (m_create_account.Active, m_change_password.Active) = (false, true);
        (m_change_player_name.Text, m_change_old_pass.Text) = has_account ? (saved.m_user, saved.m_pass) : ("", "");
        // Emptied at each opening, so a new password from an earlier try does not linger.
        m_change_new_pass1.Text = m_change_new_pass2.Text = "";
    }

    void change_password()
    {
        var (name, old_password) = (m_change_player_name.Text, m_change_old_pass.Text);
        var (password, repeated) = (m_change_new_pass1.Text, m_change_new_pass2.Text);
        // The repeated password is only compared, not sent. The form is closed by end_chpwd when
        // the service accepts, so after a refusal the entries are still there to correct.
        if (account.are_filled(name, old_password, password, repeated) && account.passwords_match(password, repeated))
            account_call.do_account_chpwd(name, old_password, password);
    }

    /// <summary>
    /// Three cases: with no account the bind form is given an empty pair; with a stored account
    /// that is not registered, such as a guest's, it is given that pair; with a registered account
    /// nothing is submitted.
    /// </summary>
    void register_account()
    {
        if (!has_account)
            register_panel_registerpanel.submit("", "");
        else if (saved.m_is_register != save_data.registered_account)
            register_panel_registerpanel.submit(saved.m_user, saved.m_pass);
    }

    void recover_account()
    {
        // Checked before the cooldown is set, so a mistyped address costs the player no waiting.
        if (!account.accepts_mail(m_recover_email_text.Text))
            return;
        // Set as the request goes out, whatever the answer will be. Sent at 100,000, it blocks the
        // button up to and including 130,000.
        ctimer = now + recovery_cooldown;
        // The old countdown may still be running, because the cooldown can end between two ticks;
        // without this, two would run side by side.
        Cancel(time);
        Every(1, time);
        account_call.do_account_recovery(m_recover_email_text.Text);
    }

    /// <summary>
    /// Runs once a second during the cooldown, and stops itself on the first tick after it, when it
    /// also empties the label.
    /// </summary>
    void time()
    {
        var cooling = now < ctimer;
        // The subtraction is done only while ctimer is ahead of now; the values are unsigned, so
        // otherwise it would wrap round to a huge number.
        timer_show.Text = cooling ? self.m_timer.show_sec((long)(ctimer - now)) : "";
        if (!cooling)
            Cancel(time);
    }

    /// <summary>The local server writes its letters into a folder; another server, named in the data folder, mails them.</summary>
    void show_where_letters_go()
    {
        var folder = device.current.data_folder;
        // Without a data folder the && stops before read_override, and the label stays hidden. A
        // null from read_override means that no other server is named; the empty callback ignores
        // what it is handed.
        var is_local = folder != null && platform_config.read_override(folder, _ => { }) is null;
        m_recover_where.Active = is_local;
        // folder cannot be null here, because is_local includes that test. The path is escaped so
        // that brackets in a folder's name are shown as they are and not taken for markup.
        if (is_local)
            m_recover_where.Text = text_of(
                "account_recover_where",
                Markup.Escape(Path.Combine(folder!, "server", "outbox"))
            );
    }
}
