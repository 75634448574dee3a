namespace Velmora;

/// <summary>The kind of a level, stored as its number.</summary>
public enum LevelType
{
    /// <summary>Deliver every passenger.</summary>
    Truck_Deliver_Passagers = 0,

    /// <summary>Reach the finish line.</summary>
    Truck_Reach_Destination = 1,

    /// <summary>A race car that moves only while the screen is touched, and reaches the finish line.</summary>
    Race_Car_Reached_Destination = 2,
}
