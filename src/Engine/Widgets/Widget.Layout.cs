namespace Sixfold.Engine;

// Sizes are measured upward and places handed downward, only where something has changed and only when asked for.
public partial class Widget
{
    float? fixedWidth;
    float? fixedHeight;
    Vector2 size;

    /// <summary>The centre, from the parent's centre, y up.</summary>
    Vector2 slot;

    Vector2? natural;
    float? leastWidth;
    (float Room, Vector2 Size)? squeezed;
    bool isArranged;

    /// <summary>Reads the size as laid out now. Setting it fixes it.</summary>
    public Vector2 Size
    {
        get
        {
            LayOutNow();
            return size;
        }
        set => (Width, Height) = (value.X, value.Y);
    }

    public float Width
    {
        get => fixedWidth ?? Size.X;
        set => Reshape(ref fixedWidth, value);
    }

    public float Height
    {
        get => fixedHeight ?? Size.Y;
        set => Reshape(ref fixedHeight, value);
    }

    public float MinWidth
    {
        get;
        set => Reshape(ref field, value);
    }

    public float MinHeight
    {
        get;
        set => Reshape(ref field, value);
    }

    public float MaxWidth
    {
        get;
        set => Reshape(ref field, value);
    } = float.PositiveInfinity;

    public float MaxHeight
    {
        get;
        set => Reshape(ref field, value);
    } = float.PositiveInfinity;

    /// <summary>Its share of the room left over in a row or column.</summary>
    public float Grow
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>Takes the widget out of its parent's layout and pins it to the parent's box.</summary>
    public Anchor? Anchor
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>The point of the widget that lies on its anchor, and about which it scales and turns.</summary>
    public Anchor? Pivot
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>Where it lies across its row or column, in place of the parent's <see cref="Cross"/>.</summary>
    public Align? Self
    {
        get;
        set => Reshape(ref field, value);
    }

    public Edges Margin
    {
        get;
        set => Reshape(ref field, value);
    }

    public Edges Padding
    {
        get;
        set => Reshape(ref field, value);
    }

    public Layout Layout
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>Between children. Only a grid uses the second number, between its rows.</summary>
    public Vector2 Gap
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>Of a grid; 0 is as many as fit.</summary>
    public int Columns
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>Where the children lie along the row or column, or a label's text along its width.</summary>
    public Align Align
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>Where they lie across it.</summary>
    public Align Cross
    {
        get;
        set => Reshape(ref field, value);
    } = Align.Stretch;

    /// <summary>In a free layout it keeps its own size and is drawn larger or smaller to fit the parent's box.</summary>
    public bool ScalesToFit
    {
        get;
        set => Reshape(ref field, value);
    }

    internal float FitScale { get; set; } = 1;
    internal bool FillsFreeParent { get; init; }
    internal FlowChildren Flow => new(Node.Children);
    internal Vector2 NaturalSize => natural ??= MeasureAfresh(float.PositiveInfinity);

    /// <summary>The size and place that the last layout gave, without laying out again.</summary>
    internal Rect Slot => Rect.Around(slot, size);

    /// <summary>Whether it takes up the breadth of a row or column, as boxes and texts do but pictures do not.</summary>
    internal virtual bool Stretches => true;

    /// <summary>How much narrower than it would like a crowded row may make it.</summary>
    internal float WidthToSpare => Math.Max(0, NaturalSize.X - LeastWidth);

    internal float LeastWidth => leastWidth ??= fixedWidth ?? Math.Max(MinWidth, LeastContentWidth() + Padding.Total.X);

    private protected Vector2 LaidOutSize => size;

    /// <summary>Lets the content decide the size again after it has been fixed.</summary>
    public void SizeToContent()
    {
        Reshape(ref fixedWidth, null);
        Reshape(ref fixedHeight, null);
    }

    internal Vector2 Measure(float room)
    {
        if (fixedWidth != null || NaturalSize.X <= room)
            return NaturalSize;
        if (squeezed?.Room != room)
            squeezed = (room, MeasureAfresh(room));
        return squeezed.Value.Size;
    }

