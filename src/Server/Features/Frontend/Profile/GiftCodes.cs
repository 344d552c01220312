/*
 * Redeems a typed code against a fixed table and remembers the used codes per player, so that each
 * pays a player once.
 */
namespace Sixfold.Server;

/// <summary>Codes that any player may redeem once, in any letter case.</summary>
static class GiftCodes
{
    /// <summary>
    /// Keys must be in upper case, because Redeem upper-cases the input and the lookup is
    /// case-sensitive: " welcome " finds WELCOME.
    /// </summary>
    static readonly Dictionary<string, s_t_reward[]> Gifts = new()
    {
        ["WELCOME"] = [s_t_reward.resource(resource_kind.jewel, 300), s_t_reward.resource(resource_kind.gold, 20_000)],
        ["SIXFOLD"] = [s_t_reward.item(item_id.jewel_draw_ticket, 6)],
        ["SECONDWIND"] = [s_t_reward.item(item_id.stamina_potion, 3)],
    };

    [Serves(CMSG_LIBAO)]
    static smsg_libao Redeem(Caller caller, cmsg_libao request)
    {
        var code = request.code.Trim().ToUpperInvariant();
        var gift = caller.Found(Gifts.GetValueOrDefault(code), ERROR_LIBAO_NO);
        // Add returns false for a code already in the set, so one call both tests and records the
        // use. Unknown codes are refused before it and never stored.
        caller.Require(caller.State<RedeemedCodes>().Codes.Add(code), ERROR_LIBAO_USED);
        return caller.Grant<smsg_libao>(gift);
    }

    [Document("RedeemedCodes")]
    sealed class RedeemedCodes
    {
        public SortedSet<string> Codes { get; } = [];
    }
}
