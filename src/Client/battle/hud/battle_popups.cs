/*
 * Turns four kinds of message into short-lived pop-ups, choosing by the message's type and the
 * shape of its payload. The first three floats are the point, handed to the pop-up's own component
 * as m_position. Every kind ends in pop_up, which instantiates the template and schedules its
 * destruction. No reference is kept here, so pop-ups overlap freely and none is updated later.
 */
namespace Sixfold.Client;

/// <summary>Draws the numbers, words and skill names that fighters and cutscenes post over points of the scene.</summary>
public sealed class battle_popups : Component, IMessage
{
    const float number_life = 0.8f;
    const float word_life = 1.2f;
    const float word_lift = 50;
    const float change_travel = 100;
    const float number_scale = 0.8f;
    const float word_scale = 0.8f;

    /// <summary>How far in front of the deepest thing on its layer a number or a change stands.</summary>
    const int popup_depth = 11;

    public void message(s_message message)
    {
        // Fewer than three floats make no point, so the message is dropped.
        if (message.m_floats is not [var x, var y, var z, ..])
            return;
        var at = new Vector3(x, y, z);
        switch (message)
        {
            // These patterns fix the payload's length too: a third string or a second long here
            // would match no case and draw nothing.
            case { m_type: "attack_num", m_string: [var color, var caption], m_long: [var value] }:
                show_number(at, color, caption, (long)value, by_buff: message.m_bools is [true]);
                break;
            case { m_type: "modify_effect", m_string: [var key, var look], m_floats: [_, _, _, var change] }:
                show_change(at, key, look, change);
                break;
            case { m_type: "skill_name", m_string: [var name, ..] }:
                var banner = follow("ui/skill_name", at, word_life);
                banner.Node.Children[0].Child<Label>("Label").Text = name;
                banner.Node.Active = true;
                break;
            case { m_type: "skill_lable", m_object: [List<string> words] }:
                var column = follow("ui/skill_label", at, word_life);
                column.m_y = word_lift;
                column.reset(words);
                column.Node.LocalScale = new Vector3(word_scale);
                break;
        }
    }

    public void net_message(s_net_message reply) { }

    void show_number(Vector3 at, string color, string caption, long value, bool by_buff)
    {
        var template = color switch
        {
            "blue" => "ui/magic_attack_num_ex",
            "green" => "ui/add_hp_num_ex",
            _ => "ui/physical_attack_num_ex",
        };
        // The buff's sound wins over the healing one, so a green number from a buff plays
        // "sound/blood".
        if (by_buff || color == "green")
            play_sound(by_buff ? "sound/blood" : "sound/heal");
        var popup = follow(template, at, number_life, windows.m_ui_bottomleft).Node;
        popup.Children[0].GetInTree<Label>()!.Text = caption + " " + data.value_to_wan(value);
        popup.LocalScale = new Vector3(number_scale);
    }

    void show_change(Vector3 at, string key, string look, float change)
    {
        var popup = pop_up("ui/att_modify_ex", number_life, windows.m_ui_bottomleft);
        // The look names the child to show. The text "null", not a null reference, leaves the
        // choice to the sign, and a change of 0 counts as "up".
        if (
            popup.Find(
                look != "null" ? look
                : change < 0 ? "down"
                : "up"
            )
            is not { } word
        )
        {
            device.current.log("modify_effect_ex not find child");
            popup.Destroy();
            return;
        }
        popup.Require<att_modify_effect>().m_position = at;
        word.Require<Label>().Text = text_of(key);
        word.Active = true;
        word.TweenScale(0, 1, 0.1f).InGameTime();
        var start = word.LocalPosition;
        // The sign gives the direction and the size the distance: a change of -0.5 heads for 50
        // below the start.
        word.TweenPosition(start, start + Vector3.UnitY * change * change_travel, 1).Delayed(0.3f).InGameTime();
    }

    /// <param name="layer">A number's and a change's layer stand in front of what it holds; the other pop-ups keep theirs.</param>
    attack_num_show follow(string template, Vector3 at, float life, Node? layer = null)
    {
        var popup = pop_up(template, life, layer).Require<attack_num_show>();
        popup.m_position = at;
        return popup;
    }

    Node pop_up(string template, float life, Node? layer = null)
    {
        var parent = layer ?? windows.m_ui_bottomleft_1;
        // Measured before the new pop-up joins the layer, so that it does not count itself.
        // Children at depths 3 and 20 put it at 31; an empty layer puts it at 11.
        var deepest = layer?.Children.Select(child => child.Widget?.Depth ?? 0).DefaultIfEmpty(0).Max() ?? 0;
        var popup = World.Templates.Require(template).Instantiate(parent);
        if (layer != null)
            popup.Widget.Depth = deepest + popup_depth;
        popup.Destroy(life);
        return popup;
    }
}
