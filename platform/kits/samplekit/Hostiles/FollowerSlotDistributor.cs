using System.Numerics;
using Platform.Core;

namespace Platform.Kits.SampleKit;

/// <summary>
/// Shares out standing places round a target among the characters following it: slots are equal directions
/// round the target; every frame each follower that asks for a slot gets a distinct free one, the pairs of
/// follower and slot nearest each other's wish (the follower's required point) being served first.
/// </summary>
public sealed class FollowerSlotDistributor : Behaviour
{
    /// <summary>One follower's registration with a distributor.</summary>
    public sealed class FollowerData
    {
        internal FollowerData(FollowerSlotDistributor owner, int id) { distributor = owner; Id = id; }

        /// <summary>The follower wants a slot this frame.</summary>
        public bool requireSlot;
        /// <summary>The slot given, −1 when none.</summary>
        public int assignedSlot = -1;
        /// <summary>The point the follower would like to stand near.</summary>
        public Vector3 requiredPoint;
        public FollowerSlotDistributor distributor;
        internal int Id { get; }
        public bool Registered { get; internal set; } = true;
    }

    readonly List<FollowerData> followers = new();
    readonly List<(float cost, int follower, int slot)> pairs = new();
    bool[] taken = Array.Empty<bool>();
    int nextId;
    int slotCount = 20;

    /// <summary>Number of slots round the target (at least 1).</summary>
    public int SlotCount
    {
        get => slotCount;
        set => slotCount = Math.Max(1, value);
    }

    public IReadOnlyList<FollowerData> Followers => followers;

    public FollowerData RegisterNewFollower()
    {
        var f = new FollowerData(this, nextId++);
        followers.Add(f);
        return f;
    }

    public void UnregisterFollower(FollowerData? follower)
    {
        if (follower == null || !followers.Remove(follower)) return;
        follower.Registered = false;
        follower.assignedSlot = -1;
        follower.requireSlot = false;
    }

    /// <summary>The flat unit direction of a slot from the target: slot 0 ahead along world z, then clockwise seen from above.</summary>
    public Vector3 GetDirection(int slot)
    {
        float a = MathF.Tau * slot / slotCount;
        return new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
    }

    /// <summary>The world point of a slot at a distance from the target.</summary>
    public Vector3 SlotPoint(int slot, float distance) => Transform.Position + GetDirection(slot) * distance;

    protected internal override void OnLateFrame() => Distribute();

    /// <summary>Gives slots to the followers that require one (runs each frame after the animation step; callable at once).</summary>
    public void Distribute()
    {
        if (taken.Length != slotCount) taken = new bool[slotCount];
        Array.Clear(taken);
        pairs.Clear();
        var centre = Transform.Position;
        for (int f = 0; f < followers.Count; f++)
        {
            var fd = followers[f];
            fd.assignedSlot = -1;
            if (!fd.requireSlot) continue;
            var wish = (fd.requiredPoint - centre).Flat();
            float distance = wish.Length();
            var wishDir = distance > 1e-5f ? wish / distance : Vector3.Zero;
            for (int s = 0; s < slotCount; s++)
            {
                // Compare where the slot would put the follower with where it wants to be.
                var slotPoint = GetDirection(s) * MathF.Max(distance, 1f);
                float cost = distance > 1e-5f ? Vector3.DistanceSquared(slotPoint, wishDir * MathF.Max(distance, 1f)) : s;
                pairs.Add((cost, f, s));
            }
        }
        // Nearest pairs first; ties go to the earlier follower, then the lower slot, so runs repeat exactly.
        pairs.Sort(static (a, b) => a.cost != b.cost ? a.cost.CompareTo(b.cost) : a.follower != b.follower ? a.follower.CompareTo(b.follower) : a.slot.CompareTo(b.slot));
        foreach (var (_, f, s) in pairs)
        {
            var fd = followers[f];
            if (fd.assignedSlot >= 0 || taken[s]) continue;
            fd.assignedSlot = s;
            taken[s] = true;
        }
    }
}
