namespace Velmora;

/// <summary>Turns a change of health into the switch to a death state; subscribed to the health's change event.</summary>
public interface IHealthChecker
{
    void Check(IHealth health);
}
