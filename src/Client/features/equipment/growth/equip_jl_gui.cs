/*
 * Shows what the next refine level of a piece gives and costs, and sends refines of one or more
 * levels. Each full update_ui ends by storing the result of the refine check in flag, and click
 * goes by that stored result: a missing item leads to its sources, and otherwise the refine goes
 * on if allowed. Several levels take a detour through equip_jl_fast_gui, whose message comes back
 * by the equip_yj_jinglian route to the same refine method.
 */
namespace Sixfold.Client;

/// <summary>
/// Refines a piece ("jinglian") for gold and refine stones, a level a press or several in one request. The best
/// colour opens a skill of its part at certain levels.
/// </summary>
public sealed class equip_jl_gui : equip_growth_page
{
    public const string template = "ui/equip_jl_gui";

    /// <summary>From this level the quick refine leads.</summary>
    const int quick_first_level = 85;

    const string none = "--";

    /// <summary>Why the next single refine would fail; null while it would not.</summary>
    refusal? flag;

    [Bound]
    Node m_stats = null!;

    [Bound]
    Node m_icon1 = null!;

    [Bound]
    Label m_need_gold = null!;

    [Bound]
    Label m_need_stone = null!;

    [Bound]
    Node m_tishi1 = null!;

    [Bound]
    Node m_one = null!;

    [Bound]
    Node m_ten = null!;

    [Bound]
    Node m_skill_yl = null!;

    [Bound]
    equip_jl_fast_gui m_num_gui = null!;

    [route("show_equip_jinglian_gui", guids = 1)]
    static void open(s_message message) => open<equip_jl_gui>(message, template)?.remember_wearer();

    /// <summary>The sources of a material step the refining aside on the way to theirs.</summary>
    [route("hide_equip_jl")]
    static void step_aside() => hall_gui._instance.panels.hide(template);

    [route("hide_equip_jl_gui")]
    static void back_to_hall()
    {
        post("show_main_gui");
        step_aside();
    }

    /// <summary>
    /// The number chosen in the quick refine arrives here; without an open page it is dropped.
    /// </summary>
    [route("equip_yj_jinglian", ints = 1)]
    static void refine_several(s_message message) =>
        hall_gui._instance.panels.find<equip_jl_gui>(template)?.refine(message.m_ints[0]);

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                leave(m_equip.guid);
                break;
            // Stands before the plain case so that a missing item sends the player to its sources.
            // A refusal for any other reason, gold for one, falls to the case below.
            case "jinglian" when !m_play && flag?.missing is { type: reward_type.item } stones:
                seek(stones.value1);
                break;
            case "jinglian" when !m_play && allowed(flag):
                refine(1);
                break;
            case "jinglian_ex" when !m_play && flag?.missing is { type: reward_type.item } stones:
                seek(stones.value1);
                break;
            // Opens the choice of levels and sends nothing yet.
            case "jinglian_ex" when !m_play && allowed(flag):
                m_num_gui.reset(m_equip);
                break;
            case "add_gold":
                post("show_jd_gui");
                break;
            case "skill" when data.get_t_equip(m_equip.template_id) is { } row:
                equip_skill_gui.open(row.type, m_equip.jilian);
                break;
        }
    }

    protected override void update_ui()
    {
        if (draw_icon() is not { } row)
            return;
        m_name.Text = equip.get_equip_real_name(data, row.id);
        m_standing.Text = text_of("equip_jl_gui_94_72", m_equip.jilian);
        // One button takes the other's place: at player level 84 the single refine shows, at 85
        // the quick one.
        var quick = self.m_t_player.level >= quick_first_level;
        (m_one.Active, m_ten.Active) = (!quick, quick);

        // Null when no further level can be priced. The rest follows from it: no next value in the
        // lines, the tip on, and dashes for both costs.
        var step = equip_refine.price(data, m_equip, 1);
        m_stats.show_stats(
            Enumerable
                .Range(0, row.ejlattr.Count)
                .Select(line =>
                    attribute_line(
                        equip.get_equip_jl_text(data, m_equip, m_equip.jilian, line),
                        step is null ? null : equip.get_equip_jl_text(data, m_equip, m_equip.jilian + 1, line)
                    )
                )
        );
        m_tishi1.Active = step is null;
        if (step is not null)
        {
            // Read by its key, so the price of a step must have an entry for the refine stone.
            var stones = (int)step.items[item_id.equip_refine_stone];
            m_icon1.show_material(item_id.equip_refine_stone, stones);
            m_need_stone.show_item_cost(item_id.equip_refine_stone, stones);
            m_need_gold.show_cost(resource_kind.gold, step.attributes.Values.Sum());
        }
        else
        {
            m_icon1.show_material(item_id.equip_refine_stone, -1);
            m_need_stone.show_fixed(none);
            m_need_gold.show_fixed(none);
        }
        // Taken anew at each redraw, because a refine changes the level, the gold and the stones
        // that the check depends on.
        flag = equip_refine.check(self, m_equip);
        m_skill_yl.Active = row.font_color == quality.red;
    }

    void refine(int levels)
    {
        // A number from the quick refine arrives by message, past the m_play test in click, so it
        // is tested here too.
        if (m_play)
            return;
        // The reply is booked on this piece, even if m_equip has changed meanwhile.
        var piece = m_equip;
        ask(
            opclient_t.CMSG_EQUIP_JINLIAN,
            new cmsg_equip_jinlian { equip_guid = piece.guid, level = levels },
            book: () => book(() => equip_refine.apply(self, piece, levels)),
            redraw: () =>
            {
                play_effect(ended: power_changed);
                // Asked about the piece after its levels are booked, so it goes by the new refine
                // level.
                if (equip_refine.skill_opened(data, piece) is { } skill)
                    announce_skill(skill.part, skill.jinglian);
            }
        );
    }
}
