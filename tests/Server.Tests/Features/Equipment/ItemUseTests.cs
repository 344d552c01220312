/*
 * Covers using an item from the bag, with a count and, for an invitation, the index of the hero
 * wanted. Holding saves a new account with a single stack and logs it in, and Use builds the
 * request.
 */
namespace Sixfold.Server.Tests;

public class ItemUseTests : ServerTest
{
    const int Invitation = 10010071;

    /// <summary>
    /// The stack holds 500, so only the count of 501 fails for want of items. The other rows are
    /// covered by the stack and fail on the count, the item or the choice.
    /// </summary>
    [Theory]
    [InlineData(item_id.stamina_potion, 0, 0, ERROR_TASK_TJ)]
    [InlineData(item_id.stamina_potion, -1, 0, ERROR_TASK_TJ)]
    [InlineData(item_id.stamina_potion, 501, 0, ERROR_CAILIAO)]
    [InlineData(item_id.reforge_stone, 1, 0, ERROR_TASK_TJ)]
    [InlineData(item_id.exp_treasure_box, 500, 0, ERROR_TASK_TJ)]
    [InlineData(Invitation, 1, -1, ERROR_TASK_TJ)]
    [InlineData(Invitation, 1, 99, ERROR_TASK_TJ)]
    public void A_use_that_cannot_be_is_refused_and_costs_nothing(int item, int count, int choice, opclient_t why)
    {
        var peer = Holding(item, 500);

        peer.Refused(why, CMSG_ITEM_APPLY, Use(item, count, choice));
    }

    [Fact]
    public void An_invitation_gives_the_chosen_hero_once_and_then_ten_fragments_each_time()
    {
        // Four invitations match the three uses of 1, 1 and 2, so the stack ends at zero.
        var peer = Holding(Invitation, 4);

        Assert.Equal(
            302,
            Assert.Single(peer.Ask<smsg_item_apply>(CMSG_ITEM_APPLY, Use(Invitation, 1, 1)).roles).template_id
        );
        Assert.Empty(peer.Ask<smsg_item_apply>(CMSG_ITEM_APPLY, Use(Invitation, 1, 1)).roles);
        Assert.Empty(peer.Ask<smsg_item_apply>(CMSG_ITEM_APPLY, Use(Invitation, 2, 1)).roles);

        // The first use gives the hero and no fragments; the next gives 10 and the double one 20,
        // which makes 30.
        Assert.Equal((0, 30), (peer.Stored.get_item_num(Invitation), peer.Stored.get_item_num(30010302)));
    }

    static cmsg_item_apply Use(int item, int count, int choice) =>
        new()
        {
            item_id = (uint)item,
            item_count = count,
            item_index = choice,
        };

    Peer Holding(int item, int count)
    {
        var account = Server.Saves.Create(Save.New);
        Server.Saves.Edit(account.Guid, saved => saved.Player.add_item(item, count));
        return LogIn(account);
    }
}
