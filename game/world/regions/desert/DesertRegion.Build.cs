/*
 * Creates the DesertBuilder at once, but leaves the building itself until the steps are
 * enumerated.
 */
using System.Collections;

namespace Game.World.Regions.Desert;

public sealed partial class DesertRegion
{
    public override IEnumerable BuildInSteps(int seed) => new DesertBuilder(this, seed).Steps();
}
