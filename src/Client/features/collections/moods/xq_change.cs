namespace Sixfold.Client;

/// <summary>The heroes whose moods have changed since the client last heard, each shown before and after.</summary>
public sealed class xq_change : panel
{
    const string template = "ui/xq_change";

    [Bound]
    Scroll m_view = null!;

    [Bound]
    Template m_row = null!;

    [route("open_mood_changes")]
    static void open(s_message message)
    {
        if (message.object_at<smsg_role_xq_look>(0) is not { } moods)
            return;
        var changes = hall_gui._instance.panels.ensure<xq_change>(template);
        changes.show();
        changes.reset([.. moods.guid.Zip(moods.xq)]);
    }

    /// <summary>Drawing a change books it: the hero's mood becomes the new one.</summary>
    public void reset(List<(ulong guid, int xq)> moods)
    {
        var changed = new List<(ccard card, int before, int after)>();
        foreach (var (guid, xq) in moods)
        {
            if (self.get_card_guid(guid) is not { } card)
                continue;
            card.m_role.xq = mood.shown(card.m_role.xq);
            if (card.m_role.xq != xq)
                changed.Add((card, card.m_role.xq, xq));
        }
        m_view.fill(m_row, changed, (row, entry) => updata_ui(row, entry.card, entry.before, entry.after));
        m_view.slide_in_rows();
    }

    static void updata_ui(Node row, ccard card, int before, int after)
    {
        row.Name = $"mood_{card.get_guid()}";
        (row.Child("up").Active, row.Child("down").Active, row.Child("no").Active) = (
            before < after,
            before >= after,
            false
        );
        row.Child<Widget>("now").Sprite = mood.xq_icon(before);
        row.Child<Widget>("change").Sprite = mood.xq_icon(after);
        row.Child<Label>("des").Text =
            before < after
                ? "[00ff00]" + text_of("xq_change_item_33_53")
                : "[ff0000]" + text_of("xq_change_item_38_53");
        card.m_role.xq = after;
        card.update_role_attr();
        row.Child("icon").set_icon(icon_manager.create_card_icon(card.get_guid()), tappable: false);
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                close();
                break;
            case "yh":
                close();
                post("xin_qing");
                break;
        }
    }
}
