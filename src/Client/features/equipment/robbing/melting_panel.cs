namespace Sixfold.Client;

/// <summary>
/// What the two meltings share: the targets along the top, the spare piece chosen by hand or automatically, what the
/// chosen target makes, and the result of a melt. A tap on another target keeps the piece chosen.
/// </summary>
public abstract class melting_panel<TTarget> : panel
    where TTarget : class
{
    [Bound]
    List<Widget> m_icons = [];

    [Bound]
    protected Widget m_new_icon = null!;

    [Bound]
    protected Label m_name = null!;

    [Bound]
    protected Label m_attr = null!;

    [Bound]
    protected Label m_hc_name = null!;

    [Bound]
    protected Widget m_sp_icon = null!;

    [Bound]
    Widget m_ricon = null!;

    [Bound]
    Node m_pick_hint = null!;

    [Bound]
    Node m_sp_show = null!;

    List<TTarget> targets = [];

    int m_id;

    /// <summary>The piece offered for melting, 0 for none.</summary>
    protected ulong m_guid;

    protected abstract List<TTarget> read_targets();

    protected abstract icon_widget slot_icon(TTarget target);

    /// <summary>Draws what the target makes, and the price.</summary>
    protected abstract void show_target(TTarget? target);

    /// <summary>The icon of the piece offered, or null if it is gone.</summary>
    protected abstract icon_widget? piece_icon();

    /// <summary>Opens the picker of spare pieces, whose pick comes back through <see cref="choose"/>.</summary>
    protected abstract void pick();

    /// <summary>The automatic choice's piece, or 0 for none.</summary>
    protected abstract ulong auto_piece();

    protected abstract refusal no_auto_piece { get; }

    protected abstract void melt(TTarget target);

    public void open()
    {
        (m_id, m_guid) = (0, 0);
        Node.Active = true;
        m_sp_show.Active = false;
        reset(0);
    }

    public void choose(ulong guid)
    {
        m_guid = guid;
        reset(m_id);
    }

    void reset(int id)
    {
        targets = read_targets();
        m_id = Math.Clamp(id, 0, Math.Max(0, targets.Count - 1));
        foreach (var (slot, index) in m_icons.Select((slot, index) => (slot, index)))
        {
            slot.Node.Active = index < targets.Count;
            if (index >= targets.Count)
                continue;
            var target = index;
            slot.set_icon(slot_icon(targets[index]), tapped: () => reset(target));
            slot.Alpha = index == m_id ? 1 : 0.6f;
        }
        show_target(targets.ElementAtOrDefault(m_id));
        m_ricon.Node.clear_icon();
        m_pick_hint.Active = m_guid == 0;
        if (m_guid != 0 && piece_icon() is { } icon)
            m_ricon.set_icon(icon, tappable: false);
    }

    /// <summary>A tap on the piece chosen takes it back; on the empty place, opens the picker.</summary>
    public void select()
    {
        if (m_guid == 0)
        {
            pick();
            return;
        }
        m_guid = 0;
        reset(m_id);
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "auto":
                if (m_guid != 0)
                    return;
                m_guid = auto_piece();
                if (m_guid == 0)
                    refuse(no_auto_piece);
                reset(m_id);
                break;
            case "sl" when targets.ElementAtOrDefault(m_id) is { } target:
                melt(target);
                break;
            case "close_sp":
                panel_slots.close(m_sp_show);
                reset(m_id);
                break;
            case "close":
                panel_slots.close(Node);
                break;
        }
    }

    /// <summary>A melt's reply: the piece is gone, and what it made is shown.</summary>
    protected void show_result(int item, icon_widget icon)
    {
        m_guid = 0;
        m_ricon.Node.clear_icon();
        m_pick_hint.Active = true;
        m_sp_show.Active = true;
        m_sp_show.Child<Label>("info").Text = data.get_res_info(reward_type.item, item, 0, 0);
        m_sp_show.Child("icon").set_icon(icon, tappable: false);
    }
}
