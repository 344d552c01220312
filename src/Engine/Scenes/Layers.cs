namespace Sixfold.Engine;

/// <summary>A choice among the 32 layers, written as their numbers: "0 11".</summary>
public readonly record struct Layers(uint Bits)
{
    public static Layers All { get; } = new(uint.MaxValue);

    public static Layers Of(params IEnumerable<int> layers) =>
        new(layers.Aggregate(0u, (bits, layer) => bits | 1u << layer));

    public static Layers Parse(string text) => Of((int[])MarkupValue.Parse(text, typeof(int[])));

    public bool Has(int layer) => (Bits >> layer & 1) != 0;
}
