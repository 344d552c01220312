namespace Sixfold.Client;

/// <summary>
/// The toast host. It shows one waiting notice every 0.2 s, so a burst becomes a rising column. The column stands a
/// little below the middle of the screen, and moves up or down out of the way of title bars, of the dialog in front
/// and of what was just tapped, so that a notice never hides what the player is reading or touching.
/// </summary>
public sealed class prompt_dialog_box : panel
{
    const float interval = 0.2f;

    /// <summary>From one toast of the column to the next.</summary>
    public const float line_height = 40;

    /// <summary>Where the newest toast settles when nothing is in its way.</summary>
    const float home = -100;

    /// <summary>
    /// Toasts show only above this line, half a line below the newest one's place: one rising from below it comes
    /// into sight at its own place, and never passes over what the column keeps clear of on its way there.
    /// </summary>
    const float floor = line_height / 2;

    /// <summary>A tap is kept in mind this long, as the toast that answers it may come from the server.</summary>
    const double tap_memory = 3;
    const int taps_kept = 3;

    readonly Queue<s_message> m_messages = new();

    /// <summary>A notice that found no room beside the one up, and waits for it to go.</summary>
    s_message? m_held;
    readonly List<prompt_dialog_box_tile> m_tiles = [];
    readonly List<(Node node, double time)> m_taps = [];

    /// <summary>Holds the toasts and hides what lies below its floor.</summary>
    Node m_lane = null!;

    /// <summary>Where the newest toast settles, in units from the centre of the screen.</summary>
    float m_place;

    /// <summary>The boxes that the column last made way for: when they change, as when a window opens or grows, it
    /// makes way again within the same frame, before anything is drawn.</summary>
    readonly List<Rect> m_made_way_for = [];

    /// <summary>A notice asked again while it shows, or while it waits, is renewed rather than shown twice: a player who
    /// taps a button that is refused again and again sees one toast that stays, not a column of the same.</summary>
    public override void message(s_message message)
    {
        if (message.m_type != "show_prompt_dialog_box")
            return;
        if (m_tiles.Find(tile => tile && !tile.tdestory && tile.tells(message)) is { } shown)
            shown.renew();
        else if (!m_messages.Any(waiting => same(waiting, message)) && !(m_held != null && same(m_held, message)))
            m_messages.Enqueue(message);
    }

    static bool same(s_message one, s_message other) =>
        one.m_string.SequenceEqual(other.m_string) && one.m_ints.SequenceEqual(other.m_ints);

    protected override void OnCreated()
    {
        m_lane = Node.AddChild("lane");
        var lane = m_lane.Widget;
        (lane.Anchor, lane.Pivot, lane.Size, lane.Y, lane.Clip) = (
            Anchor.Center,
            Anchor.Bottom,
            new(20_000),
            floor,
            true
        );
        move_to(home, glide: false);
        World.Ui.Tapping += remember_tap;
    }

    protected override void OnDestroyed() => World.Ui.Tapping -= remember_tap;

    protected override void OnEnabled() => Every(interval, add_tile);

    protected override void OnDisabled() => Cancel(add_tile);

    protected override void OnLateUpdate()
    {
        m_tiles.RemoveAll(old => !old);
        if (m_tiles.Count == 0 || !boxes_changed())
            return;
        if (m_tiles.Exists(tile => !tile.tdestory))
            make_way(fresh: false);
        // One already on its way out does not stay over what has just come: it goes at once.
        var covered = things_to_keep_clear()[0];
        foreach (var leaving in m_tiles.Where(tile => tile.tdestory).ToList())
        {
            var shown = units(leaving.Node.Widget.ScreenRect.Intersect(m_lane.Widget.ScreenRect));
            if (!shown.IsEmpty && covered.Any(box => !box.Intersect(shown).IsEmpty))
            {
                leaving.Node.Destroy();
                m_tiles.Remove(leaving);
            }
        }
    }

    bool boxes_changed()
    {
        var boxes = things_made_way_for();
        if (boxes.SequenceEqual(m_made_way_for))
            return false;
        m_made_way_for.Clear();
        m_made_way_for.AddRange(boxes);
        return true;
    }

    List<Rect> things_made_way_for(IReadOnlyList<Node>? except = null) =>
        [
            .. kept_clear_boxes.of(World.Ui, except),
            .. open_windows().Select(window => units(window.Widget.ScreenRect)),
            .. m_taps.Where(tap => tap.node).Select(tap => units(tap.node.Widget.ScreenRect)),
        ];

    /// <summary>The windows that stand, framed or the plain pages, by their boxes.</summary>
    IEnumerable<Node> open_windows() =>
        World
            .Ui.Root.GetAllInTree<frame>()
            .Where(window => !window.is_closing)
            .Select(window => window.Node)
            .Concat(World.Ui.Root.GetAllInTree<plain_page>().Select(page => page.Node));

