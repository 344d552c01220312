namespace Sixfold.Client;

/// <summary>
/// The exploration board in 3D: the stone under the hero and four around it, one straight ahead ("c"), one two steps
/// ahead ("f") and one forward on each side ("l", "r"). A roll walks the hero onto "c" and then on, and the stones left
/// behind sink away while new ones rise around the hero. The three outer stones carry a marker that a tap rolls to.
/// </summary>
public sealed class explore_show : Component, IMessage
{
    public const float step = 3;
    const float walk_time = 0.8f;
    const float near = 1;
    const float here = 2;
    const float sink_delay_least = 0.6f;
    const float sink_delay_most = 1;
    static readonly Vector3 camera_offset = new(6, 6, -1);

    [Bound]
    Node m_cam = null!;

    /// <summary>The stone that every new one copies.</summary>
    [Bound]
    Template m_title = null!;

    /// <summary>The stones' parent.</summary>
    [Bound]
    Node m_tiles = null!;

    /// <summary>The sky and the far islets, which keep round the hero.</summary>
    [Bound]
    Node m_scenery = null!;

    /// <summary>The hero's parent.</summary>
    [Bound]
    Node m_root = null!;

    /// <summary>The board of the scene that is loaded, if it is the exploration's.</summary>
    public static explore_show? _instance;

    public unit? m_unit;

    /// <summary>The stones on the board, in the order they were laid.</summary>
    public readonly List<Node> m_floors = [];

    /// <summary>The stones still to walk to in the move under way.</summary>
    readonly List<Node> m_targets = [];

    bool m_walking;

    static explore_gui? board => explore_gui._instance;

    public void message(s_message message)
    {
        switch (message)
        {
            case { m_type: "tansuo_move", m_ints: [var direction, ..] }:
                move(direction);
                break;
            case { m_type: "explore_create_floor" }:
                create_floor(start: true);
                break;
        }
    }

    public void net_message(s_net_message reply) { }

    protected override void OnEnabled()
    {
        _instance = this;
        World.Ui.ScenePressed += press;
    }

    protected override void OnDisabled()
    {
        World.Ui.ScenePressed -= press;
        if (_instance == this)
            _instance = null;
    }

    /// <summary>Where a stone's marker shows on the screen, in widget units; none for a stone that is not there.</summary>
    public Vector2? marker_units(string position) =>
        m_floors.FirstOrDefault(tile => tile.Name == $"reward{position}") is { } stone
        && m_cam.Get<Camera>() is { } camera
            ? camera.ToUnits(stone.Position + Vector3.UnitY)
            : null;

    protected override void OnUpdate()
    {
        if (m_unit == null || !m_unit)
            return;
        var hero = m_unit.Node.Position;
        m_cam.Position = hero + camera_offset;
        m_scenery.Position = hero with { Y = 0 };
    }

    /// <summary>The hero walks onto the stone ahead and then to the side named, or straight on.</summary>
    /// <param name="direction">0 left, 1 right, 2 or more straight on.</param>
    void move(int direction)
    {
        if (board is { } panel)
        {
            panel.is_press = false;
            panel.button(false);
        }
        var name = direction switch
        {
            < 0 => "",
            0 => "l",
            1 => "r",
            _ => "f",
        };
        m_targets.Clear();
        m_targets.AddRange(m_floors.Where(tile => tile.Name == "rewardc"));
        m_targets.AddRange(m_floors.Where(tile => tile.Name == $"reward{name}"));
        walk();
    }

    /// <summary>One stone at a time; a move that comes while one runs takes over from where the hero stands.</summary>
    void walk()
    {
        if (m_unit == null || !m_unit || m_targets.Count == 0)
        {
            end_walk();
            return;
        }
        m_walking = true;
        var figure = m_unit.Node;
        var target = m_targets[0].Position with { Y = figure.Position.Y };
        var way = target - figure.Position;
        if (way.LengthSquared() > 0.0001f)
            figure.LocalAngles = new Vector3(0, MathF.Atan2(way.X, way.Z) * 180 / MathF.PI, 0);
        m_unit.action("run");
        figure
            .TweenPosition(figure.LocalPosition, figure.LocalPosition + way, walk_time)
            .Eased(Ease.Linear)
            .Then(() =>
            {
                if (m_targets.Count > 0)
                    m_targets.RemoveAt(0);
                if (m_targets.Count > 0)
                    walk();
                else
                    end_walk();
            });
    }

    void end_walk()
    {
        if (!m_walking)
        {
            board?.give_back();
            return;
        }
        m_walking = false;
        create_floor(start: false);
        board?.move_finish();
    }

