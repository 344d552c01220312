namespace Sixfold.Rules;

/// <summary>
/// Why a rule will not allow an action. A rule's check returns one, or null to allow it; the panel shows it as a
/// toast and the server answers with an error.
/// </summary>
/// <param name="key">The text that says why.</param>
/// <param name="arguments">Fill the text's placeholders.</param>
public sealed class refusal(string key, params object[] arguments)
{
    public const string toast_color = "[ffc882]";

    public string key { get; } = key;

    public IReadOnlyList<object> arguments { get; } = arguments;

    /// <summary>When funds are short, what and how much, so that a panel can show where to get it.</summary>
    public s_t_reward? missing { get; init; }

    /// <summary>The status that the server refuses with, where the error table has a text of its own for this.</summary>
    public opclient_t? status { get; init; }

    /// <summary>Refuses a player who is below the level; null for one who is not.</summary>
    public static refusal? below_level(player self, int level) =>
        self.m_t_player.level < level ? new refusal("refusal_level", level) { status = opclient_t.ERROR_LEVEL } : null;

    /// <summary>The same refusal, but one for a shortage of the resource says so in the words of the text given.</summary>
    public refusal told_as(int resource, string text) =>
        missing is { type: reward_type.resource } lacking && lacking.value1 == resource
            ? new(text) { missing = lacking, status = status }
            : this;

    public static refusal? below_hero_level(ccard card, int level) =>
        card.get_level() < level ? new refusal("jinjie_gui_339_59") : null;

    public string text(game_data data) => string.Format(data.get_t_language(key), [.. arguments]);

    public override string ToString() => arguments.Count == 0 ? key : $"{key}({string.Join(", ", arguments)})";
}
