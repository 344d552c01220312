namespace Sixfold.Engine;

/// <summary>A widget that shows what a camera sees, pixel for pixel, and gives the camera its target.</summary>
public sealed class CameraPicture : Picture
{
    public Camera? Camera
    {
        get;
        set
        {
            field = value;

            // Until the layout is known, this keeps the camera off the screen.
            value?.Target = Texture ??= Texture.Target(1, 1);
        }
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (Camera is null)
            return;
        Color = Color with { A = Camera.IsRunning ? 1 : 0 };
        if ((Texture!.Width, Texture.Height) != PixelSize)
            Texture = Texture.Target(PixelSize.Width, PixelSize.Height);
        Camera.Target = Texture;
    }
}
