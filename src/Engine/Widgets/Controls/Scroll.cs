namespace Sixfold.Engine;

public enum ScrollDirection
{
    Vertical,
    Horizontal,
    Both,
}

/// <summary>
/// A view onto more children than fit: a column unless given another layout. It follows drags, also those that begin
/// on its buttons, glides on, springs back at its ends, and turns with the wheel.
/// </summary>
public sealed partial class Scroll : Widget, IShowsText
{
    const float EmptyFontSize = 18;
    const float ThumbBreadth = 4;
    const float ShortestThumb = 28;

    TextBlock? emptyBlock;
    Vector2 offset;
    bool contentChanged;

    public Scroll() => (Layout, Clip) = (Layout.Column, true);

    /// <summary>Making a column horizontal makes it a row.</summary>
    public ScrollDirection Direction
    {
        get;
        set
        {
            Reshape(ref field, value);
            if (value == ScrollDirection.Horizontal && Layout == Layout.Column)
                Layout = Layout.Row;
        }
    }

    /// <summary>Says why the list is empty, while it is.</summary>
    [InMarkup("empty_raw")]
    public string EmptyText
    {
        get;
        set => Restyle(ref field, value);
    } = "";

    [InMarkup("empty")]
    public string EmptyKey
    {
        get;
        set => EmptyText = Ui.TextOf(field = value, this);
    } = "";

    /// <summary>Of the empty text and the thumb.</summary>
    public Color HintColor { get; set; } = Color.White;

    /// <summary>The sprite that shows how far along the view is. Empty for none.</summary>
    public string Thumb { get; set; } = "";

    /// <summary>How far the view has gone rightward and downward from its start. Setting it stops any motion.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            Stop();
            MoveTo(Limited(value));
        }
    }

    /// <summary>Whether the view shows the end of its content.</summary>
    public bool IsAtEnd => Vector2.Distance(Limited(offset), Range.Max) < 1;

    /// <summary>How far the content goes on past the view, towards its end.</summary>
    public Vector2 Remaining => Range.Max - Limited(offset);

    string IShowsText.ShownText => Flow.Count == 0 ? Markup.Strip(EmptyText) : "";
    internal override Vector2 ContentShift => new(-offset.X, offset.Y);
    internal override bool TakesPointer => true;

    /// <summary>1 for each axis that scrolls.</summary>
    Vector2 Axes => new(Direction == ScrollDirection.Vertical ? 0 : 1, Direction == ScrollDirection.Horizontal ? 0 : 1);

    /// <summary>The offsets that keep the content in view.</summary>
    Rect Range
    {
        get
        {
            LayOutNow();
            var view = Rect.Around(Vector2.Zero, LaidOutSize).Inside(Padding);
            var content = view;
            foreach (var child in Flow)
            {
                var centre = child.Slot.Center + (Layout == Layout.Free ? new Vector2(child.X, child.Y) : default);
                var bounds = Rect.Around(centre * new Vector2(1, -1), child.Slot.Size + child.Margin.Total);
                content = content.Union(bounds);
            }
            return new Rect(
                Vector2.Round((content.Min - view.Min) * Axes),
                Vector2.Round((content.Max - view.Max) * Axes)
            );
        }
    }

    /// <summary>Removes every child and goes back to the start.</summary>
    public void Clear()
    {
        Node.Clear();
        ToStart();
    }

    public void ToStart()
    {
        Stop();
        MoveTo(Vector2.Zero);
    }

    public void ToEnd() => Offset = Range.Max;

    /// <summary>Scrolls no further than it takes to show a node inside the view.</summary>
    /// <param name="strength">Of the spring, when it glides: the stronger, the sooner it is there.</param>
    public void Reveal(Node node, bool glide = false, float strength = SpringStrength)
    {
        var view = Rect.Around(Vector2.Zero, Size).Inside(Padding);
        var wanted = BoundsOf(node);
        var before = Vector2.Min(wanted.Min - view.Min, Vector2.Zero);
        var after = Vector2.Max(wanted.Max - view.Max, Vector2.Zero);
        GoTo(offset + before + after, glide, strength);
    }

    public void CenterOn(Node node, bool glide = false) => GoTo(offset + BoundsOf(node).Center, glide);

    internal override void BeforePlacing()
    {
        if (contentChanged && !IsMoving)
            offset = Limited(offset);
        contentChanged = false;
    }

    internal override void Paint(Painter painter)
    {
        base.Paint(painter);
        if (Flow.Count > 0)
            PaintThumb(painter);
        else if (EmptyText != "")
            PaintEmptyText(painter);
    }

    private protected override Vector2 MeasureContent(float room) =>
        base.MeasureContent(Direction == ScrollDirection.Vertical ? room : float.PositiveInfinity);

    private protected override float LeastContentWidth() =>
        Direction == ScrollDirection.Vertical ? base.LeastContentWidth() : 0;

    private protected override void ArrangeContent(Rect box)
    {
        contentChanged = true;
        if (Layout != Layout.Free)
            box = Rect.At(box.Min, Vector2.Max(box.Size, MeasureContent(box.Size.X) * Axes));
        base.ArrangeContent(box);
    }

    void GoTo(Vector2 target, bool glide, float strength = SpringStrength)
    {
        if (glide)
            SpringTo(target, strength);
        else
            Offset = target;
    }

    void MoveTo(Vector2 target) => Restyle(ref offset, target);

    Vector2 Limited(Vector2 wanted)
    {
        var range = Range;
        return Vector2.Clamp(wanted, range.Min, range.Max);
    }

    /// <summary>From the view's centre, y down.</summary>
    Rect BoundsOf(Node node)
    {
        node.Widget.LayOutNow();
        var toView = Matrix3x2.Identity;
        for (var widget = node.Widget; widget != this && widget != null; widget = widget.Parent)
            toView *= widget.ToParent();
        return Rect.Around(Vector2.Zero, node.Widget.Slot.Size).Transformed(toView * Matrix3x2.CreateScale(1, -1));
    }

    void PaintEmptyText(Painter painter)
    {
        var room = painter.Box.Inside(new Edges(EmptyFontSize));
        emptyBlock ??= new TextBlock();
        emptyBlock.Set(EmptyText, FontWeight.Medium);
        emptyBlock.Break(EmptyFontSize, room.Size.X);
        painter.Text(emptyBlock, Rect.Around(painter.Box.Center, emptyBlock.Size), Align.Center, new Ink(HintColor));
    }

    void PaintThumb(Painter painter)
    {
        var axis = Direction == ScrollDirection.Horizontal ? 0 : 1;
        if (Thumb == "" || Range is var range && range.Size[axis] < 1)
            return;
        var track = painter.Box.Inside(axis == 0 ? new Edges(2, 10, 2, 10) : new Edges(10, 2, 10, 2));
        var (view, travel) = (track.Size[axis], range.Size[axis]);
        var size = new Vector2(ThumbBreadth) { [axis] = Math.Max(ShortestThumb, view * view / (view + travel)) };
        var along = new Vector2(1) { [axis] = Math.Clamp((offset[axis] - range.Min[axis]) / travel, 0, 1) };
        painter.Sprite(Thumb, Rect.At(track.Min + (track.Size - size) * along, size), HintColor with { A = 0.55f });
    }
}
