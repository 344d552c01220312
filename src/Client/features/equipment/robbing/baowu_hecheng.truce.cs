using System.Text;

namespace Sixfold.Client;

// The truce's line and the robbers' reports.
public sealed partial class baowu_hecheng
{
    /// <summary>
    /// The truce's line: the protection counting down, then the cooldown, then the shield button. Only these
    /// countdowns stop here; the report poll and a result window on its way go on.
    /// </summary>
    public void refresh_time()
    {
        var state = truce_shield.of(self, now);
        m_mian_zhan_button.Active = state == truce_shield.state.open;
        m_mianzhan_label.Active = state != truce_shield.state.open;
        if (state == truce_shield.state.protected_)
            m_mianzhan_label.count_down(
                self.m_t_player.treasure_protect_next_time,
                left => text_of("baowu_hecheng_302_52") + timer.get_time_show(left),
                refresh_time
            );
        else if (state == truce_shield.state.cooling)
            m_mianzhan_label.count_down(
                self.m_t_player.treasure_protect_cd_time,
                left => text_of("baowu_hecheng_317_52") + timer.get_time_show(left),
                refresh_time
            );
        else
            m_mianzhan_label.show_fixed("");
    }

    void refresh_report() =>
        ask<smsg_treasure_report>(
            opclient_t.CMSG_TREASURE_REPORT_EX,
            new cmsg_treasure_report_ex(),
            book: reply =>
            {
                if (rob_reports.take_losses(self, reply.suipian_ids))
                    post("refresh_bw_gui");
            },
            redraw: reply =>
            {
                rob_reports.merge(m_reports, reply.reports);
                show_reports();
            }
        );

    /// <summary>The reports as a list of rows, the newest first.</summary>
    void show_zhanbao()
    {
        m_zhanbao.Active = true;
        m_zhanbao_view.fill(
            m_zhanbao_sub,
            Enumerable.Reverse(m_reports).Where(report => rob_reports.row_key(report.win) is not null),
            (row, report) => row.Require<zhanbao_sub>().reset(report)
        );
    }

    /// <summary>The reports, oldest first. Robbers' names are shown as they are, never read as mark-up.</summary>
    void show_reports()
    {
        var text = new StringBuilder();
        foreach (var report in m_reports)
        {
            if (rob_reports.line_key(report.win) is not { } key)
                continue;
            var since = self.m_timer.get_show_time((long)(now - Math.Min(now, report.time)));
            var name = Markup.Escape(Encoding.UTF8.GetString(report.other_name));
            var fragment = data.get_res_info(reward_type.item, report.suipian_id, 0, 0);
            var line =
                report.win == rob_reports.most_outcome
                    ? text_of(key, $"{since}: {name} [{fragment}")
                    : text_of(key, since, name, fragment);
            text.Append('\n').Append("[ff0000]").Append(line);
        }
        m_scroview_text.Text =
            m_reports.Count == 0 ? text_of("baowu_hecheng_no_reports") : text.ToString().TrimStart('\n');
        m_scroview.ToEnd();
    }
}
