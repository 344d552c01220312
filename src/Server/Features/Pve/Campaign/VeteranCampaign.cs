/*
 * Puts a veteran's campaign at normal mission 84 and elite mission 34. Advance sets the progress,
 * then goes through the chapters, giving full stars to each mission IsWon accepts and marking the
 * chests of cleared chapters as opened.
 */
namespace Sixfold.Server;

/// <summary>The veteran is partway through a chapter of each mode, with that chapter's chests still to open.</summary>
static class VeteranCampaign
{
    const int NormalProgress = 84;
    const int EliteProgress = 34;

    [On(Moment.Veteran)]
    static void Advance(Resident veteran)
    {
        var (self, record) = (veteran.Player, veteran.Record);
        (record.mission, record.pt_task_num) = (NormalProgress, NormalProgress);
        (record.mission_jy, record.jy_task_num) = (EliteProgress, EliteProgress);

        foreach (var chapter in veteran.Data.m_dbc_map.rows)
        {
            var won = campaign.missions_of(veteran.Data, chapter).FindAll(IsWon);
            foreach (var mission in won)
                self.add_map_star(chapter.id, self.add_mission_star(mission.id, mission_run.full_stars));
            if (!campaign.is_cleared(self, chapter))
                continue;

            // Opened tiers are kept as bits of one number: tiers 0, 1 and 2 would give 1 + 2 + 4 =
            // 7.
            var everyTier = campaign_chests.tiers_of(chapter).Sum(tier => 1 << tier);
            record.map_ids.set_value(record.map_reward_get, chapter.id, everyTier);
            foreach (var mission in won.Where(mission => campaign_chests.has_baoxiang(veteran.Data, mission.id)))
                campaign_chests.mark_first_chest(self, mission.id);
        }
    }

    /// <summary>
    /// A mission counts by either index; zero or less in one means it is not won through that mode.
    /// </summary>
    static bool IsWon(s_t_mission mission) =>
        mission.index_id is > 0 and <= NormalProgress || mission.jyindex_id is > 0 and <= EliteProgress;
}
