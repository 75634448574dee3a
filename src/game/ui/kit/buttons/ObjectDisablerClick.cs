using Velmora.Platform;

namespace Velmora;

/// <summary>Switches a set of objects off and on again from one authored click binding.</summary>
public sealed class ObjectDisablerClick : Component
{
    [Authored]
    private SceneObject?[] _objects = [];

    [Authored]
    private bool _invisible;

    public void clickclick()
    {
        _invisible = !_invisible;
        foreach (var o in _objects)
        {
            if (o.Exists())
                o.SetActive(!_invisible);
        }
    }
}
