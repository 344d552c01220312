/*
 * Shows a quality step beside the one after it, lets the player walk along the chain, and promotes
 * the hero. pingzhi is the step on show and is written only by reset(int), which redraws all that
 * depends on it; update_ui, the back button and promoted return through it to the hero's own step.
 * The cost panel is active only at that step, and promote goes by the hero's real quality,
 * whatever step is shown. m_card must be set before the rest is used; OnEnabled is the one place
 * that tests for its absence.
 */
using static Sixfold.Client.growth_view;

namespace Sixfold.Client;

/// <summary>The lineup's promotion ("shengping") page: compares a quality step with the next, along the whole chain.</summary>
public sealed class shengping_gui : growth_page<ccard>
{
    const float card_travel = 225;
    const float slide_seconds = 0.3f;
    const float slide_delay = 0.05f;
    const float banner_seconds = 0.3f;

    [Bound]
    quality_card m_back = null!;

    [Bound]
    quality_card m_back1 = null!;

    [Bound]
    Label m_hero_name = null!;

    [Bound]
    Label m_pingji = null!;

    [Bound]
    Button m_last = null!;

    [Bound]
    Button m_next = null!;

    [Bound]
    Label m_last_pingji = null!;

    [Bound]
    Label m_next_pingji = null!;

    /// <summary>Tells of the next awakening ("juexing"): a new colour or a stronger active skill.</summary>
    [Bound]
    Label m_juexing = null!;

    [Bound]
    Node m_cl_panel = null!;

    [Bound]
    Node m_jinjie = null!;

    [Bound]
    Widget m_icons = null!;

    [Bound]
    Template m_icon = null!;

    [Bound]
    Label m_level = null!;

    [Bound]
    Label m_gold = null!;

    /// <summary>The hint at the top of the chain.</summary>
    [Bound]
    Node m_tishi = null!;

    [Bound]
    Node m_retrun = null!;

    [Bound]
    Node m_show_Label = null!;

    /// <summary>The step that is shown.</summary>
    int pingzhi;

    /// <summary>The hero, set by the lineup before the page is shown; none while the lineup shows its own page.</summary>
    public ccard? m_card;

    /// <summary>
    /// The mark only quiets the compiler: with no hero set, the first use of the result throws.
    /// </summary>
    ccard card => m_card!;

    /// <summary>
    /// Takes a new hero and starts at its own step, while the overload with a number moves along
    /// the chain for the same hero.
    /// </summary>
    public override void reset(ccard hero)
    {
        m_card = hero;
        update_ui();
    }

    /// <summary>The page stands in the lineup, which its opener brings back.</summary>
    protected override (List<string> types, List<ulong> guids) return_path() =>
        (["show_sheng_pin_gui"], [card.get_guid()]);

