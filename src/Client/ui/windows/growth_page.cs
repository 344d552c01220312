namespace Sixfold.Client;

/// <summary>
/// A page that grows one thing, a hero, a pet, a piece of equipment or a treasure. Its route opens it on the thing whose
/// guid the message carries first, and the message's first text is its way back: what the page posts when it closes,
/// to bring back the panel that the player came from (see <see cref="way_back"/>).
/// </summary>
public abstract class growth_page : panel
{
    /// <summary>The message that brings back the panel that the player came from; empty for none.</summary>
    public string m_way_back = "";

    /// <summary>Whether a result's effect is playing. Until it ends, the power's rise waits to be shown.</summary>
    protected bool m_play { get; private set; }

    /// <summary>Draws the page from its thing.</summary>
    protected abstract void update_ui();

    /// <summary>Closes the page, and posts its way back.</summary>
    public void leave() => leave([]);

    /// <summary>Closes the page, and posts its way back with the guids of what it has grown, and what
    /// <see cref="returned"/> adds.</summary>
    protected void leave(params ReadOnlySpan<ulong> guids)
    {
        shut();
        if (m_way_back != "")
            post(returned(new s_message(m_way_back) { m_long = [.. guids] }));
    }

    /// <summary>How the page goes when the player leaves it.</summary>
    protected virtual void shut() => close();

    /// <summary>The way-back message as the panel behind needs it.</summary>
    protected virtual s_message returned(s_message back) => back;

    /// <summary>
    /// Lists the sources of an item that the next step lacks. A player who leaves for one of them comes back, through the
    /// hall, by the messages of <see cref="return_path"/>.
    /// </summary>
    protected void seek(int item)
    {
        post("show_cl_gui", item);
        if (return_path() is ([_, ..] types, var guids))
            way_back.through_hall(types, guids);
    }

    /// <summary>The types of the messages that reopen this page from the hall, and the guids that each carries; none by
    /// default, so the player stays in the hall.</summary>
    protected virtual (List<string> types, List<ulong> guids) return_path() => ([], []);

    /// <summary>
    /// Plays a result's effect, which <paramref name="play"/> starts and ends by calling the action it is given, and then
    /// draws the page again. The power's rise is shown at the effect's end; a page that is hidden plays nothing.
    /// </summary>
    protected void play_effect(Action<Action> play, Action? ended = null)
    {
        if (!this || !Node.ActiveInTree)
            return;
        m_play = true;
        sys._instance.m_power_waits_for = this;
        play(() =>
        {
            m_play = false;
            ended?.Invoke();
            update_ui();
        });
    }

    /// <summary>Whether the page holds back the showing of the power: while its effect plays on the screen.</summary>
    public bool holds_power => this && m_play && Node.ActiveInTree;
}

/// <inheritdoc cref="growth_page"/>
/// <typeparam name="TThing">What the page grows.</typeparam>
public abstract class growth_page<TThing> : growth_page
    where TThing : class
{
    /// <summary>
    /// A fresh page of this kind, on the thing that <paramref name="find"/> gives for the message's first guid; none if
    /// the player no longer has it.
    /// </summary>
    /// <param name="reuse">Whether a page of this kind that stands already is turned to the thing instead.</param>
    protected static TPage? open<TPage>(
        s_message message,
        string template,
        Func<ulong, TThing?> find,
        bool reuse = false
    )
        where TPage : growth_page<TThing>
    {
        if (message.m_long is not [var guid, ..] || find(guid) is not { } thing)
            return null;
        var panels = hall_gui._instance.panels;
        var page = reuse ? panels.ensure<TPage>(template) : panels.fresh<TPage>(template);
        page.m_way_back = message.m_string.FirstOrDefault() ?? "";
        page.reset(thing);
        page.show();
        return page;
    }

    /// <summary>Turns the page to a thing and draws it.</summary>
    public abstract void reset(TThing thing);
}
