namespace Sixfold.Client;

/// <summary>A row of the realm's ranking; a tap shows that player.</summary>
public sealed class mjrank : Component
{
    public ulong m_guid;

    public void reset(vrk.rank_t list, int index)
    {
        m_guid = list.player_guid[index];
        Node.Child<Label>("rank").Text = $"{index + 1}";
        Node.Child<Label>("name").Text =
            data.get_name_color(list.player_achieve[index]) + Markup.Escape(list.player_name[index]);
        Node.Child<Label>("bf").Text = data.value_to_wan(list.player_bf[index]);
        Node.Child<Label>("star").Text = $"{list.value[index]}";
        Node.Child("icon")
            .set_icon(
                icon_manager.create_player_icon(
                    list.player_template[index],
                    list.player_achieve[index],
                    list.player_vip[index],
                    list.player_nalflag[index]
                ),
                tappable: false
            );
        sys.get_chenghao(list.player_chenghao[index], Node.Child("chenhao").Widget);
    }

    public void click(Node button) => root_gui.look_at(m_guid);
}
