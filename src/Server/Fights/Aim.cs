namespace Sixfold.Server;

/// <summary>A skill row's <c>target_type</c>: whom it is aimed at.</summary>
public enum Aim
{
    FrontEnemy = 1,
    BackEnemy = 2,
    WeakestEnemy = 3,
    RandomEnemy = 4,
    Self = 5,
    WeakestAlly = 6,
}
