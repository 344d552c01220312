/*
 * Stands the captive heroes in the camp scene and runs the rescue's fight and its paid redraw.
 * Enabling asks the server for the captives, while "restart" goes through a confirm dialog whose
 * message returns to message(), is checked and asks for a refresh; both replies end in draw. The
 * figures hang under a node of the scene, not under the panel, so closing, disabling, redrawing
 * and fighting all destroy them through remove_all.
 */
namespace Sixfold.Client;

/// <summary>The rescue, over the captors' camp: the three captive heroes, the fights left, and the draw of others.</summary>
public sealed class ying_jiu_gui : panel
{
    public const string state = "ying_jiu";
    public const string scene = "qv_game_hhb";
    const string fight_scene = "qv_fight_jjc";
    const string camera_name = "tt_cam";
    const string root_name = "captives";
    const float plate_room = 0.3f;
    const float aside = 1.57f;

    [Bound]
    Label m_num = null!;

    /// <summary>Emptied on every look and fight.</summary>
    [Bound]
    Node m_card_root = null!;

    readonly List<unit> m_units = [];

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "restart":
                // Nothing is paid here: the cost is booked by pay_refresh, from the reply to the
                // request that message() sends.
                confirm(
                    text_of("ying_jiu_gui_47_32", price()),
                    new s_message("buy_hbb_refresh") { m_ints = [price()] }
                );
                break;
            case "attack" when allowed(rescue.check_fight(self)):
                fight();
                break;
            case "close":
                remove_all();
                play_mode.leave(mode_id.rescue);
                break;
        }
    }

    public override void message(s_message message)
    {
        switch (message.m_type)
        {
            case "buy_hbb_refresh" when allowed(rescue.check_refresh(self)):
                ask<smsg_hbb_look>(opclient_t.CMSG_HBB_REFRESH, book: _ => rescue.pay_refresh(self), redraw: draw);
                break;
            case "show_unit":
                close();
                break;
        }
    }

    protected override void OnEnabled() => update_ui();

    protected override void OnDisabled() => remove_all();

    /// <summary>
    /// Takes the first cost in the price, or 0 when the price lists none.
    /// </summary>
    static int price() => (int)rescue.refresh_price(self).attributes.Values.FirstOrDefault();

    void update_ui()
    {
        // The count is drawn from the record at once, without waiting for the reply; draw repeats
        // it when the captives arrive.
        draw_count();
        ask<smsg_hbb_look>(opclient_t.CMSG_HBB_LOOK, redraw: draw);
    }

    void draw_count() => m_num.Text = $"{rescue.fights_left(self)}/{self.m_t_player.hbb_num}";

    void draw(smsg_hbb_look look)
    {
        m_card_root.Clear();
        remove_all();
        foreach (var id in look.class_ids.Take(rescue.captives))
            add_card((int)id);
        // Needs all the figures in place first, since the tallest of them sets the camera.
        cam();
        draw_count();
    }

    void add_card(int id)
    {
        // An unknown class or a missing root node adds no figure, so m_units can be shorter than
        // the list of ids.
        if (data.get_t_class(id) is null || World.Find(root_name) is not { } root)
            return;
        var card = ccard.get_new_card(data, id);
        var figure = sys._instance.create_class(card, 0, root)!;
        figure.create_name(card.get_color_name());
        m_units.Add(figure);
    }

    /// <summary>The tallest in the middle, the others beside it, and the camera drawn back to take them all in.</summary>
    void cam()
    {
        if (World.Find(camera_name) is not { } camera || m_units.Count == 0)
            return;
        var tallest = m_units.MaxBy(figure => figure.m_name_height)!;
        var height = tallest.m_name_height + plate_room;
        place(tallest, 0, 180);
        var others = m_units.Where(figure => figure != tallest).ToList();
        if (others.Count > 0)
            place(others[0], -aside, 150);
        if (others.Count > 1)
            place(others[1], aside, 210);
        // Height and distance grow together: a name height of 2 plus the 0.3 margin gives 2.3, so
        // Y is 1.265 and Z is -3.22.
        camera.LocalPosition = camera.LocalPosition with { Y = 0.55f * height, Z = -1.4f * height };

        static void place(unit figure, float x, float yaw)
        {
            figure.Node.LocalPosition = new Vector3(x, 0, 0);
            figure.Node.LocalAngles = new Vector3(0, yaw, 0);
        }
    }

    void remove_all()
    {
        // Figures that are already destroyed are skipped, and the emptied list makes a repeated
        // call harmless, as when "close" is followed by OnDisabled.
        foreach (var figure in m_units)
            if (figure)
                figure.Node.Destroy();
        m_units.Clear();
    }

    /// <summary>
    /// The figures stay until the reply has come. The fight is recorded later, by hbb_result.
    /// </summary>
    void fight() =>
        ask<smsg_hbb_fight_end>(
            opclient_t.CMSG_HBB_FIGHT_END,
            book: reply => battle.fight(hbb_result.type, reply, reply.text, reply.result, fight_scene),
            redraw: _ =>
            {
                remove_all();
                m_card_root.Clear();
            }
        );
}
