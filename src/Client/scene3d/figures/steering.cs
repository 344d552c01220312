namespace Sixfold.Client;

/// <summary>Steps towards a point or a heading. Headings are degrees about the vertical axis.</summary>
public static class steering
{
    /// <summary>A heading at most one step nearer to the wanted one, the short way round.</summary>
    public static float turned_towards(float heading, float wanted, float step) =>
        Rotations.Wrap(heading + Math.Clamp(Rotations.Difference(heading, wanted), -step, step));

    public static Vector3 moved_towards(this Vector3 point, Vector3 goal, float step) =>
        Vector3.Distance(point, goal) <= step ? goal : point + Vector3.Normalize(goal - point) * step;

    public static void set_yaw(this Node node, float yaw) => node.LocalAngles = new Vector3(0, yaw, 0);

    public static void add_yaw(this Node node, float turn) => node.set_yaw(node.LocalAngles.Y + turn);
}
