/*
 * Turns the last view in m_msg into what the stage shows. On a hunt, show_huoban builds the
 * figures, cam places them and lays the tap targets over them, and refresh_pvp writes the status;
 * on other days show_qiansan hides all that and fills the top three. An opponent's index in the
 * reply ties the parts together: it is the figure's node name, cam copies it to the tap target,
 * and click parses it back to choose the fight.
 */
namespace Sixfold.Client;

// The stage of the offer, the status below it, and the top three of the days without a hunt.
public sealed partial class pvp_gui
{
    /// <summary>Above the tallest figure's name, for the height that the camera frames.</summary>
    const float name_room = 0.3f;

    // Round the origin of the hunt's stage, which its camera frames from a few steps further back.
    static readonly (Vector3 place, float turn)[] stands =
    [
        (new(0, 0, 0.78f), 180),
        (new(-2.35f, 0, 0), 150),
        (new(2.35f, 0, 0), 210),
    ];

    /// <summary>The glow under each opponent of the offer, by its place in the reply.</summary>
    IReadOnlyList<Node> m_lierens => stage?.Find("markers")?.Children ?? [];

    /// <summary>
    /// The list is emptied along with the nodes, so that fight can't find a figure of an earlier
    /// offer by its index.
    /// </summary>
    void clear_units()
    {
        foreach (var figure in m_units.Where(figure => figure))
            figure.Node.Destroy();
        m_units.Clear();
    }

    void show_huoban()
    {
        clear_units();
        var view = m_msg;
        var root = stage?.Find("units");
        // A longer list than the stage has places for shows only its first ones.
        for (var index = 0; index < Math.Min(view.player_templates.Count, stands.Length); index++)
        {
            var figure = sys._instance.create_class(
                view.player_templates[index],
                view.player_dress.ElementAtOrDefault(index),
                view.player_guanghuans.ElementAtOrDefault(index),
                root
            );
            // cam parses this name back into the index, and fight finds the figure to pulse by it.
            figure.Node.Name = $"{index}";
            // A win of 1 gives 5, and 0 or a missing entry gives 0. fight turns down the opponents
            // whose entry is 1.
            figure.set_bh(view.player_wins.ElementAtOrDefault(index) * 5);
            m_units.Add(figure);
        }
        if (view.player_guids.Count > 0)
            cam();
        // Comes after cam because, off a hunting day, it hides the tap targets that cam has just
        // shown. The reply to a refresh gets here without a look at the calendar.
        refresh_pvp();
    }

    /// <summary>The tallest figure stands in the middle, the others to its sides, and the camera frames them.</summary>
    void cam()
    {
        if (stage?.Find("Camera") is not { } camera)
            return;
        // On equal heights the first in the reply takes the middle.
        var centre = m_units.Count == 0 ? null : m_units.MaxBy(figure => figure.m_name_height);
        var height = centre is null ? 0 : centre.m_name_height + name_room;
        var sides = m_units.Where(figure => figure != centre).ToList();
        // The centre leads because the first stand is the middle one; the rest keep the reply's
        // order. With name heights 2.2, 1.8 and 2.0, figure 0 stands in the middle, 1 on the left
        // and 2 on the right, so the taps from left to right are named 1, 0 and 2.
        var placed = (centre is null ? [] : new[] { centre }).Concat(sides).Take(stands.Length).ToList();
        for (var slot = 0; slot < placed.Count; slot++)
        {
            placed[slot].Node.LocalPosition = stands[slot].place;
            placed[slot].Node.LocalAngles = new Vector3(0, stands[slot].turn, 0);
        }

        // Markers go by reply index and not by stand, so all are put out first, and then those in
        // use are lit and moved under their figures.
        foreach (var marker in m_lierens)
            marker.Active = false;
        // A tallest name at 2.2 makes the height 2.5, which puts the camera at 1.375 up and 6.7
        // back. This must precede the ToUnits calls below, which project through the moved camera.
        camera.LocalPosition = new Vector3(camera.LocalPosition.X, 0.55f * height, -1.4f * height - 3.2f);
        camera.Require<Camera>().Aim = new Vector3(0, 0.42f * height, 0.4f);
        foreach (var figure in placed)
        {
            var index = int.Parse(figure.Node.Name);
            var slot = slot_of(figure);
            if (m_lierens.ElementAtOrDefault(index) is { } marker)
                (marker.Active, marker.LocalPosition) = (true, figure.Node.LocalPosition);
            var target = m_click_objs[slot];
            target.Name = $"{index}";
            target.Widget.ScreenPosition = camera
                .Require<Camera>()
                .ToUnits(figure.Node.Position + new Vector3(0, height * 0.5f, 0));
            fill_info(target.Child("info"), index);
        }
        // A place that nobody stands on would go on naming, and showing the power of, an opponent no longer offered.
        for (var slot = 0; slot < m_click_objs.Count; slot++)
            m_click_objs[slot].Active = placed.Any(figure => slot == slot_of(figure));
    }

