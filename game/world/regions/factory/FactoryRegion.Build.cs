/*
 * Hands this region and the seed to a new builder, whose steps the caller enumerates.
 */
using System.Collections;

namespace Game.World.Regions.Factory;

public sealed partial class FactoryRegion
{
    public override IEnumerable BuildInSteps(int seed) => new FactoryBuilder(this, seed).Steps();
}
