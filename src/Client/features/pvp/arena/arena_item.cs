namespace Sixfold.Client;

/// <summary>A row of the arena's opponents, or the player's own: portrait, name, power and rank, and the buttons.</summary>
public sealed class arena_item : Component
{
    const int shown_whole = 999_999;

    /// <summary>The opponent's index in the view, or the own row's id.</summary>
    public int m_id;

    [Bound]
    Node m_icom = null!;

    public msg_sport_player player_ = new();

    /// <summary>The sweep button.</summary>
    [Bound]
    Button m_zwuci = null!;

    /// <param name="gao">The row is the player's own or above it, where there is nothing to sweep.</param>
    public void reset(bool gao)
    {
        var item = Node.Child("item");
        var name = arena.decoded(player_.player_name);
        var is_own = name == self.m_t_player.name;
        item.Child<Label>("name").Text = data.get_name_color(player_.player_achieve) + Markup.Escape(name);
        Node.Widget.Sprite = is_own ? "card_selected" : "card";

        m_icom.set_icon(
            icon_manager.create_player_icon(
                player_.player_template,
                player_.player_achieve,
                player_.player_vip,
                player_.player_nalflag
            ),
            tappable: false
        );
        var power = player_.player_bat_eff;
        item.Child<Label>("fighting/fighting").Text = power > shown_whole ? data.value_to_wan(power) : $"{power}";
        item.Child<Label>("ranking").Text = arena.rank_text(player_.player_rank);

        m_zwuci.Active = !gao && arena_fight.shows_sweep(self);
    }

    public void select() => post("select_arena_item", m_id);

    public void zwuci() => post("select_arena_item1", m_id);
}
