using System.Collections;
using Velmora.Platform;

namespace Velmora;

/// <summary>Shows a list of objects shortly after it starts, unless it is hidden before then.</summary>
public sealed class EnableAfterSeconds : Component
{
    private const float Delay = 0.75f;

    /// <summary>The objects shown.</summary>
    [Authored]
    private SceneObject?[] _gameObjects = [];

    protected override void Started() => StartRoutine(Co_Enable());

    private IEnumerator Co_Enable()
    {
        yield return new WaitSeconds(Delay);
        foreach (var target in _gameObjects)
            if (target.Exists())
                target.SetActive(true);
    }
}
