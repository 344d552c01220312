namespace Sixfold.Client;

/// <summary>The hall's strip of world chat, the newest line at the bottom.</summary>
public sealed class chat_gui2 : Component, IMessage
{
    /// <summary>A line's name and words stand apart in one of these, drawn afresh each time.</summary>
    static readonly string[] m_color = ["[ff0000]", "[ffff00]", "[ff00ff]", "[00ffff]", "[00ff00]"];

    [Bound]
    Column m_view_1 = null!;

    [Bound]
    Template m_line = null!;

    /// <summary>However many lines come in a frame, the strip is drawn once.</summary>
    bool m_need_draw;

    const string backdrop = "shade";

    public void message(s_message message) => m_need_draw |= message.m_type == "fresh_chat";

    public void net_message(s_net_message reply) { }

    protected override void OnStart()
    {
        bus.add_handle(this);
        draw();
    }

    protected override void OnUpdate()
    {
        if (m_need_draw)
            draw();
    }

    protected override void OnDestroyed() => bus.remove_handle(this);

    void draw()
    {
        m_need_draw = false;
        var world_lines = sys._instance.m_chat_msgs.Where(line => line.type == chatting.world);
        m_view_1.fill(
            m_line,
            world_lines,
            (row, line) =>
                row.Child<Label>("text").Text =
                    $"           [00ffff]{Markup.Escape(line.player_name)}{m_color[World.Cosmetic.Next(m_color.Length)]}：{Markup.Escape(line.text)}"
        );
        // With nothing said yet, the strip shows no empty band over the hall.
        Node.Widget.Sprite = m_view_1.Node.Children.Count > 0 ? backdrop : "";
    }
}
