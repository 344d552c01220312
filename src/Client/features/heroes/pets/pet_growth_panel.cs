namespace Sixfold.Client;

/// <summary>A panel that raises one pet, which stands on the preview stage beside it.</summary>
public abstract class pet_growth_panel : panel
{
    /// <summary>Stands for a cost when there is no further step.</summary>
    protected const string no_cost = "----";

    const float success_seconds = 0.3f;

    /// <summary>The type of the message that closing posts, to bring the opener back.</summary>
    public string m_message = "";

    protected pet m_pet = null!;

    /// <summary>The base attributes, now and after the step.</summary>
    [Bound]
    protected Node m_attrs = null!;

    [Bound]
    protected Label m_gold = null!;

    [Bound]
    pet_plate m_plate = null!;

    [Bound]
    Node m_show_Label = null!;

    public virtual void reset(pet companion)
    {
        m_pet = companion;
        update_ui();
    }

    public void leave()
    {
        if (m_message != "")
            post(m_message);
        close();
    }

    // Materials can be gained in a panel above this one.
    public override void net_message(s_net_message reply) => update_ui();

    protected static void open(string template, s_message message)
    {
        if (self.get_pet_guid(message.m_long[0]) is not { } companion)
            return;
        var opened = hall_gui._instance.panels.fresh<pet_growth_panel>(template);
        opened.m_message = message.m_string.FirstOrDefault() ?? "";
        opened.reset(companion);
        opened.show();
        post("show_unit_show");
        unit_show.preview(companion);
    }

    protected abstract void draw();

    protected void update_ui()
    {
        m_plate.show(m_pet);
        draw();
    }

    /// <summary>Books a step of growth through its rule, and has the power checked.</summary>
    protected static void book(Action change)
    {
        change();
        post("check_bf");
    }

    /// <summary>Draws the page again after a step has been booked.</summary>
    protected void grown(bool celebrate = true)
    {
        update_ui();
        if (celebrate)
            hide_time.show_for(m_show_Label, success_seconds);
    }

    protected void show_gold(long? amount)
    {
        if (amount is { } price)
            m_gold.show_cost(resource_kind.gold, price);
        else
            m_gold.show_fixed(no_cost);
    }
}
