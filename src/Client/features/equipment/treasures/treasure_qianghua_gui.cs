/*
 * Holds the fodder chosen for one treasure, previews what it would bring and sends it to the
 * server. Slot taps, the automatic fill and the choice by levels write guids into
 * m_treasure_guids, and reset() then redraws the page from them through outcome(). draw() also
 * leaves in error_ the reason why enhance() must refuse. A feeding goes through feed(), which
 * checks, sends and books on the answer; fed_on() then locks the slots and buttons while the
 * effect plays, and effect_end() empties the slots. Paging replaces m_treasure and drops the
 * fodder.
 */
namespace Sixfold.Client;

/// <summary>
/// Feeds other treasures to one ("qianghua", enhance): chosen by hand, filled with the cheapest, or by a number of
/// levels. The result is booked at once and then reported; the player may page to the other treasures of the list.
/// </summary>
public sealed partial class treasure_qianghua_gui : treasure_growth_page
{
    const string template = "ui/treasure_qianghua_gui_ex";
    const string no_level = "----";

    /// <summary>The fodder by slot; 0 for an empty one. A choice by levels may hold more than there are slots.</summary>
    public readonly List<ulong> m_treasure_guids = [];

    /// <summary>The treasures that the player may page through.</summary>
    public List<ulong> m_guids = [];

    /// <summary>Where the treasure on show is in <see cref="m_guids"/>.</summary>
    int count;

    /// <summary>The cap of enhancement, refreshed at every fill.</summary>
    int enhance_up;
    /// <summary>
    /// Why enhance() must refuse, or empty. draw() sets it but does not clear it, so reset()
    /// empties it first.
    /// </summary>
    string error_ = "";

    /// <summary>Whether the next fill slides the treasure in.</summary>
    bool sflag;

    /// <summary>The slot tapped last.</summary>
    int m_select_treasure;
    /// <summary>
    /// Where the bar is heading, from 0 to 1; draw() sets it and OnUpdate() moves m_bar1 towards
    /// it.
    /// </summary>
    float m_bar_value;

    [Bound]
    List<Widget> m_treasures = [];

    [Bound]
    Label m_powder = null!;

    [Bound]
    Label m_exp_num = null!;

    [Bound]
    Label m_enhance_old = null!;

    [Bound]
    Label m_enhance_new = null!;

    [Bound]
    Label m_attr = null!;

    [Bound]
    Label m_attr1 = null!;

    [Bound]
    Label m_attr_old = null!;

    [Bound]
    Label m_attr_new = null!;

    [Bound]
    Label m_attr1_old = null!;

    [Bound]
    Label m_attr1_new = null!;

    [Bound]
    Node m_attr1_line = null!;

    [Bound]
    ProgressBar m_bar1 = null!;

    [Bound]
    Node m_main = null!;

    [Bound]
    Node m_main1 = null!;

    [Bound]
    Button m_main_enhance = null!;

    [Bound]
    Button m_main1_enhance = null!;

    [Bound]
    Button m_yj_enhance = null!;

    [Bound]
    treasure_fast_gui m_num_gui = null!;

    /// <summary>
    /// Whichever of the two enhance buttons the player's level puts on show, chosen again by each
    /// reset().
    /// </summary>
    Button m_enhance_button = null!;

    public override void reset(treasure_t piece) => reset(piece, sx_flag: true);

