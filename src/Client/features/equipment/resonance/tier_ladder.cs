namespace Sixfold.Client;

/// <summary>One resonance: how far each of its members has come, and the tier reached beside the next one.</summary>
public sealed class tier_ladder : Component
{
    [Bound]
    Scroll m_scro = null!;

    [Bound]
    Template m_item = null!;

    [Bound]
    Label m_tiltle = null!;

    /// <summary>The hint.</summary>
    [Bound]
    Label m_tishi = null!;

    [Bound]
    Label m_gongzhen_cur = null!;

    [Bound]
    Label m_gongzhen_next = null!;

    /// <summary>What the next tier needs.</summary>
    [Bound]
    Label m_all = null!;

    /// <summary>Shown while no tier is reached.</summary>
    [Bound]
    Node m_zero = null!;

    [Bound]
    Label m_old_sx = null!;

    [Bound]
    Label m_new_sxs = null!;

    public void to_start() => m_scro.ToStart();

    /// <param name="kind">One of the kinds of <see cref="resonance"/>.</param>
    /// <param name="bare">Whether a member's count reads "3/10", as a hero's resonance has it, not "3 / 10".</param>
    public void show(int kind, int measure, IEnumerable<member> members, bool bare = false)
    {
        var (current, next) = (data.get_t_gongzhen(kind, measure), resonance.next_tier(data, kind, measure));
        (m_tiltle.TextKey, m_tishi.TextKey) = ($"gongzhen_title_{kind}", $"gongzhen_hint_{kind}");
        // Refinement and skills count from tier 0; enhancement has a word of its own for no tier yet.
        var counts_from_zero = kind is resonance.equip_refine or resonance.treasure_refine or resonance.skills;
        m_gongzhen_cur.Text =
            current is null && counts_from_zero ? text_of("gongzhen_tier", 0) : tier_name(current, "gongzhen_no_tier");
        m_gongzhen_next.Text = tier_name(next, "gongzhen_all_reached");
        (m_zero.Active, m_all.Active) = (current is null, next != null);
        m_all.Text = text_of($"gongzhen_target_{kind}", next?.condition);
        show_attributes(m_old_sx, current);
        show_attributes(m_new_sxs, next);

        var goal = (next ?? current)?.condition ?? 0;
        m_scro.fill(m_item, members.Index(), (row, entry) => draw(row, entry.Index, entry.Item, goal, bare));
    }

    static string tier_name(s_t_gongzhen? tier, string none_key) =>
        tier is null ? text_of(none_key) : text_of("gongzhen_tier", tier.gongzhen_level);

    static void show_attributes(Label label, s_t_gongzhen? tier) =>
        (label.Active, label.Text) = (
            tier != null,
            tier is null ? "" : string.Join('\n', tier.attrs.Zip(tier.value1, data.get_float_string))
        );

    static void draw(Node row, int index, member shown, int goal, bool bare)
    {
        row.Name = $"{index}";
        row.Widget.Tapped = _ => shown.tapped();
        row.Child("icon").set_icon(shown.icon, tappable: false);
        row.Child<Label>("name").Text = shown.name;
        var bar = row.Child<ProgressBar>("bar");
        bar.Show(shown.value, goal);
        if (bare)
            bar.Text = $"{shown.value}/{goal}";
    }

    /// <summary>A piece or a hero that counts for the resonance. A tap leads to where it is raised.</summary>
    public sealed record member(icon_widget? icon, string name, int value, Action tapped);
}
