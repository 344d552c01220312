/*
 * Checks that shop purchases which break a rule are answered with the expected error code. A test
 * creates a saved account, edits its means, logs it in and sends one request through Refused.
 */
namespace Sixfold.Server.Tests;

public class CountedPurchaseTests : ServerTest
{
    /// <summary>
    /// Because funds are asked before the limit, 1,000 jewels must cover four potions. With fewer,
    /// the row for 4 would get ERROR_JEWEL and no longer test the limit.
    /// </summary>
    [Theory]
    [InlineData(purchase.stamina_potion_row, 0, opclient_t.ERROR_BUY_TIMES_LIMITED)]
    [InlineData(purchase.stamina_potion_row, -1, opclient_t.ERROR_BUY_TIMES_LIMITED)]
    [InlineData(purchase.stamina_potion_row, 4, opclient_t.ERROR_BUY_TIMES_LIMITED)] // The limit is 3.
    [InlineData(purchase.stamina_potion_row, int.MaxValue, opclient_t.ERROR_JEWEL)] // Funds are asked first.
    [InlineData(101000, 60, opclient_t.ERROR_JEWEL)] // Unlimited, but 1,200 jewels.
    [InlineData(purchase.boss_invitation_row, 1, opclient_t.ERROR_LEVEL)] // For level 30.
    [InlineData(7, 1, opclient_t.ERROR_SHOP_NULL)]
    public void A_purchase_beyond_the_rules_is_refused_and_changes_nothing(int row, int count, opclient_t why)
    {
        var account = Server.Saves.Create(Save.New);
        Server.Saves.Edit(account.Guid, player => player.Record.jewel = 1000);

        LogIn(account).Refused(why, opclient_t.CMSG_SHOP_XG, new cmsg_shop_xg { shop_id = row, shop_num = count });
    }

    [Fact]
    public void The_guild_shop_sells_nothing_to_a_player_without_a_guild()
    {
        var account = Server.Saves.Create(Save.Veteran);
        // The grant gives the player contribution to spend, so the expected refusal is not simply
        // that of an empty purse.
        Server.Saves.Edit(account.Guid, player => player.Grant(s_t_reward.resource(resource_kind.contribution, 500)));

        LogIn(account)
            .Refused(
                opclient_t.ERROR_TASK_TJ,
                opclient_t.CMSG_GUILD_SHOP_BUY,
                new cmsg_shop_buy { item_id = 1, num = 1 }
            );
    }
}
