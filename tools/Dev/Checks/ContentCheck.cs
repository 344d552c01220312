namespace Sixfold.Dev;

/// <summary>One pass of <c>./dev check</c> over the content pack.</summary>
public abstract class ContentCheck
{
    /// <summary>A line for each thing that is wrong, starting with where it is.</summary>
    public abstract IEnumerable<string> Problems();

    /// <summary>Lines worth knowing that fail nothing, such as work that is still to be done.</summary>
    public virtual IEnumerable<string> Notes() => [];
}
