namespace Sixfold.Journeys;

/// <summary>Looks at the toasts frame by frame, as they are drawn: a toast shows only where its lane does.</summary>
static class ToastWatch
{
    /// <summary>
    /// Watches each frame while the player acts, and fails if a toast is drawn over one of the things; a dialog is
    /// watched by its window, without the veil around it.
    /// </summary>
    public static void StaysOff(Driver game, Action act, params string[] things)
    {
        Rect box(Node node) => (node.GetAllInTree<frame>().FirstOrDefault()?.Node ?? node).Widget.ScreenRect;
        var (boxes, frames) = (things.Select(thing => box(game.Node(thing))).ToList(), 0);
        void look()
        {
            var over = game
                .World.Ui.Root.GetAllInTree<prompt_dialog_box_tile>()
                .Where(tile => tile.Node.ActiveInTree && tile.Node.Widget.Alpha > 0)
                .Select(tile => tile.Node.Widget.ScreenRect.Intersect(tile.Node.Parent!.Widget.ScreenRect))
                .Any(shown => !shown.IsEmpty && boxes.Exists(box => !shown.Intersect(box).IsEmpty));
            frames += over ? 1 : 0;
        }
        game.Framed += look;
        act();
        game.Framed -= look;
        game.Expect(0, frames, $"frames with a toast over {string.Join(" or ", things)}");
    }
}