    /// <summary>Settles the board around the hero; a start also lays the first stone and brings the hero.</summary>
    public void create_floor(bool start)
    {
        var hero = m_unit != null && m_unit ? m_unit.Node.Position : Vector3.Zero;
        if (start)
            hero = Vector3.Zero;

        var reached = 0;
        foreach (var tile in m_floors)
            if (tile.Name == "start")
                tile.Name = "rewarded";
        if (m_floors.FirstOrDefault(tile => flat_distance(tile, hero) <= here) is { } under)
            reached = step_of(under);

        for (var at = 0; at < m_floors.Count; at++)
        {
            var tile = m_floors[at];
            var stone = tile.Require<qv_tile>();
            if (flat_distance(tile, hero) <= here)
            {
                tile.Name = "start";
                stone.get_child().Name = "0";
                stone.m_target_alpha = 1;
                stone.hide_marker();
            }
            else if (step_of(tile) <= reached || start)
            {
                stone.vanish(World.Cosmetic.NextSingle() * (sink_delay_most - sink_delay_least) + sink_delay_least);
                m_floors.RemoveAt(at--);
            }
        }

        if (start && !m_floors.Any(tile => tile.Name == "start"))
        {
            var first = lay(Vector3.Zero, marker: null);
            first.Name = "start";
            first.Require<qv_tile>().get_child().Name = "0";
        }
        var origin = m_floors.FirstOrDefault(tile => tile.Name == "start") ?? m_floors.FirstOrDefault();
        var place = origin?.Position ?? Vector3.Zero;

        if (start || m_unit == null || !m_unit)
            build_hero();
        if (m_unit != null && m_unit)
        {
            m_unit.action("ready");
            m_unit.Node.Position = place;
            m_unit.Node.LocalAngles = Vector3.Zero;
        }

        tile("c", place + new Vector3(0, 0, step), marker: false, number: 1);
        tile("f", place + new Vector3(0, 0, 2 * step), marker: true, number: 3);
        tile("l", place + new Vector3(-step, 0, step), marker: true, number: 2);
        tile("r", place + new Vector3(step, 0, step), marker: true, number: 2);
    }

    /// <summary>Makes sure a stone stands at the place, and names it and its marker by the place it now has.</summary>
    void tile(string name, Vector3 position, bool marker, int number)
    {
        var found = get_tile(position);
        if (found == null)
            found = lay(position, marker ? name : null);
        else
        {
            var stone = found.Require<qv_tile>();
            stone.m_target_alpha = 1;
            if (marker)
                stone.reward(name);
            else
                stone.hide_marker();
        }
        found.Name = $"reward{name}";
        found.Require<qv_tile>().get_child().Name = $"{number}";
    }

    public Node? get_tile(Vector3 position) =>
        m_floors.FirstOrDefault(tile => Vector3.Distance(tile.Position, position) < near);

    Node lay(Vector3 position, string? marker)
    {
        var tile = m_title.Instantiate(m_tiles);
        tile.Position = position;
        var stone = tile.Require<qv_tile>();
        stone.m_time = 0;
        tile.Active = true;
        if (marker != null)
            stone.reward(marker);
        m_floors.Add(tile);
        return tile;
    }

    /// <summary>The player's first heroine, in her costume, or in none when she is not in the crew.</summary>
    void build_hero()
    {
        m_root.Clear();
        var card = self.get_card_id(explore_gui.hero_class);
        m_unit = card is { } held
            ? sys._instance.create_class(held, self.m_t_player.guanghuan_id, m_root)
            : sys._instance.create_class(explore_gui.hero_class, 0, self.m_t_player.guanghuan_id, m_root);
        m_unit.Node.ResetTransform();
        m_unit.Node.Tag = "unit";
    }

    /// <summary>A press on a marker rolls once towards it; without the jewels for a roll, any press on the board says so.</summary>
    // Once a press, not once a frame while it is held: the roll's message is heard a frame later, so a held pointer
    // would post it again in between and ask for a second paid roll, a plainly wrong result.
    void press(Vector2 pixel)
    {
        if (board is not { have_huodong: true, is_press: true } panel || m_cam.Get<Camera>() is not { } camera)
            return;
        var hits = World.Colliders.All(camera.RayThroughPixel(pixel));
        foreach (var hit in hits)
        {
            if (exploration.check_roll(self, panel.m_num, tenfold: false) is { } short_of)
            {
                refuse(short_of.tagged(refusal.bare));
                return;
            }
            var direction = hit.Node.Name switch
            {
                "f" => 2,
                "l" => 0,
                "r" => 1,
                _ => -1,
            };
            if (direction < 0 || hit.Node.GetAbove<qv_tile>() == null)
                continue;
            panel.m_select = 0;
            post("tansuo_move", direction);
            return;
        }
    }

    static int step_of(Node tile) => int.TryParse(tile.Children.FirstOrDefault()?.Name, out var number) ? number : 0;

    static float flat_distance(Node tile, Vector3 point) =>
        Vector2.Distance(new Vector2(tile.Position.X, tile.Position.Z), new Vector2(point.X, point.Z));
}
