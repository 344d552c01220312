namespace Sixfold.Desktop.Tests;

public sealed class FirstLaunchTests
{
    [Fact]
    public void A_guest_reaches_the_hall_with_the_mouse_and_is_still_there_at_the_next_launch()
    {
        var places = PlacesOf("start_game", "guest_login", "confirm_login", "login_button");
        using var display = new VirtualDisplay();
        using var data = new ScratchFolder();

        const string ServerList = "Fetching the server list";
        var first = PlayUpToTheHall(
            ("start_game", Client.login.ways_in_shown),
            ("guest_login", Client.login.guest_confirmation_shown),
            ("confirm_login", ServerList)
        );
        var second = PlayUpToTheHall(("start_game", ServerList));

        Assert.Equal(first, second + ", a new role");

        // A click is sent only once the log has said that the form it lands on shows, so that none falls into a form
        // not yet drawn. The login button is clicked again until the login is under way.
        string PlayUpToTheHall(params (string Button, string Shows)[] taps)
        {
            using var game = new WindowedGame(display, data.Path);
            game.AwaitLog(StartWatch.Report);
            foreach (var (button, shows) in taps)
            {
                game.Click(places[button]);
                game.AwaitLog(shows);
            }
            var role = game.AwaitLog("logged in:", meanwhile: () => game.Click(places["login_button"]));
            game.AwaitLog("Entered hall");
            return role;
        }
    }

    /// <summary>Where each button is when its turn comes, as a game without a window finds them.</summary>
    static Dictionary<string, Vector2> PlacesOf(params string[] buttons)
    {
        using var rehearsal = new Driver(new DriveSetup());
        return buttons.ToDictionary(
            button => button,
            button =>
            {
                var place = rehearsal.Until(button).Screen.Reach(button)!.Value;
                rehearsal.Tap(button);
                return place;
            }
        );
    }
}
