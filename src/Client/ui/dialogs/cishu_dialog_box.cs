/*
 * Sells extra attempts in a panel that redraws whenever its stepper changes. The route stores the
 * opener's message, the kind and the daily allowance first, because the price and the labels are
 * worked out from those fields. The stepper then sets the count, and confirming hands the stored
 * message back through post with that count as its last number.
 */
namespace Sixfold.Client;

/// <summary>Sells more attempts at a mode. It posts the opener's message with the count added.</summary>
public sealed class cishu_dialog_box : panel
{
    const string template = "ui/cishu_dialog_box";

    [Bound]
    Label m_name = null!;

    [Bound]
    count_stepper m_input = null!;

    /// <summary>The attempts that the player has.</summary>
    [Bound]
    Label m_num1 = null!;

    /// <summary>The purchases left today.</summary>
    [Bound]
    Label m_num2 = null!;

    [Bound]
    Label m_jewel = null!;

    s_message m_mes = null!;
    attempt_kind type;
    int buy_num;
    int m_buys_left;

    /// <summary>The purchases that a day allows.</summary>
    int m_allowed_today;

    /// <summary>
    /// Worked out afresh on each call from the purchases already made and the count in the stepper,
    /// so the label and the check in ok use the same price.
    /// </summary>
    public int get_jewel() => extra_attempts.price(data, type, buy_num, m_input.value);

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "hide":
                close();
                post("bingyuan_move");
                post("hide_cishudialog_box");
                break;
            case "queding":
                ok();
                close();
                post("guildfightpvp_flag");
                break;
        }
    }

    [route("cishu_dialog_box", ints = 4, objects = 1)]
    static void open(s_message message)
    {
        // Without a message to send back there is nothing to confirm, so no dialog opens.
        if (message.object_at<s_message>(0) is not { } answer)
            return;
        var dialog = windows.panels.ensure<cishu_dialog_box>(template);
        // The order of the numbers is fixed: attempts held, purchases allowed today, purchases
        // made, then the kind.
        var (attempts, allowed_today, bought) = (message.m_ints[0], message.m_ints[1], message.m_ints[2]);
        (dialog.m_mes, dialog.type) = (answer, (attempt_kind)message.m_ints[3]);
        dialog.m_allowed_today = allowed_today;
        dialog.show_attempts(attempts);
        dialog.m_input.changed = _ => dialog.updata_ui();
        dialog.start_day(bought);
        dialog.show();
    }

    void show_attempts(int attempts) => m_num1.Text = $"{text_of("cishu_dialog_box_67_22")} {attempts}";

    /// <summary>
    /// Needs m_allowed_today to be set. With 5 allowed and 3 bought, 2 are left; with 6 bought the
    /// result is held at 0, not -1. Both fields are set before the stepper is reset, as the redraw
    /// reads them.
    /// </summary>
    void start_day(int bought)
    {
        (buy_num, m_buys_left) = (bought, Math.Max(0, m_allowed_today - bought));
        m_input.reset(m_buys_left);
        updata_ui();
    }

    [route("hide_cishu_dialog_box")]
    static void dismiss() => windows.panels.close(template);

    void updata_ui()
    {
        m_name.TextKey = type switch
        {
            attempt_kind.ladder => "cishu_dialog_box_82_50",
            attempt_kind.team => "cishu_dialog_box_76_50",
            attempt_kind.league => "cishu_dialog_box_87_50",
            attempt_kind.guild_pvp => "cishu_dialog_box_99_50",
            _ => "cishu_dialog_box_71_50",
        };
        // The count in the stepper is not taken off here; this is what was left on opening.
        m_num2.Text = $"{text_of("cishu_dialog_box_68_22")} {m_buys_left}";
        m_jewel.show_cost(resource_kind.jewel, get_jewel());
    }

    /// <summary>
    /// Having exactly the price is enough. A refusal posts nothing to the opener.
    /// </summary>
    void ok()
    {
        if (self.m_t_player.jewel < get_jewel())
            refuse(refusal.notice("baowu_ronglian_gui_141_59"));
        else
        {
            // The count is appended to the opener's own list, so it follows whatever numbers were
            // there.
            m_mes.m_ints.Add(m_input.value);
            post(m_mes);
        }
    }
}
