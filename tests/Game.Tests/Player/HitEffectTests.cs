/*
 * Checks two lookups that start from an object that was hit or stood on. HitEffect.For picks the
 * impact effect from a HitEffect component on the object or above it, and otherwise from the tag.
 * SurfaceMaterial.Of names the ground by the material of a renderer on or under it.
 */
using System.Numerics;
using Game.Player.Damage;
using Game.World.Templates;
using Platform.Core;
using Platform.Testing;

namespace Game.Tests.Player;

[Collection(RunCollection.Name)]
public sealed class HitEffectTests
{
    [Fact]
    public void The_impact_effect_is_the_targets_own_choice_with_a_default_by_tag()
    {
        using var run = new GameRun();
        run.Start(TestScenes.Empty);
        var person = new SceneObject("Pedestrian") { Tag = "People" };
        var wall = new SceneObject("Wall");
        var tough = new SceneObject("Pedestrian") { Tag = "People" };
        tough.AddComponent<HitEffect>().kind = HitEffectKind.Armoured;
        var toughArm = new SceneObject("Arm", tough.Transform);
        // The item list is supplied directly, with no data store, before the player is
        // instantiated.
        Game.Data.BoughtItems.UseWithoutDataStore(Game.World.Yard.TrainingYard.YardItems());
        var player = Engine.Instantiate(PlayerTemplates.Player, Vector3.Zero, Quaternion.Identity);

        Assert.Equal(HitEffectKind.Person, HitEffect.For(person));
        Assert.Equal(HitEffectKind.Other, HitEffect.For(wall));
        // This object has the same tag as the plain pedestrian, so the component's choice wins
        // over the tag.
        Assert.Equal(HitEffectKind.Armoured, HitEffect.For(tough));
        // The arm has neither the tag nor the component; it takes the answer from its parent, so a
        // hit on a limb behaves like one on the body.
        Assert.Equal(HitEffectKind.Armoured, HitEffect.For(toughArm));
        Assert.Equal(HitEffectKind.Armoured, HitEffect.For(player));
    }
}

[Collection(RunCollection.Name)]
public sealed class SurfaceTests
{
    [Fact]
    public void The_walking_surface_is_the_material_of_the_first_renderer_on_or_under_the_ground()
    {
        using var run = new GameRun();
        run.Start(TestScenes.Empty);
        var ground = new SceneObject("Ground");
        var tile = new SceneObject("Tile", ground.Transform).AddComponent<Platform.Rendering.MeshRenderer>();
        tile.SharedMaterial = new Platform.Rendering.Material(name: "Grass");
        // The ground has no renderer of its own, so the name comes from its child tile. With no
        // renderer anywhere the result is null.
        Assert.Equal("Grass", Game.Player.Links.SurfaceMaterial.Of(ground));
        Assert.Null(Game.Player.Links.SurfaceMaterial.Of(new SceneObject("Bare")));
    }
}
