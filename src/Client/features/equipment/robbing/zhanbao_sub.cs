/*
 * Fills one row of the report list from a single report, with nothing kept between calls but what
 * the widgets show.
 */
using System.Text;

namespace Sixfold.Client;

/// <summary>One rob report: who came, how strong, for which fragment, how it ended and how long ago.</summary>
public sealed class zhanbao_sub : Component
{
    [Bound]
    Sprite m_icon = null!;

    [Bound]
    Label m_lv_name = null!;

    [Bound]
    Label m_bf = null!;

    [Bound]
    Label m_result = null!;

    [Bound]
    Sprite m_shengfu = null!;

    [Bound]
    Label m_time = null!;

    public void reset(treasure_report_t report)
    {
        m_icon.Sprite = data.get_t_class(report.other_template)?.icon ?? "";
        // The name arrives as UTF-8 bytes typed by another player, so it is escaped lest its
        // characters act as label markup.
        var name = Markup.Escape(Encoding.UTF8.GetString(report.other_name));
        m_lv_name.Text = $"Lv.{report.other_level} {name}";
        m_bf.Text = text_of("zhanbao_sub_28_14") + report.other_bf;
        if (rob_reports.row_key(report.win) is { } key)
            m_result.Text = text_of(key, data.get_res_info(reward_type.item, report.suipian_id, 0, 0));
        // The smaller of the two times is taken off, so a report stamped ahead of the clock has
        // age 0: now 1000 and time 1500 give 1000 - 1000.
        m_time.Text = get_time_show_ex((long)(now - Math.Min(now, report.time)));
        m_shengfu.Sprite = report.win == rob_reports.lost ? "qdzb_sl001" : "qdzb_sb001";
    }

    static string get_time_show_ex(long ms) => rob_reports.age(ms) is var (key, amount) ? text_of(key, amount) : "";
}
