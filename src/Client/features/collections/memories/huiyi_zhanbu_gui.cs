/*
 * Runs the divination as routines and server requests over the cards in m_objs. start deals,
 * gaiyun turns the cards down and draws again, continue turns them down and shuffles, and then a
 * tap on a card picks it; again deals anew and finish goes back to the start. The dealt pieces
 * stand in the player's huiyi_zhanpus, in the order of m_objs. flag holds taps back during turns,
 * shuffles and requests, and a pick needs flag_id as well.
 */
namespace Sixfold.Client;

/// <summary>
/// The divination ("zhanbu"): three pieces are dealt face up, may be dealt again, then turn over, are shuffled five
/// times and one is picked, for its piece and the memory points of its fortune.
/// </summary>
public sealed class huiyi_zhanbu_gui : panel
{
    public const string template = "ui/huiyi_zhanbu_gui";

    const int swaps = 5;
    const float turn_seconds = 0.25f;
    const float swap_seconds = 0.5f;
    const float spin_seconds = 1;
    const float spin_step = 0.2f;
    /// <summary>
    /// The x of each card's place, by its index in m_objs; face_down looks up every card here, so
    /// there must be at least as many entries as cards.
    /// </summary>
    static readonly float[] places = [-250, 0, 250];

    [Bound]
    readonly List<Button> m_objs = [];

    [Bound]
    Node m_start = null!;

    /// <summary>After a deal: change the fortune, or go on to the pick.</summary>
    [Bound]
    Node m_button1 = null!;

    /// <summary>After the pick.</summary>
    [Bound]
    Node m_button2 = null!;

    /// <summary>Says that a card may be picked.</summary>
    [Bound]
    Node m_pick = null!;

    [Bound]
    Label m_num = null!;

    [Bound]
    Label m_jihuohuiyi = null!;

    [Bound]
    Label m_gaiyun_free = null!;

    [Bound]
    Label m_gaiyun_jew = null!;

    /// <summary>Taps are taken: no card is moving.</summary>
    public bool flag;

    /// <summary>A card may be picked.</summary>
    bool flag_id;

    protected override void OnEnabled()
    {
        // A routine left running would go on moving cards and setting flag under the new state.
        StopRoutines();
        m_pick.Active = false;
        // A deal already made comes back face up and takes taps at once. flag_id is still false,
        // so a card can be picked only after continue and its shuffle.
        if (memory_divination.is_dealt(self))
        {
            foreach (var (index, card) in m_objs.Index())
                face_up(card, index, false);
            show_groups(dealt: true);
            flag = true;
        }
        else
        {
            foreach (var (index, card) in m_objs.Index())
                face_down(card, index);
            show_groups(dealt: false);
            Run(spin_in());
        }
        redraw();
    }

    /// <summary>
    /// Leaves the panel ready for its next opening: a spin cut short would otherwise keep a card at
    /// an odd angle, and a flag left set would let taps through during the next spin.
    /// </summary>
    protected override void OnDisabled()
    {
        StopRoutines();
        (flag, flag_id) = (false, false);
        foreach (var card in m_objs)
        {
            card.Node.StopTweens(Tweened.Angles);
            card.Node.LocalAngles = Vector3.Zero;
        }
    }

    /// <summary>The backs spin once round, one after another; when the first has stopped, every spin ends there.</summary>
    IEnumerable<Wait> spin_in()
    {
        flag = false;
        // With three cards the spins start at 0, 0.2 and 0.4 seconds. The wait below lasts 1
        // second, so the second and third are cut after 0.8 and 0.6 seconds.
        foreach (var (index, card) in m_objs.Index())
            card.Node.TweenAngles(card.Node.LocalAngles, new Vector3(0, 360, 0), spin_seconds)
                .Delayed(spin_step * index);
        yield return Wait.Seconds(spin_seconds);
        flag = true;
        foreach (var card in m_objs)
        {
            card.Node.StopTweens(Tweened.Angles);
            // Back to zero, which looks the same as 360; the next spin starts from the present
            // angle and would not move if that were already 360.
            card.Node.LocalAngles = Vector3.Zero;
        }
    }

    /// <summary>
    /// Exactly one of the three groups shows; picked wins over dealt.
    /// </summary>
    void show_groups(bool dealt, bool picked = false) =>
        (m_start.Active, m_button1.Active, m_button2.Active) = (!dealt && !picked, dealt && !picked, picked);

