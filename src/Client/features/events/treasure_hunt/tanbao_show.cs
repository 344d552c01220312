using System.Numerics;

namespace Sixfold.Client;

/// <summary>
/// The treasure hunt's board: it asks for the hunt when the scene starts and opens the hunt's panel, lays the ring of
/// tiles, stands the player's hero on the piece's cell, carries it to the cells that the panel names, and lets the
/// player drag the camera along the board.
/// </summary>
public sealed class tanbao_show : Component, IMessage
{
    /// <summary>The board is a ring round a rectangle this many tiles wide and deep, the tiles this far apart.</summary>
    const int row = 6,
        line = 5;
    public const float m_jg = 3.2f;

    /// <summary>Seconds of the two halves of a carry: off the old cell, then on the new one.</summary>
    const float carry_time = 1;

    /// <summary>Pixels of a drag before the camera follows it, and how far it follows.</summary>
    const float drag_start = 30,
        drag_rate = 0.2f;

    /// <summary>The piece's facing on each side of the board.</summary>
    static readonly Vector3[] m_fxs = [new(0, 270, 0), new(0, 0, 0), new(0, 90, 0), new(0, 180, 0)];

    [Bound]
    Node m_root = null!;

    [Bound]
    Node m_cam = null!;

    [Bound]
    Template m_title = null!;

    [Bound]
    Node m_scene_root = null!;

    [Bound]
    Template m_effs = null!;

    [Bound]
    Node m_jian = null!;

    /// <summary>Where the tile of each cell lies, cell 1 first.</summary>
    readonly List<Vector3> pos = [];

    Node? m_unit;
    int m_site = 1;
    int final_site;
    float m_cs_time,
        m_cs_time1;

    /// <summary>The board is laid.</summary>
    bool flag;

    float mFloat;
    Vector2 m_mouse_pos;
    bool is_press;

    public void message(s_message message)
    {
        switch (message.m_type)
        {
            case "bz_move" when message.m_ints is [var cell, ..]:
                carry(cell);
                break;
            case "tanbao_toward" when message.m_ints is [< 0, ..]:
                face(1);
                break;
        }
    }

    public void net_message(s_net_message reply) { }

    protected override void OnStart()
    {
        post("hide_main_gui_0");
        client.ask<smsg_huodong_tanbao_view>(
            opclient_t.CMSG_HUODONG_TANBAO_VIEW,
            new cmsg_common(),
            book: reply =>
            {
                tanbao_gui._msg = reply;
                // The board is a scene, not a panel, so nothing draws it after the answer but itself, if it stands.
                if (this)
                    lay(reply);
                tanbao_gui.show_panel();
            },
            // A hunt that is not on, or no longer, has no board to show, and the player, who has been told, would be
            // left on an empty scene with no way back, a plainly wrong result. If the board has gone, so has the player.
            failed: _ =>
            {
                if (this)
                    tanbao_gui.back_to_hall();
            }
        );
    }

    protected override void OnDestroyed()
    {
        tanbao_gui.hide_panel();
        post("show_main_gui_0");
    }

    void lay(smsg_huodong_tanbao_view view)
    {
        m_site = view.gezi;
        if (view.gezi < 1)
        {
            m_site = 1;
            return;
        }
        m_root.Clear();
        create_class();
        create_site();
        place(m_site);
        flag = pos.Count > 0;
    }

    /// <summary>The player's hero, in the costume worn, stands for the piece.</summary>
    void create_class()
    {
        var hero = (int)self.m_t_player.template_id;
        var card = self.get_card_id(hero) ?? ccard.get_new_card(data, hero);
        if (sys._instance.create_class(card, (int)self.m_t_player.guanghuan_id, m_root) is not { } figure)
            return;
        figure.action("ready");
        figure.set_layer(m_root.Layer);
        m_unit = figure.Node;
        m_unit.ResetTransform();
    }

    /// <summary>Lays a tile for each cell of the board, walking the ring side by side.</summary>
    void create_site()
    {
        m_scene_root.Clear();
        pos.Clear();
        var (side, step) = (0, 0);
        foreach (var cell in data.m_dbc_tanbao_event.rows.OrderBy(cell => cell.site))
        {
            var at = side switch
            {
                0 => new Vector3(-m_jg * step, 0, 0),
                1 => new Vector3(-m_jg * (row - 1), 0, m_jg * step),
                2 => new Vector3(-m_jg * (row - 1 - step), 0, m_jg * (line - 1)),
                _ => new Vector3(0, 0, m_jg * (line - 1 - step)),
            };
            pos.Add(at);
            (side, step) = cell.site switch
            {
                1 => (0, 1),
                row => (1, 1),
                row + line - 1 => (2, 1),
                2 * row + line - 2 => (3, 1),
                _ => (side, step + 1),
            };
            var tile = m_title.Instantiate(m_scene_root, $"{cell.site}");
            tile.LocalPosition = at;
            var effects = m_effs.Instantiate(tile.Find("fx") ?? tile);
            effects.LocalPosition = Vector3.Zero;
            effects.LocalAngles = new Vector3(-90, 90 * side + 90, 0);
            foreach (var effect in effects.Children.ToList())
                if (effect.Name != $"{cell.type}")
                    effect.Destroy();
        }
    }

