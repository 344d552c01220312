/*
 * Runs the player's own page, which the route "self" creates while hiding the hall's HUD.
 * OnEnabled draws everything through update_ui and starts a refresh, once a second, of the three
 * regrowth lines. Clicks arrive by button name, and those that click does not know go on to
 * click_in_dialog. The switches are integers of 0 or 1 in the saved data, while names, level and
 * purses come from the player's record, so whatever changes that record has to call update_ui
 * afterwards.
 */
using System.Globalization;

namespace Sixfold.Client;

/// <summary>The player's own page: who they are, what they have, the settings, and the account.</summary>
public sealed partial class info : panel
{
    /// <summary>The purses that the page lists, by resource kind.</summary>
    static readonly e_player_attr[] purses =
    [
        e_player_attr.player_gold,
        e_player_attr.player_jewel,
        e_player_attr.player_yuanli,
        e_player_attr.player_hj,
        e_player_attr.player_jjc_point,
        e_player_attr.player_treasure_powder,
        e_player_attr.player_medal_point,
    ];

    [Bound]
    Widget m_icon = null!;

    [Bound]
    Label m_name = null!;

    /// <summary>The account's name.</summary>
    // The login token would be a secret shown in the clear: it opens the account to whoever reads it over the player's
    // shoulder or in a screenshot, so the account is named by its name.
    [Bound]
    Label m_id = null!;

    /// <summary>The plate of the title that the player wears.</summary>
    [Bound]
    Widget m_chenghao_icon = null!;

    [Bound]
    Label m_level = null!;

    [Bound]
    ProgressBar m_exp = null!;

    /// <summary>The VIP badge.</summary>
    [Bound]
    Widget m_vip = null!;

    [Bound]
    Widget m_purses = null!;

    [Bound]
    Template m_purse = null!;

    /// <summary>Stamina.</summary>
    [Bound]
    regrowth_line m_tili = null!;

    /// <summary>Energy.</summary>
    [Bound]
    regrowth_line m_jl = null!;

    /// <summary>Attempts at the world boss.</summary>
    [Bound]
    regrowth_line m_shuijin = null!;

    [Bound]
    Toggle m_music = null!;

    [Bound]
    Toggle m_sound = null!;

    /// <summary>Whether heroes show their auras.</summary>
    [Bound]
    Toggle m_guanhuan = null!;

