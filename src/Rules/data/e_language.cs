namespace Sixfold.Rules;

public enum e_language
{
    /// <summary>Simplified Chinese.</summary>
    Simplified = 0,

    /// <summary>Traditional Chinese.</summary>
    Tranditional = 1,
    English = 2,
}
