namespace Velmora.Platform;

/// <summary>
/// One sounding clip as the mixer is told about it: which voice it is, where it started, how loud and
/// how fast it plays. A new identifier means the mixer starts the voice afresh at <see cref="Start"/>.
/// </summary>
internal readonly record struct AudioVoice(
    long Id,
    SoundClip Clip,
    double Start,
    float Gain,
    float Pitch,
    bool Loop,
    bool Paused
);
