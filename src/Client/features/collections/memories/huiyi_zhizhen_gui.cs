namespace Sixfold.Client;

/// <summary>
/// The memory pointer ("zhizhen"): a reel of pieces drifting under a pointer. A single draw speeds it up until the drawn
/// piece stops under the pointer; a draw of several shows its pieces at once. Luck points go to the luck shop.
/// </summary>
public sealed class huiyi_zhizhen_gui : panel
{
    public const string template = "ui/huiyi_zhizhen_gui";

    const float spacing = 95;
    const float pointer_at = 190;
    const int icons = 6;

    /// <summary>Where the reel's x of 0 lies in its box, so that the pointer stands in the middle.</summary>
    const float origin = -pointer_at;

    const float rate = 2;
    const float rest_phase = 30;

    [Bound]
    Node m_view = null!;

    [Bound]
    Label m_zhuan_free = null!;

    [Bound]
    Label m_zhuan_jew = null!;

    [Bound]
    Label m_zhuantwo_jewel = null!;

    [Bound]
    Label m_desc = null!;

    [Bound]
    Label m_jihuohuiyi = null!;

    /// <summary>The luck shop's window.</summary>
    [Bound]
    Node m_luck_shop = null!;

    [Bound]
    Scroll m_scro = null!;

    /// <summary>The luck shop's pages, whose tab follows the page shown.</summary>
    [Bound]
    readonly List<Toggle> m_tabs = [];

    /// <summary>A light that climbs the reel's frame, faster while the reel spins.</summary>
    [Bound]
    Node m_liang = null!;

    // The light's steps are fitted to the 200 units of height that this frame gives it.
    const int light_steps = 29;
    const float light_step = 7;

    int num_liang;

    readonly List<Node> m_objs = [];
    readonly List<int> m_ids = [];

    /// <summary>Degrees of the speed's phase: it rises to 180 while the reel spins for a result.</summary>
    float sin = rest_phase;

    /// <summary>The reel spins for a result.</summary>
    bool spinning;

    /// <summary>The next piece to come in is the result.</summary>
    bool m_zhuan_flag;

    int num;
    Node? m_obj;
    List<int> m_result = [];

    /// <summary>Taps are taken.</summary>
    bool flag = true;

    /// <summary>The reel and its light stand still under the drawn piece until its reward list is closed.</summary>
    bool held;

    int m_shop_type = 1;

    protected override void OnEnabled()
    {
        m_view.Clear();
        m_objs.Clear();
        for (var i = 0; i < icons; i++)
            add_icon(next_symbol(), spacing * i);
        redraw();
        m_luck_shop.Active = false;
        StopRoutines();
        Run(light());
    }

    IEnumerable<Wait> light()
    {
        while (true)
        {
            m_liang.LocalPosition = m_liang.LocalPosition with
            {
                Y = num_liang * light_step - light_steps * light_step / 2,
            };
            num_liang = (num_liang + 1) % light_steps;
            yield return Wait.Seconds(1 - MathF.Sin(sin * MathF.PI / 180) / 2.5f);
        }
    }

    protected override void OnDisabled()
    {
        StopRoutines();
        (sin, spinning, num, flag, m_zhuan_flag, m_obj, held) = (rest_phase, false, 0, true, false, null, false);
        memory_gui._instance?.set_mask(false);
    }

    public override void message(s_message message)
    {
        switch (message.m_type)
        {
            case "refresh_zhizhen":
                (num, spinning, sin, flag) = (0, false, rest_phase, true);
                // A single draw's list was closed: the reel takes up its drift again.
                if (held && message.m_ints is [1, ..] && Node.ActiveInTree)
                {
                    held = false;
                    Run(light());
                }
                redraw();
                memory_gui._instance?.set_mask(false);
                break;
            case "refresh_luck_shop_gui":
                open_luck_shop(m_shop_type);
                break;
        }
    }

    /// <param name="desc">A single draw's cycle line waits until its reel has stopped.</param>
    void redraw(bool desc = true)
    {
        var free = memory_pointer.is_free(self);
        (m_zhuan_free.Active, m_zhuan_jew.Active) = (free, !free);
        m_zhuan_jew.Text = "x" + memory_pointer.single_jewels(data);
        m_zhuantwo_jewel.Text = "x" + memory_pointer.multi_jewels(data);
        var left = memory_pointer.until_rare(self);
        if (desc)
            m_desc.Text = left < 1 ? text_of("huiyi_zhizhen_gui_330_27") : text_of("huiyi_zhizhen_gui_326_41", left);
        m_jihuohuiyi.Text = text_of("huiyilu_gui_556_28") + self.m_t_player.huiyi_jihuos.Count;
    }

    /// <summary>A symbol comes back only after every other has been shown.</summary>
    int next_symbol()
    {
        if (m_ids.Count == 0)
            m_ids.AddRange(data.m_dbc_huiyi_lunpan.rows.Select(row => row.id));
        if (m_ids.Count == 0)
            return 0;
        var at = World.Cosmetic.Next(m_ids.Count);
        var id = m_ids[at];
        m_ids.RemoveAt(at);
        return id;
    }

