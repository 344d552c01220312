namespace Sixfold.Client;

/// <summary>Shows what a rebirth or a decomposition gives back and costs, and on confirmation posts its message.</summary>
public sealed class common_chongsheng_gui : panel
{
    const string template = "ui/common_chongsheng_gui";

    /// <summary>By the message that opens the preview.</summary>
    static readonly Dictionary<string, (recycle_kind kind, string title, string info)> variants = new()
    {
        ["show_cs_gui"] = (recycle_kind.chongsheng, "common_chongsheng_gui_41_22", ""),
        ["show_jiegu_gui"] = (recycle_kind.jiegu, "common_chongsheng_gui_61_22", ""),
        ["show_treasure_cs"] = (recycle_kind.treasure_chongsheng, "common_chongsheng_gui_85_22", ""),
        ["show_equip_cs"] = (recycle_kind.equip_chongsheng, "common_chongsheng_gui_108_22", ""),
        ["show_pet_cs_gui"] = (recycle_kind.pet_chongsheng, "common_chongsheng_gui_201_16", ""),
        ["show_pet_fenjie_gui"] = (recycle_kind.pet_fenjie, "common_chongsheng_gui_228_16", ""),
        ["show_equip_fenjie"] = (recycle_kind.equip_fenjie, "common_chongsheng_gui_140_22", ""),
        ["role_yijian_jiegu"] = (recycle_kind.jiegu, "common_chongsheng_gui_172_22", "common_chongsheng_gui_146_22"),
        ["equip_yijian_fenjie"] = (
            recycle_kind.equip_fenjie,
            "common_chongsheng_gui_140_22",
            "common_chongsheng_gui_112_22"
        ),
    };

    [Bound]
    Node m_view = null!;

    [Bound]
    Label m_name = null!;

    [Bound]
    Label m_info = null!;

    [Bound]
    Label m_jewel = null!;

    /// <summary>What leaves for good, shown before the player agrees to it.</summary>
    [Bound]
    Node m_goes = null!;

    [Bound]
    Label m_goes_title = null!;

    [Bound]
    Node m_goers = null!;

    s_message m_msg = null!;
    cost m_price = new();

    public void click(Node button)
    {
        if (button.Name == "queding" && !allowed(m_price.check(self), close))
            return;
        if (button.Name == "queding")
            post(m_msg);
        close();
    }

    [route(
        "show_cs_gui",
        "show_jiegu_gui",
        "show_treasure_cs",
        "show_equip_cs",
        "show_pet_cs_gui",
        "show_pet_fenjie_gui",
        "show_equip_fenjie",
        "role_yijian_jiegu",
        "equip_yijian_fenjie"
    )]
    static void open(s_message message)
    {
        var (kind, title, info) = variants[message.m_type];
        if (recycling.of(self, kind, message.m_long) is not { } work)
        {
            if (kind == recycle_kind.chongsheng && message.m_long is [var hero])
                _ = allowed(recycling.why_not_reborn(self, hero));
            return;
        }
        var preview = show_preview(
            title,
            info,
            work.preview(),
            work.jewels,
            new s_message($"{kind}") { m_long = [.. work.guids] }
        );
        preview?.show_goers(work);
    }

    /// <summary>The icons and coloured names of what a decomposition or a dismissal sends away.</summary>
    static (icon_widget icon, string name)? goer(recycle_kind kind, ulong guid) =>
        kind switch
        {
            recycle_kind.equip_fenjie when self.get_equip_guid(guid) is { } piece => (
                icon_manager.create_equip_icon(guid),
                equip.get_equip_real_name(data, piece.template_id)
            ),
            recycle_kind.jiegu when self.get_card_guid(guid) is { } hero => (
                icon_manager.create_card_icon(guid),
                hero.get_color_name()
            ),
            recycle_kind.pet_fenjie when self.get_pet_guid(guid) is { } companion => (
                icon_manager.create_pet_icon(guid),
                companion.get_color_name()
            ),
            _ => null,
        };

    void show_goers(recycling work)
    {
        List<(icon_widget, string)> goers =
        [
            .. work.guids.Select(guid => goer(work.kind, guid)).OfType<(icon_widget, string)>(),
        ];
        m_goes.Active = goers.Count > 0;
        if (goers.Count == 0)
            return;
        m_goes_title.Text = goers.Count == 1 ? text_of("recycle_goes_one") : text_of("recycle_goes", goers.Count);
        m_goers.show_named(goers);
    }

    [route("show_guanghuan_cs", ints = 1)]
    static void open_for_aura(s_message message)
    {
        if (data.get_t_guanghuan(message.m_ints[0]) is { } row)
            _ = show_preview(
                "common_chongsheng_gui_324_16",
                "",
                recycling.reward_hebin(aura.get_guanghuan_chongsheng_reward(self, row)),
                aura.rebirth_jewels,
                new s_message("guanghuan_chongsheng")
            );
    }

    [route("hide_cs_gui")]
    static void dismiss() => hall_gui._instance.panels.close(template);

    static common_chongsheng_gui? show_preview(
        string title,
        string info,
        List<s_t_reward> returns,
        int jewels,
        s_message confirmation
    )
    {
        if (hall_gui._instance.panels.find(template))
            return null;
        var preview = hall_gui._instance.panels.create<common_chongsheng_gui>(template);
        (preview.m_msg, preview.m_price, preview.m_name.TextKey) = (confirmation, new cost().jewel(jewels), title);
        (preview.m_info.TextKey, preview.m_info.Active) = (info, info != "");
        preview.m_view.show_rewards(returns, size: 80, named: true);
        preview.m_jewel.Active = jewels > 0;
        // Like every price, the cost turns red while the jewels fall short, the rebirths' 50 as well as the pets' 200.
        preview.m_jewel.show_cost(resource_kind.jewel, jewels);
        preview.m_goes.Active = false;
        preview.show();
        return preview;
    }
}
