namespace Sixfold.Client;

/// <summary>Where heroes are drawn. It steps aside for the summoning and the reveal, and draws again for the reveal.</summary>
public sealed class catch_card_gui : panel
{
    public const string template = "ui/catch_card_gui";
    const string summon_view = "1";

    /// <summary>Once the panel has opened, the glow brightens by this much each time this many seconds have passed.</summary>
    const float glow_rise = 0.1f;
    const float glow_step = 0.01f;

    [Bound]
    readonly List<draw_card> m_cards = [];

    /// <summary>The countdown to the free draw.</summary>
    [Bound]
    Label m_free_time_1 = null!;

    /// <summary>The tag that says that the free draw is there.</summary>
    [Bound]
    Node m_free_image_1 = null!;

    /// <summary>The catalogue ("tujian").</summary>
    [Bound]
    Node m_tj_panel = null!;

    /// <summary>The help.</summary>
    [Bound]
    Node m_tishi_box = null!;

    /// <summary>The glow behind the cards, which comes up once the panel has opened and then pulses.</summary>
    [Bound]
    Widget m_effect = null!;

    /// <summary>The time to the glow's next step ("life_time").</summary>
    float life_time = glow_step;

    /// <summary>1 while the glow comes up, else 0.</summary>
    int num;

    /// <summary>Whether there is a draw ("zhaomu") to be had without jewels.</summary>
    [badge("zhao_mu_last")]
    public static bool can_zhaomu() => hero_draw.is_waiting(self);

    /// <summary>Whether the player can pay for a draw. If not, the player is told, or offered jewels.</summary>
    /// <param name="leave">Runs if the player goes to the store.</param>
    public static bool affords(draw_kind kind, cost price, Action leave)
    {
        if (price.can_pay(self))
            return true;
        if (kind.pool == draw_kind.jewel)
            windows.show_recharge_dialog_box(leave);
        else
            refuse(kind.pool == draw_kind.friend ? "draw_short_of_friendship" : "draw_short_of_tickets");
        return false;
    }

    /// <summary>Goes ahead with a draw that the player can pay for.</summary>
    /// <param name="leave">Runs if the player goes to the store.</param>
    public static void pay_for(draw_kind kind, cost price, Action leave, Action go)
    {
        if (affords(kind, price, leave))
            go();
    }

    /// <summary>Set once the reveal has asked for a draw; from then on each draw tells the reveal its price anew.</summary>
    bool flat;

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "close":
                Node.GetOrAdd<gui_remove>();
                close_to_hall();
                break;
            case "tj":
                m_tj_panel.Active = true;
                break;
            case "help":
                m_tishi_box.Active = true;
                break;
            case "help_close":
                panel_slots.close(m_tishi_box);
                break;
            case "catch_1":
                offer(draw_kind.jewel, hero_draw.jewel_price(self, draw_kind.jewel));
                break;
            default:
                var kind = button.GetAbove<draw_card>()!.kind_of(button);
                offer(kind, hero_draw.price(self, kind));
                break;
        }
    }

    public override void message(s_message message)
    {
        if (message.m_type == "hide_catch_card_gui")
            close();
        else if (message is { m_type: "again_catch_card_show", m_ints: [var kind, ..] })
        {
            flat = true;
            draw((draw_kind)kind);
        }
    }

    protected override void OnEnabled()
    {
        (life_time, num) = (glow_step, 0);
        m_effect.Alpha = 0;
        m_effect.Node.Require<Motion>().Enabled = false;
        update_ui();
        Every(1, update_ui, delay: 1);
        After(Node.Require<ui_show_anim>().m_alpha_speed, end);
    }

    /// <summary>The panel has opened: the glow comes up.</summary>
    public void end() => num = 1;

    protected override void OnUpdate()
    {
        if (num != 1)
            return;
        life_time -= Delta;
        if (life_time >= 0)
            return;
        life_time = glow_step;
        m_effect.Alpha = MathF.Min(1, m_effect.Alpha + glow_rise);
        if (m_effect.Alpha < 1)
            return;
        num = 0;
        m_effect.Node.Require<Motion>().Enabled = true;
    }

    protected override void OnDisabled() => CancelCalls();

    [route("zhao_mu_last")]
    static void open()
    {
        come_back();
        post("hall_anim", summon_view);
        hall_gui.hide_hud();
    }

    [route("show_catch_gui")]
    static void come_back()
    {
        var panel = hall_gui._instance.panels.ensure<catch_card_gui>(template, keep: true);
        panel.m_tj_panel.Active = false;
        panel.show();
    }

    [route("show_catch_gui2")]
    static void show_if_open() => hall_gui._instance.panels.find<catch_card_gui>(template)?.show();

    [route("hide_catch_card")]
    static void clear_the_stage() => hall_gui.show_hall(false);

    [route("show_catch_card")]
    static void return_from_the_stage()
    {
        hall_gui.show_hall(true);
        show_if_open();
    }

    void offer(draw_kind kind, cost price)
    {
        if (hero_draw.is_free(self, kind))
            draw(kind);
        else
            pay_for(kind, price, close, () => draw(kind));
    }

    // The hall scene hears the reply too: it credits the bonus items, plays the summoning and then opens the reveal.
    void draw(draw_kind kind) =>
        ask<smsg_chouka>(
            opclient_t.CMSG_CHOUKA,
            new cmsg_chouka { type = (int)kind },
            book: reply => hero_draw.book(self, kind, reply),
            redraw: _ =>
            {
                update_ui();
                if (flat)
                    post("update_catch_card_show");
                close();
            },
            failed: _ => show_if_open()
        );

    void update_ui()
    {
        m_cards.ForEach(card => card.update_ui());
        var is_due = hero_draw.is_free_due(self);
        (m_free_image_1.Active, m_free_time_1.Active) = (is_due, !is_due);
        if (!is_due)
            m_free_time_1.Text = text_of(
                "draw_free_in",
                timer.get_time_show((long)(self.m_t_player.ck2_free_time - now))
            );
    }
}
