namespace Sixfold.Client;

/// <summary>The resource bar. It watches the player's amounts, and a plus button leads to where more can be had.</summary>
public sealed class top_res : Component
{
    public const int fighting_power = 1000;
    const int buy_stamina = 100200;
    const int buy_energy = 100300;

    /// <summary>Resource kinds, left to right. The owning panel may change them at any time.</summary>
    public int[] types = [];

    [Bound]
    Template m_clone = null!;

    readonly List<(int kind, int amount, int cap)> values = [];

    Node owner => Node.GetAbove<panel>()?.Node ?? Node.Parent!;

    /// <summary>The pop of a number that has changed.</summary>
    public static void add_scale_anim(Node label) => label.TweenScale(1.5f, 1, 0.25f);

    /// <summary>Offers a restoring item if the player holds one, and else offers to buy it.</summary>
    public static void offer_stamina() => offer(item_id.stamina_potion, buy_stamina);

    public static void offer_energy() => offer(item_id.energy_potion, buy_energy);

    public void click(Node button)
    {
        switch (button.Name)
        {
            case "add_gold":
                post("show_jd_gui");
                break;
            case "add_zs":
                post("show_recharge");
                break;
            case "add_tl":
                offer_stamina();
                break;
            case "add_jl":
                offer_energy();
                break;
            case "add_zh":
                post(new s_message("show_bag1") { m_ints = [3], m_object = [owner] });
                if (!is_in("bag_gui"))
                    step_aside(owner);
                break;
            case "add_hj":
                post(new s_message("bag_recycle") { m_ints = [0], m_object = [owner] });
                // Back on the bag's tab that the player left, once the recycling closes onto the hall.
                way_back.through_hall(new s_message("show_bag1"));
                panel_slots.close(owner);
                break;
        }
    }

    /// <summary>Hides the panel and keeps it as it is, for the bag to bring back when it closes.</summary>
    static void step_aside(Node panel)
    {
        panel.Get<gui_remove>()?.m_remove = false;
        panel.Active = false;
    }

    protected override void OnEnabled() => follow();

    protected override void OnUpdate() => follow();

    static void offer(int item, int purchase)
    {
        if (self.get_item_num(item) > 0)
            windows.show_tili_dialog_box(item, 0);
        else
            post("buy_num_gui", purchase, 2);
    }

    // The cap is followed too: a level-up that raises it shows at once, not only at the next change of the amount.
    static (int kind, int amount, int cap) read(int kind) =>
        kind switch
        {
            fighting_power => (kind, self.m_t_player.bf, 0),
            resource_kind.stamina => (kind, self.get_res_num(kind), self.get_max_tili()),
            resource_kind.energy => (kind, self.get_res_num(kind), self.get_max_nl()),
            _ => (kind, self.get_res_num(kind), 0),
        };

    void follow()
    {
        if (self is not { is_filled: true })
            return;
        if (values.Count != types.Length)
            build();
        for (var i = 0; i < types.Length; i++)
        {
            var current = read(types[i]);
            // A new kind is built afresh, plus button and all, so that its button leads to more of what it now shows.
            if (current.kind != values[i].kind)
                build();
            else if (current != values[i])
            {
                values[i] = current;
                add_scale_anim(draw(Node.Children[i], current, power_color: "[daaf28]").Node);
            }
        }
    }

    void build()
    {
        values.Clear();
        values.AddRange(types.Select(read));
        Node.fill(
            m_clone,
            values,
            (entry, value) =>
            {
                draw(entry, value, power_color: "[F06F28]");
                var (plus, name) = (entry.Child("add"), plus_button(value.kind));
                (plus.Name, plus.Active) = (name ?? plus.Name, name != null);
                if (name is null)
                    entry.Widget.Padding = entry.Widget.Padding with { Right = 12 };
            }
        );
    }

    static Label draw(Node entry, (int kind, int amount, int cap) value, string power_color)
    {
        var is_power = value.kind == fighting_power;
        var label = entry.Child<Label>("name");
        var cap = value.cap > 0 ? "/" + data.value_to_wan(value.cap) : "";
        label.Text = (is_power ? power_color : data.get_res_color(value.kind)) + data.value_to_wan(value.amount) + cap;
        entry.Child("icon").Widget.Sprite = is_power ? "attr_power" : data.get_res_samall_icon(value.kind);
        return label;
    }

    string? plus_button(int kind) =>
        kind switch
        {
            resource_kind.gold when !is_in("guild_pvp_gui") => "add_gold",
            resource_kind.jewel when !is_in("guild_pvp_gui") => "add_zs",
            resource_kind.stamina => "add_tl",
            resource_kind.energy => "add_jl",
            resource_kind.arena_point when !is_in("ying_jiu_gui") => "add_zh",
            // Alloy is got by melting gear down, so the recycling panel itself offers no way to more; the recycling stands
            // in the hall, so a mode with a scene of its own offers none either.
            resource_kind.alloy when windows.m_hall_gui.Active && !is_in("mi_jing_gui") && !is_in("recycle_gui") =>
                "add_hj",
            _ => null,
        };

    bool is_in(string template) => owner.Name.EndsWith($"{template}(Clone)");
}