    void add_tile()
    {
        m_tiles.RemoveAll(old => !old);
        var up = m_tiles.Exists(tile => !tile.tdestory);
        // A notice held back waits until the one up has begun to leave; those behind it wait with it.
        s_message? request = null;
        if (m_held != null ? !up : m_messages.TryDequeue(out request))
            (request, m_held) = (m_held ?? request, null);
        if (request == null)
        {
            // A dialog may have opened, or a button been tapped, under the toasts already up.
            if (up)
                make_way(fresh: false);
            return;
        }
        // Taken off the queue first, so that a bad request cannot block the others.
        if (request is not { m_string: [var left, var icon, var right], m_ints: [var type] })
            return;
        var tile = World.Templates.Require("ui/prompt_dialog_box_tile").Instantiate<prompt_dialog_box_tile>(m_lane);
        m_tiles.Add(tile);
        tile.fill(left, type, icon, right);
        if (!make_way(fresh: !up, adding: true))
        {
            // Only one notice has room, and one is up: this one waits its turn, which comes sooner.
            tile.Node.Destroy();
            m_tiles.Remove(tile);
            m_held = request;
            m_tiles.ForEach(old => old.hurry());
            make_way(fresh: false);
            return;
        }
        update_ui();
    }

    void update_ui()
    {
        foreach (var (index, tile) in m_tiles.Index())
            if (!tile.tdestory)
                tile.rise_to((m_tiles.Count - index) * line_height - floor, making_room: true);
    }

    void remember_tap(Node node)
    {
        m_taps.Add((node, World.Clock.RealTime));
        if (m_taps.Count > taps_kept)
            m_taps.RemoveAt(0);
    }

    // The column keeps its place while that is clear; otherwise it goes to the clear place nearest its home. A fresh
    // column, whose one toast is still rising from below, starts from home and jumps to its place, and so does a
    // column whose glide would pass over what it keeps clear of at any cost.
    /// <returns>Whether the whole column has room, or a new toast was not being added.</returns>
    bool make_way(bool fresh, bool adding = false)
    {
        var staying = m_tiles.Where(tile => !tile.tdestory).ToList();
        var width = staying.Max(tile => tile.Node.Widget.Width) + 2 * toast_lane.clearance;
        var height = staying.Max(tile => tile.Node.Widget.Height) + 2 * toast_lane.clearance;
        var size = new Vector2(width, height);
        var rise = (m_tiles.Count - m_tiles.IndexOf(staying[0]) - 1) * line_height;
        var keep_clear = things_to_keep_clear();
        var (place, whole) = toast_lane.choose_column(
            fresh ? home : m_place,
            home,
            size,
            rise,
            World.Ui.Size.Y / 2,
            keep_clear,
            things_read()
        );
        if (!whole && adding && staying.Count > 1)
            return false;
        // Where only the newest toast has room, the older ones are gone at once rather than stand over a window.
        if (!whole)
        {
            foreach (var old in staying.SkipLast(1))
                old.Node.Destroy();
            m_tiles.RemoveAll(tile => staying.SkipLast(1).Contains(tile));
            rise = 0;
            update_ui();
        }
        // It glides only where it passes over nothing that it stands clear of once there, such as a window just open.
        var cleared = keep_clear[0].Where(box => toast_lane.is_clear(place, size, rise, [box])).ToList();
        if (place != m_place)
            move_to(place, glide: !fresh && toast_lane.glides_clear(m_place, place, size, rise, cleared));
        // The toasts that leave go up no further than the lowest window above the whole column; a window behind the
        // column holds them where they stand, so that they fade there rather than sweep up over what it shows.
        var column_top = place + rise + height / 2 - toast_lane.clearance;
        var ceiling = keep_clear[0]
            .Where(box => box.Max.Y > place - height / 2 && box.Min.X < width / 2 && box.Max.X > -width / 2)
            .Select(box => MathF.Max(box.Min.Y, column_top))
            .DefaultIfEmpty(float.PositiveInfinity)
            .Min();
        foreach (var tile in m_tiles)
            tile.m_ceiling = ceiling;
        return true;
    }

    // The host fills the screen, so its offset counts from the screen's centre. Toasts already up glide along; at a
    // jump, those on their way out stay where they are on the screen and go on from there, rather than be carried
    // over what the column has just made way for; one that the lane's floor would then cut is gone at once.
    void move_to(float place, bool glide)
    {
        if (!glide)
            foreach (var leaving in m_tiles.Where(tile => tile.tdestory).ToList())
            {
                var y = leaving.Node.LocalPosition.Y + m_place - place;
                if (y - leaving.Node.Widget.Height / 2 < 0)
                {
                    leaving.Node.Destroy();
                    m_tiles.Remove(leaving);
                    continue;
                }
                leaving.Node.StopTweens(Tweened.Position);
                leaving.Node.LocalPosition = leaving.Node.LocalPosition with { Y = y };
            }
        m_place = place;
        var offset = new Vector3(0, place - line_height, 0);
        if (glide)
            Node.SpringTo(offset, toast_lane.glide_strength);
        else
            Node.LocalPosition = offset;
    }

