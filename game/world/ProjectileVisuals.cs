using Platform.Core;

namespace Game.Content;

/// <summary>What projectiles and explosions look like. Drawn once the renderer's models are wired in.</summary>
public static class ProjectileVisuals
{
    public static void Bullet(SceneObject o) { }
    public static void Rocket(SceneObject o) { }
    public static void Grenade(SceneObject o) { }

    /// <summary>The explosion effect: a short-lived object at the blast.</summary>
    public static Template Explosion(float radius) => new("Explosion", parent => new SceneObject("Explosion", parent));
}
