/*
 * Pins down the conventions that camera projection and the draw list follow: +x lands on the right
 * half of the view, +y on the top half, triangles facing the camera wind counter-clockwise, and
 * cameras draw by ascending depth. Each test starts its own RenderFixture run, places cameras
 * through it, then checks either projected numbers or the passes that Draw returns.
 */
using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.Testing;

namespace Platform.Tests.Rendering;

[Collection(RunCollection.Name)]
public class CameraTests
{
    [Theory]
    [InlineData(3f, 0f, true, false)]   // right of the view → right half
    [InlineData(-3f, 0f, false, false)]
    [InlineData(0f, 3f, false, true)]   // above → top half
    public void TheWorldIsNotMirrored(float x, float y, bool rightHalf, bool topHalf)
    {
        using var f = new RenderFixture();
        var cam = f.Camera(Vector3.Zero);
        var p = cam.WorldToViewportPoint(new Vector3(x, y, 10), 1280, 720);
        // A coordinate of zero projects to the centre line, where neither half is right, so its
        // flag is skipped.
        if (x != 0) Assert.Equal(rightHalf, p.X > 0.5f);
        // Viewport y grows downwards, so the top half is below 0.5.
        if (y != 0) Assert.Equal(topHalf, p.Y < 0.5f);
        Assert.Equal(10, p.Z, 3);
        // turned right by 90°, the camera looks along +x: what lies at +z is now on its left
        cam.Transform.Rotation = MathX.Euler(0, 90, 0);
        // The point has z = 3 rather than 0 because a point exactly on the new view axis would
        // project to 0.5 and show no side.
        Assert.True(cam.WorldToViewportPoint(new Vector3(10, 0, 3), 1280, 720).X < 0.5f);
    }

    [Fact]
    public void FacesTowardsTheCameraTurnCounterClockwiseOnScreenSoBackFaceCullingKeepsThem()
    {
        using var f = new RenderFixture();
        var cam = f.Camera(new Vector3(0.3f, 0.4f, -5));
        // System.Numerics multiplies row vectors from the left, so the view matrix must come
        // before the projection.
        var mvp = cam.ViewMatrix * cam.ProjectionMatrix(16f / 9f);
        var mesh = RenderFixture.Cube;
        int front = 0, back = 0;
        var tris = mesh.SubMeshes[0];
        for (int t = 0; t < tris.Count; t += 3)
        {
            Vector2 P(int i) { var c = Vector4.Transform(new Vector4(mesh.Positions[tris[t + i]], 1), mvp); return new Vector2(c.X / c.W, c.Y / c.W); }
            var (a, b, c) = (P(0), P(1), P(2));
            // Twice the signed area, positive for counter-clockwise with y up: (0,0), (1,0), (0,1)
            // gives 1·1 − 0·0 = 1.
            float area = (b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y);
            bool facesCamera = Vector3.Dot(mesh.Normals[tris[t]], cam.Transform.Position - mesh.Positions[tris[t]]) > 0;
            if (facesCamera) { Assert.True(area > 0, "a face towards the camera would be culled"); front++; }
            else { Assert.True(area < 0, "a face turned away would be drawn"); back++; }
        }
        // Without this count the loop could pass having met only one kind of face.
        Assert.True(front >= 2 && back >= 2);
    }

    [Fact]
    public void CamerasDrawInDepthOrderAndDisabledOnesNotAtAll()
    {
        using var f = new RenderFixture();
        var a = f.Camera(Vector3.Zero, depth: 5, name: "a");
        var b = f.Camera(Vector3.Zero, depth: -1, name: "b");
        var c = f.Camera(Vector3.Zero, depth: 2, name: "c");
        var off = f.Camera(Vector3.Zero, depth: 0, name: "off");
        off.Enabled = false;
        Assert.Equal(new[] { "b", "c", "a" }, f.Draw().Select(p => p.Camera.Name));
        c.Object.SetActive(false);
        Assert.Equal(new[] { "b", "a" }, f.Draw().Select(p => p.Camera.Name));
    }

    [Fact]
    public void ViewportsAreCutFromTheScreenAndTargetsHaveTheirOwnSize()
    {
        using var f = new RenderFixture();
        var cam = f.Camera(Vector3.Zero);
        cam.Viewport = new ViewRect(0.5f, 0, 0.5f, 0.25f);
        Assert.Equal((640, 0, 640, 180), cam.PixelRect(1280, 720));
        cam.TargetTexture = new RenderTarget(256, 128);
        // With a target set, the screen size passed in no longer matters: 0.5 × 256 = 128 and 0.25
        // × 128 = 32.
        Assert.Equal((128, 0, 128, 32), cam.PixelRect(1280, 720));
        Assert.Throws<ArgumentOutOfRangeException>(() => new RenderTarget(0, 10));
    }
}
