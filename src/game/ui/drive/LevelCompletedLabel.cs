/*
 * Finds the levels once on waking, then rewrites the text on enabling and every late frame, so a
 * changed level shows without an event.
 */
using System.Globalization;
using Velmora.Platform;

namespace Velmora;

/// <summary>A label naming the current level's number in a sentence.</summary>
public sealed class LevelCompletedLabel : Component
{
    [Authored]
    private Text? _text;

    private Levels? _dungeon;

    protected override void Awakened() => _dungeon = MonoServices.Get<Levels>();

    protected override void BecameEnabled() => Write();

    protected override void LateFrame() => Write();

    private void Write()
    {
        // Adds one for display, so index 0 reads "Level 1"; without levels the text stays
        // untouched.
        if (_text.Exists() && _dungeon.Exists())
            _text.Value =
                "Level " + (_dungeon.Index + 1).ToString(CultureInfo.InvariantCulture) + " in this adventure!";
    }
}
