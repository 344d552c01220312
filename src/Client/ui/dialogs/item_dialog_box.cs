/*
 * Describes one thing by id, in a panel made for each request. The main route picks a case by the
 * second number of the message; the memory route goes straight to describe_item. Both end in the
 * describe overload that takes an icon, which fills and shows the panel and returns it, so that
 * the caller can add the amount held or the level needed.
 */
namespace Sixfold.Client;

/// <summary>Tells what a resource, item, costume or skill is.</summary>
public sealed class item_dialog_box : panel
{
    const string description_color = "[fff300]";

    [Bound]
    Node m_icon = null!;

    [Bound]
    Label m_name_obj = null!;

    [Bound]
    Label m_des_obj = null!;

    [Bound]
    Label m_level = null!;

    [Bound]
    Label m_num = null!;

    public void click() => close();

    [route("item_dialog_box", ints = 2)]
    static void open(s_message message)
    {
        // The text is optional. It replaces a resource's own description and is the only one a
        // skill gets; the other kinds ignore it.
        var (id, desc) = (message.m_ints[0], message.m_string.FirstOrDefault());
        // A case with a lookup matches only if the id is found, so an unknown id or kind falls
        // through and opens nothing.
        switch (message.m_ints[1])
        {
            case item_dialog.resource when data.get_t_resource(id) is { } resource:
                describe(new s_t_reward(reward_type.resource, id, 0, 0), desc ?? resource.desc)
                    .show_held(data.value_to_wan(self.get_res_num(id)));
                break;
            case item_dialog.item:
                describe_item(id);
                break;
            case item_dialog.costume when data.get_t_dress(id) is { } costume:
                describe(new s_t_reward(reward_type.costume, id, 0, 0), costume.get_des(data));
                break;
            case item_dialog.skill when data.get_t_skill(id) is { } skill:
                describe(icon_manager.create_skill_icon(id), skill.name, desc ?? "");
                break;
            case item_dialog.hero_costume when data.get_t_role_dress(id) is { } costume:
                describe(new s_t_reward(reward_type.hero_costume, id, 0, 0), costume.mai_desc);
                break;
        }
    }

    [route("huiyi_dialog_box", ints = 1)]
    static void open_memory(s_message message) => describe_item(message.m_ints[0]);

    /// <summary>
    /// Checks the id before any panel is made, so an unknown item shows nothing.
    /// </summary>
    static void describe_item(int id)
    {
        if (data.get_item(id) is not { } item)
            return;
        var festive = id switch
        {
            item_id.first_festival_item => self.m_jieri_icon_desc,
            item_id.second_festival_item => self.m_jieri_icon_desc1,
            _ => "",
        };
        // Two item ids take their text from the player's state; if that text is empty, the item's
        // own description stands in, as it does for other ids.
        var description = festive != "" ? festive : item.desc;
        // The memories go below the description, whichever of the two texts was chosen.
        if (item.type == item_type.memory_piece)
            description += "\n" + memories_of(id);
        var dialog = describe(s_t_reward.item(id, 0), description);
        dialog.show_held($"{self.get_item_num(id)}");
        // A needed level of 0 hides the label, though its text is still set.
        dialog.m_level.Active = item.need_level >= 1;
        dialog.m_level.Text = short_color + text_of("bag_gui_1633_70", item.need_level);
    }

    /// <summary>The memories that a piece belongs to, those in the album lit, and how many of them are.</summary>
    static string memories_of(int piece)
    {
        // One piece can belong to several memories. If it is in three and one of them is in the
        // album, the heading gets 1 and 3, and that one name is yellow and the other two grey.
        var memories = data.m_dbc_huiyi_sub.rows.Where(memory => memory.huiyis.Contains(piece)).ToList();
        var active = memories.Count(memory => self.m_t_player.huiyi_jihuos.Contains(memory.id));
        var names = memories.Select(memory =>
            (self.m_t_player.huiyi_jihuos.Contains(memory.id) ? "[FFFF00]" : "[777777]") + memory.name + "[-]"
        );
        return text_of("memory_piece_of", active, memories.Count) + "\n" + string.Join("    ", names);
    }

    /// <summary>
    /// Takes both icon and name from the same reward, so the two cannot disagree.
    /// </summary>
    static item_dialog_box describe(s_t_reward thing, string description) =>
        describe(icon_manager.create_reward_icon(thing), reward_name.of(thing), description);

    static item_dialog_box describe(icon_widget? icon, string name, string description)
    {
        var dialog = windows.panels.fresh<item_dialog_box>("ui/item_dialog_box");
        dialog.m_icon.set_icon(icon, tappable: false);
        (dialog.m_name_obj.Text, dialog.m_des_obj.Text) = (name, description_color + description);
        dialog.show();
        return dialog;
    }

    /// <summary>
    /// Costumes and skills do not come through here, so their amount label stays as the template
    /// has it.
    /// </summary>
    void show_held(string amount) => (m_num.Text, m_num.Active) = (held_text(amount), true);
}
