namespace Velmora;

/// <summary>One stored text (often a record's JSON) under one key, with a default; its saves can be deleted.</summary>
public interface IStringPersistence
{
    string Load();

    void Save(string data);

    void DeleteSaves();
}