    /// <summary>
    /// The height nearest <paramref name="home"/> at which a passing notice of that size, such as the power's rise,
    /// stands clear of what the toasts keep clear of, what was just tapped included; its own marked parts aside.
    /// </summary>
    /// <param name="current">Where it stands now, kept while that stays clear.</param>
    public static float place_for(Node notice, Vector2 size, float home, float? current = null) =>
        place_for(notice, size, home, current, [], out _);

    /// <summary>
    /// As <see cref="place_for(Node, Vector2, float, float?)"/>, for one of notices that take turns over a window, as
    /// toasts do: where it finds no room beside the windows, the others give way rather than push it over more of
    /// them, and it stands as if they were gone.
    /// </summary>
    /// <param name="others">The others of its kind still up.</param>
    /// <param name="others_go">Whether they are to go at once.</param>
    public static float place_for(
        Node notice,
        Vector2 size,
        float home,
        float? current,
        IReadOnlyList<Node> others,
        out bool others_go
    )
    {
        others_go = false;
        if (notice.World.Ui.Root.GetAllInTree<prompt_dialog_box>().FirstOrDefault() is not { } host)
            return home;
        var padded = size + new Vector2(2 * toast_lane.clearance);
        var half_screen = host.World.Ui.Size.Y / 2;
        var (keep_clear, read) = (host.things_to_keep_clear([notice]), host.things_read(notice));
        var place = toast_lane.choose(current ?? home, home, padded, 0, half_screen, keep_clear, read);
        if (others.Count == 0 || toast_lane.is_clear(place, padded, 0, keep_clear[0]))
            return place;
        others_go = true;
        keep_clear = host.things_to_keep_clear([notice, .. others]);
        return toast_lane.choose(current ?? home, home, padded, 0, half_screen, keep_clear, read);
    }

    /// <summary>What notices make way for when it changes: the marked boxes, the windows and what was just tapped;
    /// those within <paramref name="notice"/> aside.</summary>
    public static List<Rect> things_in_the_way(Node notice) =>
        notice.World.Ui.Root.GetAllInTree<prompt_dialog_box>().FirstOrDefault() is { } host
            ? host.things_made_way_for([notice])
            : [];

    /// <summary>
    /// What the column keeps clear of, as sets to try in turn: title bars and what was just tapped always, and the
    /// windows, as many as leave room, the largest given up first.
    /// </summary>
    List<IReadOnlyList<Rect>> things_to_keep_clear(IReadOnlyList<Node>? except = null)
    {
        var now = World.Clock.RealTime;
        m_taps.RemoveAll(tap => !tap.node || now - tap.time > tap_memory);
        // Something tapped that fills much of the screen, such as a veil that is tapped to go on, leaves no room
        // to stand clear of it, and is not what the player reads.
        var screen = World.Ui.Size;
        var tapped = m_taps
            .Where(tap => tap.node.ActiveInTree)
            .Select(tap => units(tap.node.Widget.ScreenRect))
            .Where(rect => rect.Size.X * rect.Size.Y < screen.X * screen.Y / 4);
        var needed = kept_clear_boxes.of(World.Ui, except).Concat(tapped).ToList();
        var windows = open_windows()
            .Select(window => units(window.Widget.ScreenRect))
            .OrderBy(rect => rect.Size.X * rect.Size.Y)
            .ToList();
        return
        [
            .. Enumerable
                .Range(0, windows.Count + 1)
                .Reverse()
                .Select(kept => (IReadOnlyList<Rect>)[.. needed, .. windows.Take(kept)]),
        ];
    }

    /// <summary>The texts and pictures that the windows show, each cut to its window: when no room is left beside
    /// the windows, the column covers as little of them as it can, and stands over their frames and empty space.</summary>
    List<Rect> things_read(Node? except = null) =>
        [
            .. open_windows()
                .Where(window => except == null || !window.IsWithin(except))
                .SelectMany(window =>
                    window
                        .Tree()
                        .Where(node => node.ActiveInTree && node.Widget is { } widget && is_read(widget))
                        .Select(node => node.Widget.ScreenRect.Intersect(window.Widget.ScreenRect))
                )
                .Where(shown => !shown.IsEmpty)
                .Select(units),
        ];

    static bool is_read(Widget widget) => widget is Label { Text.Length: > 0 } or Stars or Sprite or Picture;

    Rect units(Rect pixels) => kept_clear_boxes.units(World.Ui, pixels);
}
