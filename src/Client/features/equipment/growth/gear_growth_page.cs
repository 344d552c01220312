namespace Sixfold.Client;

/// <summary>
/// What the growth pages of equipment and treasures share: the piece on show, its effect after a result, and the
/// notices. The way back names the pieces grown, and the bag's tab.
/// </summary>
public abstract class gear_growth_page<TPiece> : growth_page<TPiece>
    where TPiece : class
{
    protected const float usual_speed = 4;

    [Bound]
    protected Widget m_icon = null!;

    [Bound]
    protected Label m_name = null!;

    /// <summary>How far the piece has come, under its name.</summary>
    [Bound]
    protected Label m_standing = null!;

    /// <summary>Has one page, and so no arrows, until it is reset.</summary>
    [Bound]
    protected pager m_pager = null!;

    [Bound]
    gear_effect m_effect = null!;

    /// <summary>The banner of an achievement ("dacheng").</summary>
    [Bound]
    Label m_dacheng_des = null!;

    /// <summary>The hero who wears the piece, if one does.</summary>
    protected abstract ccard? wearer { get; }

    /// <summary>The tab that the bag shows when the player came from the bag.</summary>
    protected abstract int bag_tab { get; }

    /// <summary>Notes how the wearer stands now, so that the lineup can list what has changed when it comes back.</summary>
    protected void remember_wearer(bool with_attributes = false)
    {
        if (wearer is not { } card)
            return;
        (sys._instance.m_card, sys._instance.m_gongzhengs) = (card, resonance.gongzhen_cur(card));
        if (with_attributes)
            sys._instance.m_sxs = self.get_gongzhen(card);
    }

    /// <summary>Books a result, and tells of any resonance tier that it has raised.</summary>
    protected void book(Action change)
    {
        var card = wearer;
        var m_gongzhengs = card is null ? [] : resonance.gongzhen_cur(card);
        change();
        if (card != null && self.gongzhengs_ex(card, m_gongzhengs) is not "" and var notice)
            toast(notice);
    }

    /// <summary>Plays the effect with its sound, and then draws the page again.</summary>
    /// <param name="speed">None to keep the speed the effect last had.</param>
    protected void play_effect(string sound = "sound/gaizao", float? speed = usual_speed, Action? ended = null) =>
        play_effect(
            done =>
            {
                play_sound(sound);
                m_icon.Node.TweenScale(1.18f, 1, 0.3f);
                m_effect.play(speed, done);
            },
            ended
        );

    /// <summary>Has the hall work the power out again, once a result has been shown.</summary>
    protected static void power_changed() => post("check_bf");

    /// <summary>Names the skill of a part that opens at exactly this refinement, if there is one.</summary>
    protected void announce_skill(int part, int jinglian)
    {
        if (!this || equip_skill_gui.skills_of(part).Find(skill => skill.jinglian == jinglian) is not { } opened)
            return;
        announce(text_of("equip_jl_gui_417_25", opened.name));
    }

    /// <summary>Shows a banner over the page, which grows in and hides itself after a while.</summary>
    protected void announce(string text)
    {
        m_dacheng_des.pop(text);
    }

    /// <summary>"Attack  +30 → +60" from two attribute texts such as "Attack+30"; without a next, the present alone.</summary>
    protected static stat_line attribute_line(string now, string? next)
    {
        var (name, value) = display_text.split_attribute(now);
        return new(name, "+" + value, next is null ? null : "+" + display_text.split_attribute(next).value);
    }

    protected override void shut() => Node.Active = false;

    protected override s_message returned(s_message back)
    {
        back.m_ints = [bag_tab];
        return back;
    }
}