    internal Vector2 MeasureWithMargin(float room) => Measure(Math.Max(0, room - Margin.Total.X)) + Margin.Total;

    internal float WidthWhenStretched(float room) => fixedWidth ?? Math.Max(MinWidth, Math.Min(room, MaxWidth));

    internal float HeightWhenStretched(float room) => fixedHeight ?? Math.Max(MinHeight, Math.Min(room, MaxHeight));

    /// <param name="box">From the top left of the parent, y down.</param>
    internal void Arrange(Rect box)
    {
        slot = (box.Center - Parent!.size / 2) * new Vector2(1, -1);
        Resize(box.Size);
    }

    internal void Resize(Vector2 newSize)
    {
        if (isArranged && newSize == size)
            return;
        (size, isArranged) = (newSize, true);

        var box = new Rect(Vector2.Zero, size);
        ArrangeContent(box.Inside(Padding));
        for (var i = 0; i < Node.Children.Count; i++)
            if (Node.Children[i].Widget is { IsShown: true, Anchor: not null } pinned)
                FreeLayout.Place(pinned, box);
    }

    internal void Relayout()
    {
        for (var widget = this; widget != null; widget = widget.Node.Active ? widget.Parent : null)
            (widget.natural, widget.leastWidth, widget.squeezed, widget.isArranged) = (null, null, null, false);
        Repaint();
    }

    /// <summary>Lays out all that this widget's size depends on, even while it is hidden or not yet in the tree.</summary>
    internal void LayOutNow()
    {
        var isInTree = Node != Ui.Root && Node.Parent is { } above && above != World.Root;
        if (!isInTree)
        {
            Resize(Node == Ui.Root ? Ui.Size : NaturalSize);
            return;
        }

        var parent = Node.Parent!.Widget;
        parent.LayOutNow();
        if (!IsShown)
            FreeLayout.Place(this, new Rect(Vector2.Zero, parent.size));
    }

    private protected virtual Vector2 MeasureContent(float room) =>
        Layout switch
        {
            Layout.Row => LineLayout.MeasureRow(this, room),
            Layout.Column => LineLayout.MeasureColumn(this, room),
            Layout.Grid => GridLayout.Measure(this, room),
            _ => FreeLayout.Measure(this, room),
        };

    /// <summary>Text can shrink or wrap and a list can scroll, so only what cannot counts.</summary>
    private protected virtual float LeastContentWidth()
    {
        var (sum, widest) = (-Gap.X, 0f);
        foreach (var child in Flow)
        {
            var width = child.LeastWidth + child.Margin.Total.X;
            (sum, widest) = (sum + Gap.X + width, Math.Max(widest, width));
        }
        return Layout switch
        {
            Layout.Row => Math.Max(0, sum),
            Layout.Grid when Columns > 0 => Columns * (widest + Gap.X) - Gap.X,
            _ => widest,
        };
    }

    private protected virtual void ArrangeContent(Rect box)
    {
        if (Layout == Layout.Row)
            LineLayout.ArrangeRow(this, box);
        else if (Layout == Layout.Column)
            LineLayout.ArrangeColumn(this, box);
        else if (Layout == Layout.Grid)
            GridLayout.Arrange(this, box);
        else
            foreach (var child in Flow)
                FreeLayout.Place(child, box);
    }

    /// <summary>The size of an unsliced sprite, in its own shape if one side is fixed.</summary>
    private protected Vector2? SpriteSize() =>
        Sprite != "" && Ui.Sprites.Find(Sprite) is { IsSliced: false } art
            ? art.Size * (fixedWidth / art.Size.X ?? fixedHeight / art.Size.Y ?? 1)
            : null;

    Vector2 MeasureAfresh(float room)
    {
        if (fixedWidth is { } width && fixedHeight is { } height)
            return new Vector2(width, height);
        room = WidthWhenStretched(room);
        var wanted = MeasureContent(Math.Max(0, room - Padding.Total.X)) + Padding.Total;
        return new Vector2(WidthWhenStretched(Math.Min(wanted.X, room)), HeightWhenStretched(wanted.Y));
    }
}
