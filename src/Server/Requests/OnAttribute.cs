namespace Sixfold.Server;

/// <summary>Marks a static method to run at a moment. It takes the <see cref="Realm"/> or any value the moment offers.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class OnAttribute(Moment moment) : Attribute
{
    /// <summary>For the hook that lays the ground for the moment's other hooks.</summary>
    public const int First = -100;

    public Moment Moment { get; } = moment;

    /// <summary>Lower runs earlier. Hooks of one order run by name.</summary>
    public int Order { get; init; }
}
