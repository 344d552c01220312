namespace Sixfold.Client;

/// <summary>
/// Marks a static method without arguments that says whether a button has something waiting, and so wears its red dot.
/// Any of a button's methods may light it.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class badgeAttribute(params string[] buttons) : Attribute
{
    public string[] buttons { get; } = buttons;
}
