namespace Sixfold.Rules;

/// <summary>The <c>job</c> of a hero class.</summary>
public static class hero_job
{
    public const int guard = 1;
    public const int fighter = 2;
    public const int mage = 3;
}
