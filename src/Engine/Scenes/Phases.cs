namespace Sixfold.Engine;

/// <summary>The parts of a frame in which a component can be called.</summary>
[Flags]
enum Phases
{
    None = 0,
    Start = 1,
    FixedStep = 2,
    Update = 4,
    Animate = 8,
    LateUpdate = 16,
}
