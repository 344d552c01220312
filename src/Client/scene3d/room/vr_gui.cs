namespace Sixfold.Client;

/// <summary>
/// The viewing room's layer: the heroine and the player's rarest heroes to look at, the two ways of looking, her
/// costumes, and the drawings that buy the next one.
/// </summary>
public sealed class vr_gui : panel
{
    /// <summary>The id that names the heroine, where a hero's guid would stand.</summary>
    public const ulong heroine = 99;

    const int lowest_color = 4;
    const int highest_class = 1000;

    /// <summary>A costume that only other means bring; such a hero has nothing to dress up in here.</summary>
    const int won_otherwise = 3;

    [Bound]
    Scroll m_view = null!;

    [Bound]
    Template m_sub = null!;

    /// <summary>Shown in the head-mounted view.</summary>
    [Bound]
    Node m_vr = null!;

    /// <summary>Shown in the normal view.</summary>
    [Bound]
    Node m_ui = null!;

    [Bound]
    Button m_shizhuang = null!;

    [Bound]
    Node m_sz_effect = null!;

    /// <summary>The drawings' exchange.</summary>
    [Bound]
    Node m_duihuan = null!;

    [Bound]
    Button m_tuzhi = null!;

    [Bound]
    Node m_item_effect = null!;

    [Bound]
    Label m_num = null!;

    [Bound]
    ProgressBar m_bar = null!;

    /// <summary>What a new costume gives, for a moment.</summary>
    [Bound]
    Label m_sx = null!;

    /// <summary>The next costume that drawings buy.</summary>
    s_t_dress_unlock? t_dress_unlock;

    readonly List<Node> m_roles = [];
    readonly List<s_t_class> non_cards = [];
    readonly List<ccard> my_cards = [];

    /// <summary>The row shown: 0 the heroine, n the n-th of the player's heroes.</summary>
    int m_index;

    /// <summary>The badge of the hall's button: the drawings buy a costume.</summary>
    [badge("VR")]
    public static bool effect() => dress_unlock.can_unlock(self);

    [badge("VR")]
    static bool costume_achievement_waits() => dress_achievements.is_effect(self);

    /// <summary>The viewing room comes back when a wardrobe that it opened closes.</summary>
    [route("hide_hb_dress_gui", "hide_dress_gui")]
    static void back_from_wardrobe() => windows.panels.find("ui/vr_gui")?.Active = true;

    [route("VR")]
    static void enter()
    {
        windows.show_mask();
        sys._instance.enter(game_state.viewing_room, "qv_game_vr");
    }

