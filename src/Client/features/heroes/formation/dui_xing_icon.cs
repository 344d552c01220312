namespace Sixfold.Client;

/// <summary>A lineup slot's token on the formation's grid. That of an empty slot cannot be carried, but swapped with.</summary>
public sealed class dui_xing_icon : Draggable
{
    int m_slot;

    public void stand_for(int slot)
    {
        m_slot = slot;
        var card = fielding.hero_at(self, slot);
        Enabled = card != null;
        if (card is null)
            return;
        Node.Child("icon").set_icon(icon_manager.create_card_icon_ex(card), tappable: false);
        sys.add_scale_anim(Node.Child("icon"), 0.5f, 1.2f, 1);
    }

    protected override void OnDropped(Node? target)
    {
        if (get_item(target) is { } other && other != this)
            post("dui_xing", m_slot, other.m_slot);
    }

    /// <summary>The token that was hit, or the one that stands in the cell that was.</summary>
    static dui_xing_icon? get_item(Node? surface) =>
        surface?.Get<dui_xing_icon>() ?? surface?.Children.FirstOrDefault()?.Get<dui_xing_icon>();
}