    /// <summary>
    /// Looked up at each use; flip takes its fields by reference, so a switch changes the saved
    /// data itself and not a copy.
    /// </summary>
    static save_data saved => data.m_player_data;

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                leave();
                break;
            case "music":
                flip(ref saved.m_music);
                break;
            case "sound":
                flip(ref saved.m_sound);
                break;
            case "guanhuan":
                flip(ref saved.m_guanghuan);
                break;
            case "change_nationality":
                post("show_nationality", 0);
                break;
            // The setting m_login picks who logs out: 1 the platform, 0 the game itself. With
            // another value the click reaches click_in_dialog, which has no "zx" and does nothing.
            case "zx" when platform_config_common.m_login == 1:
                platform._instance.game_logout();
                break;
            case "zx" when platform_config_common.m_login == 0:
                sys._instance.game_logout();
                break;
            default:
                click_in_dialog(button.Name);
                break;
        }
    }

    public override void message(s_message message)
    {
        switch (message.m_type)
        {
            case "nationality_change":
                update_ui();
                break;
            case "chang_touxiang":
                // The sender has to put the chosen hero's class id first in m_ints.
                choose_portrait(message.m_ints[0]);
                break;
            case "account_bind":
                Run(account_call.bind.perform(message.m_string));
                break;
            // A reply that does not parse matches no case, so end_bind gets only parsed ones. The
            // strings are, in order, the reply, the account's name and its password.
            case "account_bind_end" when account_reply.parse(message.m_string[0]) is { } reply:
                end_bind(reply, message.m_string[1], message.m_string[2]);
                break;
        }
    }

    protected override void OnEnabled()
    {
        // Offered only to a player whose account is not registered yet, and only when m_login is 0
        // or less.
        Node.Child("register_button").Active =
            saved.m_is_register != save_data.registered_account && platform_config_common.m_login <= 0;
        Node.Child("change_nationality").Active = platform_config_common.m_nationality != 0;
        Node.Child("li_bao").Active = platform_config_common.m_libao > 0;
        update_ui();
        // Drops the timer of an earlier enabling, so that showing the page again does not leave
        // two of them running.
        CancelCalls();
        Every(1, time);
    }

    [route("self")]
    static void open()
    {
        hall_gui._instance.panels.create("ui/info_gui").Active = true;
        hall_gui.hide_hud();
    }

    void leave()
    {
        close_to_hall();
    }

    void update_ui()
    {
        var record = self.m_t_player;
        var own = listed_player.own(record);
        m_icon.set_icon(own.icon, tappable: false);
        m_name.Text = own.shown_name;
        m_id.Text = saved.m_user;
        sys.get_chenghao(record.chenghao_on, m_chenghao_icon);
        m_chenghao_icon.Active = record.chenghao_on != 0;
        m_level.Text = record.level.ToString(CultureInfo.InvariantCulture);
        // The number is padded to two digits after a fixed 0: VIP 3 gives "grxx_vip003" and VIP 12
        // gives "grxx_vip012".
        m_vip.Sprite = $"grxx_vip0{record.vip:00}";

        // The row of the next level holds the experience needed to reach it. At the top level
        // there is no such row, so the bar is shown full, as 1 of 1, and the text reads "--/--".
        var next = data.get_t_exp(record.level + 1);
        m_exp.Show(next is null ? 1 : record.exp, next?.exp ?? 1);
        m_exp.Text = next is null ? "--/--" : $"{record.exp}/{next.exp}";

        m_purses.fill(m_purse, purses, show_purse);
        do_sound();
        time();
    }

    static void show_purse(Node row, e_player_attr purse)
    {
        var resource = data.get_t_resource((int)purse);
        row.Child("icon").Widget.Sprite = resource?.icon ?? "";
        row.Child<Label>("name").Text = resource?.name ?? "";
        var amount = self.get_att(purse);
        // Gold and jewels go through value_to_wan, while the other purses show their plain digits.
        row.Child<Label>("amount").Text = purse is e_player_attr.player_gold or e_player_attr.player_jewel
            ? data.value_to_wan(amount)
            : amount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Called each second as well as by update_ui. It reads the record anew, so amounts that grow
    /// or are spent while the page is open show up without a full redraw.
    /// </summary>
    void time()
    {
        var record = self.m_t_player;
        var (tili, most_tili) = (record.tili, self.get_max_tili());
        m_tili.show(tili, most_tili, record.last_tili_time, player.tili_period);
        m_tili.show_amount($"{data.value_to_wan(tili)}/{data.value_to_wan(most_tili)}");
        m_jl.show(record.energy, self.get_max_nl(), record.last_energy_time, player.energy_period);
        m_jl.show_amount($"{record.energy}/{self.get_max_nl()}");
        m_shuijin.show(record.boss_num, player.most_boss_attempts, record.boss_last_time, player.boss_period);
        m_shuijin.show_amount($"{record.boss_num}/{player.most_boss_attempts}");
    }

    void flip(ref int setting)
    {
        // Turns 0 into 1 and 1 into 0, so the setting must hold one of the two. It is saved before
        // restart_cfg is called, and the toggles are set last from the stored values.
        setting = 1 - setting;
        data.save();
        sys._instance.restart_cfg();
        do_sound();
    }

    /// <summary>
    /// The toggles follow the saved data and not the click; only 1 counts as on.
    /// </summary>
    void do_sound() =>
        (m_music.On, m_sound.On, m_guanhuan.On) = (saved.m_music == 1, saved.m_sound == 1, saved.m_guanghuan == 1);
}
