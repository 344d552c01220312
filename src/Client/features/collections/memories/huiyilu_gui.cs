namespace Sixfold.Client;

/// <summary>
/// The memory album ("huiyilu"): its pages, the memories of a page to activate and raise, the story that an activation
/// tells, the stars' preview with its reset, and the milestones, totals and ranking of the collection.
/// </summary>
public sealed partial class huiyilu_gui : panel
{
    public const string template = "ui/huiyilu_gui";

    const float letters_a_second = 20;

    [Bound]
    Scroll m_view = null!;

    [Bound]
    Template m_page = null!;

    [Bound]
    Label m_jihuohuiyi = null!;

    [Bound]
    Label m_shoujidu = null!;

    [Bound]
    Node m_huiyi_sub_panel = null!;

    [Bound]
    Label m_huiyi_sub_name = null!;

    [Bound]
    Scroll m_huiyi_sub_view = null!;

    [Bound]
    Template m_sub = null!;

    /// <summary>The story window, over the page's picture.</summary>
    [Bound]
    Node m_story = null!;

    [Bound]
    Sprite m_picture = null!;

    [Bound]
    Label m_dialog = null!;

    [Bound]
    Button m_next = null!;

    [Bound]
    Button m_continue = null!;

    [Bound]
    Label m_dacheng_des = null!;

    /// <summary>The page shown in the memory list.</summary>
    int m_id;

    /// <summary>The memory acted on.</summary>
    int m_sub_id;

    /// <summary>The story has been told to its end.</summary>
    bool m_sx_flag;

    /// <summary>Milestones already announced.</summary>
    int m_target_num;

    protected override void OnStart() => m_target_num = memory_album.milestones_reached(self).count;

    protected override void OnEnabled() => reset();

    /// <summary>Draws the pages, and the counts over them.</summary>
    void reset()
    {
        var acting = memory_album.is_jihuo(self);
        m_view.fill(
            m_page,
            data.m_dbc_huiyi.rows,
            (card, page) =>
            {
                card.Name = $"page_{page.id}";
                card.Child<Label>("name").Text = page.name;
                card.Child<Sprite>("back").Sprite = page.icon;
                var open = memory_album.is_jiesuo(self, page.id);
                card.Child("suo").Active = !open;
                var condition = card.Child<Label>("tiaojian");
                condition.Active = !open;
                condition.Text =
                    page.pre_num < 1
                        ? text_of("huiyilu_gui_700_101", page.level)
                        : text_of("huiyilu_gui_695_98", page.level, page.pre_num);
                card.Child<Label>("num").Text =
                    text_of("huiyilu_gui_546_74")
                    + memory_album.activated_on(self, page.id)
                    + "/"
                    + memory_album.memories_of(data, page.id).Count;
                card.Child("effect").Active = acting.Contains(page.id);
                card.Require<Button>().Tapped = _ => select_page(page.id);
            }
        );
        m_story.Active = false;
        m_jihuohuiyi.Text = text_of("huiyilu_gui_556_28") + " " + self.m_t_player.huiyi_jihuos.Count;
        m_shoujidu.Text = text_of("huiyilu_gui_557_26") + " " + self.m_t_player.huiyi_shoujidu;
        if (m_huiyi_sub_panel.Active)
            reset_sub_panel(m_id);
    }

    void select_page(int page)
    {
        if (!memory_album.is_jiesuo(self, page))
            return;
        m_id = page;
        reset_sub_panel(page);
        // A page opens at its top; the redraw after a reply keeps the place, so the memory acted on stays in view.
        m_huiyi_sub_view.ToStart();
        m_huiyi_sub_panel.Active = true;
    }

    /// <summary>The memories of a page, those that can act first.</summary>
    void reset_sub_panel(int page)
    {
        m_huiyi_sub_name.Text = data.get_t_huiyi(page)?.name ?? "";
        var memories = memory_album.memories_of(data, page).OrderBy(memory => self.is_huiyi_finish(memory.id));
        m_huiyi_sub_view.fill<huiyi_sub, s_t_huiyi_sub>(m_sub, memories, (row, memory) => row.reset(this, memory));
    }

