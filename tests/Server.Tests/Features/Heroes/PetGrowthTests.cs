/*
 * Checks how a pet grows by food, by fitted items that lead to the next realm, and by stars, and
 * what a rebirth gives back. The first test sends requests that must be refused. The others call
 * pet_feeding, pet_realm and pet_stars directly on a player or pet in memory and read the result
 * from the same objects.
 */
namespace Sixfold.Server.Tests;

public class PetGrowthTests : ServerTest
{
    const int Cake = item_id.grand_pet_food;
    const int Collar = 110030001;
    const int Bell = 110030002;

    /// <summary>
    /// Foods and counts pair up by position. The lengths are not checked here, so a test can send
    /// two foods with one count.
    /// </summary>
    static cmsg_pet_level Meal(ulong guid, int[] foods, int[] counts)
    {
        var meal = new cmsg_pet_level { guid = guid };
        meal.ciliao.AddRange(foods);
        meal.count.AddRange(counts);
        return meal;
    }

    static cmsg_pet_jinjie Fit(ulong guid, int slot, int item) =>
        new()
        {
            guid = guid,
            index = slot,
            item_id = item,
        };

    [Fact]
    public void Forged_requests_change_nothing()
    {
        var peer = LogIn(Save.Veteran);
        var guid = peer.Stored.m_t_player.pet_on;
        // Slot 0 is filled first, so that fitting the same item there again is one of the refused
        // cases.
        peer.Ask<smsg_success>(CMSG_PET_JINJIE, Fit(guid, 0, Collar));
        var before = peer.Stored;

        (opclient_t Opcode, IMessageBody Request, opclient_t Why)[] forgeries =
        [
            (CMSG_PET_LEVEL, Meal(guid + 1000, [Cake], [1]), ERROR_ITEM_NULL),
            (CMSG_PET_LEVEL, Meal(guid, [], []), ERROR_TASK_TJ),
            (CMSG_PET_LEVEL, Meal(guid, [Cake], [-1]), ERROR_TASK_TJ),
            (CMSG_PET_LEVEL, Meal(guid, [Cake], [int.MaxValue]), ERROR_CAILIAO),
            (CMSG_PET_LEVEL, Meal(guid, [Cake, Cake], [101, 101]), ERROR_CAILIAO),
            (CMSG_PET_LEVEL, Meal(guid, [Cake, Cake], [1]), ERROR_ITEM_NULL),
            (CMSG_PET_LEVEL, Meal(guid, [item_id.gift_pet_fragment], [1]), ERROR_TASK_TJ),
            (CMSG_PET_JINJIE, Fit(guid, 0, Collar), ERROR_TASK_TJ),
            (CMSG_PET_JINJIE, Fit(guid, 2, Bell), ERROR_TASK_TJ),
            (CMSG_PET_JINJIE, Fit(guid, -1, Bell), ERROR_TASK_TJ),
            (CMSG_PET_JINJIE, Fit(guid, 0, 0), ERROR_TASK_TJ),
            (CMSG_PET_STAR, new cmsg_pet_star { guid = guid }, ERROR_TASK_TJ),
        ];

        // The veteran holds 200 Cakes. Two entries of 101 are each within that but come to 202, so
        // the refusal depends on adding up repeated foods.
        Assert.All(forgeries, forgery => peer.Refused(forgery.Why, forgery.Opcode, forgery.Request));
    }

    [Fact]
    public void Food_beyond_the_top_level_is_eaten_but_not_paid_for()
    {
        var self = LogIn(Save.Veteran).Stored;
        var (pet, top, gold) = (self.m_pets[0], pet_feeding.top_level(Data), self.m_t_player.gold);
        (pet.m_pet.level, pet.m_pet.exp) = (top - 1, pet_feeding.exp_of_level(pet, top) - 30);
        // The pet is 30 experience short of the top level and one Cake covers that, so one is the
        // most worth feeding.
        Assert.Equal(1, pet_feeding.get_max_num(self, pet));

        pet_feeding.apply(self, pet, [(Cake, 2)]);

        // Both Cakes are eaten, but only the missing 30 experience is charged, at one gold each,
        // and nothing is carried beyond the top level.
        Assert.Equal((top, 0, gold - 30), (pet.get_level(), pet.get_exp(), self.m_t_player.gold));
        Assert.Equal(198, self.get_item_num(Cake));
    }

    [Fact]
    public void A_rebirth_refunds_what_growing_took()
    {
        var self = LogIn(Save.Veteran).Stored;
        // The items are copied into a list because the calls below change the same player.
        var (pet, gold, items) = (self.m_pets[0], self.m_t_player.gold, self.items().ToList());
        pet_feeding.apply(self, pet, [(item_id.large_pet_food, 90), (item_id.small_pet_food, 3)]);
        // Index pairs each item that the current realm asks for with its position, which is the
        // slot it goes into. The slots are filled before advancing.
        foreach (var (slot, item) in pet_realm.current(pet)!.cls.Index())
            pet_realm.fit(self, pet, slot, item);
        pet_realm.advance(self, pet);
        // Leaves one item fitted in a realm that is not finished, so the refund has to count it
        // besides what the completed realm took.
        pet_realm.fit(self, pet, 1, Bell);
        pet_stars.apply(self, pet);
        pet_stars.apply(self, pet);

        self.add_rewards(pet.get_chongsheng_reward());
        // The reward also returns def_2 fragments for the pet itself, which growing never took, so
        // they are removed before the comparison.
        self.remove_item(pet.get_fragment_id(), Data.get_item(pet.get_fragment_id())!.def_2);

        Assert.Equal(gold, self.m_t_player.gold);
        Assert.Equal(items, self.items());
    }

    [Theory]
    [InlineData(quality.green)]
    [InlineData(quality.gold)]
    public void A_colour_without_prices_gains_no_star(int color)
    {
        var pet = new pet(Data)
        {
            m_pet = new_record.pet(1),
            m_t_pet = new() { color = color },
        };
        Assert.Null(pet_stars.next(pet));
    }
}