    /// <summary>
    /// The taps run left, centre, right, while the stands run centre, left, right, so the slot is
    /// read from the side a figure stands on. That holds only once cam has placed it; the test for
    /// exactly 0 works because the middle stand's X is the literal 0.
    /// </summary>
    static int slot_of(unit figure) =>
        figure.Node.LocalPosition.X switch
        {
            < 0 => 0,
            0 => 1,
            _ => 2,
        };

    void fill_info(Node info, int index)
    {
        var view = m_msg;
        // Null characters are stripped before the name is escaped, and a missing name becomes
        // empty.
        var name = view.player_names.ElementAtOrDefault(index)?.Replace("\0", "") ?? "";
        info.Child<Label>("name").Text =
            data.get_name_color(view.player_achieves.ElementAtOrDefault(index)) + Markup.Escape(name);
        info.Child<Label>("attack").Text =
            text_of("pvp_power") + "：" + data.value_to_wan(view.player_bfs.ElementAtOrDefault(index));
        var points = info.Child<Label>("liren");
        points.Icon = data.get_res_samall_icon(resource_kind.hunter_badge);
        points.Text = data.get_res_color(resource_kind.hunter_badge) + view.player_points.ElementAtOrDefault(index);
    }

    /// <summary>
    /// Redraws from the player's record and the view already held, without asking the server, so it
    /// can follow a purchase or the daily refill.
    /// </summary>
    void refresh_pvp()
    {
        var record = self.m_t_player;
        var offered = m_msg.player_guids.Count > 0;
        m_attack_num.Text = offered ? text_of("pvp_tries", record.pvp_num) : text_of("pvp_none_offered");
        m_attack_num.Node.Child("buy").Active = offered;
        (m_attack_num.Node.Parent!.Active, m_refresh_num.Node.Active) = (true, true);
        m_cur_jifen.Text = $"{record.pvp_total}";

        // The count and the price exclude each other: with 2 free refreshes left the label reads 2
        // and the price is hidden, and at 0 only the price shows.
        var free = hunter_ladder.free_refreshes_left(self);
        m_refresh_num.TextKey = free > 0 ? "pvp_refresh_free" : "pvp_refresh_paid";
        m_refresh_num.Node.Child("Label").Active = free > 0;
        m_refresh_num.Node.Child<Label>("Label").Text = $"{free}";
        m_refresh_num.Node.Child("jewel").Active = free == 0;
        m_refresh_num.Node.Child<Label>("jewel").Text = $"{hunter_ladder.refresh_jewels}";

        draw_own_rank();
        m_task_button.Child("effect").Active = hunter_ladder.has_claimable_task(self);
        var hunting = is_lieren();
        stage?.Find("qv_kfuz001")?.Active = hunting;
        m_bottom.Active = hunting;
        // Taps are only switched off here; cam alone switches them on, for the stands in use.
        if (!hunting)
            foreach (var target in m_click_objs)
                target.Active = false;
    }

    void draw_own_rank()
    {
        // Places count from 0, so 0 reads as rank 1, and a negative one means not ranked.
        var place = ranking.get_rank();
        m_rank.Child("wei").Active = place < 0;
        m_rank.Child("rank").Active = place >= 0;
        m_rank.Child<Label>("rank").Text = text_of("pvp_rank", place + 1);
        // The title waits until the ranking has its list, so the rank button draws this again
        // after its reply.
        if (ranking.has_list)
            sys.get_chenghao(self.m_t_player.chenghao_on, m_rank.Child("chenhao").Widget);
    }

    void show_qiansan()
    {
        clear_units();
        foreach (var marker in m_lierens)
            marker.Active = false;
        foreach (var target in m_click_objs)
            target.Active = false;
        (m_attack_num.Node.Parent!.Active, m_refresh_num.Node.Active, m_rank_qiansan.Active) = (false, false, true);
        // Each place is blanked first, since the view may bring fewer players than there are
        // places.
        foreach (var place in m_qiansan)
        {
            place.Child("icon").Clear();
            place.Child<Label>("qu").Text = "";
            place.Child<Label>("name").Text = "";
            place.Child("Sprite").Active = false;
            sys.get_chenghao(0, place.Child("chenhao").Widget);
        }
        m_task_button.Child("effect").Active = hunter_ladder.has_claimable_task(self);
        var view = m_msg;
        // Guids decide how many places are filled; a shorter companion list gives defaults instead
        // of failing.
        for (var index = 0; index < Math.Min(view.player_guids.Count, m_qiansan.Count); index++)
        {
            var place = m_qiansan[index];
            var player = new listed_player(
                view.player_guids[index],
                view.player_names.ElementAtOrDefault(index) ?? "",
                view.player_templates.ElementAtOrDefault(index),
                view.player_achieves.ElementAtOrDefault(index),
                view.player_vips.ElementAtOrDefault(index),
                view.player_nalflags.ElementAtOrDefault(index),
                view.player_chenghaos.ElementAtOrDefault(index)
            );
            place.show_player(player);
            sys.get_chenghao(player.title, place.Child("chenhao").Widget);
            place.Child("Sprite").Active = true;
        }
        m_bottom.Active = false;
        stage?.Find("qv_kfuz001")?.Active = false;
        m_cur_jifen.Text = $"{self.m_t_player.pvp_total}";
        draw_own_rank();
    }
}
