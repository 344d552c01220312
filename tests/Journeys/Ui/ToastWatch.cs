namespace Sixfold.Journeys;

/// <summary>Looks at the toasts frame by frame, as they are drawn: a toast shows only where its lane does.</summary>
static class ToastWatch
{
    /// <summary>
    /// Watches each frame while the player acts, and fails if a toast is drawn over one of the things, from the frame
    /// that it shows in, where it stands then; a dialog is watched by its window, without the veil around it.
    /// </summary>
    public static void StaysOff(Driver game, Action act, params string[] things)
    {
        Rect box(Node node) => (node.GetAllInTree<frame>().FirstOrDefault()?.Node ?? node).Widget.ScreenRect;
        var frames = 0;
        void look()
        {
            var boxes = things.Where(game.Has).Select(thing => box(game.Node(thing))).ToList();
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

    /// <summary>
    /// At the usual size and then at 4:3, opens a page and grows what it shows, and fails if the rise is drawn over one
    /// of its things; <paramref name="open"/> is given the turn, 0 or 1.
    /// </summary>
    public static void PowerStaysOffAtBothSizes(Driver game, Action<int> open, string grow, params string[] things)
    {
        var sizes = new[] { (1136, 640), (1024, 768) };
        for (var turn = 0; turn < sizes.Length; turn++)
        {
            var (width, height) = sizes[turn];
            game.Do($"resize to {width}x{height}", () => game.World.Ui.Resize(width, height));
            open(turn);
            PowerStaysOff(game, () => game.Tap(grow).Until("bf_gui").Wait(0.5f), things);
            game.Shot($"risen_{width}x{height}").Until(() => !game.Has("bf_gui"), "the rise gone");
        }
        game.Do("resize back", () => game.World.Ui.Resize(1136, 640));
    }

    /// <summary>
    /// Watches each frame while the player acts, and fails if the plate of a power's rise is drawn over one of the
    /// things that shows then, such as a dialog that opens meanwhile, or over another such plate.
    /// </summary>
    public static void PowerStaysOff(Driver game, Action act, params string[] things)
    {
        var (frames, seen) = (0, 0);
        void look()
        {
            var boxes = things.Where(game.Has).Select(thing => game.Node(thing).Widget.ScreenRect).ToList();
            var plates = game
                .World.Ui.Root.GetAllInTree<bf_gui>()
                .Select(popup => popup.Node.Find("plate")!.Widget)
                .Where(plate => plate.Node.ActiveInTree && plate.Alpha > 0.5f && plate.Node.LocalScale.X >= 1)
                .Select(plate => plate.ScreenRect)
                .ToList();
            seen = Math.Max(seen, plates.Count);
            var over = plates.Exists(plate => boxes.Exists(box => !plate.Intersect(box).IsEmpty));
            var apart = plates
                .Index()
                .All(one => plates.Skip(one.Index + 1).All(other => one.Item.Intersect(other).IsEmpty));
            frames += over || !apart ? 1 : 0;
        }
        game.Framed += look;
        act();
        game.Framed -= look;
        game.Expect(true, seen > 0, "a power's rise shown")
            .Expect(0, frames, $"frames with a power's rise over {string.Join(" or ", things)} or another");
    }

    /// <summary>
    /// Watches each frame while the player acts, and fails if two toasts that can be read stand over one another, as
    /// those on their way out that a window holds below it would if they came to rest in one place. Two that pass each
    /// other as one sets off may cross for a moment, a few frames.
    /// </summary>
    public static void StayApart(Driver game, Action act)
    {
        const int passing = 6;
        var (frames, run, seen) = (0, 0, 0);
        void look()
        {
            var tiles = game
                .World.Ui.Root.GetAllInTree<prompt_dialog_box_tile>()
                .Where(tile => tile.Node.ActiveInTree && tile.Node.Widget.Alpha > 0.2f)
                .Select(tile => tile.Node.Widget.ScreenRect.Intersect(tile.Node.Parent!.Widget.ScreenRect))
                .Where(shown => shown.Size.Y > 8)
                .ToList();
            seen = Math.Max(seen, tiles.Count);
            var apart = tiles
                .Index()
                .All(one => tiles.Skip(one.Index + 1).All(other => one.Item.Intersect(other).Size.Y < 4));
            run = apart ? 0 : run + 1;
            frames = Math.Max(frames, run);
        }
        game.Framed += look;
        act();
        game.Framed -= look;
        game.Expect(true, seen > 1, "toasts shown together")
            .Expect(true, frames < passing, $"toasts standing over one another for {frames} frames running");
    }
}
