namespace Sixfold.Client;

/// <summary>Draws the numbers, words and skill names that fighters and cutscenes post over points of the scene.</summary>
public sealed class battle_popups : Component, IMessage
{
    const float number_life = 0.8f;
    const float word_life = 1.2f;
    const float banner_life = 1.8f;
    const float word_lift = 50;
    const float change_travel = 100;

    /// <summary>In front of the bars, which share the layer.</summary>
    const int popup_depth = 11;

    /// <summary>Numbers step aside in turn, so that those of one burst do not cover each other.</summary>
    static readonly float[] number_sways = [0, -24, 24];

    int m_numbers_shown;

    public void message(s_message message)
    {
        if (message.m_floats is not [var x, var y, var z, ..])
            return;
        var at = new Vector3(x, y, z);
        switch (message)
        {
            case { m_type: "attack_num", m_string: [var color, var caption], m_long: [var value] }:
                show_number(at, color, caption, (long)value, by_buff: message.m_bools is [true]);
                break;
            case { m_type: "modify_effect", m_string: [var key, var look], m_floats: [_, _, _, var change] }:
                show_change(at, key, look, change);
                break;
            case { m_type: "skill_name", m_string: [var name] } when message.object_at<unit>(0) is { } caster:
                show_banner(caster, name);
                break;
            case { m_type: "skill_name", m_string: [var name] }:
                follow("ui/skill_name", at, word_life).Node.Child<Label>("Label").Text = name;
                break;
            case { m_type: "skill_lable", m_object: [List<string> words] }:
                var column = follow("ui/skill_label", at, word_life);
                column.m_y = word_lift;
                column.reset(words);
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
        var popup = follow(template, at, number_life).Node;
        popup.Child<Label>("value").Text = (color == "green" ? "+" : "") + data.value_to_wan(value);
        popup.Child<Label>("caption").Text = caption;
        popup.Child("sway").Widget.X = number_sways[m_numbers_shown++ % number_sways.Length];
        if (by_buff || color == "green")
            play_sound(by_buff ? "sound/blood" : "sound/heal");
    }

    void show_change(Vector3 at, string key, string look, float change)
    {
        var popup = pop_up("ui/att_modify_ex", number_life);
        if (
            popup.Find(
                look != "null" ? look
                : change < 0 ? "down"
                : "up"
            )
            is not { } word
        )
        {
            World.Faults.Report("modify_effect_ex not find child");
            popup.Destroy();
            return;
        }
        popup.Require<att_modify_effect>().m_position = at;
        word.Require<Label>().Text = text_of(key);
        word.Active = true;
        word.TweenScale(0, 1, 0.1f).InGameTime();
        var start = word.LocalPosition;
        word.TweenPosition(start, start + Vector3.UnitY * change * change_travel, 1).Delayed(0.3f).InGameTime();
    }

    /// <summary>A fighter's skill is named on a ribbon, with its portrait, at its own side of the screen.</summary>
    void show_banner(unit caster, string name)
    {
        var banner = pop_up(caster.m_camp == 0 ? "ui/skill_banner_own" : "ui/skill_banner_other", banner_life);
        banner.Child<Label>("Label").Text = name;
        banner.Child<Label>("caster").Text = caster.m_t_class?.name ?? caster.m_t_pet?.name ?? "";
        banner.Child("portrait").Widget.Sprite = icon_frame.plain(caster.m_t_pet?.color ?? caster.quality);
        banner.Child("face").Widget.Sprite = $"face_{caster.m_config}";
    }

    attack_num_show follow(string template, Vector3 at, float life)
    {
        var popup = pop_up(template, life).Require<attack_num_show>();
        popup.m_position = at;
        return popup;
    }

    Node pop_up(string template, float life)
    {
        var popup = World.Templates.Require(template).Instantiate(windows.m_ui_bottomleft_1);
        popup.Widget.Depth = popup_depth;
        popup.Destroy(life);
        return popup;
    }
}
