/*
 * Climbs the tower of the Secret Realm through its panel: floors won for stars, a bonus after
 * three of them, a lost run with its reset and sweep, and the realm's two ways of selling. Fights
 * are skipped to their end and the client's record is then compared with what the panel shows. The
 * stars per floor in ttt_cur_stars and the bonuses in ttt_reward_ids go together, one bonus to
 * three floors, and arranged records have to keep that proportion.
 */
using System.Numerics;

namespace Sixfold.Journeys;

public class TowerJourneys
{
    const float WholeFight = 180;

    [Journey(Save.Veteran)]
    public void Three_floors_won_open_the_chest_and_a_bonus_for_stars(Driver game)
    {
        var record = game.Player.m_t_player;
        var alloy = record.mw_point;

        game.Tap("huo_dong_last").Tap("5").Sees("Secret Realm").Sees("Level 1").Wait(1).Shot("realm");
        // The panel keeps its width on a squarer screen, and the stands and their monsters keep to the room beside it.
        string[] stands = ["dais_0", "dais_1", "dais_2", "stand_0", "stand_1", "stand_2"];
        StageWatch.ClearOfPanel(game, "side", (1024, 768), stands);
        // Taken before the first fight, as the view that each return is measured against.
        var eye = Eye();
        for (var floor = 1; floor <= 3; floor++)
        {
            // The first floor is fought on pt and the next two on dy, which earns 1, 3 and 3
            // stars: the 7 shown on the chest.
            game.Tap("zd").Sees("Choose a Difficulty").Tap(floor == 1 ? "pt" : "dy");
            // The fight fills the screen, with no panel to keep clear of.
            game.Until("Skip").Expect(0f, sys._instance.get_cam()!.PanelWidth, "the fight's room for a panel");
            game.Tap("Skip").Until("continue", WholeFight).Tap("continue");
            // Back from each fight, the realm is seen as it was on coming in.
            game.Sees("Secret Realm").Wait(1).Expect(Vector3.Distance(eye, Eye()) < 0.05f, "the realm's own view");
        }
        game.Sees("Floors 1–3").Sees("7").Shot("chest").Tap("lq");
        // The refused t3 leaves the choice open, so t2 can still be taken; afterwards ttt_star
        // stands at 1.
        game.Sees("Choose a Bonus").Tap("t3").Sees("Not enough stars for this bonus").Tap("t2");
        game.Misses("Choose a Bonus").Sees("Level 4");
        game.Expect(
            ("1 3 3", 1, 1),
            (string.Join(" ", record.ttt_cur_stars), record.ttt_reward_ids.Count, record.ttt_star)
        );
        game.Expect(record.mw_point > alloy);

        game.Tap("ph").Sees("Realm Ranking").Shot("ranking").Tap("close2");
    }

    // The server has paid the floor when the balances come; the client books the pay when the replay ends, once.
    [Journey(Save.Veteran)]
    public void Balances_that_come_during_a_fight_leave_its_pay_to_the_replays_end(Driver game)
    {
        var gold = game.Player.m_t_player.gold;
        game.Tap("huo_dong_last").Tap("5").Sees("Secret Realm").Tap("zd").Tap("pt").Until("Skip");
        // Asked for while Skip is still up, so in the middle of the replay; the wait gives the
        // answer time to arrive before the fight is skipped.
        game.Do("the moods", () => sys._instance.xq_check()).Wait(1);
        game.Tap("Skip").Until("continue", WholeFight).Tap("continue").Sees("Secret Realm");
        game.Expect(game.Player.m_t_player.gold > gold, "the floor's gold").Relogin();
    }

    static Vector3 Eye() => sys._instance.get_cam()!.Node.Position;

    [Journey(Save.Veteran)]
    public void A_loss_ends_the_run_until_a_reset_and_the_sweep_climbs_back(Driver game)
    {
        game.Arrange(player =>
        {
            var record = player.Record;
            // Twenty-seven floors of three stars and nine bonuses keep to one bonus per three
            // floors, and the realm opens on level 28.
            record.ttt_cur_stars.AddRange(Enumerable.Repeat(3, 27));
            record.ttt_reward_ids.AddRange(Enumerable.Repeat(1, 9));
            // Every hero but the first is taken out of the formation, 0 being an empty slot, so
            // that the fight is lost. ToList fixes the heroes before their slots are written to.
            foreach (var hero in player.Player.lineup().Skip(1).ToList())
                record.zhenxing[record.zhenxing.IndexOf(hero.get_guid())] = 0;
        });
        var record = game.Player.m_t_player;
        var jewels = record.jewel;

        game.Tap("huo_dong_last").Tap("5").Sees("Level 28").Tap("zd").Tap("dy");
        game.Tap("Skip").Until("defeat", WholeFight).Tap("defeat");
        game.Sees("The run has ended").Expect(1, record.ttt_dead).Misses("Climb");
        // The reset costs 50 jewels, is counted in ttt_cz_num and empties the stars of the run.
        game.Tap("cz")
            .Sees("50 Jewels")
            .Tap("ok")
            .Sees("Level 1")
            .Expect((jewels - 50, 1, 0), (record.jewel, record.ttt_cz_num, record.ttt_cur_stars.Count));

        // The rows come up one by one, and the close button takes a tap only after the last.
        game.Tap("sxs")
            .Sees("Sweep")
            .Sees("Bonus")
            .Until(() => game.Node("saodang/close").Require<Button>().Tappable, "the last row", 10);
        // Nine floors swept lead to level 10 and bring 9 / 3 = 3 bonuses with them.
        game.Shot("sweep")
            .Tap("Done")
            .Sees("Level 10")
            .Expect((9, 3), (record.ttt_cur_stars.Count, record.ttt_reward_ids.Count));
        game.Tap("sxs").Sees("no three-star floors");
    }

    [Journey(Save.Veteran)]
    public void A_hidden_treasure_and_the_star_offers_are_bought_once(Driver game)
    {
        // A 1 puts the treasure on offer, and buying it sets the field to 0, which takes the offer
        // away.
        game.Arrange(player => player.Record.ttt_mibao = 1);
        var record = game.Player.m_t_player;
        var jewels = record.jewel;

        game.Tap("huo_dong_last").Tap("5").Sees("A Hidden Treasure").Sees("Purple Gear Crate").Shot("treasure");
        game.Tap("mibao_buy").Sees("120 Jewels").Tap("ok").Misses("A Hidden Treasure");
        game.Expect((jewels - 120, 0), (record.jewel, record.ttt_mibao));

        var alloy = record.mw_point;
        // A star offer is bought at one tap, while a ware under the shop tab first asks how many
        // in buy_num_gui.
        game.Tap("shop").Sees("Realm Shop").Tap("reward").Shot("offers").Tap("0/buy").Misses("buy_num_gui");
        game.Expect((alloy - 200, 1), (record.mw_point, record.ttt_shop_rewards.Count)).Sees("Sold out");
        // Measured from the 200 already spent, so a further drop can only be the ware's price.
        game.Tap("shop").Tap("0/buy").Tap("queding").Misses("buy_num_gui").Expect(record.mw_point < alloy - 200);
        game.Tap("shop_gui/close").Sees("Secret Realm");
    }
}
