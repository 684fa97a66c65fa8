/*
 * Fills in the catalogue's second half: military, buildings, street, props, markers and weapons.
 * BuildCatalogue reaches AddExtras through ExtraEntries, and each line only stores a lambda, so no
 * object or mesh is made until that entry's Create is called. Names share one flat lookup with the
 * people and vehicles, where the first match wins, so a new name must differ from those of other
 * categories too.
 */
namespace Platform.Rendering.Models;

public static partial class ModelLibrary
{
    static partial void AddExtras(List<Entry> list)
    {
        list.Add(new("Military", "Tank", p => Military.Tank(p)));
        list.Add(new("Military", "Helicopter", p => Military.Helicopter(p)));
        list.Add(new("Buildings", "Tower", p => Buildings.Tower(p, 10)));
        list.Add(new("Buildings", "Office", p => Buildings.Office(p)));
        list.Add(new("Buildings", "Shop", p => Buildings.Shop(p)));
        list.Add(new("Buildings", "House", p => Buildings.House(p)));
        list.Add(new("Buildings", "Warehouse", p => Buildings.Warehouse(p)));
        list.Add(new("Buildings", "Bank", p => Buildings.Bank(p)));
        list.Add(new("Buildings", "Prison", p => Buildings.Prison(p)));
        list.Add(new("Buildings", "Garage", p => Buildings.Garage(p)));
        // Road, Crossing, Sidewalk, StreetLamp, TrafficLightPole and Fence go through Street.Make,
        // so their renderers come back already marked static.
        list.Add(new("Street", "Road", p => Street.Road(p)));
        list.Add(new("Street", "Crossing", p => Street.Crossing(p)));
        list.Add(new("Street", "Sidewalk", p => Street.Sidewalk(p)));
        list.Add(new("Street", "StreetLamp", p => Street.StreetLamp(p)));
        list.Add(new("Street", "TrafficLightPole", p => Street.TrafficLightPole(p)));
        list.Add(new("Street", "TrafficLight", p => TrafficLights.Head(p)));
        list.Add(new("Street", "TrafficLightArrow", p => TrafficLights.Head(p, arrow: true)));
        list.Add(new("Street", "PedestrianLight", p => TrafficLights.Head(p, pedestrian: true)));
        list.Add(new("Street", "Fence", p => Street.Fence(p)));
        // Container, Palm and Rock also take a variant, left at 0 here; call Props directly for
        // another look.
        list.Add(new("Props", "Container", p => Props.Container(p)));
        list.Add(new("Props", "Crate", p => Props.Crate(p)));
        list.Add(new("Props", "Barrel", p => Props.Barrel(p)));
        // Same factory as Barrel, but the flag changes the object name, the colour and the mesh
        // key.
        list.Add(new("Props", "ExplosiveBarrel", p => Props.Barrel(p, true)));
        list.Add(new("Props", "Palm", p => Props.Palm(p)));
        list.Add(new("Props", "Cactus", p => Props.Cactus(p)));
        list.Add(new("Props", "Rock", p => Props.Rock(p)));
        list.Add(new("Markers", "MissionMarker", p => Markers.MissionBeam(p)));
        list.Add(new("Markers", "PickupMarker", p => Markers.PickupBeam(p)));
        // The arrow's position is set after it is built, so it hangs 2.2 above its parent's
        // origin; a caller that assigns LocalPosition again loses that lift.
        list.Add(new("Markers", "Arrow", p => { var a = Markers.Arrow(p); a.Transform.LocalPosition = new(0, 2.2f, 0); return a; }));
        list.Add(new("Weapons", "Pistol", p => Weapons.Pistol(p)));
        list.Add(new("Weapons", "Revolver", p => Weapons.Revolver(p)));
        list.Add(new("Weapons", "AssaultRifle", p => Weapons.AssaultRifle(p)));
        list.Add(new("Weapons", "SniperRifle", p => Weapons.SniperRifle(p)));
        list.Add(new("Weapons", "Shotgun", p => Weapons.Shotgun(p)));
        list.Add(new("Weapons", "RocketLauncher", p => Weapons.RocketLauncher(p)));
        list.Add(new("Weapons", "Grenade", p => Weapons.Grenade(p)));
        list.Add(new("Weapons", "Bat", p => Weapons.Bat(p)));
        list.Add(new("Weapons", "Knife", p => Weapons.Knife(p)));
        list.Add(new("Weapons", "Jetpack", p => Weapons.Jetpack(p)));
    }
}