    void place(int cell)
    {
        if (m_unit is null || cell < 1 || cell > pos.Count)
            return;
        m_unit.LocalPosition = pos[cell - 1];
        face(treasure_hunt.side_of(cell, row, line));
        foreach (var tile in m_scene_root.Children)
            tile.Get<tanbao_floor>()?.stand(tile.Name == $"{cell}");
    }

    /// <summary>Turns the piece to a side's way, and lights only that side's arrow under it.</summary>
    void face(int side)
    {
        if (m_unit is null)
            return;
        m_unit.LocalAngles = m_fxs[side];
        m_jian.LocalPosition = m_unit.LocalPosition with { Y = -1.5f };
        foreach (var arrow in m_jian.Children)
            arrow.Active = arrow.Name == $"{side}";
    }

    void carry(int cell)
    {
        play_sound("sound/chuangsun");
        if (m_unit is not null)
            sys._instance.show_effect(m_unit.Position, "effect/common/transport_start", 3);
        (m_cs_time, m_cs_time1, final_site) = (carry_time, 0, cell);
    }

    protected override void OnUpdate()
    {
        if (m_cs_time > 0 && (m_cs_time -= Delta) <= 0)
        {
            m_site = final_site;
            place(m_site);
            m_cs_time1 = carry_time;
        }
        else if (m_cs_time1 > 0 && (m_cs_time1 -= Delta) <= 0)
        {
            post("bz_move_finish");
            show_eff();
        }
        if (flag)
            drag_camera();
    }

    /// <summary>The cell reached shows its kind: coins for gold, a sparkle for items, a gust for a story or a move.</summary>
    void show_eff()
    {
        var kind = data.get_t_tanbao(m_site)?.type ?? 0;
        var effect = kind switch
        {
            treasure_hunt.fixed_reward or treasure_hunt.gold => "effect/common/jb_a01",
            treasure_hunt.item => "effect/common/yl_a01",
            treasure_hunt.story or treasure_hunt.move => "effect/common/wh_a01",
            _ => null,
        };
        if (kind is < treasure_hunt.fixed_reward or > treasure_hunt.move)
            return;
        if (effect != null && m_unit is not null)
            sys._instance.show_effect(m_unit.Position, effect, 3);
        play_sound("sound/zhu_fu");
        if (kind == treasure_hunt.move)
            post("bz_yidong");
    }

    void drag_camera()
    {
        var pointer = World.Input.Pointer;
        if (!pointer.IsDown || tanbao_gui.press || pointer.IsOverWidget && !is_press)
        {
            (mFloat, is_press) = (0, false);
            if (m_unit is not null)
                m_cam.LocalPosition = new Vector3(8.1f - MathF.Abs(2 * m_unit.LocalPosition.X / m_jg), 12, 6.4f);
            return;
        }
        mFloat += Delta;
        var p = pointer.Pixel;
        if (!is_press)
            (m_mouse_pos, is_press) = (p, true);
        var c = m_cam.LocalPosition;
        var (dy, dx) = (p.Y - m_mouse_pos.Y, p.X - m_mouse_pos.X);
        if (MathF.Abs(dy) <= drag_start && MathF.Abs(dx) <= drag_start)
            return;
        var along = MathF.Abs(dy) > MathF.Abs(dx);
        var x = along ? Math.Clamp(c.X - drag_rate * dy, -1.9f, 8.1f) : c.X;
        var z = along ? c.Z : Math.Clamp(c.Z - drag_rate * dx, 5, 8);
        m_cam.LocalPosition = Vector3.Lerp(c, new Vector3(x, c.Y, z), Math.Clamp(mFloat, 0, 1));
        m_mouse_pos = p;
    }
}

/// <summary>A board tile: it sinks a little and brightens while the piece stands on it.</summary>
public sealed class tanbao_floor : Component
{
    const float sink_time = 0.6f,
        deepest = -0.36f,
        step_down = 0.06f,
        brighten_rate = 5;

    float m_alpha = 1,
        m_target_alpha = 1,
        m_down_time,
        m_up_time;

    Model? stone => Node.GetInTree<Model>();

    public void stand(bool on)
    {
        if (on == m_alpha > 1)
            return;
        (m_alpha, m_down_time, m_up_time) = on ? (2f, sink_time, 0f) : (1f, 0f, sink_time);
    }

    protected override void OnUpdate()
    {
        var y = Node.LocalPosition.Y;
        if (m_down_time > 0)
        {
            m_down_time -= Delta;
            y = MathF.Max(deepest, y - step_down * Delta / 0.1f);
        }
        else if (m_up_time > 0)
        {
            m_up_time -= Delta;
            y = MathF.Min(0, y + step_down * Delta / 0.1f);
        }
        Node.LocalPosition = Node.LocalPosition with { Y = y };
        if (m_target_alpha == m_alpha)
            return;
        m_target_alpha =
            m_target_alpha < m_alpha
                ? MathF.Min(m_alpha, m_target_alpha + brighten_rate * Delta)
                : MathF.Max(m_alpha, m_target_alpha - brighten_rate * Delta);
        if (stone is { } model)
            model.Flash = (m_target_alpha - 1) * 0.4f;
    }
}
