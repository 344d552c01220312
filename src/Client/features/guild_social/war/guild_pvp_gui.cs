namespace Sixfold.Client;

/// <summary>
/// The guild war map: the defenders of one rival stronghold stand on the field, each with its box of what it takes to
/// put it down; a tap attacks one. It shows the stronghold's defence, what taking it earns, and the attacks left, and
/// sells more. The battle books each fight on the shared war record and brings the player back here.
/// </summary>
public sealed class guild_pvp_gui : panel
{
    public const string state = "guild_fight_pvp";
    public const string scene = "qv_game_guildwar";

    const string heading_color = "[ffc882]";

    const int small_class = 27;
    const float grey = 5;

    /// <summary>Between a line of boxes and the heads or feet of the figures that it names.</summary>
    const float box_gap = 4;

    /// <summary>A defender is tappable this long after it is made.</summary>
    const float collider_delay = 1;

    /// <summary>What the stronghold panel hands the map, which the scene's loading lies between.</summary>
    sealed class attacked
    {
        public int stronghold;
        public msg_guild_fight_info? guild;
    }

    /// <summary>The stronghold attacked, 0 to 3.</summary>
    public static int m_id
    {
        get => kept<attacked>().stronghold;
        set => kept<attacked>().stronghold = value;
    }

    /// <summary>The attacked guild's war record, an entry of the overview's.</summary>
    public static msg_guild_fight_info? m_guild_fightinfo
    {
        get => kept<attacked>().guild;
        set => kept<attacked>().guild = value;
    }

    [Bound]
    ProgressBar m_chengfangvalue = null!;

    [Bound]
    Label m_sucreward = null!;

    [Bound]
    Label m_succondition = null!;

    [Bound]
    Label m_attack_num = null!;

    [Bound]
    Label m_desc = null!;

    [Bound]
    Label m_name = null!;

    [Bound]
    Node m_guild_info = null!;

    [Bound]
    Template m_info_box = null!;

    /// <summary>The attacks being bought.</summary>
    public int num;

    public readonly List<unit> m_units = [];

    /// <summary>The index of the defender attacked last.</summary>
    public int m_index;

    /// <summary>An attack is being asked for; taps on defenders wait for its answer.</summary>
    public bool m_flght_flag;

    /// <summary>A purchase or recharge dialog is over the map; a tapped defender only pops.</summary>
    public bool m_addflag;

    readonly List<float> m_collider_timers = [];

    static msg_guild_fight_info info => m_guild_fightinfo ?? new msg_guild_fight_info();

    protected override void OnEnabled() => reset(0);

    protected override void OnDisabled() => remove_all();

    /// <summary>Type 0 rebuilds the defenders and their boxes first; every type refreshes the texts.</summary>
    public void reset(int type)
    {
        if (type == 0)
            build();
        var row = data.get_guild_fight(m_id);
        if (row is not null)
        {
            var left = guild_war.defence_left(row, info, m_id);
            m_sucreward.Text = headed("guild_war_take_reward", text_of("guild_war_take_exp", row.exp));
            m_succondition.Text = headed("guild_war_take_condition", text_of("guild_war_condition"));
            m_chengfangvalue.Value = guild_war.defence_ratio(left, row.chengfangvalue);
            m_chengfangvalue.Text = $"{left} /{row.chengfangvalue}";
            m_name.Text = row.name + text_of("guild_war_map_suffix");
            m_desc.Text = text_of("guild_war_map_about", row.suc_chengfangvalue, row.suc_con);
        }
        m_attack_num.Text = text_of("guild_war_attacks_count", self.m_t_player.guild_pvp_num);
        m_flght_flag = false;
    }

    /// <summary>A heading in gold over the line that it introduces.</summary>
    static string headed(string heading, string line) => $"{heading_color}{text_of(heading)}[-]\n{line}";

    /// <summary>The defenders shown: the post's single one, or the seven of an outer stronghold that exist.</summary>
    IEnumerable<int> shown() => guild_war.places_of(m_id, info.target_templates.Count);

