namespace Sixfold.Client;

/// <summary>The 3D campaign map: it glides the camera from world to world, and shows the chapter's figure.</summary>
public sealed class map_show : Component, IMessage
{
    const float glide_time = 0.5f;

    /// <summary>The panel comes back while the camera is still settling.</summary>
    const float arrival_time = 0.3f;

    /// <summary>A taller figure is lowered by what it stands above this.</summary>
    const float tallest_figure = 2.3f;
    const float figure_yaw = 170;

    [Bound]
    Node m_cam = null!;

    [Bound]
    Node m_unit_cam = null!;

    /// <summary>The figure's parent.</summary>
    [Bound]
    Node m_root = null!;

    /// <summary>The chapters' places, in order.</summary>
    readonly List<Node> m_star_level = [];

    public void message(s_message message)
    {
        switch (message.m_type)
        {
            case "select_star_level":
                glide_to(m_star_level[message.m_ints[0]]);
                break;
            case "show_map_unit" when message.object_at<ccard>(0) is { } card:
                show_figure(card);
                break;
        }
    }

    public void net_message(s_net_message reply) { }

    protected override void OnStart()
    {
        if (m_cam.Get<Camera>() is { } camera)
            platform._instance.deal_cam("map_show", camera);
        var worlds = Node.Child("xq");
        for (var number = 1; worlds.Find($"a_part{number}") is { } anchor; number++)
        {
            anchor.LocalPosition = anchor.LocalPosition with { X = 100 - 20 * number };
            m_star_level.Add(anchor);
        }
    }

    void glide_to(Node anchor)
    {
        m_root.Clear();
        m_cam.TweenPosition(m_cam.LocalPosition, m_cam.LocalPosition with { X = anchor.Position.X }, glide_time);
        post(new s_message("cam_finished") { time = arrival_time });
    }

    void show_figure(ccard card)
    {
        m_root.Clear();

        // The wider the screen, the further the camera turns away, which keeps the figure at the left.
        var screen = World.Ui.Root.Widget.Size;
        m_unit_cam.LocalAngles = m_unit_cam.LocalAngles with { Y = (screen.X / screen.Y - 1) * 14 + 9 };

        if (sys._instance.create_class(card, 0, m_root) is not { } figure)
            return;

        figure.Node.LocalPosition =
            figure.m_name_height > tallest_figure
                ? new Vector3(0, tallest_figure - figure.m_name_height, 0)
                : Vector3.Zero;
        figure.set_layer(m_root.Layer);
        figure.Node.LocalAngles = new Vector3(0, figure_yaw, 0);
    }
}
