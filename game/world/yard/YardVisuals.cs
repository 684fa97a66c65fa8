using System.Numerics;
using Platform.Core;

namespace Game.Content.Yard;

/// <summary>The yard's looks (boxes, dummies). Drawn once the renderer's models are wired in.</summary>
public static class YardVisuals
{
    public static void Box(SceneObject o, Vector3 size) { }
    public static void Dummy(SceneObject dummy) { }
}
