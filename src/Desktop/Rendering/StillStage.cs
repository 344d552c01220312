using System.Runtime.InteropServices;
using Texture = Sixfold.Engine.Texture;

namespace Sixfold.Desktop;

/// <summary>
/// The part of a screen camera's solids that stood unchanged through the last frame, seen by a camera that did not move
/// either: the stage, as opposed to the figures on it. It is drawn once into a picture of its own, colour and depth,
/// and each later frame starts from a copy of that picture for as long as neither the camera nor any of it changes.
/// </summary>
sealed class StillStage : IDisposable
{
    readonly List<MeshDraw> still = [];
    readonly List<MeshDraw> kept = [];
    HashSet<MeshDraw> lastFrames = [];
    HashSet<MeshDraw> thisFrames = [];
    Shot lastShot;
    Shot keptShot;

    /// <summary>Drawn on top of the copy, after it.</summary>
    public List<MeshDraw> Moving { get; } = [];

    /// <summary>What the picture holds, in the order of drawing.</summary>
    public List<MeshDraw> Still => still;

    /// <summary>Holds the still solids and the background under them once <see cref="IsDrawn"/>.</summary>
    public Texture? Picture { get; private set; }

    public bool IsDrawn { get; private set; }

    /// <summary>Whether a copy has shown if the device can make it.</summary>
    public bool IsProven { get; set; }

    /// <summary>Set when the device cannot copy the picture into the screen; the stage is then drawn every frame.</summary>
    public bool IsRefused { get; set; }

    /// <summary>
    /// Sorts a view's solids into still and moving. True when the still ones are to come from the picture; it then needs
    /// drawing first unless <see cref="IsDrawn"/>.
    /// </summary>
    public bool Sort(SceneView view, (int Width, int Height) size)
    {
        // Only the camera that starts the screen afresh; any other is drawn as it comes.
        if (view.Target != null || view.Background == null)
            return false;
        still.Clear();
        Moving.Clear();
        (lastFrames, thisFrames) = (thisFrames, lastFrames);
        thisFrames.Clear();
        foreach (var draw in view.Solids)
        {
            if (MayKeep(draw) && thisFrames.Add(draw) && lastFrames.Contains(draw))
                still.Add(draw);
            else
                Moving.Add(draw);
        }

        var shot = new Shot(
            view.WorldToCamera,
            view.Projection,
            view.Air,
            view.Background.Value,
            view.InvertsCulling,
            size.Width,
            size.Height
        );
        var cameraStood = shot == lastShot;
        lastShot = shot;
        if (IsRefused || !cameraStood || still.Count == 0)
            return false;

        if (Picture == null || (Picture.Width, Picture.Height) != size)
        {
            Picture?.Dispose();
            Picture = Texture.Target(size.Width, size.Height);
            IsDrawn = false;
        }
        if (
            IsDrawn
            && shot == keptShot
            && CollectionsMarshal.AsSpan(kept).SequenceEqual(CollectionsMarshal.AsSpan(still))
        )
            return true;
        IsDrawn = false;
        kept.Clear();
        kept.AddRange(still);
        keptShot = shot;
        return true;
    }

    /// <summary>Called once the picture holds what <see cref="Sort"/> last found still.</summary>
    public void Drawn() => IsDrawn = true;

    /// <summary>
    /// Whether a draw shows the same pixels each time it is given alike: not skinned or morphed, not showing what a
    /// camera draws or a picture being written, nor a reflection. One that receives no shadows is drawn after them, so
    /// it cannot lie in the picture beneath them.
    /// </summary>
    static bool MayKeep(in MeshDraw draw) =>
        draw.Look.ReceivesShadows
        && draw.Deformed == null
        && draw.Material.Reflection == null
        && draw.Picture is not ({ IsTarget: true } or { Dirty.IsEmpty: false });

    public void Dispose() => Picture?.Dispose();

    readonly record struct Shot(
        Matrix4x4 WorldToCamera,
        Matrix4x4 Projection,
        Air Air,
        Color Background,
        bool InvertsCulling,
        int Width,
        int Height
    );
}
