using System.Text;

namespace Sixfold.Client;

// The truce's line and the robbers' reports.
public sealed partial class baowu_hecheng
{
    /// <summary>
    /// The truce's line: the protection counting down, then the cooldown, then the shield button. The end of either
    /// countdown stops the report poll until the hub is next shown. A result window on its way still opens: the hub
    /// refreshes only when it is closed, and would go on showing the fragments that the composition used up.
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
                truce_turned
            );
        else if (state == truce_shield.state.cooling)
            m_mianzhan_label.count_down(
                self.m_t_player.treasure_protect_cd_time,
                left => text_of("baowu_hecheng_317_52") + timer.get_time_show(left),
                truce_turned
            );
        else
            m_mianzhan_label.show_fixed("");
    }

    void truce_turned()
    {
        Cancel(refresh_report);
        refresh_time();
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

    /// <summary>
    /// The reports, oldest first. A robber's name is another player's input: it is escaped, or a name holding a colour
    /// tag would recolour the lines after it.
    /// </summary>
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
                    ? text_of(key, $"{since}{name}[{fragment}")
                    : text_of(key, since, name, fragment);
            text.Append('\n').Append("[ff0000]").Append(line);
        }
        m_scroview_text.Text = text.ToString();
        m_scroview.ToEnd();
    }
}
