using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// Shows the look stage of a harvest for its progress: one stage object at a time, or, for a harvest hit
/// with the special swing, its pieces knocked off one by one starting with the one nearest the player.
/// </summary>
public sealed class IndexBasedGameObjectActivator
{
    private readonly SceneObject?[] _objects;
    private readonly bool _active;
    private readonly bool _specialAttack;

    public IndexBasedGameObjectActivator(SceneObject?[] objects, bool active, bool specialAttack)
    {
        _objects = objects;
        _active = active;
        _specialAttack = specialAttack;
    }

    public void Set(int index)
    {
        if (!_active)
            return;
        if (_specialAttack)
            KnockOff(index);
        else
            Show(index);
    }

    /// <summary>Only the stage at the index is shown; past the last stage the last one stays.</summary>
    private void Show(int index)
    {
        for (var i = 0; i < _objects.Length; i++)
        {
            var stage = _objects[i];
            if (stage.Exists())
                stage!.SetActive(i == index || (i == _objects.Length - 1 && index > i));
        }
    }

    /// <summary>Hides the piece nearest the player until one more piece than the index is gone.</summary>
    private void KnockOff(int index)
    {
        var player = MonoServices.Get<SpawnedPlayer>()?.Player;
        if (!player.Exists())
        {
            foreach (var piece in _objects)
                piece?.SetActive(true);
            return;
        }
        var from = player!.Transform.Position;
        SceneObject? nearest = null;
        var nearestDistance = float.MaxValue;
        var inactive = 0;
        foreach (var piece in _objects)
        {
            if (!piece.Exists())
                continue;
            if (!piece!.ActiveSelf)
            {
                inactive++;
                continue;
            }
            var distance = Vector3.Distance(piece.Transform.Position, from);
            if (distance <= nearestDistance)
            {
                nearest = piece;
                nearestDistance = distance;
            }
        }
        if (inactive < index + 1)
            nearest?.SetActive(false);
    }
}
