using System.Globalization;

namespace Sixfold.Client;

/// <summary>
/// Raises a treasure's stars ("shengxing") by attempts. Each attempt's outcome is read from the next entry of the batch
/// that the server drew, and booked and shown at once; the payments of the batch are told to the server when the batch
/// is used up, whose answer brings the next batch, or when the page closes. From a high enough level the attempts can
/// run on their own until stopped.
/// </summary>
public sealed partial class treasure_sx_gui : treasure_growth_page
{
    const string template = "ui/treasure_sx_gui";
    const string no_cost = "----";

    /// <summary>How the next attempt is paid.</summary>
    int select = treasure_stars.pay_gold;

    /// <summary>How each attempt of the current batch was paid, in order.</summary>
    readonly List<int> types = [];

    /// <summary>The attempts made with the current batch.</summary>
    int select_num;

    bool is_close;

    /// <summary>Whether a report is on its way.</summary>
    bool is_mess;

    /// <summary>Whether the attempts run on their own.</summary>
    bool is_yj;

    /// <summary>Whether the running attempts may make the next one.</summary>
    bool is_yj_ex;

    [Bound]
    Stars m_stars = null!;

    [Bound]
    Label m_cur_attr = null!;

    [Bound]
    Label m_num = null!;

    [Bound]
    Label m_rate = null!;

    [Bound]
    Label m_luck_num = null!;

    [Bound]
    Label m_gold = null!;

    [Bound]
    Label m_jewel = null!;

    [Bound]
    Label m_next_attr = null!;

    [Bound]
    Label m_extra_attr = null!;

    [Bound]
    Label m_next_star = null!;

    [Bound]
    ProgressBar m_process = null!;

    [Bound]
    Node m_one = null!;

    [Bound]
    Node m_two = null!;

    [Bound]
    Button m_sx_button = null!;

    [Bound]
    Button m_sx_button_ex = null!;

    [Bound]
    Toggle m_gold_button = null!;

    [Bound]
    Toggle m_jewel_button = null!;

    [Bound]
    Node m_ysx = null!;

    [Bound]
    Node m_stop = null!;

    Widget m_close = null!;

    bool runs_on_its_own => self.m_t_player.level >= unlock_level.auto_treasure_stars;

    Button star_button => runs_on_its_own ? m_sx_button_ex : m_sx_button;

