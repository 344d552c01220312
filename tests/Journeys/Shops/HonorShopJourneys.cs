namespace Sixfold.Journeys;

public class HonorShopJourneys
{
    [Journey(Save.Veteran)]
    public void Honour_buys_goods_by_count_and_the_rank_rewards_that_the_best_rank_opens(Driver game)
    {
        game.Arrange(player =>
        {
            (player.Record.powder, player.Record.level) = (1000, 60);
            PlaceAt(player, rank: 120);
        });
        var record = game.Player.m_t_player;
        var crystals = game.Player.get_item_num(40030001);

        game.Tap("huo_dong_last").Tap("6").Sees("120").Tap("shop").Sees("Honour Shop").Sees("Power items");
        game.Shot("honor_shop").Tap("0/buy").Tap("add").Tap("queding").Misses("buy_num_gui");
        game.Expect(600, record.powder).Expect(crystals + 10, game.Player.get_item_num(40030001));

        // The offers stand by id. Rank 150 is reached and bought; rank 10 is not, and its button stays grey.
        game.Tap("reward").Misses("Power items").Shot("honor_rewards");
        game.Expect(
            "150 10 200 100 50 20 1",
            string.Join(" ", honor_shop.offers(game.Player).Select(offer => offer.rank))
        );
        var jewels = record.jewel;
        game.Tap("0/buy").Until(() => record.powder == 100, "the offer's price");
        game.Expect(jewels + 100, record.jewel).Expect(record.sport_shop_rewards.Contains(1));
        game.Expect(!game.Node("0/buy").Require<Button>().Enabled).Sees("Reach rank 10");

        // The bought offer has sunk to the end, sold out; the open one left costs more than is left.
        game.Tap("1/buy").Sees("Not enough Honour").Expect(100, record.powder);
        game.Tap("honor_shop_gui/close").Sees("My rank");
    }

    static void PlaceAt(Resident player, int rank)
    {
        var ladder = ArenaLadder.Of(player.Realm);
        ladder.RankOf(player.Guid);
        ladder.Ranks.Remove(player.Guid);
        ladder.Ranks.Insert(rank - 1, player.Guid);
    }
}
