namespace Sixfold.Client;

/// <summary>One toast. It rises to its place in the stack, stays two seconds, and fades away upward.</summary>
public sealed class prompt_dialog_box_tile : Component
{
    const float off_screen = 500;

    [Bound]
    Label label1 = null!;

    [Bound]
    Widget icon = null!;

    [Bound]
    Label label2 = null!;

    const float stay = 3;

    float time = stay;

    /// <summary>What it was asked to tell: its texts, picture and type.</summary>
    (string left, int type, string picture, string right) m_told;

    /// <summary>The least time left of a toast that others wait behind: it stays a second at least, then leaves.</summary>
    const float hurried = 2;

    /// <summary>It is leaving, and no longer keeps a place in the stack.</summary>
    public bool tdestory { get; private set; }

    /// <summary>Where the host stood, from the screen's centre, when this toast last set off on its way out.</summary>
    float m_left_from;

    /// <summary>The lowest edge of a window above the column, from the screen's centre, y up: a toast on its way out
    /// fades below it rather than sweep over what the window shows.</summary>
    public float m_ceiling = float.PositiveInfinity;

    float m_left_under = float.PositiveInfinity;

    /// <summary>How many toasts, older than this one, were on their way out too when it last set off.</summary>
    int m_left_behind;

    /// <param name="type">0 if <paramref name="picture"/> names a sprite; else the type of the reward whose id it is.</param>
    public void fill(string left, int type, string picture, string right)
    {
        m_told = (left, type, picture, right);
        (label1.Text, label2.Text, label2.Active) = (left, right, right != "");
        icon.Active = picture != "";
        if (type == 0)
            icon.Sprite = picture;
        else
            // A reward whose id is no number shows no icon, and leaves no gap for one.
            icon.Active =
                int.TryParse(picture, out var id)
                && icon.set_icon(icon_manager.create_reward_icon(new s_t_reward(type, id, 0, 0)), false) != null;
    }

    /// <summary>Whether the notice asks for this very toast.</summary>
    public bool tells(s_message request) =>
        request is { m_string: [var left, var picture, var right], m_ints: [var type] }
        && m_told == (left, type, picture, right);

    /// <summary>Starts the toast's stay again, for a notice asked again while it shows.</summary>
    public void renew() => time = stay;

    /// <summary>Shortens the toast's stay, for one that waits to take its place.</summary>
    public void hurry() => time = MathF.Min(time, hurried);

    /// <summary>How quickly a new toast comes up out of its lane's floor, and those above it make room for it.</summary>
    const float entrance_strength = 16;

    bool m_entered;

    /// <summary>Sends the toast to a height above its lane's floor.</summary>
    /// <param name="making_room">For a toast just added: it comes up from a line below its place, and the older ones
    /// move up a line, all quickly. A slow rise would leave it cut by the floor for half a second, and the floor may
    /// lie along a window's edge.</param>
    public void rise_to(float y, bool making_room = false)
    {
        var place = new Vector3(0, y, 0);
        if (!m_entered)
            Node.LocalPosition = place - new Vector3(0, prompt_dialog_box.line_height, 0);
        m_entered = true;
        Node.SpringTo(place, making_room ? entrance_strength : toast_lane.glide_strength);
    }

    protected override void OnCreated()
    {
        var widget = Node.Widget;
        (widget.Anchor, widget.Pivot, widget.Y) = (Anchor.Bottom, Anchor.Center, -off_screen);
    }

    protected override void OnUpdate()
    {
        time -= Delta;
        if (time >= 1)
            return;
        Node.Widget.Alpha = time;
        // It flies to a place past the top of the screen, counted from the screen's centre rather than from the host:
        // the host may stand low, or glide while the toast fades, and from there the toast would end its flight, and
        // fade, over the titles at the top. The host holds the lane, whose floor stands above the host's centre.
        var lane = Node.Parent;
        var host = lane?.Parent?.LocalPosition.Y ?? 0;
        var floor = lane?.LocalPosition.Y ?? 0;
        var height = Node.Widget.Height;
        // Those held under a window keep their order there, a line apart, rather than come to rest on one another.
        var behind =
            lane?.Children.TakeWhile(node => node != Node)
                .Count(node => node.Get<prompt_dialog_box_tile>() is { tdestory: true })
            ?? 0;
        var under = m_ceiling - height / 2 - behind * prompt_dialog_box.line_height;
        var away = MathF.Min(MathF.Max(off_screen, World.Ui.Size.Y / 2 + height), under);
        if (!tdestory || host != m_left_from || m_ceiling != m_left_under || behind != m_left_behind)
            rise_to(away - host - floor);
        (tdestory, m_left_from, m_left_under, m_left_behind) = (true, host, m_ceiling, behind);
        // A window that opened over a toast on its way out would have it slide down across what the window shows, to
        // stand below it: the toast is gone at once instead.
        if (time <= 0 || host + floor + Node.LocalPosition.Y + height / 2 > m_ceiling + 0.5f)
            Node.Destroy();
    }
}