    void redraw()
    {
        var free = memory_divination.free_redraws_left(self);
        (m_gaiyun_free.Active, m_gaiyun_jew.Active) = (free > 0, free == 0);
        m_gaiyun_free.Text = text_of("explore_gui_323_59", free);
        m_gaiyun_jew.Text = memory_divination.redraw_jewels.ToString();
        m_jihuohuiyi.Text = text_of("huiyilu_gui_556_28") + self.m_t_player.huiyi_jihuos.Count;
        m_num.Text = text_of("huiyi_zhanbu_gui_70_40", memory_divination.left(self));
    }

    /// <summary>
    /// Finds the piece by the card's index in m_objs, not by where it stands, so a shuffled card
    /// shows its own entry. An index past the end of the list gives 0, which leaves the icon empty.
    /// </summary>
    void face_up(Button card, int index, bool glow)
    {
        card.Sprite = "huiyi_paimian";
        var piece = self.m_t_player.huiyi_zhanpus.ElementAtOrDefault(index);
        card.Node.Child("icon").set_icon(piece == 0 ? null : icon_manager.create_item_icon(piece), tappable: false);
        card.Node.Child("effect").Active = glow;
    }

    void face_down(Button card, int index)
    {
        card.Sprite = "huiyi_paibei";
        card.Node.Child("icon").clear_icon();
        card.Node.Child("effect").Active = false;
        // Undoes the shuffle, which moves the cards away from their places.
        card.Node.LocalPosition = card.Node.LocalPosition with { X = places[index] };
    }

    /// <summary>Every card turns over, to its face or its back, and then the next step runs.</summary>
    IEnumerable<Wait> turn_all(bool up, IEnumerable<Wait>? then = null)
    {
        (flag, flag_id) = (false, false);
        // Squeezes each card to no width, so that its picture can change unseen before it widens
        // again; the whole turn takes half a second.
        foreach (var card in m_objs)
            card.Node.TweenScale(Vector3.One, new Vector3(0, 1, 1), turn_seconds);
        yield return Wait.Seconds(turn_seconds);
        foreach (var (index, card) in m_objs.Index())
        {
            // The back is drawn here without face_down, so the card keeps its present position.
            if (up)
                face_up(card, index, false);
            else
                (card.Sprite, card.Node.Child("effect").Active) = ("huiyi_paibei", false);
            if (!up)
                card.Node.Child("icon").clear_icon();
            card.Node.TweenScale(new Vector3(0, 1, 1), Vector3.One, turn_seconds);
        }
        yield return Wait.Seconds(turn_seconds);
        // Set before the next step, so that a step which stops at once, as deal and redeal may,
        // leaves taps on. Otherwise that step clears flag again before anything waits, and no tap
        // slips in between.
        flag = true;
        if (then != null)
            foreach (var step in then)
                yield return step;
    }

    /// <summary>Five swaps, each of two different cards, and then a card may be picked.</summary>
    IEnumerable<Wait> shuffle()
    {
        flag = false;
        yield return Wait.Seconds(1);
        var dice = World.Draws("memory divination");
        for (var swap = 0; swap < swaps; swap++)
        {
            var first = dice.Next(m_objs.Count);
            // Adds 1 or 2 to the first index, wrapping round, so the two always differ: with three
            // cards and first = 2, the draws 0 and 1 give cards 0 and 1. It needs at least two
            // cards.
            var second = (first + 1 + dice.Next(m_objs.Count - 1)) % m_objs.Count;
            // Only the nodes move; m_objs and huiyi_zhanpus keep their order, so the shuffle does
            // not change which piece a card stands for.
            var (a, b) = (m_objs[first].Node, m_objs[second].Node);
            var (from_a, from_b) = (a.LocalPosition, b.LocalPosition);
            a.TweenPosition(from_a, from_b, swap_seconds);
            b.TweenPosition(from_b, from_a, swap_seconds);
            yield return Wait.Seconds(swap_seconds);
        }
        (flag, flag_id, m_pick.Active) = (true, true, true);
    }

    /// <summary>
    /// Wraps deal as a routine, whose body does not run until turn_all reaches it; a plain call
    /// would deal before the cards had turned.
    /// </summary>
    IEnumerable<Wait> then_deal()
    {
        deal();
        yield break;
    }

    IEnumerable<Wait> then_redeal()
    {
        redeal();
        yield break;
    }

