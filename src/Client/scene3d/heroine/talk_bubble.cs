namespace Sixfold.Client;

/// <summary>The heroine's speech bubble: what she says, and sometimes an aside below it.</summary>
public sealed class talk_bubble : Component
{
    /// <summary>Units left between a row of buttons and the bubble put below it.</summary>
    const float row_gap = 4;

    [Bound]
    Label m_text = null!;

    [Bound]
    Label m_reply = null!;

    /// <summary>The rows of buttons that the bubble stays below while they show.</summary>
    readonly List<Widget> m_clear_of = [];

    /// <param name="seconds">How long it shows; 0 until her next set starts.</param>
    public void say(string text, string reply = "", float seconds = 0)
    {
        (m_text.Text, m_reply.Text, m_reply.Active) = (text, reply, reply != "");
        hide_time.show_for(Node, seconds);
    }

    /// <summary>Has the bubble stay below these rows while they show.</summary>
    public void keep_below(params IEnumerable<Widget> rows)
    {
        m_clear_of.RemoveAll(row => row.Node.IsDestroyed);
        m_clear_of.AddRange(rows);
    }

    public void pin_to(Vector3 point)
    {
        if (Node.Active && sys._instance.get_cam() is { } camera)
            Node.Widget.ScreenPosition = below_rows(camera.ToUnits(point));
    }

    // The bubble sits behind the panels, so where a screen puts a row of buttons across it, her words would be lost
    // under their captions: it drops below the row instead, over the top of her head.
    Vector2 below_rows(Vector2 tip)
    {
        if (m_clear_of.Count == 0 || Node.Children is not [var body, ..])
            return tip;
        // The balloon as it stands on its tail, from the tip, in units with y up.
        var (size, lift) = (body.Widget.Size, body.Widget.Margin.Bottom);
        foreach (var row in m_clear_of)
        {
            if (row.Node.IsDestroyed || !row.Node.ActiveInTree)
                continue;
            var drawn = kept_clear_boxes.units(World.Ui, row.ScreenRect);
            var balloon = new Rect(
                new(tip.X - size.X / 2, tip.Y + lift),
                new(tip.X + size.X / 2, tip.Y + lift + size.Y)
            );
            var across = balloon.Min.X < drawn.Max.X && drawn.Min.X < balloon.Max.X;
            if (across && balloon.Max.Y > drawn.Min.Y - row_gap && balloon.Min.Y < drawn.Max.Y)
                tip.Y = drawn.Min.Y - row_gap - size.Y - lift;
        }
        return tip;
    }
}
