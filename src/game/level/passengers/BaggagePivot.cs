/*
 * Add seats a passenger, Remove throws it at a drop-off, and the landing callback ActualRemoval
 * has it counted, destroys it and frees the seat. Client stays set during the flight, so the seat
 * counts as taken until the landing.
 */
using Velmora.Platform;

namespace Velmora;

/// <summary>One seat of a vehicle: it holds a passenger until a drop-off throws it off.</summary>
public sealed class BaggagePivot : Component
{
    private Action? _onHit;

    public BaggageClient? Client { get; set; }

    /// <summary>The throw of the current drop-off.</summary>
    public Throwable? Throwable { get; set; }

    public bool IsBeingThrown { get; set; }

    public bool EnoughSpace => !Client.Exists();

    /// <summary>
    /// A passenger already in the air no longer matches, so Baggage passes over its seat when
    /// choosing whom to unload.
    /// </summary>
    public bool HasColor(BaggageColor color) => Client.Exists() && !IsBeingThrown && Client.Color == color;

    public void Add(BaggageClient client)
    {
        Client = client;
        // Keeps the passenger's world rotation and scale; only its position snaps to the seat.
        client.Transform.SetParent(Transform, keepWorld: true);
        client.Transform.Position = Transform.Position;
    }

    public void Remove(ClientDropoff dropoff, Action onHit)
    {
        if (!Client.Exists())
            return;
        _onHit = onHit;
        Throwable = new Throwable(
            Client,
            new ThrowableSettings
            {
                Transform = Client.Transform,
                Angle = 70f,
                Gravity = 240f,
                SelfDestroyOnCompleted = false,
                DontLetItPassAParticularYPosition = false,
                GlobalYPosition = 0f,
            }
        );
        Throwable.Throw(dropoff.Transform, ActualRemoval);
        IsBeingThrown = true;
    }

    private void ActualRemoval()
    {
        _onHit?.Invoke();
        if (Client.Exists())
        {
            // Must precede Destroy, so the level receives a passenger that still exists.
            Client.Arrive();
            Destroy(Client.SceneObject);
        }
        Client = null;
        IsBeingThrown = false;
    }
}
