namespace Velmora;

/// <summary>A counter that steps up and down and is kept between runs.</summary>
public interface IIncrementalNumber
{
    int Current { get; }

    int LoopingIndex { get; }

    void Increment();

    void Decrement();

    void Save();
}
