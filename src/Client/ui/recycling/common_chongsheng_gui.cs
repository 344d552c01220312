/*
 * Previews the refund and jewel price of a rebirth or decomposition, and leaves the work itself to
 * whoever receives the confirmation message. A routed message reaches open or open_for_aura, which
 * work out the returns and build that confirmation; both hand them to show_preview, which fills
 * the one window kept in the hall's panels. The confirmation waits in m_msg until click posts it
 * or closes the window without posting.
 */
namespace Sixfold.Client;

/// <summary>Shows what a rebirth or a decomposition gives back and costs, and on confirmation posts its message.</summary>
public sealed class common_chongsheng_gui : panel
{
    /// <summary>
    /// Also the key by which show_preview finds a standing window and dismiss closes it, so all
    /// three must use the same path.
    /// </summary>
    const string template = "ui/common_chongsheng_gui";

    /// <summary>By the message that opens the preview.</summary>
    static readonly Dictionary<string, (recycle_kind kind, string title, string info, bool merged)> variants = new()
    {
        ["show_cs_gui"] = (recycle_kind.chongsheng, "common_chongsheng_gui_41_22", "", true),
        ["show_jiegu_gui"] = (recycle_kind.jiegu, "common_chongsheng_gui_61_22", "", false),
        ["show_treasure_cs"] = (recycle_kind.treasure_chongsheng, "common_chongsheng_gui_85_22", "", true),
        ["show_equip_cs"] = (recycle_kind.equip_chongsheng, "common_chongsheng_gui_108_22", "", true),
        ["show_pet_cs_gui"] = (recycle_kind.pet_chongsheng, "common_chongsheng_gui_201_16", "", false),
        ["show_pet_fenjie_gui"] = (recycle_kind.pet_fenjie, "common_chongsheng_gui_228_16", "", false),
        ["show_equip_fenjie"] = (recycle_kind.equip_fenjie, "common_chongsheng_gui_140_22", "", false),
        ["role_yijian_jiegu"] = (
            recycle_kind.jiegu,
            "common_chongsheng_gui_172_22",
            "common_chongsheng_gui_146_22",
            true
        ),
        ["equip_yijian_fenjie"] = (
            recycle_kind.equip_fenjie,
            "common_chongsheng_gui_140_22",
            "common_chongsheng_gui_112_22",
            true
        ),
    };

    [Bound]
    Scroll m_view = null!;

    [Bound]
    Label m_name = null!;

    /// <summary>
    /// Hidden when the variant's info is empty; only the two "yijian" variants fill it.
    /// </summary>
    [Bound]
    Label m_info = null!;

    [Bound]
    Label m_jewel = null!;

    /// <summary>
    /// Set by show_preview before the window shows, so click can post it as it stands.
    /// </summary>
    s_message m_msg = null!;

    /// <summary>Confirming costs <see cref="jewel"/> jewels.</summary>
    bool flag;

    int jewel;

    public void click(Node button)
    {
        switch (button.Name)
        {
            // The guard must come before the plain "queding" case, which takes what it lets
            // through: at a price of 50, holding 49 leads to the recharge dialog and posts
            // nothing, while holding 50 posts.
            case "queding" when flag && self.m_t_player.jewel < jewel:
                windows.show_recharge_dialog_box(close);
                break;
            case "queding":
                post(m_msg);
                close();
                break;
            case "cancel":
                close();
                break;
        }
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
        // A message name missing from the table throws here, so a new route needs an entry in
        // variants too.
        var (kind, title, info, merged) = variants[message.m_type];
        // A guid the player does not hold has no refund to look up: nothing opens, where the lookup would fail.
        if (recycling.preview_of(self, kind, message.m_long) is not { } work)
            return;
        // The message is named after the enum member, such as "jiegu", so renaming a member
        // changes what is posted.
        var confirmation = new s_message($"{kind}") { m_long = [.. work.guids] };
        // "equip_yijian_fenjie" posts the same message name as "show_equip_fenjie", but with the
        // guids in m_long alone.
        if (message.m_type is "show_equip_cs" or "show_equip_fenjie")
            confirmation.m_object = [work.guids[0]];
        show_preview(title, info, work.preview(merged), work.jewels, confirmation);
    }

    /// <summary>
    /// The integer is the aura's row id; an unknown one opens nothing. The confirmation carries no
    /// id.
    /// </summary>
    [route("show_guanghuan_cs", ints = 1)]
    static void open_for_aura(s_message message)
    {
        if (data.get_t_guanghuan(message.m_ints[0]) is { } row)
            show_preview(
                "common_chongsheng_gui_324_16",
                "",
                recycling.reward_hebin(aura.get_guanghuan_chongsheng_reward(self, row)),
                aura.rebirth_jewels,
                new s_message("guanghuan_chongsheng")
            );
    }

    [route("hide_cs_gui")]
    static void dismiss() => hall_gui._instance.panels.close(template);

    static void show_preview(string title, string info, List<s_t_reward> returns, int jewels, s_message confirmation)
    {
        // A preview asked for while one stands is drawn in its place, and its confirmation is the one that counts.
        var panels = hall_gui._instance.panels;
        var preview = panels.find<common_chongsheng_gui>(template) ?? panels.create<common_chongsheng_gui>(template);
        (preview.m_msg, preview.flag, preview.jewel) = (confirmation, jewels > 0, jewels);
        preview.m_name.TextKey = title;
        (preview.m_info.TextKey, preview.m_info.Active) = (info, info != "");
        preview.m_view.show_rewards(returns, size: 80);
        // A reused window may still be scrolled down its previous list.
        preview.m_view.ToStart();
        preview.m_jewel.Active = jewels > 0;
        // Only the pets' 200 turns red while the jewels fall short; the rebirths' 50 is checked on confirming alone.
        var short_of = jewels >= recycling.pet_jewels && self.m_t_player.jewel < jewels;
        (preview.m_jewel.Icon, preview.m_jewel.Text) = (
            data.get_res_samall_icon(resource_kind.jewel),
            (short_of ? "[ff0000]" : data.get_res_color(resource_kind.jewel)) + jewels
        );
        preview.show();
    }
}
