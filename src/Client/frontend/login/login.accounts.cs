namespace Sixfold.Client;

// What comes of each call to the account service.
public sealed partial class login
{
    bool has_account => saved.has_account;

    public void on_platform_message(string text)
    {
        if (text == "quxiao")
        {
            // With none stored the fields stay empty, which mends a plainly wrong result: they would read "null".
            fill_account_form(has_account ? (saved.m_user, saved.m_pass) : ("", ""));
            m_create_account.Active = true;
            return;
        }
        if (text.Split('*') is [var name, var password, ..])
            fill_account_form((saved.m_user, saved.m_pass) = (name, password));
        else if (text is not ("success" or "login"))
        {
            device.current.log("The platform's login gave an answer that is not known");
            return;
        }
        data.save();
        do_serverlist();
    }

    public void select_login_way(string result)
    {
        show_create_account();
        // A guest's pair is kept, which mends lost data: the game made it, so the player has no other record of it, and
        // the guest's heroes would be out of reach for good.
        if (saved.m_is_register != save_data.guest_account)
            (saved.m_user, saved.m_pass) = ("", "");
        data.save();
    }

    /// <summary>The player has chosen to go on as a guest.</summary>
    void confirm_login()
    {
        if (saved.m_is_register == save_data.guest_account)
            fill_account_form((saved.m_user, saved.m_pass));
        else if (saved.m_is_register == save_data.no_account)
            register_guest();
        confirm_login_panel.Active = false;
    }

    void register_guest()
    {
        var (name, password) = account.new_guest_pair();
        (saved.m_user, saved.m_pass) = (name, password);
        fill_account_form((name, password));
        post(new s_message("automatic_registered") { m_string = [name, password] });
    }

    static void automatic_registered(string username, string password)
    {
        if (account.are_filled(username, password))
            account_call.do_account_reg(username, password);
    }

    void hear_account_message(s_message message)
    {
        foreach (var call in account_call.all)
        {
            if (message.m_type == call.request)
                Run(call.perform(message.m_string));
            else if (message.m_type == call.answer && account_reply.parse(message.m_string[0]) is { } reply)
                take_answer(call, reply, message.m_string[1..]);
        }
    }

    void take_answer(account_call call, account_reply reply, List<string> sent)
    {
        if (call == account_call.first_login)
            end_first_login(reply, sent[0], sent[1]);
        else if (call == account_call.login)
            end_login(reply, sent[0], sent[1]);
        else if (call == account_call.reg)
        {
            end_reg(reply, sent[0], sent[1]);
            account.settle();
        }
        else if (call == account_call.chpwd)
        {
            end_chpwd(reply, password: sent[0], name: sent[1]);
            account.settle();
        }
        else if (call == account_call.recovery)
            end_recovery(reply);
        else if (account.take_bind(reply, sent[0], sent[1]))
            show_main_group();
    }

    void end_first_login(account_reply reply, string name, string password)
    {
        show_login();
        if (reply.res == "-5")
        {
            // Not heard, for a stranger's guesses at the name: the stored account may well be right.
            refuse_pair(reply);
            return;
        }
        var refused = reply.res != "0";
        if (refused && saved.has_pending && (name, password) != (saved.m_pending_user, saved.m_pending_pass))
        {
            // The service may have taken a new pair that the game ended too soon to store: tried, it mends lost data,
            // since without it that account, a guest's above all, would be out of reach.
            account_call.do_account_first_login(saved.m_pending_user, saved.m_pending_pass);
            return;
        }
        if (refused)
        {
            account.settle();
            (saved.m_user, saved.m_pass, saved.m_is_register) = ("", "", save_data.no_account);
            show_register_account();
            return;
        }
        account.store(name, password, reply.token, reply.account_kind);
        show_main_group();
    }

    void end_login(account_reply reply, string name, string password)
    {
        if (reply.res != "0")
        {
            refuse_pair(reply);
            m_create_account.Active |= reply.res is "-2" or "-3";
            return;
        }
        toast(text_of("account_signed_in"));
        account.store(name, password, reply.token, reply.account_kind);
        show_main_group();
    }

    void end_reg(account_reply reply, string name, string password)
    {
        switch (reply.res)
        {
            case "1":
                toast(text_of("account_saved"));
                account.store(name, password, reply.token, save_data.guest_account);
                show_main_group();
                return;
            case "-1":
                register_guest();
                return;
            case "-2" or "-3":
                refuse_pair(reply);
                m_create_account.Active = true;
                return;
            case "-4":
                refuse("account_try_later");
                return;
            case "-5":
                refuse("account_none_left");
                return;
        }
        // Any other answer changes nothing: the player stays where the registering began.
    }

    void end_chpwd(account_reply reply, string name, string password)
    {
        if (reply.res != "0")
        {
            refuse_pair(reply);
            return;
        }
        toast(text_of("account_password_changed"));
        m_change_password.Active = false;
        if (name == saved.m_user)
            saved.m_pass = password;
        data.save();
        do_serverlist();
    }

    static void end_recovery(account_reply reply)
    {
        if (reply.res is "0" or "-1")
        {
            toast(text_of("account_recovery_sent"));
            return;
        }
        refuse(
            refusal.plain(
                reply.res switch
                {
                    "-2" => "account_bad_name",
                    "-3" => "account_recovery_too_soon",
                    "-4" => "account_invalid_mail",
                    _ => "account_recovery_failed",
                }
            )
        );
    }

    static void refuse_pair(account_reply reply) =>
        refuse(
            refusal.plain(
                reply.res switch
                {
                    "-1" or "-4" => "account_wrong_pair",
                    "-3" => "account_bad_password",
                    "-5" => "account_try_later",
                    _ => "account_bad_name",
                }
            )
        );
}
