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

    /// <summary>Where the plate stands when nothing is in its way, in units below the screen's centre.</summary>
    const float home = -170;

    [Bound]
    Widget plate = null!;

    /// <summary>What it last made way for, which it makes way for again when it changes, as when a dialog opens.</summary>
    List<Rect>? m_made_way_for;

    /// <summary>
    /// A second rise while one is still up stands clear of it, as of anything the toasts keep clear of, above all the
    /// button just tapped; over a page with no room left the rises take turns, as toasts do, and the one up covers as
    /// little of the page's writing as it can.
    /// </summary>
    [route("show_bf_gui", ints = 1)]
    static void open(s_message message)
    {
        var popup = windows.panels.create<bf_gui>(path);
        popup.reset(message.m_ints[0]);
        popup.show();
    }

    // Placed once its plate has its size, after its first layout, and again whenever what it keeps clear of changes.
    void place()
    {
        var in_the_way = prompt_dialog_box.things_in_the_way(Node);
        if (m_made_way_for != null && in_the_way.SequenceEqual(m_made_way_for))
            return;
        var others = World
            .Ui.Root.GetAllInTree<bf_gui>()
            .Where(other => other != this && other.m_made_way_for != null)
            .ToList();
        var current = m_made_way_for == null ? (float?)null : plate.Y;
        plate.Y = prompt_dialog_box.place_for(
            Node,
            plate.Size,
            home,
            current,
            [.. others.Select(other => other.Node)],
            out var turn
        );
        if (turn)
            others.ForEach(other => other.Node.Active = false);
        m_made_way_for = prompt_dialog_box.things_in_the_way(Node);
    }

    protected override void OnLateUpdate()
    {
        if (plate.Size.X > 0)
            place();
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
