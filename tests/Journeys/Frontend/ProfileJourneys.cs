/*
 * Drives the game through the player's own page, its settings and the level-up panel, with a
 * Driver that taps, types and checks what shows. The tests start from the veteran save and use
 * Arrange to fix the few record values their figures depend on. Results are read both from the
 * screen and from the player's stored data, so a right-looking label over a wrong value still
 * fails.
 */
namespace Sixfold.Journeys;

public class ProfileJourneys
{
    static save_data Saved => client.data.m_player_data;

    [Journey(Save.Veteran)]
    public void A_player_renames_picks_a_portrait_and_a_pennant_and_redeems_a_gift(Driver game)
    {
        platform_config_common.m_nationality = 1;
        // Starting from zero makes the later sums exact: 300 after the gift, then 300 less the
        // rename price.
        game.Arrange(player => player.Record.jewel = 0);
        game.Tap("self").Sees("veteran").Misses(Saved.m_token);

        game.Tap("Gift code").Tap("Redeem").Refused("info_enter_code");
        // Redeem is tapped twice, yet 300 is expected, so a second tap must not pay out again.
        game.Fill("lbinput", "welcome")
            .Tap("Redeem", times: 2)
            .Tap("lbclose")
            .Expect(300, game.Player.m_t_player.jewel);

        // The price is read before the rename and compared after it; the refused "Star Moth" must
        // cost nothing.
        var price = naming.rename_price(game.Player);
        game.Tap("change_name").Fill("new_name", "Star Moth").Tap("queding").Refused("naming_illegal");
        game.Fill("new_name", "Starmoth").Tap("queding").Tap("OK").Misses("queding").Sees("Starmoth");
        game.Expect(300 - price, game.Player.m_t_player.jewel);

        var portrait = game.Player.m_t_player.template_id;
        game.Tap("Portrait").Tap("Choose").Expect(game.Player.m_t_player.template_id != portrait);
        game.Tap("Nation").Tap("Lunara").Tap("gq_ok").Expect(2, game.Player.m_t_player.nalflag);

        // The feedback goes nowhere: the form thanks the player and closes, and nothing is asked of the server.
        game.Tap("Feedback").Tap("Done").Refused("info_enter_feedback");
        // Typing "b" after 401 characters must add nothing: the length stays 401 while the counter
        // reads 200/200.
        game.Fill("question_input", new string('a', 401)).Type("b").Sees("num", "200/200");
        game.Expect(401, game.Node("question_input").Require<TextInput>().Text.Length);
        game.Tap("Done").Refused("info_feedback_done").Misses("question_input");

        // The page takes only "1" for a bind made: a "2" is told as any other code, and the account stays as it was.
        var kind = Saved.m_is_register;
        game.Post(new s_message("account_bind_end") { m_string = ["""{"res":2}""", "someone", "secret"] });
        game.Refused("account_bad_name").Expect(kind, Saved.m_is_register);
        game.Post("five_stars").Tap("Not now").Misses("Rate it");
    }

    [Journey(Save.Veteran)]
    public void Settings_and_a_registration_outlast_a_logout(Driver game)
    {
        game.Arrange(player =>
        {
            player.Record.boss_num = 5;
            player.Record.boss_last_time = player.Now - 15 * 60_000;
        });
        // With the last change set 15 minutes back, just under 45 minutes of an hour remain, hence
        // 44 and some seconds; the seconds are left unchecked.
        game.Tap("self").Sees("00:44:").Sees("Today 17:15");

        game.Tap("Music").Tap("Auras").Tap("Register");
        LoginJourneys.FillBindForm(game, "cy@example.com", "cyrus", "lantern").Tap("register").Sees("Account saved");
        game.Tap("self").Misses("register_button").Tap("Log out").Tap("Start").Sees("cyrus");
        // Music and auras were each tapped once and read 0; sound was left alone and stays 1.
        game.Expect((0, 1, 0), (Saved.m_music, Saved.m_sound, Saved.m_guanghuan));

        // Logged out, the game keeps no record to hold against the server's, and a fresh login simply goes in.
        game.Relogin().Expect(game.HasPlayed);
    }

    [Journey(Save.Veteran)]
    public void A_new_level_is_celebrated_unless_the_campaign_plays_itself(Driver game)
    {
        game.Arrange(player => player.Record.level = 8);
        game.Post("show_levelup", 31, 7)
            .Sees("Level up!")
            .Sees("Unlocked")
            .Sees("Opens at Lv. 9")
            .Wait(1)
            .Shot("level_up");
        // Continue closes the first panel, so that the Misses after the second post cannot be
        // tripped by a panel still open.
        game.Do("idle", () => client.data.m_guaji = 1).Tap("Continue");
        game.Post("show_levelup", 31, 7).Misses("Level up!");
    }
}