    void build()
    {
        remove_all();
        if (guild_war_scene._instance is not { } map || data.get_guild_fight(m_id) is not { } row)
            return;
        map.show_stronghold(m_id);
        foreach (var index in shown())
        {
            var figure = sys._instance.create_class(
                info.target_templates[index],
                info.target_achieves.ElementAtOrDefault(index),
                parent: map.m_field
            );
            figure.Node.Name = $"{index}";
            figure.Node.Tag = guild_war_scene.tag;
            figure.Node.LocalPosition = get_tran(index);
            figure.Node.LocalAngles = new Vector3(0, 180, 0);
            if (info.target_templates[index] == small_class)
                figure.Node.LocalScale = Vector3.One * 0.7f;
            figure.set_bh(guild_war.is_down(row, info, index) ? grey : 0);
            m_units.Add(figure);
            m_collider_timers.Add(collider_delay);
        }
        m_guild_info.Clear();
        foreach (var (k, figure) in m_units.Index())
        {
            var index = int.Parse(figure.Node.Name, System.Globalization.CultureInfo.InvariantCulture);
            var box = m_info_box.Instantiate(m_guild_info);
            box.Name = $"info{index}";
            box.Child<Label>("name").Text = Markup.Escape(info.target_names.ElementAtOrDefault(index) ?? "");
            box.Child<Label>("num").Text = still_needed(row, index);
            box.Child<Label>("bf").Text =
                $"{text_of("guild_war_power")}{data.value_to_wan(info.target_bat_effs.ElementAtOrDefault(index))}";
        }
        place_boxes();
    }

    /// <summary>The defeats that a defender still needs to be down.</summary>
    static string still_needed(s_t_guildfight row, int index) =>
        $"{text_of("guild_war_defeats_needed")}{row.defendnum - info.target_defense_nums.ElementAtOrDefault(index)}";

    /// <summary>
    /// Every second defender's box in a line over the heads, the others' in a line under the feet, each centred on its
    /// own figure: seven abreast stand closer than a box is wide. The command post's one stands on open ground under
    /// its defender, clear of the great banner behind.
    /// </summary>
    void place_boxes()
    {
        if (guild_war_scene._instance is not { m_cam: var camera })
            return;
        var shown = m_units
            .Index()
            .Where(each => each.Item && m_guild_info.Children.ElementAtOrDefault(each.Index) is not null)
            .Select(each =>
                (
                    box: m_guild_info.Children[each.Index].Widget,
                    above: each.Index % 2 == 0 && m_units.Count > 1,
                    feet: camera.ToUnits(each.Item.Node.Position),
                    head: camera.ToUnits(each.Item.Node.Position + Vector3.UnitY * each.Item.m_name_height)
                )
            )
            .ToList();
        if (shown.Count == 0)
            return;
        var heads = shown.Where(each => each.above).Select(each => each.head.Y).DefaultIfEmpty().Max();
        var feet = shown.Min(each => each.feet.Y);

        // On a narrower screen the camera brings the figures closer together, and the boxes shrink to keep apart.
        var apart = shown
            .Zip(shown.Skip(2), (one, next) => MathF.Abs(next.feet.X - one.feet.X))
            .DefaultIfEmpty(float.MaxValue)
            .Min();
        foreach (var (box, above, at, _) in shown)
        {
            var scale = Math.Clamp((apart - box_gap * 2) / box.Width, 0.5f, 1);
            box.Node.LocalScale = new Vector3(scale, scale, 1);
            var half = box.Height * scale / 2;
            box.ScreenPosition = new Vector2(at.X, above ? heads + box_gap + half : feet - box_gap - half);
        }
    }

    /// <summary>A defender's place on the field: seven abreast, or the post's one in the middle.</summary>
    public static Vector3 get_tran(int index) =>
        new(
            m_id == guild_war.command_post ? 0 : 3.3f - 1.1f * (index % guild_war.defenders_a_stronghold),
            -0.05f,
            -0.45f
        );

