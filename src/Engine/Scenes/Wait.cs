namespace Sixfold.Engine;

/// <summary>What a routine yields to say when it goes on. That is never before the next frame.</summary>
public readonly record struct Wait(float GameSeconds, Func<bool>? Condition)
{
    public static Wait Frame => default;

    public static Wait Seconds(float seconds) => new(seconds, null);

    public static Wait Until(Func<bool> condition) => new(0, condition);

    public static Wait For(Routine routine) => Until(() => routine.IsDone);
}
