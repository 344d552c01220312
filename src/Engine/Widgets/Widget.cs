namespace Sixfold.Engine;

/// <summary>
/// A box on the screen, with an optional sprite behind its children. Layout gives it a place; its node's position,
/// scale and rotation are applied on top of that, so code and tweens never fight the layout.
/// </summary>
public partial class Widget : Component
{
    /// <summary>The sprite that fills the box. Empty for none.</summary>
    public string Sprite
    {
        get;
        set
        {
            if (Reshape(ref field, value ?? ""))
                Ui.RequireSprite(field, this);
        }
    } = "";

    /// <summary>Tints the sprite, or in a label the text. Children keep their own.</summary>
    public Color Color
    {
        get;
        set => Restyle(ref field, value);
    } = Color.White;

    /// <summary>Fades the children too. At 0 nothing is drawn or can be tapped.</summary>
    public float Alpha
    {
        get;
        set => Restyle(ref field, value);
    } = 1;

    /// <summary>Drains the colour from the widget and its children.</summary>
    public bool Grey
    {
        get;
        set => Restyle(ref field, value);
    }

    /// <summary>Cuts the children to the box.</summary>
    public bool Clip
    {
        get;
        set => Restyle(ref field, value);
    }

    /// <summary>Among siblings, a greater depth is in front. At equal depth, the later one is.</summary>
    public int Depth
    {
        get;
        set => Restyle(ref field, value);
    }

    public Fit Fit
    {
        get;
        set => Restyle(ref field, value);
    }

    /// <summary>
    /// The part of the sprite that fills the box, in shares of its width and height; beyond 0 to 1 across, the sprite
    /// repeats, so moving it scrolls the picture. None for the whole sprite, as <see cref="Fit"/> places it.
    /// </summary>
    public Rect? TextureRect
    {
        get;
        set => Restyle(ref field, value);
    }

    public Blend Blend
    {
        get;
        set => Restyle(ref field, value);
    }

    /// <summary>The node's offset to the right of where the layout puts it.</summary>
    public float X
    {
        get => Node.LocalPosition.X;
        set => Node.LocalPosition = Node.LocalPosition with { X = value };
    }

    /// <summary>The node's offset upward.</summary>
    public float Y
    {
        get => Node.LocalPosition.Y;
        set => Node.LocalPosition = Node.LocalPosition with { Y = value };
    }

    /// <summary>The node's own switch. A widget that is off takes no room.</summary>
    [InMarkup("shown")]
    public bool Active
    {
        get => Node.Active;
        set => Node.Active = value;
    }

    /// <summary>The box's bounds in window pixels, wherever it is now.</summary>
    public Rect ScreenRect
    {
        get
        {
            var size = Size;
            return Rect.Around(Vector2.Zero, size).Transformed(ToScreen());
        }
    }

    /// <summary>The box's centre in widget units from the centre of the screen.</summary>
    public Vector2 ScreenPosition
    {
        get => Ui.ToUnits(ScreenRect.Center);
        set => MoveToPixel(Ui.ToPixels(value));
    }

    protected Ui Ui => World.Ui;
    internal Widget? Parent => Node.Parent?.KnownWidget;
    internal bool IsShown => Node is { Active: true, IsDoomed: false };

    /// <summary>Where and how the widget was last put on the screen.</summary>
    internal Placement Placement { get; set; }

    /// <summary>Its size in pixels when it was last painted.</summary>
    internal Vector2 PaintedSize { get; set; }

    /// <summary>Breaks a tie of depth.</summary>
    internal long Recency { get; private protected set; }

    /// <summary>How far the children are moved from their places, as by scrolling.</summary>
    internal virtual Vector2 ContentShift => Vector2.Zero;

    /// <summary>A scale of the widget's own, on top of its node's.</summary>
    internal virtual float Dip => 1;

    /// <summary>Takes on what one of the theme's styles sets, as a button that turns "primary" does.</summary>
    public void UseStyle(string style) => World.Templates.Theme.Apply(style, this);

    /// <summary>Sets the node's position so that the widget's pivot lies at a window pixel.</summary>
    public void MoveToPixel(Vector2 pixel)
    {
        if (Parent is not { } parent)
            return;
        var offset = parent.ToLocal(pixel) - parent.ContentShift - slot - PivotOffset;
        Node.LocalPosition = new Vector3(offset, Node.LocalPosition.Z);
    }

    /// <summary>A window pixel in units from this widget's centre, y up.</summary>
    public Vector2 ToLocal(Vector2 pixel)
    {
        LayOutNow();
        return Matrix3x2.Invert(ToScreen(), out var inverse) ? Vector2.Transform(pixel, inverse) : Vector2.Zero;
    }

    internal Matrix3x2 ToParent()
    {
        var turn = Matrix4x4.CreateFromQuaternion(Node.LocalRotation);
        var (scale, pivot) = (Node.LocalScale * Dip * FitScale, PivotOffset);
        var matrix = new Matrix3x2(
            turn.M11 * scale.X,
            turn.M12 * scale.X,
            turn.M21 * scale.Y,
            turn.M22 * scale.Y,
            0,
            0
        );
        var shift = Parent?.ContentShift ?? Vector2.Zero;
        matrix.Translation = slot + shift + new Vector2(X, Y) + pivot - Vector2.TransformNormal(pivot, matrix);
        return matrix;
    }

    internal void Repaint()
    {
        if (Node.ActiveInTree)
            Ui.MarkChanged();
    }

    internal virtual void Paint(Painter painter)
    {
        if (Enabled && TextureRect is { } part)
            painter.Repeated(Sprite, painter.Box, Color, part);
        else if (Enabled)
            painter.Sprite(Sprite, painter.Box, Color, Fit);
    }

    /// <summary>Called after layout and just before the widget and its children are put on the screen.</summary>
    internal virtual void BeforePlacing() { }

    protected override void OnEnabled() => Repaint();

    protected override void OnDisabled() => Repaint();

    /// <summary>Sets something that changes only how the widget looks.</summary>
    private protected bool Restyle<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        if (Node is not null)
            Repaint();
        return true;
    }

    /// <summary>Sets something that may change sizes or places.</summary>
    private protected bool Reshape<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        if (Node is not null)
            Relayout();
        return true;
    }

    Vector2 PivotOffset => Pivot is { } pivot ? (pivot.Point - new Vector2(0.5f)) * size * new Vector2(1, -1) : default;

    Matrix3x2 ToScreen() => ToParent() * (Parent?.ToScreen() ?? Ui.UnitsToPixels);
}
