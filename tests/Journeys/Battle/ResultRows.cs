namespace Sixfold.Journeys;

/// <summary>Reads the resource lines of the result window that is up.</summary>
static class ResultRows
{
    /// <summary>Each line as its name, the figure that it counts up to, and its note.</summary>
    public static List<(string Name, double Value, string Note)> Of(Driver game) =>
        [
            .. game.Node("reward_0")
                .Children.Select(row =>
                    (
                        row.Child<Label>("name").Text,
                        row.Child<ui_num_anim>("value").m_target,
                        row.Child<Label>("bj").Text
                    )
                ),
        ];

    public static (string Name, double Value, string Note)? Find(Driver game, string nameKey) =>
        Of(game).FirstOrDefault(row => row.Name == client.text_of(nameKey) + "：") is { Name: not null } row
            ? row
            : null;

    public static bool Has(Driver game, string nameKey) => Find(game, nameKey) != null;
}
