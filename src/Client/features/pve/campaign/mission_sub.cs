/*
 * Draws one mission's row from the player's progress. draw works out whether the mission is open
 * and how many stars it has, and sets the card, portrait, labels, padlock and chest from those two
 * facts. rank_of turns the mission's jytype into an index shared by the frame and size tables, and
 * draw_portrait is static so that a frame outside a row can be drawn the same way.
 */
namespace Sixfold.Client;

/// <summary>A mission's row in the chapter's list.</summary>
public sealed class mission_sub : Component
{
    const float locked_alpha = 0.6f;

    static readonly Color silhouette = new(0, 0, 0.05f);

    // By the mission's jytype: ordinary, halfway and final.
    static readonly string[] frames = ["xtbk_lvpt001", "xtbk_zipt001", "xtbk_chpt001"];
    static readonly float[] portrait_sizes = [64, 76, 88];

    /// <summary>The first-clear chest.</summary>
    [Bound]
    public Widget m_chest = null!;

    /// <summary>The trail down to the mission before.</summary>
    [Bound]
    Node m_link = null!;

    [Bound]
    Widget m_portrait = null!;

    [Bound]
    Label m_number = null!;

    [Bound]
    Label m_title = null!;

    [Bound]
    Stars m_star = null!;

    /// <summary>Marks the mission to fight next.</summary>
    [Bound]
    Node m_effect = null!;

    [Bound]
    Node m_padlock = null!;

    /// <summary>Shows the face of the mission's leading monster in a frame that has a child "icon".</summary>
    public static void draw_portrait(Widget frame, s_t_mission mission)
    {
        var leader = data.get_t_monster(buttle_tip.get_monster_id(mission));
        frame.Sprite = frames[rank_of(mission)];
        // A missing monster or class row ends in an empty sprite name instead of a null access.
        frame.Node.Child<Widget>("icon").Sprite = leader is null ? "" : data.get_t_class(leader.class_id)?.icon ?? "";
    }

    public void draw(s_t_mission mission, bool is_linked)
    {
        var is_open = campaign.is_unlock(self, mission);
        var (row, stars) = (Node.Widget, self.get_mission_star(mission.id));
        Node.Name = $"{mission.id}";
        m_link.Active = is_linked;
        // Set before the card's sprite is chosen, because that choice reads m_effect.Active back.
        m_effect.Active = is_open && stars == 0;
        row.Sprite =
            !is_open ? "card_dim"
            : m_effect.Active ? "card_selected"
            : "card";
        row.Tappable = is_open;

        m_portrait.Size = new Vector2(portrait_sizes[rank_of(mission)]);
        draw_portrait(m_portrait, mission);
        m_number.Alpha = m_title.Alpha = is_open ? 1 : locked_alpha;
        m_portrait.Node.Child<Widget>("icon").Color = is_open ? Color.White : silhouette;
        m_star.Active = is_open;
        m_padlock.Active = !is_open;

        // Splits at the first space only: "1-2 Dark Gate" gives "1-2" and "Dark Gate". A name
        // without a space gives one piece, which then serves as both number and title.
        var name = mission.name.Split(' ', 2);
        m_number.Text = name[0];
        m_title.Text = is_open ? name[^1] : text_of("map_mission_unknown");
        m_star.Count = stars;

        m_chest.Active = campaign_chests.has_baoxiang(data, mission.id);
        if (m_chest.Active)
            chest_look.draw(m_chest, chest_look.first_clear, campaign_chests.first_chest(self, mission.id));
    }

    /// <summary>
    /// Keeps the index inside frames, so a jytype of 5 gives 2 and -1 gives 0. portrait_sizes is
    /// read with the same index and must stay as long as frames.
    /// </summary>
    static int rank_of(s_t_mission mission) => Math.Clamp(mission.jytype, 0, frames.Length - 1);
}
