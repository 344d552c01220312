namespace Sixfold.Server;

/// <summary>The rolls that drop tables ask for.</summary>
public static class Dice
{
    /// <summary>True <paramref name="chances"/> times in <paramref name="outOf"/>.</summary>
    public static bool Chance(this Random dice, int chances, int outOf) => dice.Next(outOf) < chances;

    /// <summary>A number from <paramref name="least"/> to <paramref name="most"/>, both included.</summary>
    public static int Between(this Random dice, int least, int most) => (int)dice.NextInt64(least, most + 1L);

    public static T Pick<T>(this Random dice, IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];

    /// <summary>As many different choices as asked for, or all there are, each taken out of the pool.</summary>
    public static List<T> Draw<T>(this Random dice, List<T> pool, int count)
    {
        var drawn = new List<T>();
        while (drawn.Count < count && pool.Count > 0)
        {
            var choice = dice.Pick(pool);
            pool.Remove(choice);
            drawn.Add(choice);
        }
        return drawn;
    }

    /// <summary>One choice, each as likely as its weight.</summary>
    public static T Pick<T>(this Random dice, IReadOnlyList<T> choices, Func<T, int> weight)
    {
        var roll = dice.NextInt64(choices.Sum(choice => (long)weight(choice)));
        foreach (var choice in choices)
        {
            roll -= weight(choice);
            if (roll < 0)
                return choice;
        }
        throw new InvalidOperationException($"No {typeof(T).Name} has any weight.");
    }
}
