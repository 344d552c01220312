namespace Sixfold.Engine;

/// <summary>
/// A text with colour mark-up and an optional icon before it. It is as big as its text; in a box that is too small it
/// shrinks, and in the last resort is cut short.
/// </summary>
public class Label : Widget, IShowsText
{
    const float IconShare = 1.4f;
    const float IconGapShare = 0.3f;

    readonly TextBlock block = new();
    bool isRead;
    Vector2? fittedTo;
    int typed = int.MaxValue;

    /// <summary>The text itself. Setting it ends any typing out.</summary>
    [InMarkup("raw")]
    public string Text
    {
        get;
        set
        {
            if (!Rewrite(ref field, value ?? ""))
                return;
            FinishTyping();
            TextChanged();
        }
    } = "";

    /// <summary>Shows the text that the game has for this key.</summary>
    [InMarkup("text")]
    public string TextKey
    {
        get;
        set => Text = Ui.TextOf(field = value, this);
    } = "";

    public float FontSize
    {
        get;
        set => Rewrite(ref field, value);
    } = 18;

    public FontWeight Weight
    {
        get;
        set => Rewrite(ref field, value);
    }

    /// <summary>Breaks lines to the width that it is given, and grows downward.</summary>
    public bool Wrap
    {
        get;
        set => Rewrite(ref field, value);
    }

    /// <summary>Ends a text that is too long with "…" at full size, and that is no fault: for what players wrote.</summary>
    public bool Ellipsis
    {
        get;
        set => Rewrite(ref field, value);
    }

    /// <summary>Shows brackets as they are written, reading no mark-up.</summary>
    public bool Literal
    {
        get;
        set => Rewrite(ref field, value);
    }

    /// <summary>A sprite before the text.</summary>
    public string Icon
    {
        get;
        set
        {
            if (Rewrite(ref field, value ?? ""))
                Ui.RequireSprite(field, this);
        }
    } = "";

    /// <summary>The breadth of the outline, in units.</summary>
    public float Outline
    {
        get;
        set => Restyle(ref field, value);
    }

    public Color OutlineColor
    {
        get;
        set => Restyle(ref field, value);
    } = Color.Black;

    /// <summary>The colour that the text turns to at the foot of each line.</summary>
    public Color? Gradient
    {
        get;
        set => Restyle(ref field, value);
    }

    /// <summary>The text without its mark-up.</summary>
    public string PlainText => Literal ? Text : Markup.Strip(Text);

    /// <summary>The room that the text takes as it is laid out now.</summary>
    public Vector2 TextSize
    {
        get
        {
            LayOutNow();
            return Fitted().Size;
        }
    }

    public bool IsTyping => typed != int.MaxValue;

    string IShowsText.ShownText =>
        Enabled || this is Button ? Markup.Strip(Literal ? Markup.Escape(Shown) : Shown) : "";

    internal virtual bool Overflows => !Ellipsis && Text != "" && !Fitted().IsWhole;

    /// <summary>What is drawn, where that is not the text itself.</summary>
    private protected virtual string Shown => Text;

    private protected virtual Ink Ink => new(Color, Gradient, Outline, OutlineColor);
    float IconRoom => Icon == "" ? 0 : MathF.Ceiling(FontSize * (IconShare + (Text == "" ? 0 : IconGapShare)));

    /// <summary>Shows the text letter by letter. Its size and line breaks are those of the whole.</summary>
    public Tween TypeOut(float lettersPerSecond = 40)
    {
        var count = Read().Letters.Count;
        return Node.Tween(
                Tweened.Letters,
                count / lettersPerSecond,
                share => Restyle(ref typed, share < 1 ? (int)(share * count) : int.MaxValue)
            )
            .Eased(Ease.Linear);
    }

    public void FinishTyping()
    {
        if (IsTyping)
            Node.StopTweens(Tweened.Letters);
        Restyle(ref typed, int.MaxValue);
    }

    internal override void Paint(Painter painter)
    {
        if (!Enabled)
            return;
        painter.Sprite(Sprite, painter.Box, Color.White, Fit);
        PaintText(painter);
    }

    private protected void PaintText(Painter painter)
    {
        if (Text == "" && Icon == "")
            return;
        var (text, box) = (Fitted(), painter.Box.Inside(Padding));
        var down =
            Cross != Align.Stretch ? Cross.Lead
            : Wrap ? 0
            : 0.5f;
        var corner = box.Min + (box.Size - text.Size - new Vector2(IconRoom, 0)) * new Vector2(Align.Lead, down);

        var iconSize = new Vector2(FontSize * IconShare);
        var icon = Rect.At(corner + new Vector2(0, (text.LineHeight - iconSize.Y) / 2), iconSize);
        painter.Sprite(Icon, icon, Color.White, Fit.Contain);
        painter.Text(text, Rect.At(corner + new Vector2(IconRoom, 0), text.Size), Align, Ink, typed);
    }

    private protected override Vector2 MeasureContent(float room)
    {
        fittedTo = null;
        Read().Break(FontSize, Wrap ? room - IconRoom : float.PositiveInfinity);
        var text = new Vector2(block.Size.X + IconRoom, Math.Max(block.Size.Y, Icon == "" ? 0 : FontSize * IconShare));
        return Vector2.Max(text, base.MeasureContent(room));
    }

    private protected virtual void TextChanged() { }

    private protected bool Rewrite<T>(ref T field, T value)
    {
        if (!Reshape(ref field, value))
            return false;
        (isRead, fittedTo) = (false, null);
        return true;
    }

    private protected TextBlock Read()
    {
        if (!isRead)
            block.Set(Shown, Weight, Literal);
        isRead = true;
        return block;
    }

    TextBlock Fitted()
    {
        var box = LaidOutSize - Padding.Total - new Vector2(IconRoom, 0);
        if (fittedTo != box)
            Read().Fit(FontSize, box, Wrap, shrink: !Ellipsis);
        fittedTo = box;
        return block;
    }
}
