namespace Sixfold.Journeys;

/// <summary>A thousand fights through the real figures, in shares that run side by side.</summary>
public class RandomFightJourneys
{
    const int Share = 250;

    [Journey(Save.Veteran)]
    public void The_first_quarter_ends_as_recorded(Driver game) => Replay(game, 0);

    [Journey(Save.Veteran)]
    public void The_second_quarter_ends_as_recorded(Driver game) => Replay(game, Share);

    [Journey(Save.Veteran)]
    public void The_third_quarter_ends_as_recorded(Driver game) => Replay(game, 2 * Share);

    [Journey(Save.Veteran)]
    public void The_last_quarter_ends_as_recorded(Driver game) => Replay(game, 3 * Share);

    static void Replay(Driver game, int firstSeed)
    {
        var ringside = new Ringside(game);
        ringside.Open(Sparring.BetweenAnyone(client.data, firstSeed)).Tap("skip");
        game.Until(() => ringside.Results.Count > 0, "the result");
        for (var seed = firstSeed; seed < firstSeed + Share; seed++)
        {
            var fight = Sparring.BetweenAnyone(client.data, seed);

            // Most pass in a few long frames; some at a pace at which steps and waits fall in different ones.
            var faults = ringside.Rush(fight.Text, step: seed % 25 == 0 ? 0.2f : 2);

            game.Expect("", string.Join('\n', faults), $"what went wrong in fight {seed}");
            ringside.ExpectEndOf(fight, $"the field after fight {seed}");
        }
    }
}