    protected override void OnEnabled() => reset();

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                leave();
                break;
            case var name when name.Length >= 3 && name.StartsWith("sub", StringComparison.Ordinal):
                select(int.TryParse(name.AsSpan(3), out var row) ? row : -1);
                break;
            case "vr":
                (m_vr.Active, m_ui.Active) = (false, true);
                post("hide_vr");
                break;
            case "show_vr":
                (m_vr.Active, m_ui.Active) = (true, false);
                post("show_vr");
                break;
            case "sz":
                dress_up();
                break;
            case "duihuan" when t_dress_unlock is { } next:
                unlock(next);
                break;
        }
    }

    void unlock(s_t_dress_unlock bought) =>
        ask<smsg_success>(
            opclient_t.CMSG_DRESS_UNLOCK,
            new cmsg_dress_unlock { dress_id = bought.sz_id },
            book: reply =>
            {
                if (reply.success)
                    dress_unlock.apply(self, bought);
            },
            redraw: reply =>
            {
                if (!reply.success)
                    return;
                show_gains(string.Join("\n", self.player_dress_check(bought.sz_id)));
                update_ui(m_index);
            }
        );

    /// <summary>Shows row <paramref name="index"/>: its model, its costume button and the exchange.</summary>
    public void update_ui(int index)
    {
        (m_tuzhi.Enabled, m_item_effect.Active, m_duihuan.Active) = (false, false, true);
        if (index > 0 && my_cards.ElementAtOrDefault(index - 1) is { } card)
        {
            post_model(card.get_guid());
            m_sz_effect.Active = false;
            m_shizhuang.Active = data.m_dbc_role_dress.rows.Any(row =>
                row.role == card.get_template_id() && row.hq_condition != won_otherwise
            );
        }
        else
        {
            post_model(heroine);
            m_shizhuang.Active = true;
            m_sz_effect.Active = dress_achievements.is_effect(self);
        }

        t_dress_unlock = dress_unlock.next(self);
        if (t_dress_unlock is not { } next)
        {
            m_duihuan.Active = false;
            return;
        }
        var (held, needed) = (self.m_t_player.dress_tuzhi, next.tz_num);
        m_num.Text = $"{held}/{needed}";
        m_tuzhi.Enabled = m_item_effect.Active = held >= needed;
        m_bar.Value = dress_unlock.progress(self, next);
    }

    void reset()
    {
        non_cards.Clear();
        m_roles.Clear();
        my_cards.Clear();
        m_sx.Node.Active = false;
        m_view.Clear();

        var heroine_row = add_row(0);
        heroine_row.Child("zhushou_icon").Active = true;

        foreach (var row in data.m_dbc_class.rows.Where(row => row.id <= highest_class && row.color >= lowest_color))
        {
            if (self.get_card_id(row.id) is { } card)
                my_cards.Add(card);
            else
                non_cards.Add(row);
        }
        my_cards.Sort(bu_zheng_order);

        var number = 0;
        foreach (var card in my_cards)
            add_row(++number).Child("icon").set_icon(icon_manager.create_card_icon(card), tappable: false);
        foreach (var row in non_cards)
        {
            var locked = add_row(++number);
            locked.Child("back").Active = true;
            locked.Child("icon").set_icon(icon_manager.create_card_icon(row.id), tappable: false);
        }
        update_ui(m_index);
    }

    Node add_row(int number)
    {
        var row = m_sub.Instantiate(m_view.Node);
        row.Name = $"sub{number}";
        row.Child("back").Active = false;
        row.Child("zhushou_icon").Active = false;
        row.Child("select").Active = number == m_index;
        m_roles.Add(row);
        return row;
    }

    /// <summary>The lineup's order: rarity, quality, breakthroughs, advancement and level, the highest first.</summary>
    static int bu_zheng_order(ccard a, ccard b)
    {
        var by_growth = (b.get_color(), b.get_pinzhi(), b.get_glevel(), b.get_jlevel(), b.get_level()).CompareTo(
            (a.get_color(), a.get_pinzhi(), a.get_glevel(), a.get_jlevel(), a.get_level())
        );
        return by_growth != 0 ? by_growth : b.get_template_id().CompareTo(a.get_template_id());
    }

    /// <summary>Rows past the player's own heroes do not answer.</summary>
    void select(int row)
    {
        if (row < 0 || row > my_cards.Count)
            return;
        m_roles[m_index].Child("select").Active = false;
        m_roles[row].Child("select").Active = true;
        m_index = row;
        update_ui(row);
    }

    /// <summary>Opens the costumes of the model shown; this layer comes back when they close.</summary>
    void dress_up()
    {
        var card = m_index > 0 ? my_cards.ElementAtOrDefault(m_index - 1) : null;
        var opener = card is null ? "show_dress_gui" : "show_hb_dress_gui";
        if (not_yet.answers(opener))
            return;
        Node.Active = false;
        if (card is null)
            post(opener, "hide_dress_gui");
        else
            post(new s_message(opener) { m_long = [card.get_guid()], m_string = ["hide_hb_dress_gui"] });
    }

    static void post_model(ulong id) => post(new s_message(vr_show.show_model) { m_long = [id] });

    void show_gains(string text)
    {
        m_sx.Node.Active = false;
        m_sx.Node.Get<hide_Label>()?.Destroy();
        m_sx.Text = text;
        if (text == "")
            return;
        m_sx.Node.Active = true;
        m_sx.Node.TweenScale(0.5f, 1.2f, 0.2f).Then(() => m_sx.Node.GetOrAdd<hide_Label>().m_time = 1.6f);
    }

    void leave()
    {
        post("show_main_gui");
        windows.show_mask();
        sys._instance.enter(game_state.hall, sys._instance.m_hall_name);
    }
}
