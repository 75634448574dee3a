/*
 * Second step of the level flow: Begin clears the old vehicle, copies the template named by the
 * level that LevelInstantiationState holds, and calls back so the flow can move on.
 */
using Velmora.Platform;

namespace Velmora;

/// <summary>Replaces the live vehicle with a fresh copy of the live level's vehicle, at the level's spawn point.</summary>
public sealed class EntityInstantiationState(LevelInstantiationState instantiationState, Action onInstantiated) : State
{
    private readonly LevelInstantiationState _instantiationState = instantiationState;
    private readonly Action _onInstantiated = onInstantiated;

    /// <summary>The live vehicle.</summary>
    public Truck? Instantiated { get; set; }

    public override void Begin(bool starting)
    {
        if (Instantiated.Exists())
            Instantiated.SelfDestruct();
        Instantiated = null;
        var level = _instantiationState.Instantiated;
        if (!level.Exists() || !level.Truck.Exists())
        {
            Log.Warning("The level names no vehicle to place.");
            // Returning before the callback leaves Instantiated null and halts the flow here.
            return;
        }
        var spawn = level.EntitySpawnLocation.Exists() ? level.EntitySpawnLocation.Position : level.Transform.Position;
        var truck = Component.Instantiate(level.Truck);
        truck.Transform.Position = spawn;
        truck.SetNothingState();
        Instantiated = truck;
        // Called last, since the callback switches state and the steps it leads to read
        // Instantiated.
        _onInstantiated();
    }
}
