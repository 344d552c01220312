/*
 * Switches between two child panels, the packs and the VIP pages, below a shared progress bar.
 * Each route into the window ends in reset, which fixes the tab, fills the bar and the card times,
 * and then resets only the child that is shown. While the window is enabled, a timer refreshes the
 * card times each second. The figures come from the player's record, so a credited purchase must
 * be booked before "recharge_checked" arrives.
 */
namespace Sixfold.Client;

/// <summary>The store's window: the VIP bar above either the packs or the VIP pages.</summary>
public sealed class recharge_gui : panel
{
    const string template = "ui/recharge_gui";
    const int packs_tab = 0;
    /// <summary>
    /// Stands for the player's current level where no page was asked for. It is resolved only when
    /// the VIP pages are drawn.
    /// </summary>
    const int own_level = -1;

    /// <summary>The heroine's line that introduces the store.</summary>
    const int introduction = 7;

    [Bound]
    recharge_panel recharge_panel_ = null!;

    [Bound]
    vip_panel vip_panel_ = null!;

    [Bound]
    Label m_title = null!;

    [Bound]
    Label m_now_vip = null!;

    [Bound]
    ProgressBar m_exp_bar = null!;

    /// <summary>What the next level still needs.</summary>
    [Bound]
    Label m_zcz = null!;

    /// <summary>The button to the VIP privileges.</summary>
    [Bound]
    Node m_tequan = null!;

    /// <summary>The button back to the packs.</summary>
    [Bound]
    Node m_chongzhi = null!;

    /// <summary>The time left of the monthly card.</summary>
    [Bound]
    Label m_yueka = null!;

    /// <summary>The time left of the other card.</summary>
    [Bound]
    Label m_gjyueka = null!;

    /// <summary>
    /// Holds only 0 for the packs or 1 for the VIP pages, as reset reduces any other number to 1.
    /// </summary>
    int m_type;

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                close();
                post("resert_comeback_gui");
                post("resert_jc_huodong_pag");
                break;
            case "tequan" or "chongzhi":
                // Both buttons flip the tab: 1 - 0 gives the VIP pages and 1 - 1 the packs. This
                // relies on m_type being 0 or 1.
                reset(1 - m_type, own_level);
                break;
            case "vip_toupiao":
                close();
                post("show_vip_toupiao");
                break;
        }
    }

    /// <summary>Whatever a purchase check has credited is booked by now.</summary>
    [route("recharge_checked")]
    static void checked_again() => windows.panels.find<recharge_gui>(template)?.reset(packs_tab, own_level);

    /// <summary>
    /// The timer lives only while the window is enabled; OnDisabled has to cancel the same method.
    /// </summary>
    protected override void OnEnabled() => Every(1, time);

    protected override void OnDisabled() => Cancel(time);

    [route("show_recharge")]
    static void open(s_message message)
    {
        hall_gui.announce(introduction);
        var window = windows.panels.ensure<recharge_gui>(template, keep: true);
        // The first number is the tab and the second the VIP page. [1, 5] opens page 5, [1] opens
        // the player's own level, and no numbers open the packs. The content is set before the
        // window is shown.
        window.reset(message.m_ints.ElementAtOrDefault(0), message.m_ints is [_, var page, ..] ? page : own_level);
        window.show();
    }

    void reset(int type, int vip)
    {
        m_type = type == packs_tab ? packs_tab : 1;
        var shows_packs = m_type == packs_tab;
        show_progress();
        // Sets the card times with the rest of the content, without relying on the timer's next
        // tick.
        time();
        (recharge_panel_.Node.Active, m_tequan.Active) = (shows_packs, shows_packs);
        (vip_panel_.Node.Active, m_chongzhi.Active) = (!shows_packs, !shows_packs);
        m_title.Text = shows_packs ? text_of("recharge_gui_76_42") : "VIP";
        if (shows_packs)
            recharge_panel_.reset();
        else
            vip_panel_.reset(vip == own_level ? self.m_t_player.vip : vip);
    }

    void show_progress()
    {
        var record = self.m_t_player;
        // A missing next row means that the top level is reached. The bar is then full, its text
        // repeats that level's own figure on both sides, and the label for the next level is
        // hidden.
        var (current, next) = (data.get_t_vip(record.vip), data.get_t_vip(record.vip + 1));
        m_now_vip.Text = text_of("vip_level", current?.desc);
        m_zcz.Active = next != null;
        if (next is null)
        {
            (m_exp_bar.Text, m_exp_bar.Value) = ($"{current?.recharge}/{current?.recharge}", 1);
            return;
        }
        (m_exp_bar.Text, m_exp_bar.Value) = (
            $"{record.vip_exp}/{next.recharge}",
            (float)record.vip_exp / Math.Max(1, next.recharge)
        );
        // The remainder is the next level's total less the points held. With 150 of 300 the bar
        // stands at 0.5 and the label asks for 150; the Math.Max above prevents a division by a
        // requirement of 0.
        m_zcz.Text = text_of("recharge_gui_58_82", next.recharge - record.vip_exp, next.level);
    }

    void time()
    {
        show_card(m_yueka, "recharge_gui_133_42", self.m_t_player.yueka_time);
        show_card(m_gjyueka, "recharge_gui_143_44", self.m_t_player.zhouka_time);
    }

    static void show_card(Label label, string key, ulong end)
    {
        // This test must come before the subtraction: the times are unsigned, so an end already
        // past would wrap to a huge remainder. A card with an end time of 0 is hidden.
        label.Active = now < end;
        if (label.Active)
            label.Text = $"{text_of(key)} {self.m_timer.get_time_show_ex((long)(end - now))}";
    }
}
