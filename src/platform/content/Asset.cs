using System.Reflection;

namespace Velmora.Platform;

/// <summary>
/// An authored record that lives in its own content file. Every holder of it shares the one instance,
/// and records are compared by identity, never by name or value.
/// </summary>
public abstract class Asset : IShared, IMayBeGone
{
    /// <summary>The record's name: its file name unless content gives another.</summary>
    public string Name { get; set; } = "";

    /// <summary>The content path it was loaded from, without extension; empty for one made in code.</summary>
    public string Path { get; internal set; } = "";

    public bool IsGone { get; internal set; }

    /// <summary>A new record of the same class with the same authored fields and nothing else.</summary>
    public virtual Asset Copy()
    {
        var copy = (Asset)Cloner.CreateInstance(GetType());
        copy.Name = Name;
        foreach (var field in Cloner.AuthoredFields(GetType()))
            field.SetValue(copy, Cloner.CopyValue(field.GetValue(this), null));
        return copy;
    }

    /// <summary>The text form used in stored keys: the name, a blank, and the class's full name in brackets.</summary>
    public override string ToString() => $"{Name} ({GetType().FullName})";
}