    public void remove_all()
    {
        foreach (var figure in m_units.Where(figure => figure))
            figure.Node.Destroy();
        m_units.Clear();
        m_collider_timers.Clear();
        m_guild_info.Clear();
    }

    protected override void OnUpdate()
    {
        for (var at = 0; at < m_collider_timers.Count; at++)
            if (m_collider_timers[at] > 0 && (m_collider_timers[at] -= Delta) <= 0 && m_units[at])
            {
                var collider = m_units[at].Node.Add<Collider>();
                (collider.Centre, collider.Size) = (new Vector3(0, 1, 0), new Vector3(1, 2, 1));
            }
        place_boxes();
    }

    public override void message(s_message message)
    {
        switch (message.m_type)
        {
            case "guildwar_click" when message.m_string is [var name, ..]:
                tapped(name);
                break;
            case "buy_guild_fight_num" when message.m_ints is [.., var count] && Node.Active:
                num = count;
                if (guild_fight_gui.may_buy(count))
                    ask(
                        opclient_t.CMSG_GUILD_JT_BUY,
                        new cmsg_shop_buy { num = count },
                        book: () => guild_fight_gui.bought(count),
                        redraw: () => reset(1)
                    );
                break;
            case "guildfightpvp_flag" or "resert_comeback_gui" or "hide_cishudialog_box":
                m_addflag = false;
                break;
        }
    }

    void tapped(string name)
    {
        if (m_flght_flag || m_units.Find(figure => figure && figure.Node.Name == name) is not { } figure)
            return;
        var small = info.target_templates.ElementAtOrDefault(figure_index(figure)) == small_class;
        var (low, high) = small ? (0.7f, 0.8f) : (1f, 1.1f);
        figure.Node.LocalScale = Vector3.One * low;
        figure
            .Node.TweenScale(Vector3.One * low, Vector3.One * high, 0.35f)
            .Eased(Ease.Through((0, 0), (0.5f, 1), (1, 0)));
        if (!m_addflag)
            click(figure.Node);
    }

    static int figure_index(unit figure) =>
        int.TryParse(figure.Node.Name, System.Globalization.CultureInfo.InvariantCulture, out var index) ? index : -1;

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                sys._instance.enter(game_state.hall, sys._instance.m_hall_name);
                post("show_guild_fight_gui");
                remove_all();
                Node.Active = false;
                break;
            case "add":
                buy_guild_fight_num();
                break;
            case var name when int.TryParse(name, System.Globalization.CultureInfo.InvariantCulture, out var index):
                if (self.m_t_player.guild_pvp_num <= 0)
                    buy_guild_fight_num();
                else if (data.get_guild_fight(m_id) is { } row && guild_war.is_down(row, info, index))
                    refuse("guild_war_defender_down");
                else
                    fight(index);
                break;
        }
    }

    public void fight(int index)
    {
        if (!allowed(guild_war.check_stronghold(info, m_id)) || m_guild_fightinfo is not { } target)
            return;
        m_index = index;
        m_flght_flag = true;
        ask<smsg_guild_fight>(
            opclient_t.CMSG_PVP_GUILD_FIGHT,
            new cmsg_guild_fight { target_guild = target.guild, target_index = index },
            book: reply =>
            {
                post(new s_message("guildfight_info") { m_object = [target], m_ints = [index] });
                battle.fight(guild_pvp_result.kind, reply, reply.text, reply.result, "qv_chapter01");
            },
            redraw: _ =>
            {
                Node.Active = false;
                m_flght_flag = false;
                remove_all();
            },
            // A refused attack must not leave the defenders untappable.
            failed: _ => m_flght_flag = false
        );
    }

    /// <summary>The count dialog, or a recharge when the jewels are short; the dialog over the map holds taps back.</summary>
    public void buy_guild_fight_num()
    {
        if (guild_fight_gui.refused_more(guild_war.check_buy(self, 1)))
            return;
        m_addflag = true;
        guild_fight_gui.offer_attacks(() => { });
    }
}
