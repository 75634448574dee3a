using Velmora.Platform;

namespace Velmora;

/// <summary>A shelf of trophies; the one won last is shown when the next floor's gate opens.</summary>
public sealed class Trophies : Component
{
    /// <summary>The trophies on the shelf, searched in this order.</summary>
    [Authored]
    private Trophy?[] _trophies = [];

    private Trophy? _lastUnlocked;

    /// <summary>Wins the first trophy of that name and remembers it; an unknown name forgets the last one.</summary>
    public void Unlock(TrophyName? name)
    {
        if (name is null)
            return;
        _lastUnlocked = _trophies.FirstOrDefault(trophy => trophy.Exists() && trophy.TrophyName == name);
        if (_lastUnlocked is null)
            return;
        _lastUnlocked.Unlocked = true;
        _lastUnlocked.Save();
    }

    public void ActivateIfUnlocked()
    {
        if (_lastUnlocked.Exists())
            _lastUnlocked.ActivateIfUnlocked();
    }
}
