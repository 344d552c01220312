namespace Sixfold.Client;

/// <summary>What the fund's two pages share: the fund's state, asked for on showing, and the period of its claims.</summary>
public abstract class yueka_jijin_page : huodong_page
{
    public const string number_color = "[0AFF16]",
        word_color = "[0AF6FF]";

    public override int kind => month_card_fund.kind;

    protected smsg_huodong_yueka_view? _msg1;

    /// <summary>Set once the first view has come; the clock shows nothing before.</summary>
    protected bool m_show_time;

    protected override void ask_view() =>
        ask<smsg_huodong_yueka_view>(
            opclient_t.CMSG_HUODONG_YUEKA_VIEW,
            new cmsg_common(),
            book: view => _msg1 = view,
            redraw: view =>
            {
                shown(view);
                m_show_time = true;
                time();
            }
        );

    protected abstract void shown(smsg_huodong_yueka_view view);

    protected string period(smsg_huodong_yueka_view view) =>
        self.m_timer.get_time_show_color_year(view.rem_time, view.end_time, number_color, word_color);
}
