using Velmora.Platform;

namespace Velmora;

/// <summary>A building that the reveal queue can fly the camera to.</summary>
public interface IBuilding
{
    /// <summary>What the camera looks at.</summary>
    Transform? Target { get; }

    /// <summary>False from the moment the building is queued until the camera has reached it.</summary>
    bool FinishedFlyingTo { get; set; }

    void TryPlayParticle();

    /// <summary>Hides what must not be seen before the camera arrives.</summary>
    void NotFinishedFlyingToDisable();
}
