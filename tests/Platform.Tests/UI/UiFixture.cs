/*
 * Starts a headless game run holding one canvas and turns pointer gestures into scripted input.
 * Each gesture runs a frame, so its effect can be asserted as soon as the call returns.
 */
using System.Numerics;
using Platform.Core;
using Platform.Testing;
using Platform.UI;
using GameInput = Platform.Input.Input;

namespace Platform.Tests.UI;

/// <summary>A headless run with one empty canvas, and pointer moves through the scripted input device.</summary>
internal sealed class UiFixture : IDisposable
{
    public readonly GameRun Run = new();
    public Canvas Canvas = null!;

    public UiFixture(int width = 1920, int height = 1080)
    {
        // Canvas stays null until Start builds the scene. Registering again for each fixture makes
        // the callback fill this instance.
        SceneRegistry.Register("ui-test", -1, _ => { Canvas = Canvas.Create("Canvas"); });
        Run.Start("ui-test");
        Screen.SetSize(width, height);
        Run.Frames(1);
    }

    public void Hover(Vector2 p) { GameInput.Scripted.MoveMouse(p); Run.Frames(1); }
    public void Press(Vector2 p) { GameInput.Scripted.PressMouse(Platform.Input.MouseButton.Left, p); Run.Frames(1); }
    public void MoveTo(Vector2 p) { GameInput.Scripted.MoveMouse(p); Run.Frames(1); }
    public void Release() { GameInput.Scripted.ReleaseMouse(Platform.Input.MouseButton.Left); Run.Frames(1); }
    /// <summary>
    /// Three frames: move, press, release.
    /// </summary>
    public void Click(Vector2 p) { Hover(p); Press(p); Release(); }

    public void Dispose() => Run.Dispose();
}
