namespace Velmora;

/// <summary>One stored float under one key, with a default for when nothing is stored.</summary>
public interface IFloatPersistence
{
    float Load();

    void Save(float data);
}
