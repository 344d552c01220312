namespace Sixfold.Client;

/// <summary>A panel that raises one pet, which stands on the preview stage beside it.</summary>
public abstract class pet_growth_panel : growth_page<pet>
{
    /// <summary>Stands for a cost when there is no further step.</summary>
    protected const string no_cost = "----";

    const float success_seconds = 0.3f;

    protected pet m_pet = null!;

    /// <summary>
    /// The message that opens the page that a pet's button names: feeding ("chong_neng", on the details "weiyang"),
    /// promotion ("jinjie") or stars ("shengxing"); none for any other button.
    /// </summary>
    public static string? page_of(string button) =>
        button switch
        {
            "chong_neng" or "weiyang" => "show_pet_cn_gui",
            "jinjie" => "show_pet_jj_gui",
            "shengxing" => "show_pet_sx_gui",
            _ => null,
        };

    /// <summary>The base attributes, now and after the step.</summary>
    [Bound]
    protected Node m_attrs = null!;

    [Bound]
    protected Label m_gold = null!;

    [Bound]
    pet_plate m_plate = null!;

    [Bound]
    Node m_show_Label = null!;

    public override void reset(pet companion)
    {
        m_pet = companion;
        update_ui();
    }

    // Materials can be gained in a panel above this one.
    public override void net_message(s_net_message reply) => update_ui();

    /// <summary>Opens the page on the pet, made only if it is missing. The pet stands on the stage already: whoever
    /// opens the page has put it there.</summary>
    protected static void open(string template, s_message message) =>
        open<pet_growth_panel>(message, template, self.get_pet_guid, reuse: true);

    protected abstract void draw();

    protected override void update_ui()
    {
        m_plate.show(m_pet);
        draw();
    }

    /// <summary>Draws the page again after a step has been booked.</summary>
    protected void grown(bool celebrate = true)
    {
        update_ui();
        if (celebrate)
            hide_time.show_for(m_show_Label, success_seconds);
    }

    /// <summary>The gold a step takes, as "x" and the figure: red while the player is short of it.</summary>
    /// <param name="red_when_exact">Whether gold that only just covers the price is shown red as well, as the realm
    /// and star pages have it.</param>
    protected void show_gold(long? amount, bool red_when_exact = false)
    {
        if (amount is not { } price)
        {
            m_gold.show_fixed(no_cost);
            return;
        }
        var gold = self.get_att(e_player_attr.player_gold);
        var is_short = red_when_exact ? gold <= price : gold < price;
        m_gold.show_fixed($"{(is_short ? short_color : data.get_res_color(resource_kind.gold))}x{price}");
    }
}
