/*
 * Runs the dialogs that open over the player's page. click_in_dialog opens, confirms and closes
 * them by button name. Requests to the server go through ask, where the book callback changes the
 * player's local data and the redraw callback refreshes the page from it. Binding an account goes
 * through the page's messages instead: "account_bind" starts the call, and "account_bind_end"
 * brings the answer to end_bind.
 */
namespace Sixfold.Client;

// The dialogs of the player's page: portrait, name, gift code, feedback and account.
public sealed partial class info
{
    /// <summary>
    /// Heroes with a class id above this are left out of the portrait list.
    /// </summary>
    const int last_hero_class = 1000;
    /// <summary>
    /// Serves as both filter and order: colour 5 comes first, then 4, then 3, and other colours are
    /// not listed.
    /// </summary>
    static readonly int[] portrait_colors = [5, 4, 3];

    /// <summary>The portrait dialog, and its list.</summary>
    [Bound]
    Node m_touxiang = null!;

    [Bound]
    Scroll m_scro = null!;

    [Bound]
    Template m_portrait = null!;

    [Bound]
    Node m_change_name_gui = null!;

    /// <summary>The new name.</summary>
    [Bound]
    TextInput m_text = null!;

    [Bound]
    Label m_name_price = null!;

    /// <summary>The gift-code dialog, and its field.</summary>
    [Bound]
    Node m_libao_panel = null!;

    [Bound]
    TextInput m_lbinput = null!;

    [Bound]
    Node m_question_panel = null!;

    [Bound]
    TextInput m_question_input = null!;

    /// <summary>The feedback's length.</summary>
    [Bound]
    Label m_num = null!;

    [Bound]
    Node m_register_account = null!;

    [Bound]
    bind_form m_bind_form = null!;

    /// <summary>The last feedback text that was not too long.</summary>
    string text1 = "";

    /// <summary>The length of a text in Chinese characters; any other counts as half of one.</summary>
    public static int GetHanNumFromString(string text) => feedback.length(text);

    /// <summary>
    /// text1 is the text to fall back on: an input over the limit is replaced by it, and one within
    /// the limit becomes the new text1. The count is taken after that, so it shows the text that
    /// was kept.
    /// </summary>
    public void count_feedback()
    {
        if (GetHanNumFromString(m_question_input.Text) > feedback.longest)
            m_question_input.Text = text1;
        text1 = m_question_input.Text;
        m_num.Text = $"{GetHanNumFromString(text1)}/{feedback.longest}";
    }

    /// <summary>Thanks the player for a text, which goes nowhere else, and closes the form.</summary>
    void send_feedback()
    {
        if (m_question_input.Text == "")
        {
            refuse("info_enter_feedback");
            return;
        }
        m_question_input.Text = "";
        refuse("info_feedback_done");
        panel_slots.close(m_question_panel);
    }

    public void redeem_code()
    {
        if (m_lbinput.Text == "")
        {
            refuse("info_enter_code");
            return;
        }
        ask<smsg_libao>(
            opclient_t.CMSG_LIBAO,
            new cmsg_libao { code = m_lbinput.Text },
            book: reply =>
            {
                // The rewards have to be booked before update_ui runs, because the purses are
                // drawn from the player's data.
                take(reply, info: text_of("info_gift_code_reason"));
                if (reply.chongzhi > 0)
                    sys._instance.player_check();
            },
            redraw: _ => update_ui()
        );
    }

    public void confirm_rename()
    {
        var name = m_text.Text;
        // Read once, so that the price tested by can_pay is the same one that the confirmation
        // names.
        var price = naming.rename_price(self);
        if (string.IsNullOrWhiteSpace(name))
            refuse(refusal.plain("info_enter_name"));
        else if (allowed(naming.check(data, name)) && can_pay(new cost().jewel(price)))
            confirm(
                text_of("net_notice"),
                text_of("info_rename_confirm", data.get_res_color(resource_kind.jewel), price),
                () => rename(name)
            );
    }

