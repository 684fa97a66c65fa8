using System.Numerics;
using Platform.Core;
using Platform.Rendering.Models;

namespace Game.Vehicles.Templates;

/// <summary>
/// What a car that is not drivable as it is (parked, traffic, a stopped police car) needs to be taken by the
/// player: a <see cref="CarSwap"/> to the drivable car of its kind, the colour changer it keeps, and an
/// enter/exit point beside each front door.
/// </summary>
public static class SwapParts
{
    public static CarSwap Add(SceneObject root, string kind)
    {
        var swap = root.AddComponent<CarSwap>();
        swap.playerCarTemplate = DrivableTemplates.Get(kind) ?? throw new ArgumentException($"no drivable car of kind '{kind}'", nameof(kind));
        new SceneObject("ColorChanger", root.Transform).AddComponent<ColorChanger>();
        Doors(root, Cars.Styles[kind]);
        return swap;
    }

    /// <summary>An enter/exit point 0.7 m out from each side, level with the front doors.</summary>
    public static void Doors(SceneObject root, CarStyle style)
    {
        float side = style.Width / 2 + 0.7f;
        foreach (var (name, x) in new[] { ("EnterExitPoint.Left", -side), ("EnterExitPoint.Right", side) })
        {
            var p = new SceneObject(name, root.Transform) { Tag = VehicleBuilder.EnterExitTag };
            p.Transform.LocalPosition = new Vector3(x, 0, style.WheelBase * 0.12f);
        }
    }
}
