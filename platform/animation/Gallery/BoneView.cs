using System.Numerics;
using Platform.Core;
using Platform.Hosting;
using Raylib_cs;

namespace Platform.Animation;

/// <summary>
/// A plain view of posed joint trees for the people gallery: each listed person is drawn as sticks from
/// joint to joint (left limbs blue, right limbs red, a dot for the nose), seen from a fixed eye, with its
/// label. It shows poses on bare skeletons, without models, materials or the scene's cameras.
/// </summary>
public static class BoneView
{
    static readonly List<(CharacterPose Pose, string Label)> shown = new();

    static BoneView() => ProcessState.Register("BoneView", () => { shown.Clear(); Eye = new Vector3(0f, 6f, -14f); Target = Vector3.Zero; });

    public static Vector3 Eye { get; set; } = new(0f, 6f, -14f);
    public static Vector3 Target { get; set; }
    internal static IReadOnlyList<(CharacterPose Pose, string Label)> Shown => shown;

    public static void Show(CharacterPose pose, string label) => shown.Add((pose, label));
}

/// <summary>Draws the <see cref="BoneView"/> in the window (nothing when no person is listed).</summary>
[HostLayerFactory]
public sealed class BoneViewLayer : IHostLayer
{
    public static IHostLayer? Create(bool headless) => headless ? null : new BoneViewLayer();

    /// <summary>Above the scene's 3D views, below the interface and the fader.</summary>
    public int Order => 500;

    // The world is left-handed (z ahead, x right); the drawing library is right-handed: mirror z.
    static Vector3 ToView(Vector3 p) => new(p.X, p.Y, -p.Z);

    static readonly Color Left = new(40, 110, 230, 255), Right = new(220, 50, 50, 255), Body = new(70, 70, 78, 255);

    public void Draw()
    {
        var shown = BoneView.Shown;
        if (shown.Count == 0) return;
        var cam = new Camera3D(ToView(BoneView.Eye), ToView(BoneView.Target), Vector3.UnitY, 45f, CameraProjection.Perspective);
        Raylib.ClearBackground(new Color(196, 206, 218, 255));
        Raylib.BeginMode3D(cam);
        Raylib.DrawPlane(Vector3.Zero, new Vector2(200f, 200f), new Color(170, 180, 170, 255));
        foreach (var (pose, _) in shown)
            if (pose.Exists() && pose.Object.ActiveInHierarchy) DrawPerson(pose);
        Raylib.EndMode3D();
        foreach (var (pose, label) in shown)
        {
            if (!pose.Exists()) continue;
            var s = Raylib.GetWorldToScreen(ToView(pose.Transform.Position + new Vector3(0f, -0.25f, 0f)), cam);
            int w = Raylib.MeasureText(label, 12);
            Raylib.DrawText(label, (int)s.X - w / 2, (int)s.Y, 12, new Color(20, 20, 30, 255));
        }
    }

    static void DrawPerson(CharacterPose p)
    {
        for (int i = 0; i < PersonJoints.Count; i++)
        {
            var j = (Joint)i;
            var t = p.JointTransform(j);
            if (t == null) continue;
            var (end, radius) = j switch
            {
                Joint.Hips => (t.TransformPoint(new Vector3(0f, 0.08f, 0f)), 0.13f),
                Joint.Spine => (t.TransformPoint(new Vector3(0f, 0.5f, 0f)), 0.15f),
                Joint.Head => (t.TransformPoint(new Vector3(0f, 0.24f, 0f)), 0.1f),
                Joint.HandL or Joint.HandR => (t.TransformPoint(new Vector3(0f, -0.12f, 0f)), 0.045f),
                Joint.FootL or Joint.FootR => (t.TransformPoint(new Vector3(0f, -0.06f, 0.2f)), 0.05f),
                _ => (t.GetChild(0).Position, 0.055f),
            };
            var name = PersonJoints.NameOf(j);
            var colour = name.EndsWith(".L", StringComparison.Ordinal) ? Left : name.EndsWith(".R", StringComparison.Ordinal) ? Right : Body;
            Raylib.DrawCapsule(ToView(t.Position), ToView(end), radius, 6, 3, colour);
            if (j == Joint.Head) Raylib.DrawSphere(ToView(t.TransformPoint(new Vector3(0f, 0.12f, 0.1f))), 0.035f, new Color(250, 210, 60, 255));
        }
    }
}
