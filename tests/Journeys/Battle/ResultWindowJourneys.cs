/*
 * Posts rewards straight to the result window and checks what it draws, without having to win a
 * matching fight. The first journey enters a real battle only to reach a stage, then feeds in its
 * own rewards. The second sets the player's level and experience as they would stand after the
 * award, since the window works back from the record. Rewards travel as flat runs of four numbers:
 * type, kind, amount and a figure for the note.
 */
namespace Sixfold.Journeys;

public class ResultWindowJourneys
{
    [Journey(Save.Veteran)]
    public void Rows_come_in_order_with_their_notes_and_a_chest_holds_the_rest(Driver game)
    {
        game.Tap("fu_ben").Tap("switch").Tap("start");
        // The battle's own window is destroyed first, so that the nodes looked up below belong to
        // the one posted next.
        game.Tap("Skip").Until("continue").Do("put the window away", () => game.Node("buttle_result").Destroy());

        // The fourth number decides the note: -12 reads as 12 points lost, 20 on 50 crystals as a
        // bonus of 10, and 3 on gold as a critical of that grade.
        int[][] rewards =
        [
            [reward_type.resource, resource_kind.league_point, 900, -12],
            [reward_type.resource, resource_kind.ice_crystal, 50, 20],
            [reward_type.resource, resource_kind.blueprint, 5, 0],
            [reward_type.resource, resource_kind.jewel, 0, 0],
            [reward_type.resource, resource_kind.gold, 4321, 3],
            [reward_type.hero, 100, 1, 0],
            [reward_type.item, item_id.stamina_potion, 2, 0],
        ];
        game.Post("add_reward_show", [.. rewards.SelectMany(tuple => tuple)])
            .Post("show_result_win")
            .Sees("reward_0", "900");

        // The text expected has just three notes, gold, crystals, points, although the points were
        // posted first. A further row with an empty note would add a space and fail the
        // comparison.
        var notes = game.Node("reward_0").Children.Select(row => row.Child<Label>("bj").Text);
        game.Expect(
            $"[ff6100]({client.text_of("result_crit_3")}) [ff6100]{client.text_of("result_bonus", 10, 20)} "
                + $"[ff6100]({client.text_of("result_points_lost", 12)})",
            string.Join(' ', notes)
        );
        // The second page must stay hidden until the chest is tapped, and only then does continue
        // leave the battle.
        game.Until("continue").Misses("reward_1").Tap("buttle_result/chest").Until("reward_1");
        game.Expect(1, game.Node("reward_1").Children.Count).Tap("continue").Until("switch");
        game.Expect(!sys._instance.m_reward_show.Active);
    }

    [Journey(Save.Veteran)]
    public void An_experience_bar_past_the_ninety_ninth_level_fills_and_rolls_over(Driver game)
    {
        var record = game.Player.m_t_player;
        var kept = (record.level, record.exp);
        // The record holds the state after the award. Of the 3500 shown, 3000 lie in level 105, so
        // the bar has to start 500 short of the end of level 104.
        game.Do("a player at level 105, 3000 into it", () => (record.level, record.exp) = (105, 3000));
        game.Post("add_reward_show", reward_type.resource, resource_kind.exp, 3500, 0)
            .Post("show_result_win")
            .Until("continue")
            .Wait(4);
        var row = game.Node("buttle_result").Search("exp_bar")!;
        // Row 106 holds what level 105 needs to be filled, so the bar should rest at 3000 divided
        // by that figure.
        var (needed, shown) = (client.data.get_t_exp(106)!.exp, row.Child<ProgressBar>("exp_bar").Value);
        game.Expect("Lv 105", row.Child<Label>("level").Text, "the bar has rolled over from the level before");
        game.Expect(MathF.Abs(shown - 3000f / needed) < 0.01f, $"the bar holds 3000 of {needed}, not {shown}");
        game.Tap("continue");
        game.Do("back as the save has it", () => (record.level, record.exp) = kept);
    }
}
