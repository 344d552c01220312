namespace Sixfold.Client;

/// <summary>Fills a container with one copy of a row template for each entry. A scroll view keeps its place.</summary>
public static class lists
{
    const float slide_seconds = 0.3f;

    extension(Widget list)
    {
        public void fill<T>(Template row, IEnumerable<T> entries, Action<Node, T> draw)
        {
            list.Node.Get<lazy_list>()?.forget();
            list.Node.Clear();
            foreach (var entry in entries)
                draw(row.Instantiate(list.Node), entry);
        }

        /// <summary>For a row with a script of its own, whose type the lambda names.</summary>
        public void fill<TRow, T>(Template row, IEnumerable<T> entries, Action<TRow, T> draw)
            where TRow : Component => list.fill(row, entries, (node, entry) => draw(node.Require<TRow>(), entry));

        /// <summary>For long lists: only the rows in view are made now. Until its turn, a row is an empty box of its size.</summary>
        public void fill_lazily<T>(Template row, IEnumerable<T> entries, Action<Node, T> draw)
        {
            List<T> all = [.. entries];
            list.Node.GetOrAdd<lazy_list>().start(row, all.Count, (node, index) => draw(node, all[index]));
        }

        public void fill_lazily<TRow, T>(Template row, IEnumerable<T> entries, Action<TRow, T> draw)
            where TRow : Component =>
            list.fill_lazily(row, entries, (node, entry) => draw(node.Require<TRow>(), entry));

        /// <summary>Fills a column with lines like "Attack 1,284 → 1,342".</summary>
        public void show_stats(IEnumerable<stat_line> lines) =>
            list.fill(world.Templates.Require("ui/stat_row"), lines, (row, line) => line.draw(row));

        /// <summary>Brings the rows in from the left one after another, each fading in as it comes.</summary>
        /// <param name="stagger">The seconds from one row to the next.</param>
        public void slide_in_rows(float stagger = 0.05f, float distance = 300)
        {
            foreach (var (order, row) in list.Node.Children.Index())
            {
                row.SlideIn(new(-distance, 0, 0), slide_seconds).Delayed(stagger * order);
                row.TweenAlpha(0, 1, slide_seconds).Delayed(stagger * order);
            }
        }
    }

    extension(Node list)
    {
        public void fill<T>(Template row, IEnumerable<T> entries, Action<Node, T> draw) =>
            list.Widget.fill(row, entries, draw);

        public void fill<TRow, T>(Template row, IEnumerable<T> entries, Action<TRow, T> draw)
            where TRow : Component => list.Widget.fill(row, entries, draw);

        public void show_stats(IEnumerable<stat_line> lines) => list.Widget.show_stats(lines);

        public void slide_in_rows(float stagger = 0.05f, float distance = 300) =>
            list.Widget.slide_in_rows(stagger, distance);
    }
}
