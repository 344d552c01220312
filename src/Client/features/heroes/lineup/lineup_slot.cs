namespace Sixfold.Client;

/// <summary>A place for a hero, a pet or a piece of gear: locked until a level, empty, or showing an icon.</summary>
public sealed class lineup_slot : Component
{
    [Bound]
    public Node m_effect = null!;

    [Bound]
    public Node m_select = null!;

    [Bound]
    Node m_holder = null!;

    [Bound]
    Node m_null = null!;

    [Bound]
    Node m_lock = null!;

    [Bound]
    Label m_level = null!;

    /// <summary>The plus, which a page of gear may also hold in a list of its own.</summary>
    public Node m_add => m_null.Child("add");

    /// <param name="invites">Whether the slot shows its plus while it is empty.</param>
    /// <param name="icon_tapped">Takes a tap on the icon; without it, the slot takes every tap.</param>
    /// <param name="tells_level">Whether a locked slot shows its lock and the level that opens it, or stays bare.</param>
    public void show(
        icon_widget? icon,
        int opening_level = 0,
        bool invites = true,
        Action? icon_tapped = null,
        bool tells_level = true
    )
    {
        var is_locked = icon is null && self.m_t_player.level < opening_level;
        (m_lock.Active, m_level.Text) = (is_locked && tells_level, text_of("bu_zheng_level", opening_level));
        m_null.Active = icon is null && !is_locked;
        m_add.Active = invites;
        m_holder.set_icon(icon, tappable: icon_tapped != null, tapped: icon_tapped);
    }

    /// <summary>The worn piece, with the dot while it can be enhanced. The page shows the plus.</summary>
    public void show_equip(ccard card, int slot)
    {
        var piece = wearing.equip_at(self, card, slot);
        show(piece is null ? null : icon_manager.create_equip_icon(piece), invites: false);
        m_effect.Active = piece != null && equip.is_enhance(self, piece);
    }

    public void show_treasure(ccard card, int slot, int opening_level)
    {
        var piece = wearing.treasure_at(self, card, slot);
        show(piece is null ? null : icon_manager.create_treasure_icon(piece), opening_level, invites: false);
        m_effect.Active = self.m_t_player.level >= opening_level && piece != null && treasure.is_enhance(self, piece);
    }
}
