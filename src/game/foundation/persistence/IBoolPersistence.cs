namespace Velmora;

/// <summary>One stored bool under one key, with a default for when nothing is stored.</summary>
public interface IBoolPersistence
{
    bool Load();

    void Save(bool boolean);
}
