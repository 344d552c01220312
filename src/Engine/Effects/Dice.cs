namespace Sixfold.Engine;

/// <summary>Chance for looks alone. The same seed and index give the same throws, and the world's own is untouched.</summary>
struct Dice(int seed, int index)
{
    uint state = (uint)seed * 0x9e3779b9 + (uint)index * 0x85ebca6b;

    /// <summary>From 0 up to 1.</summary>
    public float Next()
    {
        var bits = state += 0x9e3779b9;
        bits = (bits ^ bits >> 16) * 0x21f0aaad;
        bits = (bits ^ bits >> 15) * 0x735a2d97;
        return (bits >> 8) / (float)(1 << 24);
    }

    public float Within(Spread spread) => float.Lerp(spread.Least, spread.Most, Next());

    /// <summary>A point in the cube from -1 to 1.</summary>
    public Vector3 InCube() => new Vector3(Next(), Next(), Next()) * 2 - Vector3.One;
}