    public void activate(s_t_huiyi_sub memory)
    {
        m_sub_id = memory.id;
        if (!allowed(memory_album.check_activate(self, memory)))
            return;
        ask(
            opclient_t.CMSG_ROLE_HUIYI_JIHUO,
            new cmsg_role_huiyi_jihuo { id = memory.id },
            book: () => memory_album.apply_activate(self, memory),
            redraw: () =>
            {
                reset();
                tell(memory);
                check_huiyi_target_done();
            }
        );
    }

    public void star(s_t_huiyi_sub memory)
    {
        m_sub_id = memory.id;
        if (!allowed(memory_album.check_star(self, memory)))
            return;
        ask(
            opclient_t.CMSG_ROLE_HUIYI_STAR,
            new cmsg_role_huiyi_jihuo { id = memory.id },
            book: () => memory_album.apply_star(self, memory),
            redraw: () =>
            {
                reset();
                m_dacheng_des.pop(starred_text(memory) + milestone_text());
            }
        );
    }

    /// <summary>Tells the memory's story, letter by letter, over its page's picture.</summary>
    void tell(s_t_huiyi_sub memory)
    {
        m_picture.Sprite = data.get_t_huiyi(memory.page)?.bg ?? "";
        m_dialog.Text = memory.dialog;
        m_sx_flag = false;
        (m_story.Active, m_next.Active, m_continue.Active) = (true, false, true);
        m_dialog.TypeOut(letters_a_second).Then(told);
    }

    void told()
    {
        m_sx_flag = true;
        (m_next.Active, m_continue.Active) = (true, false);
    }

    /// <summary>The story is put away once told, and the activation's gains are announced.</summary>
    void end_story()
    {
        if (!m_sx_flag)
            return;
        m_story.Active = false;
        (m_next.Active, m_continue.Active) = (false, true);
        if (data.get_t_huiyi_sub(m_sub_id) is { } memory)
            m_dacheng_des.pop(set_attr(memory));
    }

    /// <summary>The activation's banner: the memory, what it gives, and the degree it adds.</summary>
    public string set_attr(s_t_huiyi_sub memory) => gains(memory, "huiyilu_gui_374_52", memory.values);

    string starred_text(s_t_huiyi_sub memory) => gains(memory, "huiyilu_gui_841_45", memory.values2);

    string gains(s_t_huiyi_sub memory, string heading, List<float> values)
    {
        var text = $"[ffff00]{memory.name}[-]\n{text_of(heading)}\n";
        for (var i = 0; i < memory.attrs.Count; i++)
            text += $"[00ff00]{data.get_value_string(memory.attrs[i], values[i])}[-]\n";
        return text + $"[00ff00]{text_of("huiyilu_gui_522_18")}{memory.huiyis.Count}\n";
    }

    /// <summary>After an activation or a reset: a milestone newly reached is announced, the last of them if several.</summary>
    void check_huiyi_target_done()
    {
        if (milestone_text() is { Length: > 0 } text)
            m_dacheng_des.pop(text);
    }

    string milestone_text()
    {
        var (count, last) = memory_album.milestones_reached(self);
        if (count <= m_target_num || last is null)
            return "";
        m_target_num = count;
        return $"[ffff00]{text_of("huiyilu_gui_149_89", last.mem_value)}\n[-][00ff00]"
            + data.get_value_string(last.attr, last.value)
            + "\n[-]";
    }

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "continue":
                m_dialog.FinishTyping();
                told();
                break;
            case "next" or "picture":
                end_story();
                break;
            case "close":
                close_inner();
                break;
            case "sub_close":
                m_huiyi_sub_panel.Active = false;
                break;
            case "collect_chengjiu":
                show_chengjiu();
                break;
            case "sx_yulan":
                show_overview();
                break;
            case "collect_bang":
                show_ranking();
                break;
            default:
                click_inner(button);
                break;
        }
    }

    /// <summary>The close walks back: the story, then an inner window, then the album itself.</summary>
    void close_inner()
    {
        if (m_story.Active)
        {
            end_story();
            return;
        }
        foreach (var inner in new[] { m_preview, m_huiyi_sub_panel, m_chengjiu_panel, m_sx_panel, m_rank_panel })
        {
            if (inner.Active)
            {
                inner.Active = false;
                return;
            }
        }
        close();
        memory_gui.back_to_room();
    }
}
