namespace Sixfold.Client;

/// <summary>
/// Shows what a draw has brought: the prizes spin down into their places one by one, and each hero among them joins
/// the player as it comes.
/// </summary>
public sealed class catch_card_show : panel
{
    const string template = "ui/catch_card_show";

    /// <summary>The follow-up of a reveal that the draw panel is waiting behind.</summary>
    const string back_to_draws = "show_catch_gui";

    const int columns = 5;
    const int most_slots = 10;
    const float opening_time = 0.1f;
    const float first_delay = 0.1f;
    const float flight_time = 0.3f;
    const float degrees_a_second = 720;

    static readonly Vector3 source = new(0, 210, 0);
    static readonly Vector3 single_slot = new(0, -20, 0);
    static readonly Vector3 first_slot = new(-352, 104, 0);
    static readonly Vector3 slot_pitch = new(176, -180, 0);

    [Bound]
    Node m_icon_root = null!;

    [Bound]
    Template m_prize = null!;

    /// <summary>The buttons, which come when all has landed.</summary>
    [Bound]
    Node m_close_panel = null!;

    [Bound]
    Button m_again = null!;

    [Bound]
    Label m_again_price = null!;

    smsg_chouka m_msg = null!;

    /// <summary>The type of the message that closing posts.</summary>
    string m_message = "";

    /// <summary>The single reveal waits to hand its hero over to the stage.</summary>
    bool m_show_role;

    draw_kind kind => (draw_kind)m_msg.type;

    public void click(Node button)
    {
        if (button.Name == "close")
        {
            close();
            post(m_message);
        }
        else
            catch_card_gui.pay_for(kind, hero_draw.price(self, kind), close, draw_again);
    }

    void draw_again()
    {
        close();
        if (m_message == back_to_draws)
            post("again_catch_card_show", m_msg.type);
    }

    protected override void OnStart() => After(opening_time, end);

    [route("show_catch_card_show", objects = 1, strings = 1)]
    static void open(s_message message)
    {
        if (message.object_at<smsg_chouka>(0) is not { } reply)
            return;
        var reveal = hall_gui._instance.panels.fresh<catch_card_show>(template);
        (reveal.m_msg, reveal.m_message) = (reply, message.m_string[0]);
        reveal.show();
    }

    static Vector3 slot(int index) => first_slot + slot_pitch * new Vector3(index % columns, index / columns, 0);

    static int color_of(s_t_reward prize) =>
        (
            prize.type == reward_type.hero
                ? data.get_t_class(prize.value1)?.color
                : data.get_item(prize.value1)?.font_color
        ) ?? quality.white;

    /// <summary>A prize that has landed is named in its colour, and a rare one is lit.</summary>
    static void land(Node icon, s_t_reward prize)
    {
        var color = color_of(prize);
        icon.Child<Label>("label").Text = reward_name.of(prize);
        var shell = icon.Child("shell");
        (shell.Widget.Color, shell.Active) = (quality_tint.of(color), color > quality.purple);
    }

    /// <summary>The price of drawing again, told anew after each draw that the reveal asked for.</summary>
    public override void message(s_message message)
    {
        if (message.m_type == "update_catch_card_show")
            show_again_price(m_again_price, kind);
    }

    /// <summary>The opening has ended, and the prizes come in a random order. A reply of one entry has the single
    /// layout, whose controls come sooner, even when that entry brings nothing.</summary>
    void end()
    {
        var prizes = hero_draw.prizes(data, m_msg).ToArray();
        World.Cosmetic.Shuffle(prizes);
        if (m_msg.item_ids.Count == 1)
        {
            if (prizes is [var only])
                After(first_delay, () => fly(only, single_slot, scale: 1, landed: () => finish_single(only)));
            else
                After(first_delay + flight_time, show_buttons);
            return;
        }
        foreach (var (index, prize) in prizes.Take(most_slots).Index())
            After(
                first_delay + flight_time * index,
                () =>
                {
                    fly(prize, slot(index), scale: 1);
                    dui_huan(prize);
                }
            );
        After(first_delay + flight_time * most_slots, show_buttons);
    }

    /// <summary>A hero among the prizes joins the player: in a draw of several, the reply's first of that class.</summary>
    void dui_huan(s_t_reward prize)
    {
        if (prize.type != reward_type.hero)
            return;
        if (hero_draw.revealed_record(m_msg, prize.value1, m_show_role) is not { } record)
            return;
        var card = hero_draw.add_revealed(self, record);
        if (m_show_role)
            hand_over(card);
    }

    /// <summary>A hero who comes alone is presented by the stage, which hides the hall and this reveal with it.</summary>
    void hand_over(ccard card)
    {
        m_show_role = false;
        post("hide_catch_card");
        post(new s_message("show_zhaomu_shuxing") { m_object = [card, new s_message("show_catch_card")] });
        Node.Destroy();
    }

    /// <summary>A hero exchanged while the reveal stands joins the player, and one that was awaited is presented.</summary>
    public override void net_message(s_net_message reply)
    {
        if (reply.m_opcode != opclient_t.CMSG_ROLE_DUIHUAN || reply.read<smsg_role_duihuan>().role is not { } record)
            return;
        if (self.has_card(record.template_id))
            return;
        var card = hero_draw.add_revealed(self, record);
        if (m_show_role)
            hand_over(card);
    }

    protected override void OnDestroyed()
    {
        // A reveal cut short leaves heroes of the draw unshown; without this the player would lack heroes the server
        // has granted until the next login (lost data).
        if (m_msg is not null)
            hero_draw.receive_heroes(self, m_msg);
    }

    void fly(s_t_reward prize, Vector3 place, float scale, Action? landed = null)
    {
        var icon = m_prize.Instantiate(m_icon_root, "prize");
        icon.LocalScale = new Vector3(scale);
        var holder = icon.Child("icon");
        holder.set_icon(icon_manager.create_reward_icon_ex(prize));
        holder
            .TweenAngles(Vector3.Zero, Vector3.UnitZ * degrees_a_second * flight_time, flight_time)
            .Eased(Ease.Linear);
        icon.TweenPosition(source, place, flight_time)
            .Then(() =>
            {
                holder.LocalAngles = Vector3.Zero;
                land(icon, prize);
                landed?.Invoke();
            });
    }

    /// <summary>A prize that comes alone has landed: a hero is handed over to the stage, anything else ends the reveal.</summary>
    void finish_single(s_t_reward prize)
    {
        m_show_role = true;
        dui_huan(prize);
        if (!Node.IsDoomed)
            show_buttons();
    }

    void show_buttons()
    {
        m_again.TextKey = kind.times == 1 ? "draw_again" : "draw_ten_again";
        show_again_price(m_again_price, kind);
        m_close_panel.Active = true;
    }

    /// <summary>
    /// The price of drawing again: tickets in gold with a space ("x 10"), jewels and friend points in blue without
    /// ("x10"), red while the player is short.
    /// </summary>
    static void show_again_price(Label label, draw_kind kind)
    {
        draw_card.show_price(label, kind);
        var price = hero_draw.price(self, kind);
        var amount = price.items.Values.Sum() + price.attributes.Values.Sum();
        var (paid, gap) = kind.pool == draw_kind.ticket ? ("[f6d446]", " ") : ("[41b2ff]", "");
        label.Text = $"{(price.can_pay(self) ? paid : short_color)}x{gap}{amount}";
    }
}
