/*
 * Splits the heroes that can be drawn by whether the player has their card, and lists one half at
 * a time. Opening the panel and tapping a toggle both go through create_panel, which reads the
 * crew anew.
 */
namespace Sixfold.Client;

/// <summary>Every hero that can be drawn, in two lists: those on the crew ("yisuoji") and those not yet ("weisuoji").</summary>
public sealed class draw_catalogue : panel
{
    [Bound]
    Toggle m_yishouji = null!;

    [Bound]
    Toggle m_weishouji = null!;

    [Bound]
    Scroll m_list = null!;

    public void click(Node button)
    {
        if (button.Name == "close")
            close();
        else
            create_panel(owned: button == m_yishouji.Node);
    }

    protected override void OnEnabled()
    {
        m_yishouji.On = true;
        create_panel(owned: true);
    }

    void create_panel(bool owned)
    {
        // A lookup gives an empty sequence for an absent key, so owning none or all yields a count
        // of 0, not an exception.
        var heroes = hero_draw.catalogue(data).ToLookup(hero => self.has_card(hero.id));
        m_yishouji.Text = text_of("draw_owned", heroes[true].Count());
        m_weishouji.Text = text_of("draw_not_owned", heroes[false].Count());
        var row = World.Templates.Require("ui/catch_card_item_ex");
        m_list.fill(row, heroes[owned], (catch_card_item item, s_t_class hero) => item.reset(hero));
        m_list.ToStart();
    }
}
