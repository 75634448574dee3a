namespace Velmora;

/// <summary>A creature's base damage.</summary>
public interface IEntityDamage
{
    float Current { get; set; }
}
