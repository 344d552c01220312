namespace Sixfold.Dev;

/// <summary>Pictures of one kind of content for <c>./dev shots</c>, laid side by side to be judged together.</summary>
public abstract class Sheet
{
    /// <summary>What is pictured, like "figures".</summary>
    public abstract string Name { get; }

    /// <summary>Writes PNG files into the folder.</summary>
    public abstract void Draw(string folder);
}
