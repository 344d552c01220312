namespace Sixfold.Client;

// The pop-ups that tell what a change brought. Each showing of a hero leaves a baseline for the next one to compare with.
public sealed partial class bu_zheng_panel
{
    const float popup_seconds = 1.6f;
    const float growth_seconds = 0.3f;

    static readonly Dictionary<string, (string key, string top, string bottom)> growth_toasts = new()
    {
        ["show_tp_label"] = ("xtp_sjzt_001", "f0ffb4", "ffff00"),
        ["show_cn_label"] = ("xtp_sjzt_002", "aeff5c", "22ff00"),
        ["show_skill_label"] = ("xtp_sjzt_003", "2dffff", "0064ff"),
        ["show_jj_label"] = ("xtp_sjzt_004", "fa7dfa", "fa00fa"),
    };

    /// <summary>The list of what was achieved ("dacheng").</summary>
    [Bound]
    Label m_dacheng_des = null!;

    [Bound]
    Label m_show_Label = null!;

    /// <summary>The hero whose newly active bonds the next list names.</summary>
    ulong card_id;
    List<equip_t> m_old_equips = [];
    List<treasure_t> m_old_treasures = [];

    /// <summary>All that a hero brings to the lineup, worded as lost.</summary>
    static string losses_with(ccard leaver)
    {
        var gains = self.check_gongzhen(leaver, [], [], [], self.get_gongzhen(null), leaver.get_guid());
        return as_losses(gains.Replace(text_of("player_3500_31"), text_of("bu_zheng_bond_lost")));
    }

    /// <summary>
    /// Gains turned into losses and back: green and red change places, and so do "+" and "-", but for a "-" that opens
    /// the text or closes a colour ("[-]").
    /// </summary>
    public static string as_losses(string gains)
    {
        var swapped = gains.Replace("[ff0000]", "\u0001").Replace("[00ff00]", "[ff0000]").Replace("\u0001", "[00ff00]");
        var turned = new System.Text.StringBuilder(swapped.Length);
        foreach (var (index, letter) in swapped.Index())
            turned.Append(
                letter switch
                {
                    '+' => '-',
                    '-' when index > 0 && swapped[index - 1] != '[' => '+',
                    _ => letter,
                }
            );
        return turned.ToString();
    }

    void take_baseline(ccard? card)
    {
        sys._instance.m_gongzhengs = card is null ? [] : resonance.gongzhen_cur(card);
        sys._instance.m_sxs = self.get_gongzhen(card);
        m_old_equips = card is null ? [] : wearing.equips_of(self, card);
        m_old_treasures = card is null ? [] : wearing.treasures_of(self, card);
    }

    /// <summary>Shows the hero again, with what has changed since the last showing.</summary>
    void show_changed(ccard card)
    {
        sys._instance.m_card = card;
        select_info(m_select_card_id, pz: false);
        post("check_bf");
    }

    void report_changes(ccard card)
    {
        var game = sys._instance;
        if (game.m_card != card)
            return;
        dacheng(self.check_gongzhen(card, game.m_gongzhengs, m_old_equips, m_old_treasures, game.m_sxs, card_id));
        (game.m_card, card_id) = (null, 0);
    }

    /// <summary>Replaces the list; an empty one only takes the old one away.</summary>
    void dacheng(string lines)
    {
        var (popup, timer) = (m_dacheng_des.Node, m_dacheng_des.Node.GetOrAdd<hide_Label>());
        popup.StopTweens();
        (timer.m_time, m_dacheng_des.Text, popup.Active) = (0, lines, lines != "");
        if (popup.Active)
            popup.TweenScale(0.5f, 1.2f, 0.2f).Then(() => timer.m_time = popup_seconds);
    }

    void announce_growth(string type)
    {
        if (m_card is null)
            return;
        if (type == "show_jj_label" && data.get_jinjie(m_card.get_jlevel()) is { point: not 0 } step)
            dacheng(text_of("bu_zheng_advancement_points", step.point));
        var (key, top, bottom) = growth_toasts[type];
        (m_show_Label.TextKey, m_show_Label.Color, m_show_Label.Gradient) = (
            key,
            Color.Parse(top),
            Color.Parse(bottom)
        );
        Label_time();
        if (type != "show_skill_label")
            is_effect(m_card);
    }

    /// <summary>Shows the growth's banner, and hides it a moment later.</summary>
    void Label_time() => hide_time.show_for(m_show_Label.Node, growth_seconds);
}
