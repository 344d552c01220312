namespace Sixfold.Engine;

/// <summary>How what is drawn meets what is already there.</summary>
public enum Blend
{
    Alpha,

    /// <summary>Adds light: glows and flashes.</summary>
    Additive,

    /// <summary>Replaces what is there, which a software renderer does much faster.</summary>
    Opaque,
}
