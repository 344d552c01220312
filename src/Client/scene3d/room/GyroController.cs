namespace Sixfold.Client;

/// <summary>
/// Turns its node, as a rule a camera, with the phone's orientation. At its start the phone's heading and the node's
/// are taken as the reference; from then on the node's local rotation follows the phone, unsmoothed.
/// </summary>
public sealed class GyroController : Component
{
    const float tiny = 1e-10f;

    public bool gyroEnabled = true;
    public Quaternion baseIdentity = Rotations.FromAngles(new(90, 0, 0));
    public Quaternion baseOrientationRotationFix = Quaternion.Identity;
    public Quaternion baseOrientation = Rotations.FromAngles(new(90, 0, 0));
    public Quaternion calibration = Quaternion.Identity;
    public Quaternion cameraBase = Quaternion.Identity;

    /// <summary>The combined reference.</summary>
    public Quaternion referanceRotation = Quaternion.Identity;

    /// <summary>The yaw offset is still to be taken.</summary>
    public bool fire = true;

    /// <summary>Subtracted from the yaw every frame, so that the first heading read counts as straight ahead.</summary>
    public float add_y;

    public static Quaternion ConvertRotation(Quaternion q) => gyroscope.mirrored(q);

    public Quaternion GetRotFix() => Quaternion.Identity;

    public void AttachGyro()
    {
        // The sensor goes on before the calibration reads it: read while off, it gives the attitude it was last left
        // in, which switching on then resets, so the view would start turned away, a plainly wrong result.
        gyroscope.enabled = true;
        gyroEnabled = true;
        ResetBaseOrientation();
        UpdateCalibration(true);
        UpdateCameraBaseRotation(true);
        RecalculateReferenceRotation();
    }

    public void DetachGyro() => gyroEnabled = false;

    public void ResetBaseOrientation()
    {
        baseOrientationRotationFix = GetRotFix();
        baseOrientation = baseOrientationRotationFix * baseIdentity;
    }

    public void UpdateCalibration(bool onlyHorizontal)
    {
        if (!onlyHorizontal)
        {
            calibration = gyroscope.attitude;
            return;
        }
        var forward = Vector3.Transform(Vector3.UnitZ, gyroscope.attitude) with { Z = 0 };
        calibration =
            forward.LengthSquared() < tiny
                ? Quaternion.Identity
                : Rotations.Between(Vector3.Transform(Vector3.UnitY, baseOrientationRotationFix), forward);
    }

    public void UpdateCameraBaseRotation(bool onlyHorizontal)
    {
        if (!onlyHorizontal)
        {
            cameraBase = Node.Rotation;
            return;
        }
        var forward = Node.Forward with { Y = 0 };
        cameraBase = forward.LengthSquared() < tiny ? Quaternion.Identity : Rotations.Between(Vector3.UnitZ, forward);
    }

    public void RecalculateReferenceRotation() =>
        referanceRotation = Quaternion.Inverse(baseOrientation) * Quaternion.Inverse(calibration);

    protected override void OnStart() => AttachGyro();

    protected override void OnUpdate()
    {
        if (!gyroEnabled)
            return;
        gyroscope.sample(World.Input.Pointer, World.Ui.Size / 2);
        var q = cameraBase * (ConvertRotation(referanceRotation * gyroscope.attitude) * GetRotFix());
        var e = Rotations.ToAngles(q);
        if (fire && e.Y > 0)
            (add_y, fire) = (e.Y, false);
        Node.LocalAngles = new Vector3(e.X, e.Y - add_y, e.Z);
    }
}
