namespace Sixfold.Journeys;

/// <summary>What a row of tabs must show: the one chosen, and the same widths whichever it is.</summary>
static class Tabs
{
    public static readonly string[] Ranking = ["pt_reward", "jy_reward", "pt_ph", "jy_ph"];

    public static void OnlyOn(Driver game, string chosen)
    {
        foreach (var tab in Ranking)
            game.Expect(tab == chosen, game.Node(tab).Require<Toggle>().On, $"{tab} marked as chosen");
    }

    public static List<float> Widths(Driver game) =>
        [.. Ranking.Select(tab => game.Node(tab).Require<Toggle>().Size.X)];
}
