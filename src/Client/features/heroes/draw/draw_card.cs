namespace Sixfold.Client;

/// <summary>One pool of the draw panel, with its single and its tenfold draw. What can be paid for glows.</summary>
public sealed class draw_card : Component
{
    public draw_kind m_single;
    public draw_kind m_tenfold;

    [Bound]
    Node m_effect = null!;

    [Bound]
    Button m_one = null!;

    [Bound]
    Button m_ten = null!;

    [Bound]
    Label m_one_price = null!;

    [Bound]
    Label m_ten_price = null!;

    /// <summary>Shows a draw's price with what it is paid in, red while the player is short of it.</summary>
    public static void show_price(Label label, draw_kind kind)
    {
        var price = hero_draw.price(self, kind);
        var amount = price.items.Values.Sum() + price.attributes.Values.Sum();
        label.Icon = kind.pool == draw_kind.jewel && price.items.Count == 0 ? "zs" : token_of(kind);
        label.Text = $"{(price.can_pay(self) ? "" : short_color)}x {amount}";
    }

    /// <summary>The draw that a tap asks for: anywhere on the card but its tenfold button, the single one.</summary>
    public draw_kind kind_of(Node button) => button == m_ten.Node ? m_tenfold : m_single;

    public void update_ui()
    {
        m_effect.Active = hero_draw.can_draw(self, m_single);
        show_offer(m_one, m_one_price, m_single);
        show_offer(m_ten, m_ten_price, m_tenfold);
        if (m_single != draw_kind.jewel)
            return;

        var is_free = hero_draw.is_free_due(self);
        m_one.UseStyle(is_free ? "primary" : "plain");
        m_ten.UseStyle(is_free ? "plain" : "primary");
        if (is_free)
            (m_one_price.Icon, m_one_price.Text) = ("gx_tb03", text_of("draw_free"));
    }

    /// <summary>The sprite of what only draws of this pool are paid with.</summary>
    static string token_of(draw_kind kind) =>
        kind.pool switch
        {
            draw_kind.jewel => "ckdj_gojzmx",
            draw_kind.friend => "ckdj_yqzomx",
            _ => "ckdj_jin",
        };

    static void show_offer(Button button, Label price, draw_kind kind)
    {
        show_price(price, kind);
        button.Node.Parent!.Child("effect").Active = hero_draw.can_draw(self, kind);
    }
}
