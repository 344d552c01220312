/*
 * Draws equal square marks in a row, lit up to Count and unlit after that. MeasureContent gives
 * the row's size both to the layout and to Paint, which aligns the row by it.
 */
namespace Sixfold.Engine;

/// <summary>A row of marks, of which the first few are lit.</summary>
public sealed class Stars : Widget
{
    public int Count
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>How many there are with the unlit ones. At 0 only the lit ones show.</summary>
    public int Max
    {
        get;
        set => Reshape(ref field, value);
    }

    public float StarSize
    {
        get;
        set => Reshape(ref field, value);
    } = 20;

    public string Lit
    {
        get;
        set
        {
            if (Restyle(ref field, value))
                Ui.RequireSprite(value, this);
        }
    } = "";

    public string Unlit { get; set; } = "";
    /// <summary>
    /// A Count above Max widens the row: 7 of 5 draws seven lit marks.
    /// </summary>
    int Total => Math.Max(Count, Max);

    internal override void Paint(Painter painter)
    {
        painter.Sprite(Sprite, painter.Box, Color.White, Fit);
        var room = painter.Box.Inside(Padding);
        // The spare width is shared out by the alignment, and the spare height is halved.
        var corner = room.Min + (room.Size - MeasureContent(0)) * new Vector2(Align.Lead, 0.5f);
        for (var i = 0; i < Total; i++)
        {
            var place = Rect.At(corner + new Vector2(i * (StarSize + Gap.X), 0), new Vector2(StarSize));
            painter.Sprite(i < Count ? Lit : Unlit, place, Color);
        }
    }

    private protected override float LeastContentWidth() => MeasureContent(0).X;

    /// <summary>
    /// Gaps lie only between marks: five of 20 with gaps of 4 take 116. The floor of 0 keeps an
    /// empty row from measuring minus one gap.
    /// </summary>
    private protected override Vector2 MeasureContent(float room) =>
        new(Math.Max(0, Total * (StarSize + Gap.X) - Gap.X), StarSize);
}
