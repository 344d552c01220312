namespace Sixfold.Client;

/// <summary>
/// What the pages of the event hub share: each asks for its event's view when it is shown or forced to, counts down
/// to the event's end every second, and its close button leads back to the hub.
/// </summary>
public abstract class huodong_page : panel
{
    /// <summary>The event whose page this is.</summary>
    public int m_huodong_id;

    /// <summary>The page kind that this page shows.</summary>
    public abstract int kind { get; }

    /// <summary>Whether the event has ended, from the last tick.</summary>
    protected bool flag;

    /// <summary>The time left; a page that shows its own period instead has none.</summary>
    [Bound(Optional = true)]
    protected Label? m_time;

    /// <summary>Sends the view request now when forced or shown; a hidden page asks once it is shown.</summary>
    public void init(bool resert)
    {
        if (resert || Node.ActiveInTree)
            ask_view();
    }

    protected abstract void ask_view();

    /// <summary>Whether this page of its kind is the one that shows the event; a kind may have a page for each phase.</summary>
    public virtual bool shows(int id) => true;

    protected override void OnEnabled()
    {
        Every(1, time);
        time();
        ask_view();
    }

    protected override void OnDisabled() => Cancel(time);

    /// <summary>Titles the hub with the event's name.</summary>
    protected static void show_title(string name)
    {
        if (jc_huodong_gui._instance is { } hub)
            hub.top_lable_front.Text = Markup.Escape(name);
    }

    protected ulong end_time => event_hub.get_time(self, m_huodong_id);

    protected virtual void time()
    {
        var left = (long)end_time - (long)now;
        flag = left <= 0;
        m_time?.show_time_left(left);
    }

    public virtual void click(Node button)
    {
        if (button.Name == "close")
            post("show_jc_huodong");
    }
}
