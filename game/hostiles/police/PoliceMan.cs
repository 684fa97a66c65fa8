using System.Collections;
using Game.Hostiles.Ai;
using Game.Player.Input;
using Platform.Core;

namespace Game.Hostiles.Police;

/// <summary>
/// The bookkeeping of a police officer on foot: it counts itself on the map, counts itself as a pursuer
/// while within <see cref="chaseDistance"/> of the player, removes itself when far away outside missions,
/// and can be run over. Its fighting is the hostile brain's.
/// </summary>
public sealed class PoliceMan : RunOverVictim
{
    public float chaseDistance = 50f;
    public float currentDistance;
    public bool inPursuit;
    public float deleteDistance = 75f;
    public bool wasAdded;

    Routine? waiting;

    protected override void OnEnabled()
    {
        if (PlayerInput.Instance.Exists()) Count();
        else waiting ??= StartRoutine(CountOnceInputExists());
    }

    IEnumerator CountOnceInputExists()
    {
        while (!PlayerInput.Instance.Exists()) yield return Wait.RealSeconds(0.1f);
        waiting = null;
        Count();
    }

    void Count()
    {
        if (wasAdded) return;
        PlayerInput.Instance!.policeOnMapCounter += 1;
        wasAdded = true;
    }

    protected override void OnFrame()
    {
        Fly();
        if (runOver) return;
        if (PlayerReference.OnFootOrDriven() is { } reference)
        {
            currentDistance = (Transform.Position - reference.Position).Flat().Length();
            var input = PlayerInput.Instance;
            if (input != null && input.wanted)
            {
                if (chaseDistance < currentDistance && inPursuit) { input.policeInPursuit -= 1; inPursuit = false; }
                if (chaseDistance > currentDistance && !inPursuit) { input.policeInPursuit += 1; inPursuit = true; }
            }
        }
        if (currentDistance > deleteDistance && !PlayerReference.InMission) Engine.Destroy(Object);
    }

    protected override void OnDestroyed()
    {
        var input = PlayerInput.Instance;
        if (input.Exists() && wasAdded)
        {
            input!.policeOnMapCounter -= 1;
            if (inPursuit) input.policeInPursuit -= 1;
        }
        wasAdded = false;
    }
}
