namespace Sixfold.Client;

/// <summary>A friend's gift that waits to be collected.</summary>
public sealed class zengsong : friend_row
{
    public social_t m_social = new();

    public void show(social_t friend)
    {
        m_social = friend;
        draw(friend);
        Node.Child<Button>("look").Tapped = _ => root_gui.look_at(friend.target_guid);
    }
}
