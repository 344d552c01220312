namespace Sixfold.Desktop.Tests;

public sealed class FirstLaunchTests
{
    [Fact]
    public void A_guest_reaches_the_hall_with_the_mouse_and_is_still_there_at_the_next_launch()
    {
        var places = PlacesOf("start_game", "guest_login", "confirm_login", "login_button");
        using var display = new VirtualDisplay();
        using var data = new ScratchFolder();

        var first = PlayUpToTheHall("start_game", "guest_login", "confirm_login");
        var second = PlayUpToTheHall("start_game");

        Assert.Equal(first, second + ", a new role");

        string PlayUpToTheHall(params string[] buttons)
        {
            using var game = new WindowedGame(display, data.Path);
            game.AwaitLog(StartWatch.Report);
            foreach (var button in buttons)
                game.Click(places[button]);
            game.AwaitLog("Fetching the server list");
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
