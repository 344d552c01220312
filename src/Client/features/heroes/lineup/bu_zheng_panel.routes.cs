namespace Sixfold.Client;

// The ways into and out of the lineup.
public sealed partial class bu_zheng_panel
{
    public const string template = "ui/bu_zheng_gui_ex";
    const string help_template = "ui/bu_zheng_help_gui";
    const string map_template = "ui/map_gui";
    const string modes_template = "ui/huo_dong_gui";
    const string recruit_template = "ui/catch_card_gui";
    const string bag_template = "ui/bag_gui";

    static panel_slots hall_panels => hall_gui._instance.panels;

    /// <summary>The panel, shown or stepped aside, if it exists.</summary>
    static bu_zheng_panel? existing => hall_panels.find<bu_zheng_panel>(template);

    /// <summary>Shows the lineup as it was left, over the preview stage.</summary>
    [route("show_bu_zheng_gui", "show_buzheng2")]
    static void bring_up()
    {
        hall_panels.show(template);
        post("show_unit_show");
        hall_gui.hide_hud();
    }

    /// <summary>Shows the lineup on its own page, with nothing left to report.</summary>
    [route("open_lineup")]
    static void open()
    {
        sys._instance.m_card = null;
        if (existing is { } lineup)
        {
            lineup.dacheng("");
            lineup.show_promotion(null);
            lineup.m_guanghuan_gui.Node.Active = false;
        }
        bring_up();
    }

    [route("show_buzheng")]
    static void open_from_elsewhere()
    {
        open();
        hall_panels.hide(modes_template);
        hall_panels.hide(recruit_template);
        if (hall_panels.find<bag_gui>(bag_template) is { Node.Active: true } bag)
            bag.close();
    }

    /// <summary>The return from a panel that has left the preview stage standing.</summary>
    [route("show_bu_zheng")]
    static void come_back()
    {
        var lineup = hall_panels.ensure<bu_zheng_panel>(template);
        lineup.m_start = true;
        lineup.show();
    }

    /// <summary>Where the advice after a defeat leads. Over the campaign map or the play modes, the lineup turns to its
    /// growth tab, once for each of them that stands.</summary>
    [route("buzheng_show")]
    static void open_to_grow()
    {
        string[] left_behind = [map_template, modes_template, recruit_template];
        foreach (var path in left_behind)
            hall_panels.hide(path);
        hall_gui._instance.m_main_gui.Node.Active = false;
        var lineup = hall_panels.ensure<bu_zheng_panel>(template);
        lineup.show();
        foreach (var _ in new[] { map_template, modes_template }.Where(path => hall_panels.find(path) != null))
        {
            hall_gui.show_hall(true);
            lineup.show_peiyang();
        }
        post("show_unit_show");
        hall_gui.hide_hud();
    }

    /// <summary>The lineup on the promotion page of the hero it shows, on the growth tab.</summary>
    [route("show_sheng_pin_gui")]
    static void open_promotion()
    {
        var lineup = hall_panels.ensure<bu_zheng_panel>(template);
        lineup.show();
        // A lineup made anew has no hero on its promotion page yet: the page would draw none (a crash), so it takes the
        // one that the lineup has just selected.
        lineup.show_promotion(lineup.m_shenping_panel.m_card ?? lineup.m_card);
        lineup.show_peiyang();
        post("show_unit_show");
        hall_gui.hide_hud();
    }

    [route("show_sheng_pin_gui_ex", guids = 1)]
    static void turn_to_promotion(s_message message) => existing?.show_promotion(self.get_card_guid(message.m_long[0]));

    /// <summary>The lineup with only the auras shown, on the hero it shows.</summary>
    [route("show_guanghuan_gui")]
    static void open_auras()
    {
        var lineup = hall_panels.ensure<bu_zheng_panel>(template);
        lineup.show();
        lineup.show_auras(lineup.m_guanghuan_gui.m_card);
        post("show_unit_show");
        hall_gui.hide_hud();
    }

    /// <summary>
    /// The lineup makes way for a screen that will bring it back. It is kept as it is, unless the auras or the worn
    /// aura's level-up page stand open: then it is made anew when it is next shown.
    /// </summary>
    [route("hide_buzheng")]
    static void make_way()
    {
        if (existing is not { } lineup)
            return;
        post("hide_unit_show");
        lineup.Node.Require<gui_remove>().m_remove = lineup.m_guanghuan_gui.Node.Active || lineup.m_up_gui.Node.Active;
        lineup.close();
    }

    [route("hide_buzheng_ex")]
    static void step_away() => existing?.step_aside();

    [route("hide_pet_buzheng")]
    static void make_way_for_a_pet()
    {
        if (existing is not { } lineup)
            return;
        lineup.m_pet_guard_detail.Active = false;
        lineup.step_aside();
    }

    [route("treasure_full_buzheng")]
    static void open_in_the_hall()
    {
        sys._instance.enter(game_state.hall, sys._instance.m_hall_name);
        post("show_buzheng");
    }

    [route("show_bz_help_gui")]
    static void show_help() => windows.panels.show(help_template);

    [route("hide_bz_help_gui")]
    static void hide_help() => windows.panels.close(help_template);
}
