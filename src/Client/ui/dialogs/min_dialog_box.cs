/*
 * Shows a small tip for a reward at the mouse position. Opening removes the tip of the same name,
 * creates another under the bottom-left root, fills it from the message's strings and numbers, and
 * then places it. The hide route finds the tip by that same name.
 */
namespace Sixfold.Client;

/// <summary>The tip at the pointer that names and describes a reward.</summary>
public sealed class min_dialog_box : Component
{
    const string name = "min_dialog_box";
    const float lift = 10;

    [Bound]
    Node m_icon = null!;

    [Bound]
    Label m_name_obj = null!;

    [Bound]
    Label m_des_obj = null!;

    [Bound]
    Label m_level = null!;

    [route("hide_min_dialog_box")]
    static void hide() => sys.remove_child(windows.m_ui_bottomleft, name);

    [route(name, strings = 2, ints = 2)]
    static void open(s_message message)
    {
        hide();
        var tip = world.Templates.Require($"ui/{name}").Instantiate<min_dialog_box>(windows.m_ui_bottomleft, name);
        tip.draw(message.m_string, message.m_ints);
        tip.move_above(sys._instance.get_mouse_position());
    }

    /// <param name="ints">A reward tuple, and perhaps the level that it needs. Type 0 is a costume.</param>
    void draw(List<string> texts, List<int> ints)
    {
        // Two numbers are enough; the missing ones read as 0.
        var (type, id, value2, value3) = (ints[0], ints[1], ints.ElementAtOrDefault(2), ints.ElementAtOrDefault(3));
        var fifth = ints.ElementAtOrDefault(4);
        m_name_obj.Text = texts[0];
        m_des_obj.Text = (ints.Count >= 4 && type == reward_type.title ? "" : "[fff300]") + texts[1];
        // The fifth number is a needed level, except for a hero, whose icon takes it instead. If
        // 40 is needed, a player at 39 gets the first text and one at 40 the second. Otherwise a
        // third string is shown, if there is one.
        m_level.Text =
            ints.Count >= 5 && type != reward_type.hero
                ? text_of(self.m_t_player.level < fifth ? "min_dialog_box_38_57" : "min_dialog_box_42_57", fifth)
                : texts.ElementAtOrDefault(2) ?? "";
        m_level.Active = m_level.Text != "";

        var icon = type switch
        {
            0 => icon_manager.create_dress_icon_ex(id),
            reward_type.hero => icon_manager.create_card_icon(id, value3, fifth, value2),
            _ => icon_manager.create_reward_icon(type, id, value2, value3),
        };
        m_icon.Active = m_icon.set_icon(icon, tappable: false) != null;
    }

    void move_above(Vector2 pointer)
    {
        var tip = Node.Widget;
        // Keeps the whole tip on screen: with a UI 1000 wide and a tip of 200, x stays within -400
        // and 400. A tip larger than the UI gets a reach of 0 and is centred, as a negative reach
        // would turn the clamp's bounds round.
        var reach = Vector2.Max(Vector2.Zero, (World.Ui.Size - tip.Size) / 2);
        tip.ScreenPosition = Vector2.Clamp(pointer + new Vector2(0, lift + tip.Height / 2), -reach, reach);
    }
}
