/*
 * Hosts one roster that three tabs take turns to fill: heroes from here, fragments and genes from
 * their own panels. The routes open the hub, bring it back or close it, and each opening ends in
 * show_partner_gui(), which starts afresh only for a new panel or on request and otherwise keeps
 * the tab as it was. A tapped hero is presented in another view, which is given "show_huoban3" as
 * the message that leads back here.
 */
namespace Sixfold.Client;

/// <summary>The hall's hero ("huoban") panel: one roster under three tabs, for heroes, fragments and genes.</summary>
public sealed class partner_gui : panel
{
    const string template = "ui/partner_gui";
    const string partner_view = "4";
    const float cheer_delay = 0.5f;

    [Bound]
    public card_page_gui m_card_page_gui = null!;

    [Bound]
    public sui_pian_panel m_sui_pian_panel = null!;

    [Bound]
    ji_yin_panel m_ji_yin_panel = null!;

    /// <summary>The heroes' tab.</summary>
    [Bound]
    Toggle m_ka_pai = null!;

    /// <summary>The red dot of the genes' tab.</summary>
    [Bound]
    Node m_effect1 = null!;

    /// <summary>The red dot of the fragments' tab.</summary>
    [Bound]
    Node m_effect2 = null!;

    [badge("huo_ban")]
    public static bool can_effect() => ji_yin_panel.can_duihuan() || sui_pian_panel.can_hecheng();

    public void reset()
    {
        update_button();
        // Needed besides the listing, because message() presents a hero only while this toggle is
        // on.
        m_ka_pai.On = true;
        kapai();
    }

    public void update_button()
    {
        (m_effect1.Active, m_effect2.Active) = (ji_yin_panel.can_duihuan(), sui_pian_panel.can_hecheng());
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "hide_partner":
                Node.GetOrAdd<gui_remove>();
                close();
                post("hide_show_unit");
                post("show_main_gui");
                break;
            case "ka_pai":
                kapai();
                break;
            case "ji_yin":
                show_page(m_ji_yin_panel);
                m_ji_yin_panel.update_ui();
                break;
            case "shui_pian":
                show_page(m_sui_pian_panel);
                m_sui_pian_panel.update_ui();
                break;
        }
    }

    public override void message(s_message message)
    {
        // The tap's message type is the default of any roster, so the hub answers only while it is
        // visible and on the heroes' tab.
        if (
            message is { m_type: card_page_gui.hero_tapped, m_long: [var guid, ..] }
            && Node.ActiveInTree
            && m_ka_pai.On
        )
            present(guid);
    }

    [route("huo_ban")]
    static void open() => huo_ban(resets: true);

    /// <summary>
    /// Unlike huo_ban(), this neither posts the hall's animation nor hides the HUD.
    /// </summary>
    [route("show_huoban2")]
    static void come_back() => show_partner_gui(resets: false);

    [route("show_huoban3")]
    static void come_back_from_hero(s_message message)
    {
        // Without ints, only the hero that was shown is redrawn and the list stays: m_long [42]
        // redraws hero 42 if it is on the page. With any int, the hub resets to the heroes' tab
        // instead.
        if (message is { m_ints: [], m_long: [var guid, ..] })
            hall_gui._instance.panels.find<partner_gui>(template)?.m_card_page_gui.check(guid);
        huo_ban(resets: message.m_ints.Count > 0);
    }

    [route("card_show")]
    static void open_over_everything()
    {
        foreach (var other in (string[])["ui/map_gui", "ui/huo_dong_gui", catch_card_gui.template])
            hall_gui._instance.panels.hide(other);
        hall_gui._instance.m_main_gui.Node.Active = false;
        huo_ban(resets: false);
    }

    [route("hide_huoban")]
    static void step_aside() => hall_gui._instance.panels.close(template);

    static void huo_ban(bool resets)
    {
        show_partner_gui(resets);
        post("hall_anim", partner_view);
        hall_gui.hide_hud();
    }

    static void show_partner_gui(bool resets)
    {
        var panels = hall_gui._instance.panels;
        // Must be read before ensure(), after which the panel is there in either case.
        var is_new = panels.find(template) is null;
        var hub = panels.ensure<partner_gui>(template, keep: true);
        if (is_new || resets)
            hub.reset();
        hub.show();
    }

    /// <summary>
    /// The roster is shared, so the other tabs' filters are cleared and the message type is set
    /// before the heroes are listed.
    /// </summary>
    void kapai()
    {
        show_page(null);
        m_card_page_gui.init();
        m_card_page_gui.m_out_message = card_page_gui.hero_tapped;
        m_card_page_gui.card_reset();
    }

    /// <summary>
    /// Null stands for the heroes' tab, which has no panel of its own: neither comparison holds, so
    /// both panels are hidden.
    /// </summary>
    void show_page(panel? tab)
    {
        post("hide_show_unit");
        m_sui_pian_panel.Node.Active = tab == m_sui_pian_panel;
        m_ji_yin_panel.Node.Active = tab == m_ji_yin_panel;
    }

    void present(ulong guid)
    {
        post(
            new s_message("show_unit")
            {
                m_long = [guid],
                m_ints = [1],
                m_string = ["show_huoban3"],
            }
        );
        close();
        // The hero cheers only if it has a voice line, and half a second late.
        if (self.get_card_guid(guid) is { } card && hero_voice.play(card))
            post(new s_message("action") { m_string = ["win"], time = cheer_delay });
    }
}
