/*
 * Fills one row of the top list from a player entry and answers its button. reset copies the id
 * and the made-up flag out of the entry, because click comes later and has only these fields to go
 * by. A row must therefore be reset before its button can lead to the right player.
 */
namespace Sixfold.Client;

/// <summary>A row of the arena's top list, whose button shows that player.</summary>
public sealed class rank_list_item : Component
{
    public ulong m_guid;

    /// <summary>1 for an opponent that the server made up, who has nothing to show.</summary>
    public int m_is_npc;
    public int m_rank;

    public void reset(msg_sport_player entry)
    {
        (m_guid, m_is_npc, m_rank) = (entry.player_guid, entry.player_isnpc, entry.player_rank);
        Node.Child("head")
            .set_icon(
                icon_manager.create_player_icon(
                    entry.player_template,
                    entry.player_achieve,
                    entry.player_vip,
                    entry.player_nalflag
                ),
                tappable: false
            );
        Node.Child<Label>("rank").Text = arena.rank_text(entry.player_rank);
        var name = arena.decoded(entry.player_name);
        // The colour prefix stays outside the escaping so that it works as markup, while markup
        // typed into a name shows as plain text.
        Node.Child<Label>("name").Text = data.get_name_color(entry.player_achieve) + Markup.Escape(name);
        Node.Child<Label>("level").Text = entry.player_level.ToString(
            System.Globalization.CultureInfo.InvariantCulture
        );
        Node.Child<Label>("fighting").Text = data.value_to_wan(entry.player_bat_eff);
        sys.get_chenghao(entry.player_chenghao, Node.Child("chenhao").Widget);
    }

    public void click(Node button)
    {
        if (button.Name != "look")
            return;
        // Made-up opponents are refused here, so look_at is never called with their id.
        if (m_is_npc == 1)
            refuse(refusal.plain("arena_cannot_look"));
        else
            root_gui.look_at(m_guid);
    }
}
