/*
 * Three flags drive what is shown, and each moves only from false to true during play. Awakening
 * fills them from the saved record; after that, game events call the matching setter, which raises
 * its flag, saves and refreshes the elements. The late frame refreshes again, because the
 * darkening is polled rather than announced by an event. Awakening has to come before enabling,
 * since the weapons subscription needs the service looked up there.
 */
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// Keeps three heads-up elements hidden until what each is about has first happened: the experience bar after the
/// first experience gained, the tiles after the first land unlocked, the weapons button after the first weapon
/// unlocked. What was unlocked is kept; while the level-up has the scene darkened all three hide.
/// </summary>
public sealed class UI_VisualizationBasedOnTask : Component
{
    public const string Key = "UI_VisualizationBasedOnTaskData";

    /// <summary>The experience element.</summary>
    [Authored]
    private SceneObject? _visualizeExperience;

    /// <summary>The tiles element.</summary>
    [Authored]
    private SceneObject? _visualizeTile;

    /// <summary>The weapons button.</summary>
    [Authored]
    private SceneObject? _visualizeButton;

    private UI_VisualizationBasedOnTaskData _data = new();
    private UI_LevelUp_Weapon? _levelUp_Weapon;
    private RecordPersistence<UI_VisualizationBasedOnTaskData> _persistence = null!;
    private Weapons? _weapons;

    public bool VisualizeExperience { get; set; }

    public bool VisualizeTile { get; set; }

    public bool VisualizeButton { get; set; }

    protected override void Awakened()
    {
        _levelUp_Weapon = MonoServices.Get<UI_LevelUp_Weapon>();
        _weapons = MonoServices.Get<Weapons>();
        _data = new UI_VisualizationBasedOnTaskData();
        _persistence = new RecordPersistence<UI_VisualizationBasedOnTaskData>(
            Key,
            new UI_VisualizationBasedOnTaskData(false, false, false)
        );
        Load();
    }

    /// <summary>
    /// Experience and LandState raise these events on the type, not on an instance, so each handler
    /// added here needs its matching removal on disabling, or it would go on being called.
    /// </summary>
    protected override void BecameEnabled()
    {
        Experience.OnAnyExperienceGained += SetVisualizeExperience;
        if (_weapons is not null)
            _weapons.OnUnlocked += SetVisualizeButton;
        LandState.OnUnlocked += SetVisualizeTile;
    }

    protected override void BecameDisabled()
    {
        Experience.OnAnyExperienceGained -= SetVisualizeExperience;
        if (_weapons is not null)
            _weapons.OnUnlocked -= SetVisualizeButton;
        LandState.OnUnlocked -= SetVisualizeTile;
    }

    protected override void LateFrame() => UpdateVisualization();

    public void SetVisualizeExperience()
    {
        // The event can come many times; only the first one gets past this line to write the save.
        if (VisualizeExperience)
            return;
        VisualizeExperience = true;
        Save();
        UpdateVisualization();
    }

    public void SetVisualizeTile()
    {
        if (VisualizeTile)
            return;
        VisualizeTile = true;
        Save();
        UpdateVisualization();
    }

    public void SetVisualizeButton()
    {
        if (VisualizeButton)
            return;
        VisualizeButton = true;
        Save();
        UpdateVisualization();
    }

    public void Load()
    {
        _data = _persistence.Load();
        VisualizeExperience = _data.VisualizeExperience;
        VisualizeTile = _data.VisualizeTile;
        VisualizeButton = _data.VisualizeButton;
        UpdateVisualization();
    }

    /// <summary>
    /// Writes all three flags together, so a setter must raise its own flag first: tiles unlocked
    /// before anything else saves false, true, false.
    /// </summary>
    public void Save()
    {
        _data = new UI_VisualizationBasedOnTaskData(VisualizeExperience, VisualizeTile, VisualizeButton);
        _persistence.Save(_data);
    }

    public void UpdateVisualization()
    {
        // Without a level-up window nothing counts as dark. Darkness only masks the flags: an
        // unlocked tile element is hidden while it lasts and returns on the next refresh, with
        // nothing saved.
        var dark = _levelUp_Weapon.Exists() && _levelUp_Weapon!.Blackened;
        Show(_visualizeExperience, !dark && VisualizeExperience);
        Show(_visualizeTile, !dark && VisualizeTile);
        Show(_visualizeButton, !dark && VisualizeButton);
    }

    private static void Show(SceneObject? element, bool shown)
    {
        if (element.Exists())
            element!.SetActive(shown);
    }
}
