/*
 * Places a node relative to its parent and derives its pose in the world from that. Only the local
 * position, rotation and scale are stored as truth; world setters convert into the parent's space
 * and end in the local setters. Those pass through one change routine, which marks the cached
 * world matrices of the node and its subtree stale, and the next read rebuilds them.
 */
namespace Sixfold.Engine;

// Y is up and +Z forward; seen along +Z, +X is to the right. Matrices are those of System.Numerics: row vectors.
public sealed partial class Node
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 worldMatrix;
    bool worldMatrixIsFresh;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => Change(ref localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => Change(ref localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Change(ref localScale, value);
    }

    /// <summary>Degrees, turned about Z, then X, then Y; read back from 0 to 360.</summary>
    public Vector3 LocalAngles
    {
        get => Rotations.ToAngles(localRotation);
        set => LocalRotation = Rotations.FromAngles(value);
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        // Under a parent whose matrix has no inverse, the node lands on the parent's origin, since
        // the conversion then yields zero.
        set => LocalPosition = parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        // The right factor turns first, so the node's own rotation applies before its parent's.
        get => parent is null ? localRotation : parent.Rotation * localRotation;
        set => LocalRotation = parent is null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 Angles
    {
        get => Rotations.ToAngles(Rotation);
        set => Rotation = Rotations.FromAngles(value);
    }

    /// <summary>The scale in the world, leaving aside any shear from turned and stretched parents.</summary>
    public Vector3 Scale => parent is null ? localScale : parent.Scale * localScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Matrix4x4 LocalMatrix
    {
        get
        {
            // With row vectors the left factor acts first: scale, then rotation, then the
            // translation set below.
            var matrix = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
            matrix.Translation = localPosition;
            return matrix;
        }
    }

    public Matrix4x4 WorldMatrix
    {
        get
        {
            // Reading a stale matrix also refreshes the ancestors it needs, so a fresh node never
            // has a stale one above it. The early stop in Moved relies on this.
            if (!worldMatrixIsFresh)
                worldMatrix = parent is null ? LocalMatrix : LocalMatrix * parent.WorldMatrix;
            worldMatrixIsFresh = true;
            return worldMatrix;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    public void LookAt(Vector3 worldPoint) => Rotation = Rotations.Looking(worldPoint - Position, Vector3.UnitY);

    public void ResetTransform() =>
        (LocalPosition, LocalRotation, LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);

    /// <summary>
    /// Called once the new parent is attached, to restore the pose held before. If the parent's
    /// matrix has no inverse or the result cannot be decomposed, the local values stay as they
    /// were.
    /// </summary>
    void SetWorldPose(Matrix4x4 pose)
    {
        if (
            Matrix4x4.Invert(parent!.WorldMatrix, out var inverse)
            && Matrix4x4.Decompose(pose * inverse, out var scale, out var rotation, out var position)
        )
            (LocalPosition, LocalRotation, LocalScale) = (position, rotation, scale);
    }

    void Change<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        // Setting an equal value costs no repaint and leaves the cached matrices fresh.
        if (field.Equals(value))
            return;
        field = value;
        widget?.Repaint();
        Moved();
    }

    // Below a stale node all are stale, so the walk stops there.
    void Moved()
    {
        if (!worldMatrixIsFresh)
            return;
        worldMatrixIsFresh = false;
        foreach (var child in children)
            child.Moved();
    }
}
