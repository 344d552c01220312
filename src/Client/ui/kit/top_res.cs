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

    /// <summary>The amount last shown by each entry.</summary>
    readonly List<int> values = [];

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
                // The bag opens once the recycling closes onto the hall.
                way_back.through_hall(["show_bag"]);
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

    static int amount_of(int kind) => kind == fighting_power ? self.m_t_player.bf : self.get_res_num(kind);

    void follow()
    {
        if (self is not { is_filled: true })
            return;
        if (values.Count != types.Length)
            build();
        // An entry whose kind the panel has replaced keeps its plus button, and shows the new kind once its amount
        // differs from the one shown; a cap is written afresh only with its amount.
        for (var i = 0; i < types.Length; i++)
        {
            var amount = amount_of(types[i]);
            if (amount == values[i])
                continue;
            values[i] = amount;
            add_scale_anim(draw(Node.Children[i], types[i], amount, power_color: "[daaf28]").Node);
        }
    }

    void build()
    {
        values.Clear();
        values.AddRange(types.Select(amount_of));
        Node.fill(
            m_clone,
            types,
            (entry, kind) =>
            {
                draw(entry, kind, amount_of(kind), power_color: "[F06F28]");
                var (plus, (name, shown)) = (entry.Child("add"), plus_button(kind));
                (plus.Name, plus.Active) = (name ?? plus.Name, shown);
                if (name is null)
                    entry.Widget.Padding = entry.Widget.Padding with { Right = 12 };
            }
        );
    }

    static Label draw(Node entry, int kind, int amount, string power_color)
    {
        var is_power = kind == fighting_power;
        var label = entry.Child<Label>("name");
        var cap = kind switch
        {
            resource_kind.stamina => "/" + data.value_to_wan(self.get_max_tili()),
            resource_kind.energy => "/" + data.value_to_wan(self.get_max_nl()),
            _ => "",
        };
        label.Text = (is_power ? power_color : data.get_res_color(kind)) + data.value_to_wan(amount) + cap;
        entry.Child("icon").Widget.Sprite = is_power ? "attr_power" : data.get_res_samall_icon(kind);
        return label;
    }

    /// <summary>The name of the kind's plus button, and whether this panel shows it.</summary>
    (string? name, bool shown) plus_button(int kind) =>
        kind switch
        {
            resource_kind.gold => ("add_gold", !is_in("guild_pvp_gui")),
            resource_kind.jewel => ("add_zs", !is_in("guild_pvp_gui")),
            resource_kind.stamina => ("add_tl", true),
            resource_kind.energy => ("add_jl", true),
            resource_kind.arena_point => ("add_zh", !is_in("ying_jiu_gui")),
            // The recycling opens in the hall: from a mode with a scene of its own, the plus would close the mode's
            // panel and leave the player on its bare scene with nothing open (a plainly wrong result).
            resource_kind.alloy => ("add_hj", windows.m_hall_gui.Active && !is_in("mi_jing_gui")),
            _ => (null, false),
        };

    bool is_in(string template) => owner.Name.EndsWith($"{template}(Clone)");
}
