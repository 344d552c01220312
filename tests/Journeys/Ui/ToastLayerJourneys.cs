using static Sixfold.Client.client;

namespace Sixfold.Journeys;

public class ToastLayerJourneys
{
    [Journey(Save.Veteran)]
    public void A_toast_stands_in_front_of_every_dimmed_window_and_overlay(Driver game)
    {
        game.Do("dialog", () => windows.show_other_dialog_box(null, "Leave?", "Both go with OK.", null, null))
            .Until("ok");
        InFront(game, "dialog");
        game.Tap("ok").Wait(3);

        game.Do("level", () => levelup.show_level_gui(10, 10)).Until("continue");
        InFront(game, "level-up");
        game.Tap("continue").Wait(3);

        game.Do("reveal", () => use_items_gui.reveal([s_t_reward.item(item_id.stamina_potion, 3)])).Until("OK");
        InFront(game, "reveal");
        game.Tap("OK").Wait(3);

        windows.wait(true);
        InFront(game, "busy overlay");
        windows.wait(false);
        game.Wait(3);

        // The platform's store stands above the busy overlay that waits for it.
        game.Tap("shouchong").Tap("Choose a pack").Tap("pack_11").Until("store_dialog");
        InFront(game, "store");
        game.Tap("store_dialog/cancel").Tap("recharge_gui/close").Wait(3);

        // One raised as a fight's scene loads shows once it has, and one over the fight's result.
        game.Tap("fu_ben").Tap("switch").Tap("start");
        InFront(game, "fight");
        game.Tap("Skip").Until("continue");
        InFront(game, "result");
        game.Tap("continue").Until("switch");
    }

    /// <summary>Raises a toast, between steps, as a step would wait for the busy overlay to go, and fails if anything
    /// dimmed is drawn over it; gives back where it stands.</summary>
    static Rect InFront(Driver game, string what)
    {
        windows.show_prompt_dialog_box($"Over the {what}");
        var stack = game.Wait(1.2f).Shot(what).World.Ui.VisibleWidgets();
        var (toast, tile) = stack.Index().Last(shown => shown.Item.Node.Get<prompt_dialog_box_tile>() != null);
        var veils = stack.Index().Where(shown => shown.Item.Node.Name == "backdrop").Select(shown => shown.Index);
        game.Expect(true, veils.All(veil => veil < toast), $"the toast in front of the {what}'s veil");
        return tile.ScreenRect;
    }
}