    void deal()
    {
        if (!allowed(memory_divination.check_deal(self)))
            return;
        // Stops a second request while this one is open. On success turn_all gives the taps back
        // at its end, on failure the last handler does.
        flag = false;
        ask<smsg_role_huiyi_zhanpu>(
            opclient_t.CMSG_ROLE_HUIYI_ZHANPU,
            book: reply => memory_divination.apply_deal(self, reply.ids),
            redraw: _ =>
            {
                show_groups(dealt: true);
                redraw();
                Run(turn_all(up: true));
            },
            failed: _ => flag = true
        );
    }

    /// <summary>After the cards have turned face down: a free re-draw, or one for jewels, or the recharge dialog.</summary>
    void redeal()
    {
        // Something missing opens the recharge dialog and sends nothing. The button group stays as
        // it was, so the player can still go on to the pick.
        if (memory_divination.check_redraw(self) is { missing: not null })
        {
            windows.show_recharge_dialog_box(() => { });
            return;
        }
        flag = false;
        ask<smsg_role_huiyi_zhanpu>(
            opclient_t.CMSG_ROLE_HUIYI_GAIYUN,
            book: reply => memory_divination.apply_redraw(self, reply.ids),
            redraw: _ =>
            {
                show_groups(dealt: true);
                redraw();
                Run(turn_all(up: true));
            },
            failed: _ => flag = true
        );
    }

    void pick(int index)
    {
        // The request names the piece, not its position; it is read once, so that the same id is
        // sent and booked.
        var piece = self.m_t_player.huiyi_zhanpus.ElementAtOrDefault(index);
        (flag, flag_id, m_pick.Active) = (false, false, false);
        ask(
            opclient_t.CMSG_ROLE_HUIYI_FANPAI,
            new cmsg_role_huiyi_fanpai { id = piece },
            book: () => memory_divination.apply_pick(self, piece),
            redraw: () => Run(reveal(index)),
            // Taps come back, so that the player may pick again.
            failed: _ => (flag, flag_id, m_pick.Active) = (true, true, true)
        );
    }

    /// <summary>The picked card turns first, glowing, and then the two others.</summary>
    IEnumerable<Wait> reveal(int picked)
    {
        var card = m_objs[picked];
        card.Node.TweenScale(Vector3.One, new Vector3(0, 1, 1), turn_seconds);
        yield return Wait.Seconds(turn_seconds);
        // The faces are still read from huiyi_zhanpus, so the list must keep its entries after the
        // pick; finish clears it.
        face_up(card, picked, true);
        card.Node.TweenScale(new Vector3(0, 1, 1), Vector3.One, turn_seconds);
        yield return Wait.Seconds(turn_seconds);
        var others = m_objs.Index().Where(entry => entry.Index != picked).ToList();
        foreach (var (_, other) in others)
            other.Node.TweenScale(Vector3.One, new Vector3(0, 1, 1), turn_seconds);
        yield return Wait.Seconds(turn_seconds);
        foreach (var (index, other) in others)
        {
            face_up(other, index, false);
            other.Node.TweenScale(new Vector3(0, 1, 1), Vector3.One, turn_seconds);
        }
        show_groups(dealt: false, picked: true);
        redraw();
        flag = true;
    }

    public void click(Node button)
    {
        // Holds for every button, close included.
        if (!flag)
            return;
        switch (button.Name)
        {
            case "start":
                deal();
                break;
            case "gaiyun":
                Run(turn_all(up: false, then_redeal()));
                break;
            case "again":
                // The glow of the last pick goes out now, not halfway through the turn, where
                // turn_all would clear it.
                foreach (var card in m_objs)
                    card.Node.Child("effect").Active = false;
                Run(turn_all(up: false, then_deal()));
                break;
            case "continue":
                (m_start.Active, m_button1.Active, m_button2.Active) = (false, false, false);
                // All groups stay hidden through the shuffle and the pick; reveal brings up the
                // one for after it.
                Run(turn_all(up: false, shuffle()));
                break;
            case "finish":
                show_groups(dealt: false);
                flag_id = false;
                // Drops the pieces from the local player without a request, and the cards then go
                // face down to their own places.
                self.m_t_player.huiyi_zhanpus.Clear();
                foreach (var (index, card) in m_objs.Index())
                    face_down(card, index);
                break;
            case "luck_shop":
                post("show_huiyishop");
                break;
            case "close":
                close();
                memory_gui.back_to_room();
                break;
            // A name that parses as a card's index, 0 to 2 with three cards, is a pick. flag_id
            // lets it through only after a shuffle, or again after a failed pick.
            case var name when flag_id && int.TryParse(name, out var index) && index >= 0 && index < m_objs.Count:
                pick(index);
                break;
        }
    }
}
