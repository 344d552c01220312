namespace Sixfold.Journeys;

public class DrawJourneys
{
    const int Ember = 403;

    [Journey(Save.New)]
    public void The_first_draw_is_free_and_brings_a_hero_and_the_rest_must_be_paid_for(Driver game)
    {
        game.WithoutTutorial();
        game.Tap("zhao_mu_last").Sees("Free draw!").Tap("buleone").Refused("draw_short_of_tickets");
        game.Tap("catch_2").Refused("draw_short_of_friendship");
        var jewels = game.Player.m_t_player.jewel;
        var ten = game.Screen.Reach("yellowten")!.Value;

        game.Tap("yellowone").Until("main").Sees("Ember").Sees("★★★★").Shot("recruit");
        // The second tap of a player hurrying past the reveal lands where the paid draw comes back.
        game.TapAndTapAgain("main", ten, seconds: 0.3f).Misses("recharge_dialog_box(Clone)");
        game.Sees("Free in 23:59").Expect(game.Player.has_card(Ember)).Expect(jewels, game.Player.m_t_player.jewel);
        game.Tap("yellowten").Until("recharge_dialog_box(Clone)").Tap("Cancel");

        game.Tap("tj")
            .Sees("yisuoji", "On the crew (3)")
            .Tap("weisuoji")
            .Tap("Orion")
            .Sees("xj", "13")
            .Wait(2)
            .Shot("details");
        game.Tap("role").Sees("opens at Cadet I").Tap("card_info_ex(Clone)/close").Tap("tj_panel/close");
        game.Tap("help").Tap("help_close").Skip(TimeSpan.FromDays(1)).Sees("Free draw!").Tap("close").Until("huo_ban");
    }

    // The answer of a second draw comes while the first is still being summoned, so only the second is revealed: the
    // hero of the first joins the player all the same.
    [Journey(Save.New)]
    public void A_draw_answered_while_another_is_summoned_still_brings_the_first_hero(Driver game)
    {
        game.WithoutTutorial();
        game.Arrange(player => player.Grant(s_t_reward.item(item_id.draw_ticket, 1)));
        game.Tap("zhao_mu_last").Tap("yellowone").Post("again_catch_card_show", (int)draw_kind.ticket);
        game.Until("again").Expect(game.Player.has_card(Ember)).Relogin();
    }

    // A hero presented while a draw is summoned, as one tapped in the list that the summoning leaves in sight, is
    // revealed in the draw's place: the drawn hero joins the player all the same.
    [Journey(Save.New)]
    public void A_hero_presented_while_a_draw_is_summoned_leaves_the_drawn_hero_with_the_player(Driver game)
    {
        game.WithoutTutorial();
        game.Tap("zhao_mu_last").Tap("yellowone");
        var presented = game.Player.m_cards[0].get_guid();
        game.Post(
            new s_message("show_unit")
            {
                m_long = [presented],
                m_ints = [1],
                m_string = ["show_huoban3"],
            }
        );
        game.Until("zhaomu_shuxing").Misses("again").Expect(game.Player.has_card(Ember)).Relogin();
    }

    [Journey(Save.Veteran)]
    public void Ten_draws_take_tickets_before_jewels_and_are_kept_though_the_reveal_is_cut_short(Driver game)
    {
        game.Arrange(player =>
        {
            player.Player.remove_item(item_id.jewel_draw_ticket, 185);
            player.Record.jewel = 2600;
            player.Record.ck2_free_time = player.Now + timer.hour_ms;
        });
        game.Tap("zhao_mu_last").Tap("yellowten").Until("again").Sees("again_price", "x2520").Shot("ten");
        // Ten more in jewels: blue while they can be paid, red once they cannot.
        game.Expect("[41b2ff]x2520", AgainPrice(game));
        game.Expect(5, game.Player.get_item_num(item_id.jewel_draw_ticket)).Expect(2600, game.Player.m_t_player.jewel);

        // Drawing again asks nothing: the price stands on the button.
        game.Tap("again");
        game.Until(() => game.Player.m_t_player.jewel == 80, "the second ten are paid for").Until("again");
        game.Expect(5, game.Player.get_item_num(item_id.jewel_draw_ticket)).Expect("[ff0000]x2520", AgainPrice(game));
        game.Tap("again").Tap("Cancel").Tap("Done");

        game.Tap("catch_0").Until("again").Tap("Done");
        game.Tap("purpleten").Until("again").Tap("Done");
        game.Tap("buleten").Until("prize").Post("return_to_main").Until("huo_ban");
        game.Expect(189, game.Player.get_item_num(item_id.draw_ticket));
    }

    [Journey(Save.Veteran)]
    public void A_duel_that_cuts_the_summoning_short_comes_back_to_the_hall_with_its_buttons(Driver game)
    {
        game.Tap("pai_hang").Tap("bftoper").Tap("view/1").Sees("Captain's card");
        var rival = client.windows.panels.find<player_info_gui>(player_info_gui.template)!.m_msg;
        game.Tap("hide").Post("return_to_main").Until("zhao_mu_last");

        // The card of a look that was slow to come lands while the heroes are being summoned.
        game.Tap("zhao_mu_last").Tap("buleone").Misses("buleone");
        game.Post(new s_message("show_player_info_gui") { m_object = [rival] }).Tap("qiechuo");
        game.Until(() => game.Has("continue") || game.Has("defeat"), "the duel to end", 180);
        game.Tap(game.Has("continue") ? "continue" : "defeat").Until("huo_ban").Sees("Recruit");
    }

    static string AgainPrice(Driver game) => game.Node("again_price").Require<Label>().Text;
}
