namespace Velmora;

/// <summary>Hands the camera to the vehicle just placed, in a given mode, then moves the flow on.</summary>
public sealed class CameraFollowEntityState(
    EntityInstantiationState instantiationState,
    CameraState state,
    Action? onFollowing
) : State
{
    private readonly EntityInstantiationState _instantiationState = instantiationState;
    private readonly Action? _onFollowing = onFollowing;
    private readonly DefaultCamera? _camera = MonoServices.Get<DefaultCamera>();
    private readonly CameraState _state = state;

    public override void Begin(bool starting)
    {
        _camera?.SetStateAndTarget(_state, _instantiationState.Instantiated?.Transform);
        _onFollowing?.Invoke();
    }
}
