/*
 * Copies one index of the ranking's parallel columns into the row's labels, and keeps that
 * player's guid for a later tap.
 */
namespace Sixfold.Client;

/// <summary>A row of the realm's ranking; a tap shows that player.</summary>
public sealed class mjrank : Component
{
    public ulong m_guid;

    public void reset(vrk.rank_t list, int index)
    {
        // The index must lie within each column read here; mi_jing_ph limits it beforehand.
        m_guid = list.player_guid[index];
        Node.Child<Label>("rank").Text = $"{index + 1}";
        Node.show_player(listed_player.of(list, index));
        Node.Child<Label>("bf").Text = data.value_to_wan(list.player_bf[index]);
        Node.Child<Label>("star").Text = $"{list.value[index]}";
        sys.get_chenghao(list.player_chenghao[index], Node.Child("chenhao").Widget);
    }

    public void click(Node button) => root_gui.look_at(m_guid);
}
