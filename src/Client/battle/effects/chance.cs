namespace Sixfold.Client;

public static class chance
{
    /// <summary>A point whose three coordinates each lie evenly within that far of 0.</summary>
    public static Vector3 within(this Random random, float reach) =>
        (new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 2 - Vector3.One) * reach;
}
