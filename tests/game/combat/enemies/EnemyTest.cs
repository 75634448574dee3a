namespace Velmora.Game.Tests.Combat;

/// <summary>Base of the enemy tests: waiting on a condition and counting the frames it took.</summary>
public abstract class EnemyTest : GameTest
{
    /// <summary>Runs frames until the condition holds and answers how many it took.</summary>
    protected int FramesUntil(Func<bool> condition, int limit = 60 * 30)
    {
        for (var i = 0; i < limit; i++)
        {
            if (condition())
                return i;
            Frames(1);
        }
        throw new TimeoutException("the condition never held");
    }
}
