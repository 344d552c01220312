namespace Sixfold.Rules;

/// <summary>
/// Why a rule will not allow an action. A rule's check returns one, or null to allow it; the panel shows it as a
/// toast and the server answers with an error.
/// </summary>
/// <param name="key">The text that says why.</param>
/// <param name="arguments">Fill the text's placeholders.</param>
public sealed class refusal(string key, params object[] arguments)
{
    /// <summary>The colour that most refusals wear.</summary>
    public const string toast_color = "[ffc882]";

    /// <summary>The colour of a refusal that reads as a notice.</summary>
    public const string notice_color = "[ffc884]";

    /// <summary>A refusal that its screen gives without a colour of its own.</summary>
    public const string bare = "";

    /// <summary>The colour tag before the text in the toast; each screen gives its refusals their own.</summary>
    public string tag { get; init; } = toast_color;

    /// <summary>A refusal toasted as its text alone.</summary>
    public static refusal plain(string key, params object[] arguments) => new(key, arguments) { tag = bare };

    /// <summary>A refusal toasted in the notice colour.</summary>
    public static refusal notice(string key, params object[] arguments) => new(key, arguments) { tag = notice_color };

    /// <summary>The same refusal in another colour.</summary>
    public refusal tagged(string color) =>
        new(key, [.. arguments])
        {
            missing = missing,
            status = status,
            tag = color,
        };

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
            ? new(text)
            {
                missing = lacking,
                status = status,
                tag = tag,
            }
            : this;

    public static refusal? below_hero_level(ccard card, int level) =>
        card.get_level() < level ? new refusal("jinjie_gui_339_59") : null;

    public string text(game_data data) => string.Format(data.get_t_language(key), [.. arguments]);

    /// <summary>The toast's whole text: its colour and its words.</summary>
    public string toast_text(game_data data) => tag + text(data);

    public override string ToString() => arguments.Count == 0 ? key : $"{key}({string.Join(", ", arguments)})";
}
