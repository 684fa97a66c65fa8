using Platform.Core;

namespace Game.Vehicles.Traffic;

public sealed partial class TLGraphicsControl1
{
    /// <summary>Flickers the green (and arrow) lamp for <paramref name="time"/> seconds, switching every <paramref name="rate"/> seconds.</summary>
    public void FlickerGreen(float time, float rate)
    {
        if (twoSided) secondSide?.FlickerGreen(time, rate);
        flickerRate = flickerCurrent = rate;
        flickerTime = time;
        flickerGreenCurrent = greenOn;
        flickerGreen = true;
    }

    protected override void OnFrame()
    {
        if (!flickerGreen) return;
        float dt = GameClock.DeltaTime;
        flickerTime -= dt;
        if (flickerTime < 0f) { EndFlicker(); return; }
        flickerCurrent -= dt;
        if (flickerCurrent > 0f) return;
        flickerCurrent += flickerRate;
        flickerGreenCurrent = !flickerGreenCurrent;
        // Only this head's lamps: a second side flickers on its own.
        Show(faceG, flickerGreenCurrent ? greenG : green);
        if (HasArrowLamp && arrowOn) Show(faceA, flickerGreenCurrent ? arrowG : arrow);
    }

    void EndFlicker()
    {
        flickerGreen = false;
        greenOn = true; // the lamp may be dark mid-flicker: make the switch-off below take effect
        DisableGreen(true);
        var controller = GetComponentInParent<SemaphoreSimulatorT>();
        if (IsPedestrianHead)
        {
            EnableRed();
            if (controller != null && controller.STAGE == 1) controller.ResetSemaphore();
        }
        else
        {
            EnableYellow();
            if (controller != null && !controller.YELLOW_ON && controller.STAGE < 2) controller.YELLOW_ON = true;
        }
    }
}
