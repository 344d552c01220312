/*
 * Looks the mixer up among the world's services on each read.
 */
namespace Sixfold.Engine;

public sealed partial class World
{
    public Mixer Audio => Service<Mixer>();
}
