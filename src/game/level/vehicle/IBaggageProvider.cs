namespace Velmora;

/// <summary>Whatever carries passengers: drop-off points find its seats through it.</summary>
public interface IBaggageProvider
{
    Baggage? Baggage { get; }
}
