using Platform.Core;

namespace Game.World.Regions.Gates;

/// <summary>
/// The region traffic switch the simple gates and the timed loader drive: each frame the set whose flag is
/// up is shown and the other two hidden, their flags cleared; with several flags up the city wins.
/// </summary>
#pragma warning disable IDE1006 // the system's own name
public sealed class ktory_ruch : Behaviour
#pragma warning restore IDE1006
{
    /// <summary>City, factory and desert traffic.</summary>
    public static bool ruch1aktywny, ruch2aktywny, ruch3aktywny;

    /// <summary>The city, factory and desert traffic sets.</summary>
    public SceneObject? ruch1, ruch2, ruch3;

    static ktory_ruch() => ProcessState.Register("Game.ktory_ruch", () => ruch1aktywny = ruch2aktywny = ruch3aktywny = false);

    /// <summary>Sets the flags as a swap to the given region asks: its own on, the other two off.</summary>
    public static void SetOnly(string region)
    {
        ruch1aktywny = region == RegionNames.City;
        ruch2aktywny = region == RegionNames.Factory;
        ruch3aktywny = region == RegionNames.Desert;
    }

    protected override void OnFrame()
    {
        if (ruch1aktywny)
        {
            Show(ruch1, ruch2, ruch3);
            ruch2aktywny = false;
            ruch3aktywny = false;
        }
        if (ruch2aktywny)
        {
            Show(ruch2, ruch1, ruch3);
            ruch1aktywny = false;
            ruch3aktywny = false;
        }
        else if (ruch3aktywny)
        {
            Show(ruch3, ruch1, ruch2);
            ruch1aktywny = false;
            ruch2aktywny = false;
        }
    }

    static void Show(SceneObject? on, SceneObject? off1, SceneObject? off2)
    {
        on?.SetActive(true);
        off1?.SetActive(false);
        off2?.SetActive(false);
    }
}
