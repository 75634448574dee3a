namespace Velmora.Platform;

/// <summary>The install-attribution service: configured once and started once per run.</summary>
public interface IAttribution
{
    void Start(AttributionConfig config);

    bool IsStarted { get; }
}
