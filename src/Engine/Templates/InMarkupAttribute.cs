namespace Sixfold.Engine;

/// <summary>Gives a property another name in templates.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class InMarkupAttribute(string name) : Attribute
{
    public string Name => name;
}
