namespace Sixfold.Client;

/// <summary>Labels that keep themselves up to date.</summary>
public static class labels
{
    extension(Label label)
    {
        /// <summary>An amount of a resource with its icon, red while the player has less.</summary>
        public void show_cost(int kind, long amount) =>
            label.show_cost(data.get_res_samall_icon(kind), resource_kind.paid_from(kind), amount);

        public void show_item_cost(int id, long count) =>
            label
                .Node.GetOrAdd<cost_label>()
                .show(
                    data.get_item(id) is { } item ? item_icon.art_of(item) : "",
                    count,
                    () => self.get_item_num(id) < count
                );

        /// <summary>The first resource of a price, or else its first item. Materials are shown with <c>show_material</c>.</summary>
        public void show_cost(cost price)
        {
            if (price.attributes.Count > 0 && price.attributes.First() is var (att, amount))
                label.show_cost(data.get_res_samall_icon(resource_kind.of(att)), att, amount);
            else if (price.items.Count > 0 && price.items.First() is var (id, count))
                label.show_item_cost(id, count);
            else
                label.Node.GetOrAdd<cost_label>().show(label.Icon, 0, () => false);
        }

        /// <param name="until">Server time.</param>
        /// <param name="format">Of the milliseconds left; "01:02:03" unless given.</param>
        /// <param name="done">Called once, when the time is up.</param>
        public void count_down(ulong until, Func<long, string>? format = null, Action? done = null) =>
            label.Node.GetOrAdd<countdown>().start(until, format ?? timer.get_time_show, done);

        /// <summary>
        /// The red hero power held, on its plate, the label's parent, which shows on a shop's goods tab once the player
        /// has the level that shows it.
        /// </summary>
        public void show_red_hero_power(bool goods_tab)
        {
            label.Node.Parent!.Active = goods_tab && self.m_t_player.level >= unlock_level.red_hero_power_shown;
            label.Text = "[FF8585]" + self.get_item_num(item_id.red_hero_power);
        }

        /// <summary>The time an event has left, in days, hours, minutes and seconds, or that it is over; whether it is.</summary>
        /// <param name="left">Milliseconds.</param>
        public bool show_time_left(long left)
        {
            label.Text = left >= 1 ? self.m_timer.get_time_show_ex(left) : text_of("chongzhifali_gui_68_42");
            return left < 1;
        }

        /// <summary>Ends a countdown or a watched price, and shows a fixed text.</summary>
        public void show_fixed(string text)
        {
            label.Node.Get<countdown>()?.Enabled = false;
            label.Node.Get<cost_label>()?.Enabled = false;
            label.Text = text;
        }

        void show_cost(string icon, e_player_attr att, long amount) =>
            label.Node.GetOrAdd<cost_label>().show(icon, amount, () => self.get_att(att) < amount);
    }
}
