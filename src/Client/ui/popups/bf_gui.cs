namespace Sixfold.Client;

/// <summary>Shows a gain in fighting power ("bf") on reels, which settle one by one from the right.</summary>
public sealed class bf_gui : panel
{
    const string path = "ui/bf_gui";
    const float digit_height = 44;

    [Bound]
    Widget m_panel = null!;

    [Bound]
    Template m_reel = null!;

    /// <summary>The ones first.</summary>
    readonly List<reel> m_reels = [];

    /// <summary>The reel that is settling, and the digits that have gone by on it since its turn came.</summary>
    int m_index;
    int m_cishu;

    /// <summary>Seconds since the last reel settled.</summary>
    float m_time;

    /// <summary>A new popup for each gain, at the middle of the screen, even while another shows.</summary>
    public static void open(int num)
    {
        var popup = windows.panels.create<bf_gui>(path);
        popup.Node.LocalPosition = Vector3.Zero;
        popup.reset(num);
        popup.show();
    }

    protected override void OnUpdate()
    {
        for (var column = m_index; column < m_reels.Count; column++)
            roll(m_reels[column], is_settling: column == m_index);
        if (m_index == m_reels.Count && (m_time += Delta) > 1)
            close();
    }

    void reset(int gain) =>
        m_panel.fill(
            m_reel,
            gain > 0 ? $"{gain}" : "",
            (node, digit) =>
            {
                var made = new reel(node, digit - '0', World.Cosmetic.Next(600, 1000))
                {
                    shown = World.Cosmetic.Next(10),
                };
                made.draw();
                m_reels.Insert(0, made);
            }
        );

    void roll(reel column, bool is_settling)
    {
        for (column.y += Delta * column.speed; column.y > digit_height; )
        {
            (column.y, column.shown) = (column.y - digit_height, (column.shown + 1) % 10);
            if (is_settling && ++m_cishu > (m_index == 0 ? 8 : 2) && column.shown == column.target)
                (m_index, m_cishu, column.y) = (m_index + 1, 0, 0);
        }
        column.draw();
    }

    sealed record reel(Node node, int target, int speed)
    {
        public int shown;
        public float y;

        public void draw()
        {
            node.Widget.Y = y;
            (node.Child<Label>("digit").Text, node.Child<Label>("next").Text) = ($"{shown}", $"{(shown + 1) % 10}");
        }
    }
}
