namespace Sixfold.Client;

/// <summary>
/// What the growth pages of equipment and treasures share: the piece on show, the effect after a result, the notices,
/// and the way back to the panel that opened the page.
/// </summary>
public abstract class gear_growth_page : panel
{
    protected const float usual_speed = 4;

    /// <summary>The message that brings back the panel that the player came from.</summary>
    public string m_out_message = "";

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

    /// <summary>Whether the effect is playing.</summary>
    protected bool m_play { get; private set; }

    /// <summary>The hero who wears the piece, if one does.</summary>
    protected abstract ccard? wearer { get; }

    /// <summary>The tab that the bag shows when the player came from the bag.</summary>
    protected abstract int bag_tab { get; }

    /// <summary>Draws the page from its piece.</summary>
    protected abstract void update_ui();

    /// <summary>Notes how the wearer stands now, so that the lineup can list what has changed when it comes back.</summary>
    protected void remember_wearer(bool with_attributes = false)
    {
        if (wearer is not { } card)
            return;
        (sys._instance.m_card, sys._instance.m_gongzhengs) = (card, resonance.gongzhen_cur(card));
        if (with_attributes)
            sys._instance.m_sxs = self.get_gongzhen(card);
    }

    /// <summary>Books a result, and tells of any resonance tier that it has raised. A page that has closed plays no
    /// effect, so the power is checked now rather than at the effect's end.</summary>
    protected void book(Action change)
    {
        var card = wearer;
        var m_gongzhengs = card is null ? [] : resonance.gongzhen_cur(card);
        change();
        if (card != null && self.gongzhengs_ex(card, m_gongzhengs) is not "" and var notice)
            toast(notice);
        if (!this)
            post("check_bf");
    }

    /// <summary>Plays the effect, and then draws the page again. A page that is hidden only has the power checked.</summary>
    protected void play_effect(string sound = "sound/gaizao", float speed = usual_speed, Action? ended = null)
    {
        if (!this || !Node.ActiveInTree)
        {
            post("check_bf");
            return;
        }
        m_play = true;
        play_sound(sound);
        m_icon.Node.TweenScale(1.18f, 1, 0.3f);
        m_effect.play(
            speed,
            () =>
            {
                m_play = false;
                ended?.Invoke();
                update_ui();
                post("check_bf");
            }
        );
    }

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

    /// <summary>Closes the page and posts the return message, which names the pieces that the page has grown.</summary>
    protected void leave(params ReadOnlySpan<ulong> guids)
    {
        if (m_play)
            post("check_bf");
        Node.Active = false;
        if (m_out_message != "")
            post(new s_message(m_out_message) { m_ints = [bag_tab], m_long = [.. guids] });
    }
}
