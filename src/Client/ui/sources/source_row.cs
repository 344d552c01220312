namespace Sixfold.Client;

/// <summary>A row of the list of a material's sources: where it is, and a way there or a lock.</summary>
public abstract class source_row : Component
{
    [Bound]
    protected Widget m_icon = null!;

    [Bound]
    protected Label m_name = null!;

    [Bound]
    protected Label m_desc = null!;

    [Bound]
    protected Widget m_button = null!;

    [Bound]
    protected Label m_lock = null!;

    protected void draw(string icon, string name, string desc, bool is_open)
    {
        (m_icon.Sprite, m_name.Text, m_desc.Text, m_desc.Active) = (icon, name, desc, desc != "");
        (m_button.Active, m_lock.Active, m_icon.Grey) = (is_open, !is_open, !is_open);
    }

    protected static void close_panels(params IEnumerable<string> closings)
    {
        foreach (var closing in closings)
            post(closing);
    }

    /// <summary>A moment later, so that the campaign's map has opened.</summary>
    protected static void select_map(params int[] ints) =>
        post(new s_message("select_map") { m_ints = [.. ints], time = 0.1f });
}
