/*
 * Keeps a base damage in step with its stored record: construction ends by loading it, and each
 * write of Current saves at once.
 */
namespace Velmora;

/// <summary>A base damage kept under its owner's name + "_Damage"; written back at every construction.</summary>
public sealed class SaveableEntityDamage : IEntityDamage
{
    private float _current;
    private readonly RecordPersistence<EntityDamageData> _persistence;
    private EntityDamageData _data;

    public SaveableEntityDamage(EntityDamageSettings settings, string name)
    {
        _data = new EntityDamageData { Current = settings.Damage };
        _persistence = new RecordPersistence<EntityDamageData>(name + "_Damage", _data);
        Load();
    }

    public float Current
    {
        get => _current;
        set
        {
            _current = StatLimits.Clamp(value);
            Save();
        }
    }

    public void Load()
    {
        _data = _persistence.Load();
        // Going through the property clamps the loaded value and saves it again, so a stored -5
        // becomes 0 in the record too.
        Current = _data.Current;
    }

    public void Save()
    {
        _data.Current = _current;
        _persistence.Save(_data);
    }
}
