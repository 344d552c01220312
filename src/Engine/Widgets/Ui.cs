namespace Sixfold.Engine;

/// <summary>
/// The widget layer. Its units count from the centre of the screen with y up, and the screen is 640 of them high.
/// Layout, placing and painting each happen only when something has changed and their result is asked for.
/// </summary>
public sealed class Ui : Service
{
    public const float UsualHeight = 640;

    /// <summary>Of the screen that scenes and screens are composed for.</summary>
    public const float UsualWidth = 1136;

    /// <summary>Screens narrower than this, for their height, show more units.</summary>
    const float NarrowAspect = 1.5f;
    const float GreatestHeight = 800;

    readonly Stacking stacking = new();
    Rasteriser rasteriser = null!;
    Painter painter = null!;
    bool isStacked;
    bool isPainted;

    /// <summary>A press that no widget took, at a window pixel.</summary>
    public event Action<Vector2>? ScenePressed;

    public event Action<Vector2>? SceneTapped;

    /// <summary>A move, in units, of a drag that began on no widget.</summary>
    public event Action<Vector2>? SceneDragged;

    /// <summary>A tap is about to reach its handler.</summary>
    public event Action<Node>? Tapping;

    /// <summary>The node whose tap is being handled, while its handler runs; none at other times.</summary>
    public Node? Tapped { get; private set; }

    /// <summary>Widgets show while they hang below this node, which outlives scenes.</summary>
    public Node Root { get; private set; } = null!;

    public Input Input { get; private set; } = null!;
    public SpriteLibrary Sprites { get; private set; } = null!;

    /// <summary>The text of a key, or none if there is no such key.</summary>
    public Func<string, string?> LookUpText { get; set; } = key => key;

    public Action<string>? PlaySound { get; set; }

    /// <summary>While set, presses and taps reach only the nodes that it lets through. Drags are not held back.</summary>
    public Func<Node, bool>? Gate { get; set; }

    /// <summary>The window, in pixels.</summary>
    public Rect Screen { get; private set; }

    /// <summary>The window, in units.</summary>
    public Vector2 Size => Screen.Size / Scale;

    /// <summary>The pixels to a unit.</summary>
    public float Scale { get; private set; } = 1;

    internal Matrix3x2 UnitsToPixels => new(Scale, 0, 0, -Scale, Screen.Center.X, Screen.Center.Y);

    /// <summary>Every widget that shows, from back to front.</summary>
    internal List<Widget> Stack
    {
        get
        {
            if (isStacked)
                return stacking.Widgets;
            Root.Widget.LayOutNow();
            var screen = new Placement(UnitsToPixels, Screen, Screen, Alpha: 1, Grey: false, IsScaling: false);
            stacking.Rebuild(Root.Widget, screen, Input.Pointer.Carried);
            isStacked = true;
            return stacking.Widgets;
        }
    }

    /// <summary>Readies the typeface and the SVG reader on another thread, so that the first screen comes sooner.</summary>
    public static Task WarmUp() =>
        Task.Run(() =>
        {
            Typefaces.Find(new System.Text.Rune('A'), FontWeight.Medium);
            SpriteArt.WarmUp();
        });

    public void Resize(int pixelWidth, int pixelHeight)
    {
        var pixels = Vector2.Max(new Vector2(pixelWidth, pixelHeight), Vector2.One);
        if (pixels == Screen.Size)
            return;
        var scale = pixels.Y / HeightFor(pixels);
        if (scale != Scale)
            rasteriser.Clear();
        (Screen, Scale) = (new Rect(Vector2.Zero, pixels), scale);
        Root.Widget.Relayout();
    }

    public Vector2 ToUnits(Vector2 pixel) => (pixel - Screen.Center) / new Vector2(Scale, -Scale);

    public Vector2 ToPixels(Vector2 units) => Vector2.Transform(units, UnitsToPixels);

