using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The ordered list of level templates and the player's progress through it, stored under "Levels". Once
/// the last level has been reached, every move picks a random level other than the first.
/// </summary>
public sealed class Levels : MonoService, IContentValidator
{
    /// <summary>The content paths of the level templates, in play order.</summary>
    [Authored]
    private string[] _levels = [];

    private LevelsData _data = new();
    private RecordPersistence<LevelsData>? _persistence;

    public event Action? OnIndexChanged;

    public int Index { get; set; }

    public int HighestIndex { get; set; }

    /// <summary>The content path of the current level template.</summary>
    public string Level => _levels[Index];

    public string[] Stages => _levels;

    public int FloorsCount => _levels.Length;

    protected override void Initialization()
    {
        _data = new LevelsData();
        _persistence = new RecordPersistence<LevelsData>("Levels", _data);
        Load();
    }

    /// <summary>Reads the stored progress; an index beyond the list (after it was shortened) is clamped into it.</summary>
    public void Load()
    {
        _data = _persistence!.Load();
        Index = Math.Clamp(_data.Index, 0, Math.Max(0, _levels.Length - 1));
        HighestIndex = Math.Max(0, _data.HighestIndex);
    }

    public void Next()
    {
        Index++;
        SetClampedIndexAndSave();
        OnIndexChanged?.Invoke();
    }

    public void Previous()
    {
        Index--;
        SetClampedIndexAndSave();
        OnIndexChanged?.Invoke();
    }

    public void SetClampedIndexAndSave()
    {
        var count = _levels.Length;
        if (HighestIndex >= count - 1)
            Index = GameRandom.Range(1, count);
        Index = Math.Clamp(Index, 0, Math.Max(0, count - 1));
        if (Index > HighestIndex)
            HighestIndex = Index;
        Save();
    }

    public void Save()
    {
        _data.Index = Index;
        _data.HighestIndex = HighestIndex;
        _persistence?.Save(_data);
    }

    /// <summary>"Level_" and the level's number, at least two digits.</summary>
    public string GetLevelName() => "Level_" + (Index + 1).ToString("00", CultureInfo.InvariantCulture);

    public IEnumerable<string> Validate(ContentLibrary library)
    {
        if (_levels.Length == 0)
            yield return "the level list is empty, and at least one level path was expected";
        foreach (var path in _levels)
        {
            string? problem = null;
            try
            {
                library.Load<Level>(path);
            }
            catch (ContentException error)
            {
                problem = string.Join("; ", error.Problems);
            }
            if (problem is not null)
                yield return $"the level {path} cannot be built ({problem}), and the path of a level template was expected";
        }
    }
}
