namespace Sixfold.Client;

/// <summary>The toast host. It shows one waiting notice every 0.2 s, so a burst becomes a rising column.</summary>
public sealed class prompt_dialog_box : panel
{
    const float interval = 0.2f;
    const float line_height = 40;

    readonly Queue<s_message> m_messages = new();
    readonly List<prompt_dialog_box_tile> m_tiles = [];

    public override void message(s_message message)
    {
        if (message.m_type == "show_prompt_dialog_box")
            m_messages.Enqueue(message);
    }

    protected override void OnEnabled() => Every(interval, add_tile);

    protected override void OnDisabled() => Cancel(add_tile);

    void add_tile()
    {
        // Taken off the queue first, so that a bad request cannot block the others.
        if (
            !m_messages.TryDequeue(out var request)
            || request is not { m_string: [var left, var icon, var right], m_ints: [var type] }
        )
            return;
        var tile = World.Templates.Require("ui/prompt_dialog_box_tile").Instantiate<prompt_dialog_box_tile>(Node);
        m_tiles.RemoveAll(old => !old);
        m_tiles.Add(tile);
        update_ui();
        tile.fill(left, type, icon, right);
    }

    void update_ui()
    {
        foreach (var (index, tile) in m_tiles.Index())
            if (!tile.tdestory)
                tile.rise_to((m_tiles.Count - index) * line_height);
    }
}
