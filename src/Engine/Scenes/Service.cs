namespace Sixfold.Engine;

/// <summary>Something that a world has one of, made when first asked for: input, the mixer, a cache of models.</summary>
public abstract class Service
{
    public World World { get; internal set; } = null!;

    /// <summary>Once <see cref="World"/> is set.</summary>
    protected internal virtual void OnCreated() { }

    /// <summary>Before any component is updated.</summary>
    protected internal virtual void BeginFrame() { }

    /// <summary>After the late update and the frame's destruction.</summary>
    protected internal virtual void EndFrame() { }
}
