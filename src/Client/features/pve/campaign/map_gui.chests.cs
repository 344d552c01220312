/*
 * Places a chapter's chests along its star bar, points to the nearest chapters with a chest to
 * open, and claims star and first-clear chests. reset_map calls draw_chests last, once the mode
 * and position are settled, since both decide which chapter is drawn. A tapped chest opens a
 * chest_popup whose claim sends a request; its callbacks book the claim on the player's record,
 * close the pop-up and redraw the map from that record.
 */
namespace Sixfold.Client;

// The star bar, both kinds of chest ("bx"), and the signs that point to chests waiting elsewhere.
public sealed partial class map_gui
{
    [Bound]
    ProgressBar m_bar = null!;

    /// <summary>The chapter's stars.</summary>
    [Bound]
    Label m_num = null!;

    /// <summary>The star chests, by tier.</summary>
    [Bound]
    List<Widget> m_rimage = [];

    /// <summary>A star chest's pop-up.</summary>
    [Bound]
    chest_popup m_jl = null!;

    [Bound]
    chest_popup m_first_mission_gui = null!;

    [Bound]
    Node m_left_bx = null!;

    [Bound]
    Node m_right_bx = null!;

    [Bound]
    Node m_pt_point = null!;

    [Bound]
    Node m_jy_point = null!;

    // The nearest chapters, before and after this one, with a chest to open.
    int m_left_bx_map;
    /// <summary>
    /// 0 means that there is none, which hides the arrow; click passes the id to set_t_map.
    /// </summary>
    int m_right_bx_map;

    /// <summary>
    /// The highest goal is the bar's full length. Max throws on an empty list, so a chapter needs
    /// at least one tier.
    /// </summary>
    int top_stars => m_t_map.stars.Max(tier => tier.star_num);

    /// <summary>Whether a chest waits in any chapter.</summary>
    [badge("fu_ben")]
    public static bool map_effect() => data.m_dbc_map.rows.Any(has_chest);

    static bool has_chest(s_t_map chapter) => campaign_chests.any_ready(self, chapter);

    /// <summary>
    /// The cast comes before the division, or 10 of 30 stars would give 0 instead of 0.33. A
    /// chapter whose goals are all 0 gives an empty bar, not a division by zero.
    /// </summary>
    float star_share(int stars) => top_stars == 0 ? 0 : (float)stars / top_stars;

    void draw_chests()
    {
        draw_star_bar();
        // The last match before this chapter is the nearest one: at position 4, with chests
        // waiting at 1 and 3, the arrow leads to 3.
        m_left_bx_map = chapters.Take(position).LastOrDefault(has_chest)?.id ?? 0;
        m_right_bx_map = chapters.Skip(position + 1).FirstOrDefault(has_chest)?.id ?? 0;
        (m_left_bx.Active, m_right_bx.Active) = (m_left_bx_map != 0, m_right_bx_map != 0);
        // Each mode's sign shows only while the other mode is open. The elite one also lights up
        // for qiyu_effect, with no chest waiting.
        m_pt_point.Active = m_is_jy && m_pt_list.Exists(has_chest);
        m_jy_point.Active = !m_is_jy && (m_jy_list.Exists(has_chest) || qiyu_gui.qiyu_effect());
    }

    void draw_star_bar()
    {
        var stars = self.get_map_star(m_t_map.id);
        m_num.Text = $"{stars}/{top_stars}";
        m_bar.Value = star_share(stars);
        // A chest's place in the list is its tier, so there must be no more chests bound than the
        // chapter has tiers.
        foreach (var (tier, chest) in m_rimage.Index())
        {
            var needed = m_t_map.stars[tier].star_num;
            chest.Active = needed > 0;
            // With goals of 10, 20 and 30 on a bar 600 wide, the chests stand at 200, 400 and 600.
            chest.Node.LocalPosition = chest.Node.LocalPosition with { X = star_share(needed) * m_bar.Width };
            chest.Node.Child<Label>("num").Text = $"{needed}";
            chest.Tapped = _ => show_star_chest(m_t_map, tier);
            chest_look.draw(chest, tier, campaign_chests.star_chest(self, m_t_map, tier));
        }
    }

    void show_star_chest(s_t_map chapter, int tier)
    {
        // The stars won stand as they are, beyond the goal too: "12/10" says that this chest was earned, and by how much.
        var needed = chapter.stars[tier].star_num;
        // The request is built from the parameters, so the claim is for the chest that was tapped,
        // even if the map has since turned to another chapter.
        var request = new cmsg_mission_reward { map_id = chapter.id, reward_id = tier };
        m_jl.open(
            tier,
            campaign_chests.star_chest(self, chapter, tier),
            $"{self.get_map_star(chapter.id)}/{needed}",
            campaign_chests.star_rewards(chapter, tier),
            claim: () =>
                ask(
                    opclient_t.CMSG_MISSION_REWARD,
                    request,
                    book: claimed,
                    redraw: () =>
                    {
                        m_jl.close();
                        // Redraws the arrows and tab signs along with the chests, as this may have
                        // been the last chest they pointed to.
                        reset_map();
                        m_need_update_ui = true;
                    }
                )
        );

        void claimed()
        {
            campaign_chests.claim_star_chest(self, chapter, tier);
        }
    }

    void show_first_chest(s_t_mission mission)
    {
        var request = new cmsg_mission_first { mission_id = mission.id };
        m_first_mission_gui.open(
            chest_look.first_clear,
            campaign_chests.first_chest(self, mission.id),
            text_of("map_first_chest_goal", mission.name),
            data.get_t_mission_first_reward(mission.id)?.rewards ?? [],
            claim: () =>
                ask<smsg_mission_first>(
                    opclient_t.CMSG_MISSION_FIRST,
                    request,
                    book: claimed,
                    redraw: _ =>
                    {
                        m_first_mission_gui.close();
                        // Refills the mission list, where this chest is drawn, without sending the
                        // camera off again as reset_map would.
                        reset();
                    }
                )
        );

        void claimed(smsg_mission_first reply)
        {
            take(reply, info: text_of("map_gui_1077_75"));
            campaign_chests.mark_first_chest(self, mission.id);
        }
    }
}
