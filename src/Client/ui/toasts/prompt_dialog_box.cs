namespace Sixfold.Client;

/// <summary>
/// The toast host. Every notice asked for waits in a queue, and one becomes a tile every 0.2 s, so that a burst rises
/// as a column, spread out in time, and none is lost. A tile comes up from below, stays, and fades out going upward.
/// </summary>
public sealed class prompt_dialog_box : panel
{
    const float interval = 0.2f;
    const float line_height = 40;
    const float spring = 5.5f;
    static readonly Vector3 below = new(0, -500, 0);
    static readonly Vector3 above = new(0, 500, 0);

    /// <summary>The tiles on screen, oldest first.</summary>
    readonly List<s_prompt_dialog_box_tile> m_tiles = [];

    /// <summary>Notices waiting for their tile, oldest first.</summary>
    readonly List<s_message> m_messages = [];

    public override void message(s_message message)
    {
        if (message.m_type == "show_prompt_dialog_box")
            m_messages.Add(message);
    }

    /// <summary>The host stands a little below the middle of the screen, so that the newest toast settles there.</summary>
    protected override void OnCreated() => Node.Widget.Y = -140;

    protected override void OnEnabled() => Every(interval, add_tile);

    protected override void OnDisabled() => Cancel(add_tile);

    void add_tile()
    {
        if (m_messages.Count == 0)
            return;
        var request = m_messages[0];
        // Taken off the queue first, so that a malformed request cannot hold up the ones behind it.
        m_messages.RemoveAt(0);
        if (request is not { m_string: [var left, var picture, var right, ..], m_ints: [var type, ..] })
            return;
        var obj = World.Templates.Require("ui/prompt_dialog_box_tile").Instantiate(Node);
        obj.Active = true;
        obj.LocalPosition = below;
        obj.LocalScale = Vector3.One;
        var tile = new s_prompt_dialog_box_tile(
            obj,
            obj.Child<Label>("label1"),
            obj.Child<Widget>("icon"),
            obj.Child<Label>("label2")
        );
        tile.label1.Text = left;
        tile.icon.Node.clear_icon();
        if (type != 0)
            // A reward whose id is no number shows no icon, and leaves no gap for one.
            tile.icon.Active =
                int.TryParse(picture, out var id)
                && tile.icon.Node.set_icon(icon_manager.create_reward_icon_ex(type, id, 0, 0), tappable: false) != null;
        else
            (tile.icon.Sprite, tile.icon.Active) = (picture, picture != "");
        (tile.label2.Text, tile.label2.Active) = (right, right != "");
        m_tiles.Add(tile);
        update_ui();
    }

    /// <summary>Sends each tile that is not leaving to its place: the newest a line up, each older one a line above.
    /// The places left by leaving tiles count, until the next restack.</summary>
    void update_ui()
    {
        var count = m_tiles.Count;
        foreach (var (index, tile) in m_tiles.Index())
            if (!tile.tdestory)
                tile.obj.SpringTo(new Vector3(0, (count - index) * line_height, 0), spring);
    }

    protected override void OnUpdate()
    {
        for (var index = 0; index < m_tiles.Count; )
        {
            var tile = m_tiles[index];
            if (tile.time > 0)
                tile.time -= Delta;
            if (tile.time < 1)
            {
                tile.obj.Widget.Alpha = MathF.Max(tile.time, 0);
                if (!tile.tdestory)
                {
                    tile.tdestory = true;
                    tile.obj.SpringTo(above, spring);
                }
            }
            if (tile.time <= 0 || !tile.obj)
            {
                tile.obj.Destroy();
                m_tiles.RemoveAt(index);
                continue;
            }
            index++;
        }
    }
}

/// <summary>One toast on screen.</summary>
public sealed record s_prompt_dialog_box_tile(Node obj, Label label1, Widget icon, Label label2)
{
    /// <summary>Seconds of life left.</summary>
    public float time = 3;

    /// <summary>It is leaving: it has been sent upward, and takes no place in the stack.</summary>
    public bool tdestory;
}
