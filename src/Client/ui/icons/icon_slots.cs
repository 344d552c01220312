using System.Diagnostics.CodeAnalysis;

namespace Sixfold.Client;

/// <summary>Puts icons into the boxes that templates leave for them.</summary>
public static class icon_slots
{
    const float name_room = 32;

    extension(Node slot)
    {
        /// <summary>Replaces the slot's icon, and leaves the slot empty if there is none. Other children stay, in front.</summary>
        /// <param name="tapped">Takes the taps that would open the thing's details.</param>
        [return: NotNullIfNotNull(nameof(icon))]
        public T? set_icon<T>(T? icon, bool tappable = true, Action? tapped = null)
            where T : icon_widget
        {
            slot.clear_icon();
            if (icon is null)
                return null;
            icon.Node.Parent = slot;
            icon.Node.SiblingIndex = 0;
            if (!tappable)
                icon.tappable = false;
            else if (tapped != null)
                icon.Node.Widget.Tapped = _ => tapped();
            return icon;
        }

        public void clear_icon() => slot.Children.FirstOrDefault(child => child.Get<icon_widget>() != null)?.Remove();

        /// <summary>What is held of an item against what is needed. A tap lists where it can be had.</summary>
        /// <param name="hero_class">Names the list after that hero.</param>
        public item_icon show_material(int item_id, int need, int hero_class = 0) =>
            slot.set_icon(
                icon_manager.create_item_icon(item_id, self.get_item_num(item_id), need),
                tapped: () => post("show_cl_gui", item_id, hero_class)
            );

        /// <summary>The same for an item or a resource.</summary>
        public icon_widget show_material(s_t_reward need) =>
            need.type == reward_type.item
                ? slot.show_material(need.value1, need.value2)
                : slot.set_icon(
                    icon_manager.create_resource_icon(need.value1, self.get_res_num(need.value1), need.value2)
                );

        /// <summary>Fills a row, grid or list with the icons of rewards. One that has no icon is left out.</summary>
        public void show_rewards(
            IEnumerable<s_t_reward> rewards,
            float size = 64,
            bool named = false,
            bool tappable = true
        )
        {
            slot.Clear();
            foreach (var reward in rewards)
                if (icon_manager.create_reward_icon(reward) is { } icon)
                    add_cell(slot, icon, size, named ? reward_name.of(reward) : null, tappable);
        }

        /// <summary>Fills a row, grid or list with icons made elsewhere, each with its name beneath.</summary>
        public void show_named(IEnumerable<(icon_widget icon, string name)> things, float size = 64)
        {
            slot.Clear();
            foreach (var (icon, name) in things)
                add_cell(slot, icon, size, name, tappable: true);
        }
    }

    extension(Widget slot)
    {
        [return: NotNullIfNotNull(nameof(icon))]
        public T? set_icon<T>(T? icon, bool tappable = true, Action? tapped = null)
            where T : icon_widget => slot.Node.set_icon(icon, tappable, tapped);

        public void clear_icon() => slot.Node.clear_icon();

        public item_icon show_material(int item_id, int need, int hero_class = 0) =>
            slot.Node.show_material(item_id, need, hero_class);

        public icon_widget show_material(s_t_reward need) => slot.Node.show_material(need);

        public void show_rewards(
            IEnumerable<s_t_reward> rewards,
            float size = 64,
            bool named = false,
            bool tappable = true
        ) => slot.Node.show_rewards(rewards, size, named, tappable);
    }

    static void add_cell(Node row, icon_widget icon, float size, string? name, bool tappable)
    {
        var cell = world.Templates.Require("ui/reward_cell").Instantiate(row, "reward");
        var box = cell.Child<Widget>("slot");
        box.Size = new Vector2(size);
        box.set_icon(icon, tappable);
        if (name is null)
            return;
        var label = cell.Child<Label>("name");
        (label.Text, label.Width, label.Active) = (name, size + name_room, true);
    }
}