    /// <summary>
    /// A name without a case is ignored, and so is "register" once the account is registered, since
    /// neither of its conditions holds then.
    /// </summary>
    void click_in_dialog(string button)
    {
        switch (button)
        {
            case "gh":
                create_panel();
                m_touxiang.Active = true;
                break;
            case "ok":
                panel_slots.close(m_touxiang);
                break;
            case "change_name":
                change_name();
                break;
            case "queding":
                confirm_rename();
                break;
            case "close_name":
                panel_slots.close(m_change_name_gui);
                break;
            case "li_bao":
                m_libao_panel.Active = true;
                break;
            case "lbok":
                redeem_code();
                break;
            case "lbclose":
                panel_slots.close(m_libao_panel);
                break;
            case "question":
                // The field is emptied before the count, which also resets text1 and the label, so
                // no earlier feedback can come back when a new text runs too long.
                m_question_input.Text = "";
                count_feedback();
                m_question_panel.Active = true;
                break;
            case "sure":
                send_feedback();
                break;
            case "question_close":
                panel_slots.close(m_question_panel);
                break;
            case "register_button":
                m_register_account.Active = true;
                break;
            // A guest's stored name and password go along with the form, while a player with no
            // account sends both empty.
            case "register" when saved.m_is_register == save_data.guest_account:
                m_bind_form.submit(saved.m_user, saved.m_pass);
                break;
            case "register" when saved.m_is_register == save_data.no_account:
                m_bind_form.submit("", "");
                break;
            case "register_close":
                close_bind_form();
                break;
        }
    }

    void create_panel()
    {
        // The colours form the outer loop, so the heroes come grouped by colour and keep the
        // table's order within each group.
        var heroes =
            from color in portrait_colors
            from hero in data.m_dbc_class.rows
            where hero.color == color && hero.id <= last_hero_class && hero.ycang <= 1
            select hero;
        m_scro.fill(m_portrait, heroes, (item, hero) => item.Require<touxiang_item>().reset(hero));
        m_scro.ToStart();
    }

    void choose_portrait(int class_id)
    {
        // The dialog closes without waiting for the server; the record takes the new portrait only
        // in the book callback.
        panel_slots.close(m_touxiang);
        ask(
            opclient_t.CMSG_PLAYER_TEMPLATE,
            new cmsg_player_template { template_id = class_id },
            book: () => self.m_t_player.template_id = (uint)class_id,
            redraw: () => update_ui()
        );
    }

    void change_name()
    {
        // Each opening starts with an empty field and asks for the price again, as it is worked
        // out from the player's current state.
        m_text.Text = "";
        m_name_price.show_cost(resource_kind.jewel, naming.rename_price(self));
        m_change_name_gui.Active = true;
    }

    void rename(string name) =>
        ask<smsg_success>(
            opclient_t.CMSG_CHANGE_NAME,
            new cmsg_player_name { name = name },
            book: reply =>
            {
                // An unsuccessful reply changes nothing: the old name stays, and the redraw
                // callback leaves the dialog open for another try.
                if (!reply.success)
                    return;
                naming.rename(self, name);
                toast(text_of("info_renamed"));
            },
            redraw: reply =>
            {
                if (!reply.success)
                    return;
                panel_slots.close(m_change_name_gui);
                update_ui();
            }
        );

    /// <summary>The page reads the account service's codes by its own table, which knows only "1" for a bind made.</summary>
    void end_bind(account_reply reply, string name, string password)
    {
        // On a refusal the form stays open with what was typed. Codes without an entry, such as
        // "-2", are reported as a bad name.
        if (reply.res != "1")
        {
            account.settle();
            refuse(
                refusal.plain(
                    reply.res switch
                    {
                        "-1" => "info_bind_refused",
                        "-3" => "account_name_taken",
                        "-4" => "account_invalid_mail",
                        "-5" => "account_mail_taken",
                        _ => "account_bad_name",
                    }
                )
            );
            return;
        }
        toast(text_of("account_saved"));
        // The name, password and new token are stored together, with the account marked as
        // registered. The button is then hidden by hand, because otherwise only OnEnabled works
        // out whether it shows.
        account.store(name, password, reply.token, save_data.registered_account);
        close_bind_form();
        Node.Child("register_button").Active = false;
        leave();
    }

    void close_bind_form()
    {
        // Cleared before it is hidden, so the name and password typed here are not waiting in the
        // form at its next opening.
        m_bind_form.clear();
        m_register_account.Active = false;
    }
}
