using Platform.Core;
using Platform.Rendering;

namespace Game.Vehicles.Traffic;

/// <summary>
/// One traffic-light head: its lamps (green, yellow, red and an optional arrow; pedestrian heads have no
/// yellow) lit by putting the lit texture on material slot 1 of the lamp's mesh, and a green flicker that
/// ends the green phase: a car head then turns yellow and starts the crossroad's yellow, a pedestrian head
/// turns red and, in the second half of the cycle, starts the all-red break. A two-sided head repeats every
/// call on its <see cref="secondSide"/>.
/// </summary>
public sealed partial class TLGraphicsControl1 : Behaviour
{
    public MeshRenderer? mshG, mshY, mshR, mshA;
    public Texture? greenG, yellowG, redG, arrowG;
    public Texture? green, yellow, red, arrow;
    public string mainTexture = Material.MainTextureProperty;
    public bool hasArrow;
    public bool greenOn, yellowOn, redOn, arrowOn;
    public bool flickerGreen, flickerGreenCurrent;
    public float flickerTime, flickerRate, flickerCurrent;
    public bool twoSided;
    public TLGraphicsControl1? secondSide;

    Material? faceG, faceY, faceR, faceA;

    /// <summary>Captures each lamp's unlit texture (slot 1) and keeps its own face material to light.</summary>
    protected override void OnCreate() => Capture();

    /// <summary>Reads the lamps' faces again (after the lamp meshes were assigned).</summary>
    public void Capture()
    {
        faceG = Face(mshG, ref green); faceY = Face(mshY, ref yellow); faceR = Face(mshR, ref red); faceA = Face(mshA, ref arrow);
    }

    Material? Face(MeshRenderer? r, ref Texture? unlit)
    {
        if (r == null || r.MaterialCount < 2) return null;
        var face = r.Materials[1];
        unlit ??= face.GetTexture(mainTexture);
        return face;
    }

    public bool IsPedestrianHead => mshY == null;
    bool HasArrowLamp => hasArrow && mshA != null;

    public void EnableGreen(bool withArrow)
    {
        if (withArrow) EnableArrow();
        if (twoSided) secondSide?.EnableGreen(withArrow);
        if (greenOn) return;
        greenOn = true; Show(faceG, greenG);
    }

    public void DisableGreen(bool withArrow)
    {
        if (withArrow && HasArrowLamp) DisableArrow();
        if (twoSided) secondSide?.DisableGreen(withArrow);
        if (!greenOn) return;
        greenOn = false; Show(faceG, green);
    }

    public void EnableYellow()
    {
        if (twoSided) secondSide?.EnableYellow();
        if (yellowOn) return;
        yellowOn = true; Show(faceY, yellowG);
    }

    public void DisableYellow()
    {
        if (twoSided) secondSide?.DisableYellow();
        if (!yellowOn) return;
        yellowOn = false; Show(faceY, yellow);
    }

    public void EnableRed()
    {
        if (twoSided) secondSide?.EnableRed();
        if (redOn) return;
        redOn = true; Show(faceR, redG);
    }

    public void DisableRed()
    {
        if (twoSided) secondSide?.DisableRed();
        if (!redOn) return;
        redOn = false; Show(faceR, red);
    }

    public void EnableArrow()
    {
        if (!HasArrowLamp) return;
        if (twoSided) secondSide?.EnableArrow();
        if (arrowOn) return;
        arrowOn = true; Show(faceA, arrowG);
    }

    public void DisableArrow()
    {
        if (!HasArrowLamp) return;
        if (twoSided) secondSide?.DisableArrow();
        if (!arrowOn) return;
        arrowOn = false; Show(faceA, arrow);
    }

    void Show(Material? face, Texture? texture)
    {
        if (face != null) face.SetTexture(mainTexture, texture);
    }

    /// <summary>The texture a lamp's face shows now (null for a lamp the head lacks).</summary>
    public Texture? Shown(MeshRenderer? lamp) =>
        lamp == mshG ? faceG?.GetTexture(mainTexture) : lamp == mshY ? faceY?.GetTexture(mainTexture)
        : lamp == mshR ? faceR?.GetTexture(mainTexture) : lamp == mshA ? faceA?.GetTexture(mainTexture) : null;
}
