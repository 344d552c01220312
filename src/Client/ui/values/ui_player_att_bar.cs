namespace Sixfold.Client;

/// <summary>A bar that follows one of the player's attributes.</summary>
public sealed class ui_player_att_bar : Component
{
    public e_player_attr m_att_cur_type;

    /// <summary>What fills the bar, unless <see cref="m_att_max_value"/> is above 0.</summary>
    public e_player_attr m_att_max_type;
    public float m_att_max_value;

    protected override void OnUpdate() =>
        Node.Widget.fill_to(
            self.get_att(m_att_cur_type),
            m_att_max_value > 0 ? m_att_max_value : self.get_att(m_att_max_type)
        );
}
