namespace Velmora;

/// <summary>One stored int under one key, with a default for when nothing is stored.</summary>
public interface IIntPersistence
{
    int Load();

    void Save(int data);
}
