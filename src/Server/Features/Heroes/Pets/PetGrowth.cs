/*
 * Serves the requests that feed a pet, advance its realm or fit an item to it, and add a star.
 * Each handler finds the pet among the caller's own, then checks the step before applying it.
 */
namespace Sixfold.Server;

/// <summary>Feeding pets, and raising their realms and stars.</summary>
static class PetGrowth
{
    [Serves(CMSG_PET_LEVEL)]
    static smsg_success Feed(Caller caller, cmsg_pet_level request)
    {
        var companion = caller.OwnedPet(request.guid);
        caller.Require(request.ciliao.Count == request.count.Count, ERROR_ITEM_NULL);
        // A meal can have at most as many entries as there are foods, which bounds the list before
        // it is built.
        caller.Require(request.ciliao.Count <= pet_feeding.foods.Length, ERROR_ITEM_NULL);
        // Pairs each food with its count by position, which is why the lengths are compared first.
        // Check and apply then read the same finished list.
        List<(int id, int count)> meal = [.. request.ciliao.Zip(request.count)];
        caller.Require(pet_feeding.check(caller.Player, companion, meal));
        pet_feeding.apply(caller.Player, companion, meal);
        return new() { success = true };
    }

    /// <summary>Fits the item to its slot, or advances if the request names none.</summary>
    [Serves(CMSG_PET_JINJIE)]
    static smsg_success Climb(Caller caller, cmsg_pet_jinjie request)
    {
        var companion = caller.OwnedPet(request.guid);
        // Item 0 means advance, and request.index is then ignored.
        if (request.item_id == 0)
        {
            caller.Require(pet_realm.check_advance(caller.Player, companion));
            pet_realm.advance(caller.Player, companion);
        }
        else
        {
            caller.Require(pet_realm.check_fit(caller.Player, companion, request.index, request.item_id));
            pet_realm.fit(caller.Player, companion, request.index, request.item_id);
        }
        return new() { success = true };
    }

    [Serves(CMSG_PET_STAR)]
    static void AddStar(Caller caller, cmsg_pet_star request)
    {
        var companion = caller.OwnedPet(request.guid);
        caller.Require(pet_stars.check(caller.Player, companion));
        pet_stars.apply(caller.Player, companion);
    }
}
