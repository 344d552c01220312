/*
 * Lets the player pick a number of sweeps and checks it against the supply for the chosen mode.
 * init sets the mode before anything else, since supply, the labels and the message posted all
 * depend on it. Each change of the stepper redraws the cost, and confirming either posts the sweep
 * or leads to a way to refill.
 */
namespace Sixfold.Client;

/// <summary>Asks how many times to sweep the arena or the world boss.</summary>
public sealed class select_cishu_box : panel
{
    public const int boss = 0;
    public const int arena = 1;

    [Bound]
    count_stepper m_input = null!;

    /// <summary>Whether refill items may be used.</summary>
    [Bound]
    Toggle m_toggle = null!;

    /// <summary>The energy that the sweeps need, or the boss attempts that there are.</summary>
    [Bound]
    Label m_boss_num = null!;

    [Bound]
    Label m_desc = null!;

    int m_type;

    /// <summary>
    /// Built again on each read, so a check after a refill does not use an older supply.
    /// </summary>
    sweep_supply supply => m_type == arena ? sweep_supply.of_arena(self) : sweep_supply.of_boss(self);

    public void init(int type)
    {
        m_type = type;
        m_desc.TextKey = type == arena ? "select_cishu_box_251_26" : "select_cishu_box_234_26";
        m_toggle.TextKey = type == arena ? "select_cishu_box_252_33" : "select_cishu_box_235_33";
        m_boss_num.Icon = type == arena ? data.get_res_samall_icon(resource_kind.energy) : "mwyqkx_001";
        m_input.reset(sweep_supply.most_sweeps);
        m_input.changed = _ => refresh();
        refresh();
    }

    public void click(Node button)
    {
        if (button.Name == "hide")
            close();
        else if (button.Name == "queding")
            sweep();
    }

    /// <summary>
    /// tili_dialog_box posts this once it has booked the items used, so the tint and the amounts
    /// catch up.
    /// </summary>
    public override void message(s_message message)
    {
        if (message.m_type == "refresh_select_num")
            refresh();
    }

    /// <summary>
    /// This route opens the boss mode only; the arena is reached through show_select_num_gui with
    /// its own type.
    /// </summary>
    [route("show_select_num_gui")]
    static void open() => windows.show_select_num_gui(boss);

    void refresh()
    {
        // Leaves refill items out, so a count can be tinted as short and still go through in sweep
        // with the toggle on.
        m_input.tint(supply.covers(m_input.value) ? "" : short_color);
        m_boss_num.Text = m_type == arena ? $"{m_input.value * supply.per_sweep}" : $"{supply.held}";
    }

    void sweep()
    {
        // Read even with the toggle off: when the supply falls short, holding any refills opens
        // the dialog to use them, and holding none leads to buying.
        var refills = self.get_item_num(supply.refill_item);
        if (supply.covers(m_input.value, m_toggle.On ? refills : 0))
        {
            post(
                new s_message(m_type == arena ? "yijian_arena" : "yijian_mowang")
                {
                    m_ints = [m_input.value],
                    m_bools = [m_toggle.On],
                }
            );
            Node.Active = false;
        }
        else if (refills > 0)
            windows.show_tili_dialog_box(supply.refill_item, 0);
        else
            post("buy_num_gui", supply.refill_row, (int)purchase_kind.limited);
    }
}
