/*
 * Opens the rating dialog only when the platform setting m_five_star is 1; "gonow" calls the
 * platform's game_update, and either answer closes the dialog.
 */
namespace Sixfold.Client;

/// <summary>Asks the player to rate the game.</summary>
public sealed class five_star : panel
{
    public void click(Node button)
    {
        if (button.Name == "gonow")
            platform._instance.game_update();
        if (button.Name is "gonow" or "nogo")
            close();
    }

    [route("five_stars")]
    static void open()
    {
        if (platform_config_common.m_five_star == 1)
            hall_gui._instance.panels.show("ui/five_stars");
    }
}
