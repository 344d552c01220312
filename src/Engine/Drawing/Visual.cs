namespace Sixfold.Engine;

/// <summary>Something that cameras see while it runs, if its node is on one of their layers.</summary>
public abstract class Visual : Component
{
    protected override void OnEnabled() => World.Scenery.Visuals.Add(this);

    protected override void OnDisabled() => World.Scenery.Visuals.Remove(this);

    protected internal abstract void Draw(SceneView view);

    /// <summary>The fade, flash and grey of every model that this is a part of.</summary>
    protected Look InheritedLook()
    {
        var (tint, flash, grey) = (Vector4.One, 0f, 0f);
        for (var node = Node; node != null; node = node.Parent)
        {
            if (node.Get<Model>() is not { } model)
                continue;
            tint *= model.Tint * new Vector4(1, 1, 1, model.Alpha);
            (flash, grey) = (Math.Max(flash, model.Flash), Math.Max(grey, model.Grey * Model.GreyPerUnit));
        }
        return new Look(tint, Math.Min(flash, 1), Math.Clamp(grey, 0, 1));
    }
}
