/*
 * Names the player and then the guide through the game's own dialogs, checking refused names, the
 * jewels paid for the first name, and the tutorial's cues. TutorialCues listens on the client's
 * bus and keeps the cues in order, so the list patterns prove which came and that none came twice.
 */
namespace Sixfold.Journeys;

public class NamingJourneys
{
    [Journey(Save.Veteran)]
    public void The_player_and_the_guide_get_their_names_and_the_tutorial_goes_on(Driver game)
    {
        platform_config_common.m_nationality = 1;
        var name = game.Arrange(player => player.Record.name = "").Player.m_t_player.name;
        game.Expect(Driver.Words("login_553_15"), name);
        var jewels = game.Player.m_t_player.jewel;
        var tutorial = new TutorialCues();
        client.bus.add_handle(tutorial);

        game.Post("player_name").Tap("Another").Fill("field", "[Moth]").Tap("zs_name/ok").Until("field");
        // The field takes a name of any length; it is the server that says one is too long.
        var too_long = new string('W', naming.longest_name + 1);
        // One character over the limit: the field must keep it whole, and the refusal must leave
        // the old name in place.
        game.Fill("field", too_long).Expect(too_long, game.Node("field").Require<TextInput>().Text);
        game.Tap("zs_name/ok").Until("field").Expect(name, game.Player.m_t_player.name);
        // The cue must wait until the reward window is closed, so none has come yet.
        game.Fill("field", "Moth").Tap("zs_name/ok").Until("gq_ok").Expect(0, tutorial.Count);
        game.Tap("gq_close").Expect("Moth", game.Player.m_t_player.name).Expect(tutorial is ["player_name_end"]);
        game.Expect(jewels + naming.first_name_jewels, game.Player.m_t_player.jewel, "the first name is paid for");

        game.Post("zs_name").Fill("field", "Miss Lyra").Tap("zs_name/ok");
        game.Expect("Miss Lyra", game.Player.m_t_player.zsname).Expect(tutorial is [_, "zs_name_end"]);
    }

    /// <summary>
    /// Keeps the first string of each "action_guide" message and ignores other types.
    /// </summary>
    sealed class TutorialCues : List<string>, IMessage
    {
        public void message(s_message message)
        {
            if (message.m_type == "action_guide")
                Add(message.m_string[0]);
        }

        public void net_message(s_net_message reply) { }
    }
}
