namespace Sixfold.Client;

/// <summary>
/// The lobby's stage: the player alone in the start view, the team on its five stand points in the team view. The
/// leader drags a member onto another member's point, which asks the team server to swap them; the seat's card goes
/// with the model while it is dragged.
/// </summary>
public sealed class bingyuan_scence : Component, IMessage
{
    /// <summary>The tag of the five seats' drop targets, which alone count under the pointer.</summary>
    public const string slot_tag = "team_slot";

    const float card_height = 2.4f;

    public static bingyuan_scence? _instance;

    [Bound]
    public List<Node> m_items = [];

    [Bound]
    public Node m_main = null!;

    [Bound]
    public Camera m_camer = null!;

    public readonly Node?[] m_objs = new Node?[team_battle.seats];

    /// <summary>
    /// How a figure is turned on its stand point. The stage's points stand upright, so a figure is only turned to face
    /// the camera; the quarter turn about x that a point laid on its side would call for would lay every figure on its
    /// back (a plainly wrong result).
    /// </summary>
    static readonly Vector3 facing_the_camera = new(0, 180, 0);

    public Node? gameObj;
    public Vector3 strat_pos;
    public Vector3 start_pos_child;
    public bool leader;

    static bingyuan_gui? lobby => bingyuan_gui._instance is { } found && found ? found : null;

    protected override void OnCreated() => _instance = this;

    protected override void OnEnabled() => World.Ui.ScenePressed += press;

    protected override void OnDisabled() => World.Ui.ScenePressed -= press;

    protected override void OnDestroyed()
    {
        foreach (var point in m_items)
            sys.remove_child(point);
        sys.remove_child(m_main);
        leader = false;
        if (_instance == this)
            _instance = null;
    }

    public void message(s_message message)
    {
        switch (message)
        {
            case { m_type: "bingyuan_start" }:
                start_view();
                break;
            case { m_type: "bingyuan_pipei", m_bools: [var is_leader, var rebuild, ..] }:
                team_view(is_leader, rebuild);
                break;
            case { m_type: "remove_unit" }:
                foreach (var point in m_items)
                    sys.remove_child(point);
                Array.Clear(m_objs);
                break;
            case { m_type: "bingyuan_refresh_player", m_ints: [var a, var b, ..] }:
                swap(a, b);
                break;
        }
    }

    public void net_message(s_net_message reply) { }

    void start_view()
    {
        foreach (var point in m_items)
            point.Parent!.Active = false;
        m_main.Parent!.Active = true;
        sys.remove_child(m_main);
        var record = self.m_t_player;
        var hero = (int)record.template_id;
        var figure = sys._instance.create_class(
            hero,
            self.get_card_id(hero)?.m_role.dress_on_id ?? 0,
            record.guanghuan_id,
            m_main
        );
        figure.Node.LocalPosition = new Vector3(-0.1f, 0, 0.1f);
        figure.Node.LocalAngles = facing_the_camera;
    }

    void team_view(bool is_leader, bool rebuild)
    {
        m_main.Parent!.Active = false;
        leader = is_leader;
        foreach (var point in m_items)
            point.Parent!.Active = true;
        for (var slot = 0; slot < team_battle.seats; slot++)
            if (rebuild)
                refresh_player_create(slot);
            else
                refresh_player(slot);
    }

    public void refresh_player(int slot)
    {
        var member = lobby?.m_team?.players.ElementAtOrDefault(slot);
        if (member is { guid: not 0 } && m_objs[slot] is { } held && held && held.Get<unit>() is not null)
            return;
        refresh_player_create(slot);
    }

    /// <summary>Builds a seat's member, or an empty target where nobody sits.</summary>
    public void refresh_player_create(int slot)
    {
        if (slot < 0 || slot >= m_items.Count || lobby?.m_team?.players.ElementAtOrDefault(slot) is not { } member)
            return;
        var point = m_items[slot];
        sys.remove_child(point);
        Node holder;
        if (member.guid != 0)
        {
            var figure = sys._instance.create_class(member.id, member.dress, member.guanghuan, point);
            holder = figure.Node;
        }
        else
            holder = point.AddChild($"{slot}");
        holder.Name = $"{slot}";
        holder.Tag = slot_tag;
        var target = holder.Add<Collider>();
        (target.Centre, target.Radius, target.Height) = (new Vector3(0, 1, 0), 0.5f, 2);
        holder.LocalPosition = new Vector3(0, 0, 0.1f);
        holder.LocalAngles = facing_the_camera;
        m_objs[slot] = holder;
    }