    /// <summary>
    /// With sx_flag the labels that depend on the fodder pulse; without it they change quietly.
    /// </summary>
    void reset(treasure_t piece, bool sx_flag)
    {
        var two_rows = self.m_t_player.level >= unlock_level.quick_treasure_enhance;
        (m_main.Active, m_main1.Active) = (!two_rows, two_rows);
        m_enhance_button = two_rows ? m_main1_enhance : m_main_enhance;
        m_treasure = piece;
        (error_, enhance_up) = ("", treasure_enhance.cap(self));
        draw_icon();
        draw(sx_flag);
        m_enhance_button.Enabled = true;
        m_yj_enhance.Enabled = true;
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            // Needs no m_play guard here because enhance() tests it itself.
            case "enhance":
                enhance();
                break;
            case "enhance_ex" when !m_play:
                quick();
                break;
            case "bq" when !m_play:
                fill_automatically();
                break;
            case "close":
                close_page();
                break;
        }
    }

    public override void message(s_message message)
    {
        switch (message.m_type)
        {
            case "common_devour1_treasure":
                take_picks();
                break;
            case "treasure_yj_enhance" when !m_play:
                feed_by_levels(message.m_long);
                break;
        }
    }

    [route("show_treasure_qianghua_gui", guids = 1)]
    static void open(s_message message)
    {
        if (open<treasure_qianghua_gui>(message, template) is not { } page)
            return;
        page.m_treasure_guids.Clear();
        // The guids after the first are the treasures that the arrows page through.
        page.m_guids = [.. message.m_long.Skip(1)];
        // Comes after m_guids is filled, since shown() looks up the treasure's place in it.
        page.shown();
    }

    protected override void update_ui() => refill(true);

    /// <summary>The bar runs to its value, a whole bar a second.</summary>
    protected override void OnUpdate()
    {
        // The exact comparison ends the run because the last step assigns m_bar_value itself.
        if (m_bar1.Value == m_bar_value)
            return;
        // A run from 0.2 to 0.5 takes about 0.3 seconds.
        var step = Delta;
        m_bar1.Value =
            Math.Abs(m_bar_value - m_bar1.Value) <= step
                ? m_bar_value
                : m_bar1.Value + Math.Sign(m_bar_value - m_bar1.Value) * step;
    }

    void shown()
    {
        count = m_guids.IndexOf(m_treasure.guid);
        remember_wearer(with_attributes: true);
        m_pager.turned = page_to;
        m_pager.reset(m_guids.Count, count);
    }

    void page_to(int page, int direction)
    {
        if (direction == 0)
            return;
        // Nothing is paged while the effect plays: the slots still hold what was fed.
        if (m_play || page >= m_guids.Count || self.get_treasure_guid(m_guids[page]) is not { } next)
        {
            // Puts the pager back on the treasure that is still on show.
            m_pager.reset(m_guids.Count, count);
            return;
        }
        count = page;
        sflag = true;
        // The fodder was chosen for the other treasure and may even hold the one paged to, so it
        // goes before the redraw.
        clear_fodder();
        reset(next, true);
    }

    void refill(bool sx_flag)
    {
        if (self.get_treasure_guid(m_treasure.guid) is { } piece)
            reset(piece, sx_flag);
    }

    /// <summary>The levels that the fodder in the slots brings.</summary>
    public int level_num() => outcome().levels;

    /// <summary>The experience that the bar shows.</summary>
    public long get_enhance_exp() => treasure_enhance.shown_exp(self, m_treasure, outcome());

    /// <summary>
    /// Worked out from the slots at each call, so it follows m_treasure_guids without any refresh.
    /// </summary>
    treasure_enhance.outcome outcome() =>
        treasure_enhance.preview(self, m_treasure, treasure_enhance.worth(data, fodder()));

    /// <summary>
    /// Leaves out empty slots and guids whose treasure is no longer owned: A, 0, B with B gone
    /// gives A alone.
    /// </summary>
    List<treasure_t> fodder() =>
        [.. m_treasure_guids.Where(guid => guid != 0).Select(self.get_treasure_guid).OfType<treasure_t>()];

    void draw_icon()
    {
        var icon = m_icon.set_icon(icon_manager.create_treasure_icon(m_treasure.guid), tappable: false);
        m_name.Text = treasure.get_treasure_real_name(data, m_treasure.template_id);
        // Slides only after paging; sflag then stays on until a choice of fodder or a feeding
        // turns it off.
        if (!sflag)
            return;
        icon.Node.SlideIn(new(0, 60, 0), 0.3f).Delayed(0.05f);
        icon.Node.TweenAlpha(0, 1, 0.3f).Delayed(0.05f);
    }

    void draw(bool sx_flag)
    {
        var piece = m_treasure;
        var row = data.get_t_baowu(piece.template_id);
        var top = treasure_enhance.top(data);
        m_standing.Text = $"[+{piece.enhance}]";
        m_enhance_old.Text = text_of("czjh_sub_21_55", piece.enhance);
        m_attr.Text = attribute_name(row?.attr1 ?? 0, row?.value1 ?? 0);
        m_attr1.Text = attribute_name(row?.attr2 ?? 0, row?.value2 ?? 0);
        m_attr1_line.Active = row?.attr2 >= 1;
        m_attr_old.Text = treasure.get_treasure_attr_text(data, piece.template_id, piece.enhance, 0);
        m_attr1_old.Text = treasure.get_treasure_attr_text(data, piece.template_id, piece.enhance, 1);

        if (piece.enhance >= top)
        {
            m_powder.show_fixed(no_level);
            m_enhance_new.Text = no_level;
            // Both are set, so the full bar stands at once instead of running there.
            m_bar1.Value = m_bar_value = 1;
            m_exp_num.Text = "--/--";
            (m_attr_new.Text, m_attr1_new.Text) = ("---", "---");
            return;
        }

        var outcome = this.outcome();
        m_powder.show_cost(resource_kind.gold, outcome.gold);
        if (self.m_t_player.gold < outcome.gold)
            error_ = text_of("bu_zheng_panel_671_60");
        // Comes after the gold test, so that the level's text wins when both apply.
        if (piece.enhance >= self.m_t_player.level)
            error_ = text_of("chong_neng_gui_258_12");

        var (have, need) = (get_enhance_exp(), treasure_enhance.shown_need(data, piece, outcome));
        m_exp_num.Text = $"{have}/{need}";
        // The cast keeps the fraction: 150 of 600 gives 0.25. With a need of 0 the bar is full.
        m_bar_value = need > 0 ? Math.Clamp((float)have / need, 0, 1) : 1;
        var after = piece.enhance + outcome.levels;
        m_enhance_new.Text = text_of("czjh_sub_21_55", after);
        // If top were 100, a treasure at 98 that gains 3 levels would reach 101, and a fixed text
        // would stand in place of its new attributes.
        var beyond = after > top;
        m_attr_new.Text = beyond
            ? text_of("equip_qianghua_panel_191_16")
            : treasure.get_treasure_attr_text(data, piece.template_id, after, 0);
        m_attr1_new.Text = beyond
            ? text_of("equip_qianghua_panel_191_16")
            : treasure.get_treasure_attr_text(data, piece.template_id, after, 1);
        if (sx_flag)
            foreach (var changed in (Widget[])[m_powder, m_enhance_new, m_attr_new, m_attr1_new])
                changed.Node.TweenScale(1.5f, 1, 0.25f).Eased(Ease.InOut);
    }

    static string attribute_name(int attr, float value)
    {
        if (attr < 1)
            return "";
        // Keeps what stands before the plus sign, without spaces: "Max HP +5" would become
        // "MaxHP:". A text without a plus gives an empty name.
        var text = data.get_value_string(attr, (int)value, 0);
        var plus = text.IndexOf('+');
        return plus < 0 ? "" : text[..plus].Replace(" ", "") + ":";
    }

    void enhance()
    {
        if (m_play)
            return;
        if (error_ != "")
        {
            toast(refusal_color + error_);
            return;
        }
        if (fodder().Count == 0)
        {
            refuse("treasure_qianghua_gui_641_17");
            return;
        }
        feed();
    }

    void quick()
    {
        if (!self.m_treasures.Exists(other => other.guid != m_treasure.guid && treasure_enhance.is_plain(other)))
        {
            toast(text_of("treasure_qianghua_gui_889_46"));
            return;
        }
        // feed_by_levels() adds to the list, so fodder already in the slots must go before the
        // count panel opens, or it would be fed as well.
        clear_fodder();
        sflag = false;
        refill(false);
        m_num_gui.open(m_treasure);
    }

    void feed_by_levels(List<ulong> chosen)
    {
        // place_icons() draws only as many as there are slots, yet the whole list is fed: with 5
        // slots and 8 chosen, 5 are seen and 8 go.
        m_treasure_guids.AddRange(chosen);
        place_icons();
        feed();
    }

    void feed()
    {
        sflag = false;
        var fed = fodder();
        // A choice that fails the check is dropped whole, and the page goes back to the treasure
        // without fodder.
        if (!allowed(treasure_enhance.check(self, m_treasure, fed)))
        {
            clear_fodder();
            refill(false);
            return;
        }
        // Kept for the callback, since the player may have paged to another treasure before the
        // answer comes.
        var fed_to = m_treasure;
        var request = new cmsg_treasure_enhance { enhance_guid = fed_to.guid };
        request.treasure_guids.AddRange(fed.Select(piece => piece.guid));
        // Booked when the server answers, not before: a feeding that it refuses leaves the treasure and its fodder whole.
        ask(
            opclient_t.CMSG_TREASURE_ENHANCE,
            request,
            book: () => book(() => treasure_enhance.apply(self, fed_to, fed)),
            redraw: () => fed_on(fed)
        );
    }

    void fed_on(List<treasure_t> fed)
    {
        foreach (var slot in m_treasures)
            slot.Tappable = false;
        // What was fed is gone, so it can no longer be paged to.
        m_guids.RemoveAll(guid => fed.Exists(piece => piece.guid == guid));
        // Places shift when earlier treasures go: with A, B, C and C on show, feeding A moves
        // count from 2 to 1. A treasure that is not in the list gives -1, which is raised to 0.
        count = Math.Max(0, m_guids.IndexOf(m_treasure.guid));
        m_pager.reset(m_guids.Count, count);
        // Both buttons stay off until the next reset().
        m_enhance_button.Enabled = false;
        m_yj_enhance.Enabled = false;
        play_effect("sound/qianghua", ended: effect_end);
    }

    void effect_end()
    {
        // Emptied only now, so that the slots keep showing what was fed while the effect plays.
        m_treasure_guids.Clear();
        foreach (var slot in m_treasures)
            slot.Tappable = true;
        place_icons_quietly();
    }

    void close_page() => leave();

    protected override void OnCreated()
    {
        // Each pass has its own index, so a tap hands select_treasure() the number of its own
        // slot.
        foreach (var (index, slot) in m_treasures.Index())
        {
            slot.Node.Name = $"{index}";
            slot.Tapped = _ => select_treasure(index);
        }
    }
}
