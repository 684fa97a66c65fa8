/*
 * Creates the city's builder at once, while its steps run only as the caller enumerates them.
 */
using System.Collections;

namespace Game.World.Regions.City;

public sealed partial class CityRegion
{
    public override IEnumerable BuildInSteps(int seed) => new CityBuilder(this, seed).Steps();
}
