namespace Sixfold.Client;

/// <summary>Walks its node to a point. The floors that figures walk on are open, so the way is a straight line.</summary>
public sealed class nav_agent : Component
{
    const float turn_rate = 10;

    public float speed = 1.5f;

    /// <summary>None when it has arrived.</summary>
    public Vector3? destination;

    public bool has_path => destination != null;

    public void reset_path() => destination = null;

    public void warp(Vector3 position) => (Node.Position, destination) = (position, null);

    protected override void OnUpdate()
    {
        if (destination is not { } goal)
            return;
        var way = goal - Node.Position;
        if (way.Length() <= speed * Delta)
        {
            warp(goal);
            return;
        }
        Node.Position += Vector3.Normalize(way) * speed * Delta;
        var heading = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(way.X, way.Z), 0, 0);
        Node.Rotation = Quaternion.Slerp(Node.Rotation, heading, MathF.Min(1, turn_rate * Delta));
    }
}
