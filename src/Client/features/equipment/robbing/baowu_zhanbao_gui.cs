namespace Sixfold.Client;

/// <summary>The robbers' reports ("zhan bao") as rows, the newest first. The hunt steps aside for it and comes back.</summary>
public sealed class baowu_zhanbao_gui : panel
{
    const string template = "ui/baowu_zhanbao_gui";

    [Bound]
    Scroll m_view = null!;

    [Bound]
    Template m_sub = null!;

    [route("show_baowu_zhanbao_gui")]
    static void open()
    {
        if (baowu_hecheng.find() is not { } hub)
            return;
        var list = windows.panels.ensure<baowu_zhanbao_gui>(template);
        list.show();
        list.m_view.fill(
            list.m_sub,
            Enumerable.Reverse(hub.reports).Where(report => rob_reports.row_key(report.win) is not null),
            (row, report) => row.Require<zhanbao_sub>().reset(report)
        );
    }

    public void click(Node button)
    {
        if (button.Name != "close")
            return;
        close();
        baowu_hecheng.find()?.show();
    }
}
