namespace Sixfold.Client;

/// <summary>The live panels of one layer, by template path. Each is made when it is first needed.</summary>
public sealed class panel_slots(Node layer)
{
    readonly Dictionary<string, Node> m_slots = [];

    /// <summary>The panel, shown or hidden, if it exists.</summary>
    public Node? find(string path) =>
        m_slots.GetValueOrDefault(path) is { IsDestroyed: false, IsDoomed: false } node ? node : null;

    public T? find<T>(string path)
        where T : class => find(path)?.GetInTree<T>();

    public bool is_shown(string path) => find(path)?.Active == true;

    /// <summary>The panel, made if it is missing. A new one is hidden, so that its fields can be set first.</summary>
    /// <param name="keep">Whether it outlives being hidden.</param>
    /// <exception cref="ContentException">The template is missing or malformed.</exception>
    public Node ensure(string path, bool keep = false) => find(path) ?? create(path, keep);

    public T ensure<T>(string path, bool keep = false)
        where T : class => script_of<T>(ensure(path, keep));

    /// <summary>A new, hidden panel, even if there is one already.</summary>
    public Node create(string path, bool keep = false)
    {
        var node = layer.World.Templates.Require(path).Instantiate(layer, prepare: copy => copy.Active = false);
        if (!keep)
            node.GetOrAdd<gui_remove>();
        return m_slots[path] = node;
    }

    public T create<T>(string path, bool keep = false)
        where T : class => script_of<T>(create(path, keep));

    /// <summary>A new, hidden panel in place of any that there is, even one that is still closing.</summary>
    public T fresh<T>(string path)
        where T : class
    {
        destroy(path);
        return create<T>(path);
    }

    /// <summary>Makes the panel if it is missing, and shows it above its neighbours.</summary>
    public Node show(string path, bool keep = false)
    {
        var node = ensure(path, keep);
        if (!node.Active)
            node.MoveToFront();
        node.Active = true;
        return node;
    }

    /// <summary>Hides the panel at once, if it exists.</summary>
    public void hide(string path, bool is_del = false)
    {
        find(path)?.Active = false;
        if (is_del)
            destroy(path);
    }

    public void destroy(string path) => find(path)?.Destroy();

    /// <summary>Closes the panel with its animation, if it exists.</summary>
    public void close(string path)
    {
        if (find(path) is { } node)
            close(node);
    }

    public static void close(Node panel)
    {
        var animation = panel.Get<IClosing>() ?? panel.Find("frame_big")?.Get<IClosing>();
        if (animation == null || !panel.ActiveInTree)
            panel.Active = false;
        // The panel's handler of its close button passes that tap on to the chrome, whose own handler it is.
        else if (animation is frame chrome && panel.World.Ui.Tapped is { } button && chrome.is_own_close(button))
            chrome.click(button);
        else
            animation.begin_closing();
    }

    static T script_of<T>(Node node)
        where T : class => node.GetInTree<T>() ?? throw new ContentException($"{node.Path} has no {typeof(T).Name}");
}
