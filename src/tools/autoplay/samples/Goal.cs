namespace Velmora.Tools;

/// <summary>One thing a sample's play-through must do: the touches of each frame, and when it is done.</summary>
/// <param name="Name">The line printed when it is reached, such as "felled a crystal target with the sword".</param>
/// <param name="Step">Moves the fingers before a frame.</param>
/// <param name="Done">Whether the goal holds after a frame.</param>
/// <param name="Limit">Game seconds it may take.</param>
internal sealed record Goal(string Name, Action Step, Func<bool> Done, float Limit = 30f);
