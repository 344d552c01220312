using System.Runtime.CompilerServices;

namespace Sixfold.Client;

/// <summary>
/// Makes a flat surface a mirror. Whenever a camera is about to draw the surface, a hidden camera of the mirror's own
/// draws the scene as seen in the surface's plane into a texture, which the surface's materials lay over themselves.
/// Matrices are as System.Numerics has them: a point is a row, multiplied from the left.
/// </summary>
public sealed class MirrorReflection : Component, IBeforeDrawn
{
    const float tiny = 1e-5f;

    /// <summary>The mirror faces along the node's down direction instead of its up direction.</summary>
    public bool flipYAxis;

    /// <summary>Lights that shade pixel by pixel are turned off while the reflection renders.</summary>
    public bool m_DisablePixelLights = true;

    /// <summary>The side of the square reflection texture, in pixels.</summary>
    public int m_TextureSize = 256;

    /// <summary>How far along the normal the reflection plane and the clip plane are pushed.</summary>
    public float m_ClipPlaneOffset = 0.07f;

    public Layers m_ReflectLayers = Layers.All;

    /// <summary>A hidden camera for each camera that draws the surface.</summary>
    public Dictionary<Camera, Camera> m_ReflectionCameras { get; } = [];

    public Texture? m_ReflectionTexture { get; private set; }

    /// <summary>The side that the texture was made with.</summary>
    public int m_OldReflectionTextureSize { get; private set; }

    /// <summary>
    /// A reflection is being drawn. While it is, no surface draws another, so reflections go one deep and a mirror
    /// seen in another shows the picture it drew last.
    /// </summary>
    public static bool s_InsideRendering { get; private set; }

    public void BeforeDrawn(Camera cam)
    {
        if (!IsRunning || Node.Get<MeshView>() is not { IsRunning: true } rend || cam is null || s_InsideRendering)
            return;
        var pieces = rend.Geometry.Pieces;
        if (pieces.Length == 0)
            return;

        var scenery = World.Scenery;
        var oldPixelLightCount = scenery.PixelLightCount;
        s_InsideRendering = true;

        // A render that throws must not leave every mirror of the game dark, or the faces turned for good.
        try
        {
            var reflectionCamera = CreateMirrorObjects(cam);
            var pos = Node.Position;
            var normal = flipYAxis ? -Node.Up : Node.Up;
            if (m_DisablePixelLights)
                scenery.PixelLightCount = 0;
            UpdateCameraModes(cam, reflectionCamera);

            var d = -Vector3.Dot(normal, pos) - m_ClipPlaneOffset;
            var reflection = CalculateReflectionMatrix(new Vector4(normal, d));
            var oldpos = cam.Node.Position;
            var newpos = Point(oldpos, reflection);
            reflectionCamera.WorldToCamera = reflection * cam.WorldToCamera;
            reflectionCamera.Projection = cam.ObliqueProjection(CameraSpacePlane(reflectionCamera, pos, normal, 1));
            reflectionCamera.Layers = m_ReflectLayers;
            reflectionCamera.Target = m_ReflectionTexture;

            scenery.InvertCulling = true;
            reflectionCamera.Node.Position = newpos;
            var euler = cam.Node.Angles;
            reflectionCamera.Node.Angles = new Vector3(0, euler.Y, euler.Z);
            reflectionCamera.Render();
            reflectionCamera.Node.Position = oldpos;
            scenery.InvertCulling = false;

            foreach (var (_, material) in pieces)
                material.Reflection?.Texture = m_ReflectionTexture;
        }
        finally
        {
            scenery.InvertCulling = false;
            if (m_DisablePixelLights)
                scenery.PixelLightCount = oldPixelLightCount;
            s_InsideRendering = false;
        }
    }

    /// <summary>Makes the texture when it is missing or of another size, and the reflection camera for a camera.</summary>
    public Camera CreateMirrorObjects(Camera currentCamera)
    {
        if (m_ReflectionTexture is null || m_OldReflectionTextureSize != m_TextureSize)
        {
            m_ReflectionTexture?.Dispose();
            m_ReflectionTexture = Texture.Target(m_TextureSize, m_TextureSize);
            m_OldReflectionTextureSize = m_TextureSize;
        }

        if (m_ReflectionCameras.TryGetValue(currentCamera, out var known) && known && known.Node)
            return known;

        var go = World.Root.AddChild(
            $"Mirror Refl Camera id{RuntimeHelpers.GetHashCode(this)} for {RuntimeHelpers.GetHashCode(currentCamera)}"
        );
        (go.Position, go.Rotation) = (Node.Position, Node.Rotation);

        // Switched off, it draws only when asked to.
        var reflectionCamera = go.Add(new Camera { Enabled = false });
        m_ReflectionCameras[currentCamera] = reflectionCamera;
        return reflectionCamera;
    }

    /// <summary>Gives one camera the background and lens of another.</summary>
    public static void UpdateCameraModes(Camera src, Camera? dest)
    {
        if (dest is null)
            return;
        dest.Background = src.Background;
        dest.Far = src.Far;
        dest.Near = src.Near;
        dest.FlatHeight = src.FlatHeight;
        dest.FieldOfView = src.FieldOfView;
        dest.Shift = src.Shift;
    }

    /// <summary>Mirrors points in the plane (a, b, c, d) of unit normal (a, b, c), where a·x + b·y + c·z + d = 0.</summary>
    public static Matrix4x4 CalculateReflectionMatrix(Vector4 plane)
    {
        var (a, b, c, d) = (plane.X, plane.Y, plane.Z, plane.W);
        return new Matrix4x4(
            1 - 2 * a * a,
            -2 * a * b,
            -2 * a * c,
            0,
            -2 * a * b,
            1 - 2 * b * b,
            -2 * b * c,
            0,
            -2 * a * c,
            -2 * b * c,
            1 - 2 * c * c,
            0,
            -2 * a * d,
            -2 * b * d,
            -2 * c * d,
            1
        );
    }

    /// <summary>The mirror's plane, pushed out by the clip offset, in a camera's space; its normal times the side.</summary>
    public Vector4 CameraSpacePlane(Camera camera, Vector3 pos, Vector3 normal, float sideSign)
    {
        var worldToCamera = camera.WorldToCamera;
        var cpos = Point(pos + normal * m_ClipPlaneOffset, worldToCamera);
        var cnormal = Vector3.TransformNormal(normal, worldToCamera);
        var length = cnormal.Length();
        cnormal = (length <= tiny ? Vector3.Zero : cnormal / length) * sideSign;
        return new Vector4(cnormal, -Vector3.Dot(cpos, cnormal));
    }

    protected override void OnDisabled()
    {
        m_ReflectionTexture?.Dispose();
        m_ReflectionTexture = null;
        foreach (var reflectionCamera in m_ReflectionCameras.Values)
            if (reflectionCamera.Node)
                reflectionCamera.Node.Remove();
        m_ReflectionCameras.Clear();
    }

    static Vector3 Point(Vector3 point, Matrix4x4 matrix)
    {
        var moved = Vector4.Transform(new Vector4(point, 1), matrix);
        return moved.AsVector3() / moved.W;
    }
}
