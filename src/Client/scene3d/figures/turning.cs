namespace Sixfold.Client;

/// <summary>Turns about the vertical axis, in degrees.</summary>
public static class turning
{
    /// <summary>A heading at most one step nearer to the wanted one, the short way round.</summary>
    public static float towards(float heading, float wanted, float step) =>
        Rotations.Wrap(heading + Math.Clamp(Rotations.Difference(heading, wanted), -step, step));

    public static void set_yaw(this Node node, float yaw) => node.LocalAngles = new Vector3(0, yaw, 0);

    public static void add_yaw(this Node node, float turn) => node.set_yaw(node.LocalAngles.Y + turn);
}
