namespace Sixfold.Client;

/// <summary>Turns pages by its arrows or by a swipe, and shows a dot for each, or "3/12" when the dots would not fit.</summary>
public sealed class pager : Component
{
    /// <summary>Draws a page. It is told the page, from 0, and which way the player turned: 1, -1, or 0 after a reset.</summary>
    public Action<int, int>? turned;

    [Bound]
    Node m_pager_left = null!;

    [Bound]
    Node m_pager_right = null!;

    [Bound]
    Widget m_pager_dots = null!;

    [Bound]
    Template m_pager_dot = null!;

    [Bound]
    Label m_pager_count = null!;

    public int page { get; private set; }
    public int pages { get; private set; } = 1;

    int m_entries;
    int m_per_page = 1;

    /// <summary>There is always one page, even for nothing.</summary>
    public static int pages_for(int entries, int per_page) => Math.Max(1, (entries + per_page - 1) / per_page);

    /// <summary>The indexes of the entries on the shown page, as last laid out by <see cref="show(int, int, int)"/>.</summary>
    public IEnumerable<int> on_page =>
        Enumerable.Range(page * m_per_page, Math.Max(0, Math.Min(m_per_page, m_entries - page * m_per_page)));

    /// <summary>Lays out entries, per_page to a page, and shows the page first: a page past the end means the last.
    /// <see cref="turned"/> draws each page; <see cref="on_page"/> tells it which entries are on it.</summary>
    public void show(int entries, int per_page, int first = 0)
    {
        (m_entries, m_per_page) = (entries, per_page);
        reset(pages_for(entries, per_page), first);
    }

    /// <summary>Lays out entries, per_page to a page of fixed places, and shows the first page. On each turn, draw is told
    /// each place from 0, the index of its entry (past the end for an empty place) and which way the page turned.</summary>
    public void show(int entries, int per_page, Action<int, int, int> draw)
    {
        turned = (shown, direction) =>
        {
            for (var place = 0; place < per_page; place++)
                draw(place, shown * per_page + place, direction);
        };
        show(entries, per_page);
    }

    /// <summary>As <see cref="show(int, int, Action{int, int, int})"/>, handing draw the entry itself: the default past the end.</summary>
    public void show<T>(IReadOnlyList<T> entries, int per_page, Action<int, T?, int> draw) =>
        show(
            entries.Count,
            per_page,
            (place, index, direction) => draw(place, entries.ElementAtOrDefault(index), direction)
        );

    public void reset(int count, int first = 0)
    {
        pages = Math.Max(count, 1);
        go_to(Math.Clamp(first, 0, pages - 1), 0);
    }

    public void turn_back() => turn(-1);

    public void turn_on() => turn(1);

    /// <summary>The width the pager had when it last chose between dots and a count.</summary>
    float m_drawn_width;

    /// <summary>Set by <see cref="swipe_anywhere"/>: where the pointer went down, or was when the pager showed.</summary>
    Vector2? m_pressed_at;

    /// <summary>Whether the pointer was held at the last frame.</summary>
    bool m_press;

    bool m_quiet;

    /// <summary>
    /// Has the pager turn without its sound, on a swipe anywhere on the screen while it is shown, as the pickers' pages
    /// turn: the pointer is followed from where it goes down, or from where it is when the pager shows, to where it
    /// comes up.
    /// </summary>
    public void swipe_anywhere()
    {
        // A drag over the pages is still taken, only to go nowhere: a swipe begun on a cell must not tap it.
        (Node.Widget.Dragged, Node.Widget.DragEnded) = (_ => { }, null);
        m_quiet = true;
        press();
    }

    protected override void OnCreated()
    {
        if (m_pressed_at is null)
            Node.Widget.on_swipe(turn);
        draw();
    }

    protected override void OnEnabled()
    {
        if (m_pressed_at != null)
            press();
    }

    /// <summary>A pager shown again at another size chooses again.</summary>
    protected override void OnUpdate()
    {
        if (pages > 1 && Node.Widget.Size.X != m_drawn_width)
            draw();
        if (m_pressed_at is not { } pressed)
            return;
        var pointer = World.Input.Pointer;
        if (pointer.IsDown && !m_press)
            press();
        else if (!pointer.IsDown && m_press)
        {
            m_press = false;
            Node.Widget.swiped(pressed, pointer.Position, turn);
        }
    }

    void press() => (m_pressed_at, m_press) = (World.Input.Pointer.Position, World.Input.Pointer.IsDown);

    void turn(int direction)
    {
        if (page + direction < 0 || page + direction >= pages)
            return;
        if (!m_quiet)
            play_sound("sound/ui_page");
        go_to(page + direction, direction);
    }

    void go_to(int target, int direction)
    {
        page = target;
        draw();
        turned?.Invoke(page, direction);
    }

    void draw()
    {
        (m_pager_left.Active, m_pager_right.Active) = (page > 0, page + 1 < pages);
        var dots = Enumerable.Range(0, pages > 1 ? pages : 0);
        m_pager_dots.fill(m_pager_dot, dots, (dot, index) => dot.Widget.Alpha = index == page ? 1 : 0.3f);
        m_drawn_width = Node.Widget.Size.X;
        var dot = m_pager_dots.Node.Children.FirstOrDefault()?.Widget.Width ?? 0;
        var counted = pages * (dot + m_pager_dots.Gap.X) - m_pager_dots.Gap.X > m_drawn_width;
        if (counted)
            m_pager_dots.Node.Clear();
        (m_pager_dots.Node.Active, m_pager_count.Node.Active) = (!counted, counted);
        m_pager_count.Text = counted ? $"{page + 1}/{pages}" : "";
    }
}