    int batch_length => Math.Min(m_treasure.star_rates.Count, m_treasure.star_bjs.Count);

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "sx" when !m_play && !is_mess:
                attempt(by_hand: true);
                break;
            case "gold":
                select = treasure_stars.pay_gold;
                break;
            case "jewel":
                select = treasure_stars.pay_jewels;
                break;
            case "ysx" when !is_mess && allowed(treasure_stars.check(self, m_treasure, select)):
                start_run();
                break;
            case "stop":
                stop_run();
                break;
            case "close":
                is_close = true;
                if (!is_mess)
                    report();
                break;
        }
    }

    [route("show_treasure_sx_gui", guids = 1)]
    static void open(s_message message)
    {
        open<treasure_sx_gui>(message, template)?.shown();
    }

    /// <summary>Turns to a treasure, which <see cref="shown"/> draws once the page shows.</summary>
    public override void reset(treasure_t piece) => m_treasure = piece;

    protected override void update_ui()
    {
        var piece = m_treasure;
        var cap = treasure_stars.cap(data, treasure_stars.color(data, piece));
        (m_stars.Max, m_stars.Count) = (cap, piece.star);
        m_icon.set_icon(icon_manager.create_treasure_icon(piece.guid, false), tappable: false);
        m_name.Text = treasure.get_treasure_real_name(data, piece.template_id);
        m_standing.Text = text_of("treasure_sx_gui_stars", piece.star, cap);
        m_cur_attr.Text = treasure.get_baowu_sx_text(data, piece);
        m_luck_num.Text = $"{piece.star_luck}";

        if (treasure_stars.next(data, piece) is not { } step)
        {
            piece.star_exp = 0;
            m_process.Value = 1;
            m_num.Text = "--/--";
            m_gold.show_fixed(no_cost);
            m_jewel.show_fixed(no_cost);
            (m_next_attr.Active, m_extra_attr.Active) = (false, false);
            m_rate.Text = "--";
            m_next_star.Text = text_of("treasure_sx_gui_158_46");
            return;
        }
        m_process.Value = step.process > 0 ? Math.Clamp((float)piece.star_exp / step.process, 0, 1) : 0;
        m_num.Text = $"{piece.star_exp}/{step.process}";
        m_gold.show_cost(resource_kind.gold, step.gold);
        m_jewel.show_cost(resource_kind.jewel, step.jewel);
        (m_next_attr.Active, m_extra_attr.Active) = (true, true);
        m_next_attr.Text = treasure.get_next_baowu_sx_text(data, piece, piece.star, 1);
        m_extra_attr.Text = treasure.get_next_baowu_sx_text(data, piece, piece.star, 2);
        m_rate.Text = chance_text(treasure_stars.chance(piece, step));
        m_next_star.Text = text_of("treasure_sx_gui_144_60", piece.star + 1);
    }

    /// <summary>The attempts run on when the effect of the last one has ended.</summary>
    protected override void OnUpdate()
    {
        if (!is_yj || !is_yj_ex || is_mess || m_play)
            return;
        is_yj_ex = false;
        if (!allowed(treasure_stars.check(self, m_treasure, select)))
        {
            end_run();
            return;
        }
        attempt(by_hand: false);
    }

    void shown()
    {
        m_close = Node.Search("close")!.Widget;
        (select, is_close, is_mess, is_yj, is_yj_ex) = (treasure_stars.pay_gold, false, false, false, false);
        types.Clear();
        select_num = 0;
        m_gold_button.On = true;
        (m_one.Active, m_two.Active) = (!runs_on_its_own, runs_on_its_own);
        (m_ysx.Active, m_stop.Active) = (true, false);
        remember_wearer(with_attributes: true);
        update_ui();
        // A treasure that has never been starred has no batch yet: an empty report fetches one.
        if (batch_length == 0 && treasure_stars.next(data, m_treasure) != null)
            report();
    }

    static string chance_text(int chance)
    {
        if (chance <= 60)
            return text_of("treasure_sx_gui_172_7");
        var (color, key) = chance switch
        {
            <= 65 => (1, "treasure_sx_gui_176_47"),
            <= 70 => (2, "treasure_sx_gui_180_47"),
            <= 80 => (3, "treasure_sx_gui_184_47"),
            <= 90 => (4, "treasure_sx_gui_188_47"),
            _ => (5, "treasure_sx_gui_192_47"),
        };
        return data.get_name_color(color) + text_of(key);
    }

    void attempt(bool by_hand)
    {
        if (batch_length == 0)
        {
            report();
            return;
        }
        if (!allowed(treasure_stars.check(self, m_treasure, select)))
            return;
        types.Add(select);
        select_num++;
        client.untold = tell_on_leaving;
        if (by_hand)
            star_button.Enabled = false;
        set_side_buttons(false);
        // The batch's last entry is read once the server has heard of the others, with the next batch in its answer.
        if (select_num == batch_length)
        {
            report();
            return;
        }
        var piece = m_treasure;
        treasure_stars.attempt? result = null;
        book(() => result = treasure_stars.resolve(self, piece, select_num - 1, select));
        resolved(result!);
    }

    void resolved(treasure_stars.attempt result)
    {
        show_result(result);
        play_effect(ended: effect_end);
    }

    /// <summary>A page that goes without closing still tells the server of the attempts it has booked.</summary>
    protected override void OnDisabled()
    {
        if (types.Count > 0 && !is_mess)
            report();
    }

    void tell_on_leaving()
    {
        if (types.Count > 0 && !is_mess)
            report();
    }

    /// <summary>Tells how the attempt went, and ends a run that has reached its star.</summary>
    void show_result(treasure_stars.attempt result)
    {
        update_ui();
        announce(result_text(result));
        if (result.completed && is_yj)
        {
            toast(text_of("treasure_sx_gui_403_46"));
            end_run();
        }
    }

    string result_text(treasure_stars.attempt result)
    {
        if (!result.success)
            return text_of("treasure_sx_gui_376_19") + "\n" + text_of("treasure_sx_gui_377_11");

        var attr = data.get_t_baowu(m_treasure.template_id)?.attr1 ?? 0;
        var (step, x) = (result.step, result.multiplier / 100f);
        var lucky = x switch
        {
            1.5f => "[f92020]",
            > 1.5f => "[ffff00]",
            _ => "",
        };
        var number = x.ToString(CultureInfo.InvariantCulture);
        string text;
        if (!result.completed)
        {
            text = text_of("treasure_sx_gui_356_20") + "\n";
            if (lucky != "")
                text += lucky + "x" + number + text_of("treasure_sx_gui_359_31") + "[-]\n";
            text +=
                "[00ff00]"
                + star_attribute(attr, treasure_stars.attribute_of(step, result.multiplier))
                + "[-]\n"
                + text_of("treasure_sx_gui_371_12")
                + " +"
                + treasure_stars.progress_of(result.multiplier)
                + "[-]";
            return text;
        }
        text = text_of("treasure_sx_gui_328_12") + "\n";
        if (lucky != "")
            text += lucky + text_of("treasure_sx_gui_331_40", number) + "[-]\n";
        return text
            + "[00ff00]"
            + star_attribute(attr, step.process * (step.value1 + step.value2))
            + "[-]\n"
            + text_of("treasure_sx_gui_352_12")
            + result.missing
            + "[-]";
    }

    static string star_attribute(int attr, int value)
    {
        var text = data.get_value_string(attr, value, 0);
        return attr == hero_attr.hp ? text.Replace(text_of("treasure_548_23"), text_of("treasure_548_28")) : text;
    }

    void effect_end()
    {
        if (is_yj)
        {
            is_yj_ex = true;
            return;
        }
        star_button.Enabled = true;
        set_side_buttons(true);
    }

    void set_side_buttons(bool enabled)
    {
        m_gold_button.Tappable = enabled;
        m_jewel_button.Tappable = enabled;
        m_close.Tappable = enabled;
    }
}
