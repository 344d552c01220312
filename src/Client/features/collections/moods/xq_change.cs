namespace Sixfold.Client;

/// <summary>The heroes whose moods have changed since the client last heard, each shown before and after.</summary>
public sealed class xq_change : panel
{
    const string template = "ui/xq_change";

    [Bound]
    Scroll m_view = null!;

    [Bound]
    Template m_row = null!;

    /// <summary>A hero whose mood the server has changed: the mood shown before, and the one booked now.</summary>
    public sealed record change(ccard card, int before, int after);

    [route("open_mood_changes")]
    static void open(s_message message)
    {
        if (message.object_at<List<change>>(0) is not { } changes)
            return;
        var panel = hall_gui._instance.panels.ensure<xq_change>(template);
        panel.show();
        panel.m_view.ToStart();
        panel.m_view.fill(panel.m_row, changes, (row, entry) => updata_ui(row, entry.card, entry.before, entry.after));
        // Each row drops from a little above its place as it fades in, a tenth of a second after the one before.
        foreach (var (a, row) in panel.m_view.Node.Children.Index())
        {
            row.SlideIn(new(0, 60, 0), 0.3f).Delayed(0.1f * a);
            row.TweenAlpha(0, 1, 0.3f).Delayed(0.1f * a);
        }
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
