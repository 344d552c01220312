/*
 * Lets the player pick a number of levels and shows the cost of the food chosen for them. The
 * stepper calls consume_item on each change, which replaces the chosen units and redraws the
 * price. Confirming posts those units as pet_yj_enhance; the feeding itself is not done here.
 */
namespace Sixfold.Client;

/// <summary>The quick feed: the player says how many levels, and it chooses the food.</summary>
public sealed class pet_fast_level : panel
{
    [Bound]
    Node m_icon = null!;

    [Bound]
    Label m_name = null!;

    [Bound]
    Label m_level = null!;

    [Bound]
    count_stepper m_input = null!;

    [Bound]
    Label m_exp = null!;

    [Bound]
    Label m_gold = null!;

    pet m_pet = null!;

    /// <summary>One entry for each unit chosen.</summary>
    List<int> m_item_ids = [];

    public void reset(pet companion)
    {
        m_pet = companion;
        m_icon.set_icon(icon_manager.create_pet_icon(companion), tappable: false);
        m_name.Text = companion.get_color_name();
        m_level.Text = $"{companion.get_level()}";
        m_input.changed = consume_item;
        // Worked out anew at each call, so the limit follows what the player holds at that moment.
        m_input.most_now = () => pet_feeding.get_max_num(self, m_pet);
        m_input.none_left = () => refuse("pet_fast_level_171_46");
        m_input.reset(pet_feeding.get_max_num(self, companion));
        // Chooses the food for one level, so that units and price are there before the stepper is
        // touched.
        consume_item(1);
        show();
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            // Checked again at the press; on refusal the page stays open and nothing is posted.
            case "queding" when !pet_weiyang_gui.is_weiyang(m_pet):
                refuse("pet_fast_level_227_46");
                break;
            case "queding":
                // A unit used three times is sent as its id three times.
                post("pet_yj_enhance", [.. m_item_ids]);
                close();
                break;
            case "hide" or "cancle":
                close();
                break;
        }
    }

    void consume_item(int levels)
    {
        m_item_ids = pet_feeding.units_for(self, m_pet, levels);
        var meal = pet_feeding.meal_of(m_item_ids);
        // The experience used, which is also its price in gold.
        var shown = pet_feeding.preview(m_pet, meal).gold;
        m_exp.Text = $"{shown}";
        m_gold.show_price(resource_kind.gold, shown);
    }
}