    Node add_icon(int id, float x)
    {
        var slot = m_view.AddChild($"reel_{m_objs.Count}");
        slot.Add<Box>().Size = new Vector2(88);
        slot.set_icon(icon_manager.create_item_icon(id), tappable: false);
        slot.LocalPosition = new Vector3(origin + x, 0, 0);
        m_objs.Add(slot);
        return slot;
    }

    static float x_of(Node icon) => icon.LocalPosition.X - origin;

    protected override void OnUpdate()
    {
        if (m_objs.Count == 0 || held)
            return;
        var step = World.Clock.Delta;
        foreach (var icon in m_objs)
        {
            var speed = rate;
            if (spinning)
            {
                var phase = sin >= 180 ? rest_phase : sin;
                speed += 30 * MathF.Sin(phase * MathF.PI / 180);
                sin = phase + 0.5f;
            }
            icon.LocalPosition -= new Vector3(speed * 50 * step, 0, 0);
        }

        if (x_of(m_objs[0]) <= -spacing)
        {
            m_objs[0].Destroy();
            m_objs.RemoveAt(0);
            var id = m_zhuan_flag && num == 0 ? m_result.FirstOrDefault() : next_symbol();
            var added = add_icon(id, x_of(m_objs[^1]) + spacing);
            if (m_zhuan_flag && ++num == 1)
                m_obj = added;
        }
        if (m_obj != null && x_of(m_obj) < pointer_at)
        {
            var shift = pointer_at - x_of(m_obj);
            foreach (var icon in m_objs)
                icon.LocalPosition += new Vector3(shift, 0, 0);
            stopped();
            return;
        }
        if (spinning && !m_zhuan_flag)
        {
            // The test advances the phase once more, as the icons' steps do.
            var phase = sin >= 180 ? rest_phase : sin;
            sin = phase + 0.5f;
            if (MathF.Abs(rate + 30 * MathF.Sin(phase * MathF.PI / 180)) >= MathF.Abs(rate + 25))
                m_zhuan_flag = true;
        }
    }

    /// <summary>The drawn piece stands under the pointer. It was given when the reply came; here it is only shown.</summary>
    void stopped()
    {
        (m_obj, m_zhuan_flag, spinning, held) = (null, false, false, true);
        StopRoutines();
        redraw();
        use_items_gui.reveal(m_result.Select(id => s_t_reward.item(id, 1)));
    }

    void draw(int type)
    {
        var price = memory_pointer.price(self, type);
        if (!price.can_pay(self))
        {
            windows.show_recharge_dialog_box();
            return;
        }
        flag = false;
        memory_gui._instance?.set_mask(true);
        ask<smsg_role_huiyi_chou>(
            opclient_t.CMSG_ROLE_HUIYI_CHOU,
            new cmsg_role_huiyi_chou { type = type },
            // The pieces are the player's from the moment the reply comes, whether or not the reel is still there.
            book: reply =>
            {
                memory_pointer.pay(self, type);
                memory_pointer.grant(self, reply.ids);
            },
            redraw: reply =>
            {
                m_result = [.. reply.ids];
                redraw(desc: type != memory_pointer.single);
                if (type == memory_pointer.single)
                    spinning = true;
                else
                    use_items_gui.reveal(m_result.Select(id => s_t_reward.item(id, 1)));
            },
            failed: _ =>
            {
                flag = true;
                memory_gui._instance?.set_mask(false);
            }
        );
    }

    /// <summary>Fills the luck shop with a page of its goods.</summary>
    public void open_luck_shop(int page)
    {
        m_shop_type = page;
        if (m_tabs.ElementAtOrDefault(page - 1) is { } tab)
            tab.On = true;
        m_luck_shop.Active = true;
        m_scro.Clear();
        foreach (var row in data.m_dbc_huiyi_luckshop.rows.Where(row => row.page == page))
            temaihui_card.add(m_scro.Node, shop_kind.luck, row.id, buy).slide_in();
    }

    static void buy(temaihui_card card) => card.ask_count(purchase_kind.luck);

    public void click(Node button)
    {
        if (!flag)
            return;
        switch (button.Name)
        {
            case "rollone":
                draw(memory_pointer.single);
                break;
            case "rolltwo":
                draw(memory_pointer.multi);
                break;
            case "luck_shop" or "zi":
                open_luck_shop(1);
                break;
            case "cheng":
                open_luck_shop(2);
                break;
            case "hong":
                open_luck_shop(3);
                break;
            case "huiyilu":
                post("show_huiyilu");
                break;
            case "luck_close":
                m_luck_shop.Active = false;
                break;
            case "close" when m_luck_shop.Active:
                m_luck_shop.Active = false;
                break;
            case "close":
                close();
                memory_gui._instance?.set_mask(false);
                memory_gui.back_to_room();
                break;
        }
    }
}
