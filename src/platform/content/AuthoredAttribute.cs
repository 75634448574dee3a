namespace Velmora.Platform;

/// <summary>
/// Marks a field that content sets: in YAML its key is the field's name without a leading underscore.
/// Authored fields are what instantiating and copying a record carry over.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AuthoredAttribute : Attribute { }
