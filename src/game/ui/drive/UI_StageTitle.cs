/*
 * Rewrites the label in every LateFrame from the Levels service looked up on waking, so a level
 * change needs no notification and index 0 reads "Level 1".
 */
using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>A label with the current level's number, counted from 1.</summary>
public sealed class UI_StageTitle : Component
{
    [Authored]
    private Text? _text;

    private Levels? _dungeon;

    protected override void Awakened() => _dungeon = MonoServices.Get<Levels>();

    protected override void LateFrame()
    {
        if (_text.Exists() && _dungeon.Exists())
            _text.Value = "Level " + (_dungeon.Index + 1).ToString(CultureInfo.InvariantCulture);
    }
}
