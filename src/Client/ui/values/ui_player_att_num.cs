namespace Sixfold.Client;

/// <summary>A label that follows one of the player's attributes.</summary>
public sealed class ui_player_att_num : Component
{
    public e_player_attr m_att_type;
    int? m_old_value;

    protected override void OnUpdate()
    {
        var value = self.get_att(m_att_type);
        if (value != m_old_value)
            (m_old_value, Node.Require<Label>().Text) = (value, $"{value}");
    }
}
