/*
 * Draws one treasure twice, as it stands and as a preview with the forged template, level and
 * experience, and sends the forging request. Each reset clears the stored refusal and, while
 * forging is open, fills it again from treasure_forge.check; a click on the forge button then
 * shows that text or asks the server. The reply is booked on the same treasure and the page is
 * drawn again with forging shut. The enabled state of the button carries that open-or-shut choice
 * to later redraws.
 */
namespace Sixfold.Client;

/// <summary>Forges ("zhuzao") an orange treasure into its red form, and shows it before and after.</summary>
public sealed class zhu_zao_gui : growth_page<treasure_t>
{
    const string template = "ui/zhu_zao_gui";
    const float arrow_speed = 100;
    const float arrow_run = 60;

    public treasure_t m_treasure = null!;

    /// <summary>Why forging cannot go on; empty when it can.</summary>
    string error_ = "";

    /// <summary>
    /// Distance the arrow has run, from 0 to 60 once a frame has wrapped it.
    /// </summary>
    float m_jt_x;

    [Bound]
    Widget m_old_icon = null!;

    [Bound]
    Widget m_new_icon = null!;

    [Bound]
    Label m_old_name = null!;

    [Bound]
    Label m_new_name = null!;

    [Bound]
    Label m_old_qattr = null!;

    [Bound]
    Label m_old_qattr_num = null!;

    [Bound]
    Label m_new_qattr = null!;

    [Bound]
    Label m_new_qattr_num = null!;

    [Bound]
    Label m_old_jattr = null!;

    [Bound]
    Label m_old_jattr_num = null!;

    [Bound]
    Label m_new_jattr = null!;

    [Bound]
    Label m_new_jattr_num = null!;

    [Bound]
    Label m_jewel = null!;

    [Bound]
    Node m_jt = null!;

    [Bound]
    Button m_zhuzao = null!;

    /// <param name="flag">Whether the forged treasure is previewed and may be forged.</param>
    public override void reset(treasure_t piece) => reset(piece, true);

    /// <summary>
    /// The button's enabled state is read back as the flag, so a refresh after forging does not
    /// work out a second forging from the treasure just forged.
    /// </summary>
    protected override void update_ui() => reset(m_treasure, m_zhuzao.Enabled);

    protected override void shut() => Node.Active = false;

    void reset(treasure_t piece, bool flag)
    {
        (error_, m_treasure) = ("", piece);
        if (self.get_card_guid(piece.role_guid) is { } card)
            (sys._instance.m_sxs, sys._instance.m_card) = (self.get_gongzhen(card), card);

        draw(piece, m_old_icon, m_old_name, (m_old_qattr, m_old_qattr_num), (m_old_jattr, m_old_jattr_num));
        // Once forged, the preview stays as it was drawn: it is what the treasure has become.
        if (flag)
        {
            var (level, exp) = level_num(piece);
            // A separate object, so the player's treasure keeps its own template and level while
            // the forged form is drawn. Fields not listed stay at their defaults: whatever draw
            // starts to read must be copied here as well.
            var preview = new treasure_t
            {
                enhance_counts = piece.enhance_counts,
                guid = piece.guid,
                jilian = piece.jilian,
                locked = piece.locked,
                player_guid = piece.player_guid,
                role_guid = piece.role_guid,
                template_id = treasure_forge.forged_id(piece),
                enhance = level,
                enhance_exp = exp,
            };
            draw(preview, m_new_icon, m_new_name, (m_new_qattr, m_new_qattr_num), (m_new_jattr, m_new_jattr_num));
            m_jewel.show_cost(treasure_forge.price(data, piece));
            // The refusal is stored, not shown, and the button stays enabled, so the player still
            // sees the preview and learns the reason on clicking.
            if (treasure_forge.check(self, piece) is { } why)
                error_ = why.text(data);
        }
        else
            m_jewel.show_fixed("--");
        m_zhuzao.Enabled = flag;
    }

    /// <summary>The level and experience left over of the forged treasure.</summary>
    public (int level, int exp) level_num(treasure_t piece) => treasure_forge.forged_level(self, piece);

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                leave();
                break;
            case "zhuzao":
                forge();
                break;
        }
    }

    [route("show_zhuzao_gui", guids = 1)]
    static void open(s_message message) => open<zhu_zao_gui>(message, template, self.get_treasure_guid);

    protected override void OnUpdate()
    {
        m_jt_x += arrow_speed * Delta;
        // At 130 the cast gives 2 whole runs, so 120 comes off and 10 is left: a long frame wraps
        // in one step. Exactly 60 is not wrapped.
        if (m_jt_x > arrow_run)
            m_jt_x -= (int)(m_jt_x / arrow_run) * arrow_run;
        // Centres the run on zero: 0 to 60 becomes -30 to 30.
        m_jt.Widget.X = m_jt_x - arrow_run / 2;
    }

    static void draw(
        treasure_t piece,
        Widget icon,
        Label name,
        (Label names, Label values) enhance,
        (Label names, Label values) refine
    )
    {
        icon.set_icon(icon_manager.create_treasure_icon(piece), tappable: false);
        name.Text = treasure.get_treasure_real_name(data, piece.template_id);

        // Names and values go to two labels, both built from the same lines in the same order;
        // leaving a line out of one alone would shift the rows against each other.
        var grown = treasure.get_treasure_attr(data, piece.template_id, piece.enhance);
        enhance.names.Text = string.Concat([
            text_of("zhu_zao_gui_62_7"),
            .. grown.Select(line => "\n" + before_plus(line)),
        ]);
        enhance.values.Text = string.Concat([
            $"{piece.enhance}",
            .. grown.Select(line => "\n[0aff16]+" + after_plus(line)),
        ]);

        // Indexes 0 to 2 are asked for, and empty answers are dropped before either label is
        // built, so they leave no blank row.
        var refined = Enumerable
            .Range(0, 3)
            .Select(index => treasure.get_treasure_jl_text(data, piece, piece.jilian, index))
            .Where(line => line != "")
            .ToList();
        refine.names.Text = string.Concat([
            text_of("zhu_zao_gui_76_7"),
            .. refined.Select(line => "\n" + before_plus(line)),
        ]);
        refine.values.Text = string.Concat([
            text_of("zhu_zao_gui_86_21", piece.jilian),
            .. refined.Select(line => "\n[0aff16]+" + after_plus(line)),
        ]);
    }

    /// <summary>
    /// For "a+5" this gives "a" and after_plus gives "5"; a line without a plus comes back whole
    /// here and empty there.
    /// </summary>
    static string before_plus(string line) => line.IndexOf('+') is >= 0 and var at ? line[..at] : line;

    static string after_plus(string line) => line.IndexOf('+') is >= 0 and var at ? line[(at + 1)..] : "";

    void forge()
    {
        if (error_ != "")
        {
            toast(refusal_color + error_);
            return;
        }
        // Held in a local so that the reply is booked on the treasure that was asked about, even
        // if the page has turned to another meanwhile.
        var piece = m_treasure;
        ask<smsg_treasure_zhuzao>(
            opclient_t.CMSG_TREASURE_ZHUZAO,
            new cmsg_treasure_zhuzao { treasure_guid = piece.guid },
            book: reply => treasure_forge.apply(self, piece, reply.level, reply.exp),
            redraw: _ =>
            {
                // Passing false leaves the preview side alone, replaces the price with dashes and
                // disables the button.
                reset(piece, false);
                post("check_bf");
            }
        );
    }
}
