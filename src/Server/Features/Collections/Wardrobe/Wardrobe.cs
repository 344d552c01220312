/*
 * Lets the player buy the next costume, put one on, take it off and claim costume achievements.
 * Each handler follows one path: a rules class checks the request, caller.Require turns a failed
 * check into an error code, and only then does the matching apply call change the player. The
 * reply carries nothing but success, since a refused request never reaches it.
 */
namespace Sixfold.Server;

static class Wardrobe
{
    /// <summary>Costume drawings buy the heroine's next costume.</summary>
    [Serves(CMSG_DRESS_UNLOCK)]
    static smsg_success Unlock(Caller caller, cmsg_dress_unlock request)
    {
        caller.Require(dress_unlock.check(caller.Player, request.dress_id), ERROR_CAILIAO);
        // The costume handed over comes from dress_unlock.next, while the requested id only feeds
        // the check above. The null-forgiving mark relies on that check having passed.
        dress_unlock.apply(caller.Player, dress_unlock.next(caller.Player)!);
        return new smsg_success { success = true };
    }

    /// <summary>Puts on a costume she owns, in place of the one of its part.</summary>
    [Serves(CMSG_DRESS_ON)]
    static smsg_success PutOn(Caller caller, cmsg_dress_on request)
    {
        caller.Require(dress_wear.check_on(caller.Player, request.dress_id), ERROR_ITEM_NULL);
        dress_wear.apply_on(caller.Player, caller.Found(caller.Data.get_t_dress(request.dress_id), ERROR_ITEM_NULL));
        return new smsg_success { success = true };
    }

    [Serves(CMSG_DRESS_OFF)]
    static smsg_success TakeOff(Caller caller, cmsg_dress_off request)
    {
        var dress = caller.Found(caller.Data.get_t_dress(request.dress_id), ERROR_ITEM_NULL);
        // The row is looked up first here because check_off takes the row, whereas check_on works
        // from the bare id.
        caller.Require(dress_wear.check_off(caller.Player, dress), ERROR_ITEM_NULL);
        dress_wear.apply_off(caller.Player, dress);
        return new smsg_success { success = true };
    }

    /// <summary>Claims the next costume achievement, for its drawings.</summary>
    [Serves(CMSG_DRESS_UNLOCK_ACHIEVE)]
    static smsg_success Claim(Caller caller, cmsg_dress_unlock_achieve request)
    {
        var row = caller.Found(caller.Data.get_t_dress_target(request.achieve_id), ERROR_ITEM_NULL);
        caller.Require(dress_achievements.check_claim(caller.Player, row), ERROR_CAILIAO);
        dress_achievements.apply_claim(caller.Player, row);
        return new smsg_success { success = true };
    }
}
