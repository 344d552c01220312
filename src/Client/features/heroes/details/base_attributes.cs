namespace Sixfold.Client;

/// <summary>The table of a hero's five base attributes, each with its growth.</summary>
public sealed class base_attributes : Component
{
    static readonly string[] emblems = ["attr_health", "attr_attack", "attr_armor", "attr_ward", "attr_speed"];

    [Bound]
    Node m_lines = null!;

    [Bound]
    Template m_line = null!;

    /// <param name="value_of">An attribute's value, by slot.</param>
    /// <param name="growth_lead">What stands before each growth figure.</param>
    public void show(ccard card, Func<int, double> value_of, string growth_lead = "") =>
        m_lines.fill(
            m_line,
            Enumerable.Range(hero_attr.hp, emblems.Length),
            (line, attr) =>
            {
                line.Child("emblem").Widget.Sprite = emblems[attr - hero_attr.hp];
                new stat_line(data.get_t_value(attr).name, value_of(attr)).draw(line);
                line.Child<Label>("growth").Text = growth_lead + hero_text.growth(card, attr);
            }
        );
}