    public static bool is_shengping(ccard card) => hero_promotion.is_ready(self, card);

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "next":
                // At the end of the chain there is no neighbour, so the current step is passed
                // again and the page stays where it is.
                reset(hero_promotion.step_after(data, pingzhi)?.pinzhi ?? pingzhi);
                break;
            case "last":
                reset(hero_promotion.step_before(data, card, pingzhi)?.pinzhi ?? pingzhi);
                break;
            case "back":
                reset(card.get_pinzhi());
                break;
            case "jj":
                promote(card);
                break;
        }
    }

    protected override void OnEnabled()
    {
        // Keeps a banner that was still up when the page was disabled from showing again.
        m_show_Label.Active = false;
        if (m_card != null)
            update_ui();
    }

    protected override void update_ui() => reset(card.get_pinzhi());

    void reset(int pinzhi)
    {
        // A quality without a row leaves the page and pingzhi as they were.
        if (data.get_t_role_shengpin(pinzhi) is not { } shown)
            return;
        pingzhi = pinzhi;
        var next = hero_promotion.step_after(data, pinzhi);
        // At the top of the chain the shown step stands at both ends, so the two cards show the
        // same figures and nothing is marked as risen.
        m_back.show(card, shown, next ?? shown, is_after: false);
        m_back1.show(card, shown, next ?? shown, is_after: true);
        // The cards come in from opposite sides, 225 units out, and both settle at zero.
        slide_in(m_back.Node, new(-card_travel, 0, 0));
        slide_in(m_back1.Node, new(card_travel, 0, 0));

        (m_hero_name.Text, m_pingji.Text) = (card.get_color_name(), quality_card.name_of(shown));
        show_arrow(m_next, m_next_pingji, next);
        show_arrow(m_last, m_last_pingji, hero_promotion.step_before(data, card, pinzhi));
        show_cost(next);
        // Goes by the hero's own quality, not the step on show, so the hint stays the same while
        // the player browses.
        m_juexing.Text = chang_color();
        m_juexing.Active = m_juexing.Text != "";
    }

    static void slide_in(Node block, Vector3 from)
    {
        block.TweenPosition(from, Vector3.Zero, slide_seconds).Delayed(slide_delay);
        block.TweenAlpha(0, 1, slide_seconds).Delayed(slide_delay);
    }

    static void show_arrow(Button arrow, Label caption, s_t_role_shengpin? step)
    {
        arrow.Active = caption.Active = step != null;
        if (step != null)
            caption.Text = quality_card.name_of(step);
    }

    void show_cost(s_t_role_shengpin? next)
    {
        // For a hero at step 3, step 3 shows the cost panel, and any other step the button that
        // leads back.
        var is_own_step = pingzhi == card.get_pinzhi();
        (m_cl_panel.Active, m_retrun.Active) = (is_own_step, !is_own_step);
        (m_jinjie.Active, m_tishi.Active) = (next != null, next is null);
        if (next is null)
            return;
        // The needed level itself is enough: for 50, a hero of 49 gets the short colour and one of
        // 50 the green.
        m_level.Text = $"{(card.get_level() < next.level ? short_color : "[0aff16]")}{next.level}";
        m_gold.show_price(resource_kind.gold, next.gold);
        m_icons.fill(m_icon, hero_promotion.materials(card, next), create_icon);
    }

    /// <summary>
    /// Items show the amount held against the amount needed and lead to their sources on a tap;
    /// other kinds of material get no seek action here.
    /// </summary>
    void create_icon(Node slot, s_t_reward need)
    {
        if (need.type == reward_type.item)
            slot.show_need(need.value1, need.value2, seek);
        else
            slot.show_material(need);
    }

    /// <summary>
    /// Empty when the hero's quality has no row or no milestone lies ahead, and reset then hides
    /// the label. A milestone of a higher colour names that colour; one of the same colour names
    /// only the step.
    /// </summary>
    string chang_color()
    {
        var reached = data.get_t_role_shengpin(card.get_pinzhi());
        if (reached is null || hero_promotion.next_milestone(data, reached) is not { } step)
            return "";
        return step.color > reached.color
            ? text_of("shengping_gui_392_59", step.name, color(step.color))
            : text_of("shengping_gui_397_59", step.name);
    }

    static string color(int grade) =>
        grade switch
        {
            quality.orange => text_of("shengping_gui_408_10"),
            quality.red => text_of("shengping_gui_412_10"),
            quality.gold => text_of("shengping_gui_416_10"),
            _ => "",
        };

    void promote(ccard hero)
    {
        var why = hero_promotion.check(self, hero);
        // A missing item is tested first, as it leads to its sources instead of a toast. With no
        // refusal there is no item either, and allowed decides.
        if (why?.missing_item() is { } item)
            seek(item);
        else if (allowed(why))
            ask(
                opclient_t.CMSG_ROLE_SHENGPIN,
                new cmsg_role_shengpin { role_guid = hero.get_guid() },
                book: () => hero_promotion.apply(self, hero),
                redraw: promoted
            );
    }

    /// <summary>
    /// Runs as the redraw step, after the booking, so get_pinzhi gives the new quality and the page
    /// moves on to it. The page stays open for a further promotion.
    /// </summary>
    void promoted()
    {
        reset(card.get_pinzhi());
        hide_time.show_for(m_show_Label, banner_seconds);
        post("check_bf");
    }
}
