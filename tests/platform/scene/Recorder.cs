/*
 * Supplies the components the scene tests use to observe callbacks and copying. Each Recorder
 * callback adds its tag and a short callback name to one static list, so entries from several
 * objects form a single sequence. Quiet holds a nested settings object for checking deep copies.
 */
namespace Velmora.Platform.Tests.Scene_;

/// <summary>A component that writes every callback it hears into a shared journal.</summary>
internal class Recorder : Component
{
    /// <summary>
    /// Shared by all instances and kept between tests, so a test that compares it exactly has to
    /// start from an empty list.
    /// </summary>
    public static List<string> Journal { get; } = [];

    [Authored]
    public string Tag = "";

    [Authored]
    public Recorder? Other;

    [Authored]
    public List<Recorder?> Others = [];

    protected internal override void Awakened() => Journal.Add($"{Tag}.awake");

    protected internal override void BecameEnabled() => Journal.Add($"{Tag}.enable");

    protected internal override void BecameDisabled() => Journal.Add($"{Tag}.disable");

    protected internal override void Started() => Journal.Add($"{Tag}.start");

    protected internal override void Frame() => Journal.Add($"{Tag}.frame");

    protected internal override void LateFrame() => Journal.Add($"{Tag}.late");

    protected internal override void Destroying() => Journal.Add($"{Tag}.destroy");

    protected internal override void Quitting() => Journal.Add($"{Tag}.quit");
}

/// <summary>A component with no per-frame callbacks.</summary>
internal sealed class Quiet : Component
{
    [Authored]
    public Settings Values = new();

    /// <summary>
    /// Not a component, so a copied Quiet needs its own instance, with Target pointing into the
    /// copied tree.
    /// </summary>
    public sealed class Settings
    {
        public float Speed = 3f;
        public Recorder? Target;
    }
}
