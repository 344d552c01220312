namespace Sixfold.Server;

/// <summary>Goals, the day's tasks and their chests.</summary>
static class Goals
{
    /// <summary>The client pays the goal's reward from the table, as this does.</summary>
    [Serves(CMSG_PLAYER_TASK)]
    static void ClaimGoal(Caller caller, cmsg_player_task request)
    {
        var target = caller.Found(caller.Data.get_t_target((int)Math.Min(request.task_id, int.MaxValue)));
        caller.Require(
            target.type == invitations.task_tab
                ? invitations.check(caller.Player, target, Friends.InvitedLevels(caller))
                : goals.check(caller.Player, target),
            ERROR_TASK_FINIED
        );
        goals.apply(caller.Player, target);
    }

    [Serves(CMSG_ACTIVE_REWARD)]
    static smsg_active_reward ClaimTask(Caller caller, cmsg_active_reward request)
    {
        var task = caller.Found(caller.Data.get_t_active(request.id));
        caller.Require(daily_tasks.check(caller.Player, task), ERROR_TASK_TJ);
        var reward = task.reward;
        daily_tasks.apply(caller.Player, task);
        return caller.Grant<smsg_active_reward>(reward.type > 0 ? [reward] : []);
    }

    /// <summary>The client pays the chest from the table, as this does.</summary>
    [Serves(CMSG_ACTIVE_SCORE_REWARD)]
    static void OpenChest(Caller caller, cmsg_active_score_reward request)
    {
        var chest = caller.Found(caller.Data.get_t_active_reward(request.reward_id));
        caller.Require(daily_tasks.check_chest(caller.Player, chest), ERROR_SCORE_NOT_ENOUTH);
        daily_tasks.apply_chest(caller.Player, chest);
    }
}
