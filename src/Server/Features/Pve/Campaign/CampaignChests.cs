/*
 * Serves two kinds of campaign chest: a chapter's star chests, one per tier, and a mission's first
 * chest. Each handler finds its table row, has RequireReady turn away a chest that is claimed or
 * not ready, and only then claims or marks it.
 */
namespace Sixfold.Server;

static class CampaignChests
{
    [Serves(CMSG_MISSION_REWARD)]
    static void OpenStarChest(Caller caller, cmsg_mission_reward request)
    {
        var chapter = caller.Found(caller.Data.get_t_map(request.map_id));
        // The tier comes from the request, so it must be one of this chapter's own before a chest
        // is looked up by it.
        caller.Require(campaign_chests.tiers_of(chapter).Contains(request.reward_id), ERROR_NO_TEMPLATE);
        RequireReady(caller, campaign_chests.star_chest(caller.Player, chapter, request.reward_id));
        campaign_chests.claim_star_chest(caller.Player, chapter, request.reward_id);
    }

    [Serves(CMSG_MISSION_FIRST)]
    static smsg_mission_first OpenFirstChest(Caller caller, cmsg_mission_first request)
    {
        var chest = caller.Found(caller.Data.get_t_mission_first_reward(request.mission_id));
        RequireReady(caller, campaign_chests.first_chest(caller.Player, chest.id));
        campaign_chests.mark_first_chest(caller.Player, chest.id);
        return caller.Grant<smsg_mission_first>(chest.rewards);
    }

    /// <summary>
    /// Claimed is tested first so that a repeat gets its own error.
    /// </summary>
    static void RequireReady(Caller caller, chest_state state)
    {
        caller.Require(state != chest_state.claimed, ERROR_MISSION_REWARD_GET);
        caller.Require(state == chest_state.ready, ERROR_MISSION_REWARD_STAR);
    }
}
