using Velmora.Platform;

namespace Velmora;

/// <summary>Listens to a resource counter's gains while shown, and does nothing with them.</summary>
public sealed class OnGainedAnimation : Component
{
    /// <summary>The counter listened to.</summary>
    [Authored]
    private UI_Resource? _resource;

    private PercentageAnimation? _percentage;
    private PercentageBasedTransformScaleSetter? _setter;

    protected override void BecameEnabled()
    {
        if (_resource.Exists())
            _resource.OnGained += Gained;
    }

    protected override void BecameDisabled()
    {
        if (_resource is not null)
            _resource.OnGained -= Gained;
    }

    /// <summary>Does nothing.</summary>
    private void Gained() { }
}
