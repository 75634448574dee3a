namespace Velmora.Platform;

/// <summary>
/// An authored record attached to a controller's state, told each time a layer enters that state. One record
/// serves every animator that plays the state, so it keeps what it needs on the animator it is handed.
/// </summary>
public abstract class StateBehaviour : Asset
{
    public abstract void OnStateEnter(Animator animator);
}
