namespace Sixfold.Engine;

public interface IShowsText
{
    /// <summary>What a player reads there now, without mark-up.</summary>
    string ShownText { get; }
}
