namespace Velmora.Platform.Tests.Content;

/// <summary>What kind of thing a probe stands for, to read an enumeration from content.</summary>
public enum ProbeKind
{
    Crate,
    Barrel,
}

/// <summary>A nested value record.</summary>
public sealed class Tuning
{
    public float Speed = 3f;
    public int Hits = 1;
    public Vector3 Offset;
}

/// <summary>A record in its own file.</summary>
public sealed class FuelProbe : Asset
{
    [Authored]
    public float Capacity = 50f;

    [Authored]
    public float Drain = 1f;
}

/// <summary>A record with an authored name of its own beside its file name.</summary>
public sealed class NamedProbe : Asset
{
    [Authored]
    private string _name = "";

    public string OwnName => _name;
}

/// <summary>A component with one authored field of each kind that content writes.</summary>
public sealed class CrateProbe : Component
{
    [Authored]
    public float Fuel = 1f;

    [Authored]
    public ProbeKind Kind;

    [Authored]
    public Color Tint = Color.White;

    [Authored]
    public LayerMask Hits;

    [Authored]
    public Quaternion Turn = Quaternion.Identity;

    [Authored]
    public Curve? Fall;

    [Authored]
    public Gradient? Glow;

    [Authored]
    public SoundClip? Audio;

    [Authored]
    public Sprite? Icon;

    [Authored]
    public FuelProbe? Settings;

    [Authored]
    public MeshRenderer? Body;

    [Authored]
    public List<SceneObject> Particles = [];

    [Authored]
    public Tuning Tuning = new();

    [Authored]
    public Callbacks OnSmash = new();

    public int Smashed;
    public int Added;

    public void Smash() => Smashed++;

    public void Add(int amount) => Added += amount;

    public void Fail() => throw new InvalidOperationException("the probe breaks");
}

/// <summary>Notes, when it wakes, how much of the scene it can already find.</summary>
public sealed class WakeProbe : Component
{
    public static List<string> Journal { get; } = [];

    [Authored]
    public string Label = "";

    [Authored]
    public WakeProbe? Partner;

    protected internal override void Awakened() =>
        Journal.Add(
            $"{Label} finds {SceneObject.Scene!.FindAll<WakeProbe>().Count} probes and {SceneObject.Scene.FindAll<CrateProbe>().Count} crates"
        );
}
