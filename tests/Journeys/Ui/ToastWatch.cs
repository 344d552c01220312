namespace Sixfold.Journeys;

/// <summary>Looks at the toasts frame by frame, as they are drawn: a toast shows only where its lane does.</summary>
static class ToastWatch
{
    /// <summary>Watches each frame while the player acts, and fails if a toast is drawn over a thing.</summary>
    public static void StaysOff(Driver game, string thing, Action act)
    {
        var (button, frames) = (game.Node(thing).Widget.ScreenRect, 0);
        void look()
        {
            var over = game
                .World.Ui.Root.GetAllInTree<prompt_dialog_box_tile>()
                .Where(tile => tile.Node.ActiveInTree && tile.Node.Widget.Alpha > 0)
                .Select(tile => tile.Node.Widget.ScreenRect.Intersect(tile.Node.Parent!.Widget.ScreenRect))
                .Any(shown => !shown.IsEmpty && !shown.Intersect(button).IsEmpty);
            frames += over ? 1 : 0;
        }
        game.Framed += look;
        act();
        game.Framed -= look;
        game.Expect(0, frames, $"frames with a toast over {thing}");
    }
}
