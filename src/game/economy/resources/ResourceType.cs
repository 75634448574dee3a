using Velmora.Platform;

namespace Velmora;

/// <summary>
/// One kind of resource (gold, a crystal, stone...). The record itself is the identity: two references mean
/// the same resource only when they are the same record, never by name.
/// </summary>
public sealed class ResourceType : Asset
{
    /// <summary>The resource's own name; it forms save keys and is compared with a few fixed names.</summary>
    [Authored]
    private string _name = "";

    /// <summary>The name shown in quest texts.</summary>
    [Authored]
    private string _nameForQuest = "";

    /// <summary>The inline icon written after amounts.</summary>
    [Authored]
    private string _upgradeIconText = "<sprite=\"Text_Icons\" name=\"text_coin_black_outline\">";

    /// <summary>The inline icon written before upgrade prices, raised and enlarged.</summary>
    [Authored]
    private string _upgradeIconText02 =
        "<voffset=-0.15em><size=175%><sprite=\"Text_Icons\" name=\"text_coin_black_outline\"></size></voffset>";

    /// <summary>The resource's icon.</summary>
    [Authored]
    private Sprite? _sprite;

    /// <summary>The resource's model.</summary>
    [Authored]
    private Mesh? _mesh;

    /// <summary>The material the resource's flying particles are drawn with.</summary>
    [Authored]
    private Material? _particleMaterial;

    /// <summary>The burst that flies from the world to the resource's slot on the screen.</summary>
    [Authored]
    private UI_Particle? _ui_particle;

    /// <summary>The burst that flies to the screen and credits its shares on arrival.</summary>
    [Authored]
    private UI_Particle? _ui_multiple_particle;

    /// <summary>The pick-up burst of variant "A" of the remote A/B value.</summary>
    [Authored]
    private Particle? _particle;

    /// <summary>The pick-up burst of variant "B".</summary>
    [Authored]
    private Particle? _particleB;

    /// <summary>One stacked piece of this resource on a load; a type without one is never stacked.</summary>
    [Authored]
    private PlaceableObject? _placeable;

    /// <summary>The resource's own name, which need not be the record's file name.</summary>
    public new string Name => _name;

    public string NameForQuest => _nameForQuest;

    public string UpgradeIconText => _upgradeIconText;

    public string UpgradeIconText02 => _upgradeIconText02;

    public Sprite? Sprite => _sprite;

    public Mesh? Mesh => _mesh;

    public Material? ParticleMaterial => _particleMaterial;

    public UI_Particle? UI_Particle => _ui_particle;

    public UI_Particle? UI_Multiple_Particle => _ui_multiple_particle;

    public Particle? Particle => _particle;

    public Particle? ParticleB => _particleB;

    public PlaceableObject? Placeable => _placeable;
}
