using System.Numerics;

namespace Platform.Kits.SampleKit;

/// <summary>How far a path reaches its destination.</summary>
public enum PathStatus { Complete, Partial, Invalid }

/// <summary>What the hostile controller needs of a navigation agent: a destination, the path's status and the way to steer.</summary>
public interface IHostileNavigator
{
    PathStatus PathStatus { get; }
    void SetDestination(Vector3 destination);
    /// <summary>The flat direction to walk from the body's position along the path; zero when arrived or without a path.</summary>
    Vector3 SteeringDirection(Vector3 bodyPosition);
    /// <summary>Tells the agent where the body is now (the body moves by animation, not by the agent).</summary>
    void SyncPosition(Vector3 bodyPosition);
}

/// <summary>What the hostile controller needs of its body: moving by a displacement and whether it stands on ground.</summary>
public interface IHostileBody
{
    bool IsGrounded { get; }
    void Move(Vector3 displacement);
}