    /// <summary>The quads of all that shows. While nothing changes, they are the same ones.</summary>
    public QuadList Draw()
    {
        if (isPainted)
            return painter.Quads;
        painter.PaintAll(Stack);
        isPainted = !painter.WasHasty;
        return painter.Quads;
    }

    /// <summary>Adds the widgets to a frame.</summary>
    public void Draw(Frame frame) => frame.Quads.Append(Draw());

    /// <summary>Whether a widget that hides the scene stands upright over the whole screen, fully shown.</summary>
    public bool HidesScene()
    {
        foreach (var widget in Stack)
            if (
                widget is { HidesScene: true, Color.A: >= 1 }
                && Sprites.Find(widget.Sprite) != null
                && widget.Placement is { Alpha: >= 1, ToPixels: { M12: 0, M21: 0 } } placement
                && placement.Visible.Intersect(Screen) == Screen
            )
                return true;
        return false;
    }

    /// <summary>The frontmost widget that takes the pointer at a window pixel.</summary>
    public Widget? HitTest(Vector2 pixel, Node? ignoring = null)
    {
        _ = Stack;
        return stacking.HitTest(pixel, ignoring);
    }

    protected internal override void OnCreated()
    {
        Input = new Input(this);
        Sprites = new SpriteLibrary(World.Content, World.Faults);
        rasteriser = new Rasteriser(World.Faults);
        painter = new Painter(this, rasteriser);
        Root = World.Root.AddChild("ui");
        Root.Persist();
        Resize((int)UsualWidth, (int)UsualHeight);
    }

    protected internal override void BeginFrame() => Input.Dispatch();

    internal static string Describe(Widget widget) =>
        widget.Node.Source is { } source ? $"{source}: {widget.Node.Path}" : widget.Node.Path;

    internal void MarkChanged() => (isStacked, isPainted) = (false, false);

    internal void RequireSprite(string name, Widget user)
    {
        if (name != "" && !Sprites.Has(name))
            World.Faults.Report($"{Describe(user)}: there is no sprite '{name}'");
    }

    internal string TextOf(string key, Widget user)
    {
        if (key == "")
            return "";
        if (LookUpText(key) is { } text)
            return text;
        World.Faults.Report($"{Describe(user)}: there is no text '{key}'");
        return "";
    }

    internal bool Admits(Widget widget) => Gate?.Invoke(widget.Node) ?? true;

    internal void Tap(Widget widget)
    {
        if (widget.Sound != "")
            PlaySound?.Invoke(widget.Sound);
        Tapping?.Invoke(widget.Node);
        var outer = Tapped;
        Tapped = widget.Node;
        try
        {
            widget.Tap();
        }
        finally
        {
            Tapped = outer;
        }
    }

    /// <summary>
    /// Taps the frontmost close or back button that a tap could reach now, as the desktop's Escape key does. Where the
    /// frontmost thing has none, nothing happens.
    /// </summary>
    internal void Escape()
    {
        var way = Stack.LastOrDefault(widget =>
            widget is Button { Escapes: true, AcceptsTaps: true } && this.TapPoint(widget.Node) != null
        );
        if (way != null && Admits(way))
            Tap(way);
    }

    internal void OfferPressToScene(Vector2 pixel) => ScenePressed?.Invoke(pixel);

    internal void OfferTapToScene(Vector2 pixel) => SceneTapped?.Invoke(pixel);

    internal void OfferDragToScene(Vector2 move) => SceneDragged?.Invoke(move);

    /// <summary>A narrow window shows a unit a pixel, up to a limit, yet is never too few units wide for a panel.</summary>
    static float HeightFor(Vector2 pixels)
    {
        var aspect = pixels.X / pixels.Y;
        return aspect >= NarrowAspect
            ? UsualHeight
            : Math.Max(Math.Min(pixels.Y, GreatestHeight), UsualHeight * NarrowAspect / aspect);
    }
}
