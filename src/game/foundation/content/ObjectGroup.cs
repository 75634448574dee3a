namespace Velmora;

/// <summary>One row of an <see cref="ObjectProvider{TKey, TValue}"/>: a key and its value.</summary>
public sealed class ObjectGroup<TKey, TValue>
{
    public TKey? Key;
    public TValue? Value;
}
