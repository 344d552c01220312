namespace Sixfold.Client;

public static class shaking
{
    /// <summary>Puts a widget at a random place within that distance of its own; with 0, back there.</summary>
    public static void shake(this Node node, float amplitude)
    {
        float offset() => amplitude * (2 * node.World.Cosmetic.NextSingle() - 1);
        node.LocalPosition = new Vector3(offset(), offset(), 0);
    }
}
