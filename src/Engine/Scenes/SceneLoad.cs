namespace Sixfold.Engine;

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad(string name, bool isAdded)
{
    public string Name => name;

    /// <summary>Whether it joins the present scenes instead of replacing them.</summary>
    public bool IsAdded => isAdded;

    /// <summary>From 0 to 1; 1 only when the scene is in place.</summary>
    public float Progress { get; internal set; }
    public bool IsDone => Progress >= 1;
    public Node? Root { get; internal set; }
}
