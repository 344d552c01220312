/*
 * Lets the player choose a number of levels for the piece that equip_jl_gui hands to reset. Each
 * change of the stepper comes to update_ui, which redraws the target level and the cost.
 * Confirming only posts the number as equip_yj_jinglian; the refining page picks that up and sends
 * the request.
 */
namespace Sixfold.Client;

/// <summary>The quick refine: the player says how many levels, within what the gold, the stones and the rows allow.</summary>
public sealed class equip_jl_fast_gui : panel
{
    [Bound]
    Node m_icon = null!;

    [Bound]
    Label m_name = null!;

    [Bound]
    Label m_jinglian = null!;

    [Bound]
    count_stepper m_input = null!;

    [Bound]
    Label m_cl = null!;

    [Bound]
    Label m_gold = null!;

    equip_t m_equip = null!;

    public void reset(equip_t piece)
    {
        m_equip = piece;
        m_icon.set_icon(icon_manager.create_equip_icon(piece), tappable: false);
        m_name.Text = equip.get_equip_real_name(data, piece.template_id);
        m_input.changed = update_ui;
        m_input.reset(equip_refine.most_levels(self, piece));
        // The first drawing is for one level.
        update_ui(1);
        show();
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "queding":
                post("equip_yj_jinglian", m_input.value);
                close();
                break;
            case "hide" or "cancle":
                close();
                break;
        }
    }

    void update_ui(int levels)
    {
        // At refine level 4 with 3 levels chosen, this shows 4 → 7.
        m_jinglian.Text =
            $"{text_of("equip_jl_gui_94_72", m_equip.jilian)} → [5dff7a]{text_of("equip_jl_gui_94_72", m_equip.jilian + levels)}";
        // Without a price for that many levels, the two costs stay as last drawn.
        if (equip_refine.price(data, m_equip, levels) is not { } price)
            return;
        m_cl.show_item_cost(item_id.equip_refine_stone, price.items.Values.Sum());
        m_gold.show_cost(resource_kind.gold, price.attributes.Values.Sum());
    }
}