    void swap(int a, int b)
    {
        if (a < 0 || b < 0 || a >= m_items.Count || b >= m_items.Count)
            return;
        var (first, second) = (m_objs[a], m_objs[b]);
        if (first)
        {
            first!.Name = $"{b}";
            first.Parent = m_items[b];
            first.LocalPosition = Vector3.Zero;
        }
        if (second)
        {
            second!.Name = $"{a}";
            second.Parent = m_items[a];
            second.LocalPosition = Vector3.Zero;
        }
        (m_objs[a], m_objs[b]) = (second, first);
        if (gameObj == first || gameObj == second)
            gameObj = null;
    }

    /// <summary>
    /// Ends a drag, of one seat or of any, and puts the member back on his point: left where the drag had brought him, he
    /// would stand off his point, among the others, until the seats are built again (a plainly wrong result).
    /// </summary>
    public void cancel_drag(int slot = -1)
    {
        if (gameObj is null || (slot >= 0 && gameObj.Name != $"{slot}"))
            return;
        gameObj.LocalPosition = strat_pos;
        gameObj = null;
    }

    bool may_drag =>
        lobby is { m_can_move: true }
        && leader
        && net_tcp_bingyua._instance is { } link
        && link
        && !link.m_tcp_reconnet
        && !link.m_connect;

    int slot_of(Node node) => int.TryParse(node.Name, out var slot) ? slot : -1;

    void press(Vector2 pixel)
    {
        if (sys._instance.m_is_loading || !may_drag)
            return;
        if (World.Colliders.Nearest(m_camer.RayThroughPixel(pixel)) is not { Node.Tag: slot_tag } hit)
            return;
        var slot = slot_of(hit.Node);
        if (lobby?.m_team?.players.ElementAtOrDefault(slot) is not { guid: not 0 })
            return;
        gameObj = hit.Node;
        strat_pos = gameObj.LocalPosition;
    }

    protected override void OnUpdate()
    {
        place_cards();
        if (gameObj is null)
            return;
        var pointer = World.Ui.Input.Pointer;
        if (!may_drag)
        {
            cancel_drag();
            return;
        }
        if (!pointer.IsDown)
        {
            drop(pointer.Pixel);
            return;
        }
        // The member goes to the pointer's x, held on the screen, at the height on the screen and the depth it has.
        var x = Math.Clamp(pointer.Pixel.X, World.Ui.Screen.Min.X, World.Ui.Screen.Max.X);
        var seen = m_camer.ToPicture(gameObj.Position);
        var ray = m_camer.RayThrough(new Vector2(x / World.Ui.Screen.Size.X, seen.Y));
        var ahead = Vector3.Dot(ray.Direction, m_camer.Node.Forward);
        if (ahead > 1e-4f)
            gameObj.Position = ray.At(seen.Z / ahead);
    }

    void drop(Vector2 pixel)
    {
        var dragged = gameObj!;
        // What the pointer is over, the dragged member among them: a drop counts only over more than one.
        var hits = World.Colliders.All(m_camer.RayThroughPixel(pixel)).Where(hit => hit.Node.Tag == slot_tag).ToList();
        if (hits.Count > 1)
            post(
                "change_pos",
                [slot_of(dragged), .. hits.Where(hit => hit.Node.Name != dragged.Name).Select(hit => slot_of(hit.Node))]
            );
        else
            dragged.LocalPosition = strat_pos;
        gameObj = null;
    }

    /// <summary>Each seat's card stands over its member, and follows him while he is dragged.</summary>
    void place_cards()
    {
        if (lobby is not { } shown)
            return;
        for (var slot = 0; slot < shown.m_uis.Count && slot < m_items.Count; slot++)
        {
            var over = m_objs[slot] is { } held && held ? held.Position : m_items[slot].Position;
            var card = shown.m_uis[slot];
            if (card)
                card.Widget.ScreenPosition = m_camer.ToUnits(over + new Vector3(0, card_height, 0));
        }
    }
}
