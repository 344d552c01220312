namespace Sixfold.Server;

static class Wardrobe
{
    /// <summary>Costume drawings buy the heroine's next costume.</summary>
    [Serves(CMSG_DRESS_UNLOCK)]
    static smsg_success Unlock(Caller caller, cmsg_dress_unlock request)
    {
        caller.Require(dress_unlock.check(caller.Player, request.dress_id), ERROR_CAILIAO);
        dress_unlock.apply(caller.Player, dress_unlock.next(caller.Player)!);
        return new smsg_success { success = true };
    }
}
