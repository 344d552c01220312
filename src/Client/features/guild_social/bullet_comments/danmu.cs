namespace Sixfold.Client;

/// <summary>One bullet comment, flying from the right edge of the screen to the left at its own speed.</summary>
public sealed class danmu : Component
{
    const int slowest = 80;
    const int fastest = 299;

    /// <summary>The band of heights in the overlay in which comments fly. Comments may overlap; there are no lanes.</summary>
    public const int lowest = -100;
    public const int highest = 269;

    /// <summary>Units a second.</summary>
    public float m_speed;
    public float m_x;
    public float m_y;

    /// <summary>Still on the screen.</summary>
    public bool m_left;

    [Bound]
    Label m_label = null!;

    float half_width => World.Ui.Size.X / 2;

    public void start(string text)
    {
        m_label.Text = text;
        m_speed = World.Cosmetic.Next(slowest, fastest + 1);
        m_x = (int)half_width;
        m_y = World.Cosmetic.Next(lowest, highest + 1);
        m_left = true;
        place();
    }

    protected override void OnFixedStep()
    {
        m_x -= m_speed * Clock.FixedDelta;
        place();
        if (m_x < -half_width - m_label.Width)
            m_left = false;
    }

    void place() => Node.LocalPosition = new Vector3(m_x, m_y, 0);
}
