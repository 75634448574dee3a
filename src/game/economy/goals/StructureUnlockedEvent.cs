namespace Velmora;

/// <summary>A one-shot flag kept under its own key: once begun it stays called.</summary>
public sealed class StructureUnlockedEvent
{
    private readonly string _path;
    private readonly string _base;
    private readonly IBoolPersistence _persistence;

    public StructureUnlockedEvent(string path, string name)
    {
        _path = path;
        _base = name;
        _persistence = new PreferencesBoolPersistence(_path, false);
        Called = _persistence.Load();
    }

    public bool Called { get; private set; }

    public void Begin()
    {
        if (Called)
            return;
        Called = true;
        _persistence.Save(true);
    }
}
