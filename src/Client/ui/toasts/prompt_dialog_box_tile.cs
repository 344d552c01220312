namespace Sixfold.Client;

/// <summary>One toast. It rises to its place in the stack, stays two seconds, and fades away upward.</summary>
public sealed class prompt_dialog_box_tile : Component
{
    const float off_screen = 500;
    const float spring_strength = 5.5f;

    [Bound]
    Label label1 = null!;

    [Bound]
    Widget icon = null!;

    [Bound]
    Label label2 = null!;

    float time = 3;

    /// <summary>It is leaving, and no longer keeps a place in the stack.</summary>
    public bool tdestory { get; private set; }

    /// <summary>Where the host stood, from the screen's centre, when this toast last set off on its way out.</summary>
    float m_left_from;

    /// <param name="type">0 if <paramref name="picture"/> names a sprite; else the type of the reward whose id it is.</param>
    public void fill(string left, int type, string picture, string right)
    {
        (label1.Text, label2.Text, label2.Active) = (left, right, right != "");
        icon.Active = picture != "";
        if (type == 0)
            icon.Sprite = picture;
        else if (int.TryParse(picture, out var id))
            icon.Active = icon.set_icon(icon_manager.create_reward_icon(new s_t_reward(type, id, 0, 0)), false) != null;
    }

    public void rise_to(float y) => Node.SpringTo(new Vector3(0, y, 0), spring_strength);

    protected override void OnCreated() => Node.Widget.Y = -off_screen;

    protected override void OnUpdate()
    {
        time -= Delta;
        if (time >= 1)
            return;
        Node.Widget.Alpha = time;
        // It flies to a place past the top of the screen, counted from the screen's centre rather than from the host:
        // the host may stand low, or glide while the toast fades, and from there the toast would end its flight, and
        // fade, over the titles at the top.
        var host = Node.Parent?.LocalPosition.Y ?? 0;
        if (!tdestory || host != m_left_from)
            rise_to(MathF.Max(off_screen, World.Ui.Size.Y / 2 + Node.Widget.Height) - host);
        (tdestory, m_left_from) = (true, host);
        if (time <= 0)
            Node.Destroy();
    }
}
