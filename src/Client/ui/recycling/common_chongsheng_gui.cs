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
        if (recycling.of(self, kind, message.m_long) is { } work)
            show_preview(
                title,
                info,
                work.preview(),
                work.jewels,
                new s_message($"{kind}") { m_long = [.. work.guids] }
            );
    }

    [route("show_guanghuan_cs", ints = 1)]
    static void open_for_aura(s_message message)
    {
        if (data.get_t_guanghuan(message.m_ints[0]) is { } row)
            show_preview(
                "common_chongsheng_gui_324_16",
                "",
                recycling.reward_hebin(aura.get_guanghuan_chongsheng_reward(self, row)),
                recycling.pet_jewels,
                new s_message("guanghuan_chongsheng")
            );
    }

    [route("hide_cs_gui")]
    static void dismiss() => hall_gui._instance.panels.close(template);

    static void show_preview(string title, string info, List<s_t_reward> returns, int jewels, s_message confirmation)
    {
        if (hall_gui._instance.panels.find(template))
            return;
        var preview = hall_gui._instance.panels.create<common_chongsheng_gui>(template);
        (preview.m_msg, preview.m_price, preview.m_name.TextKey) = (confirmation, new cost().jewel(jewels), title);
        (preview.m_info.TextKey, preview.m_info.Active) = (info, info != "");
        preview.m_view.show_rewards(returns, size: 80, named: true);
        preview.m_jewel.Active = jewels > 0;
        preview.m_jewel.show_cost(resource_kind.jewel, jewels);
        preview.show();
    }
}
