using Velmora.Platform;

/// <summary>A debugging label that text can be appended to; nothing calls it.</summary>
public sealed class GameAnalyticsTesting : Component
{
    /// <summary>The label that text is appended to.</summary>
    [Authored]
    private Text? _text;

    public void Add(string text)
    {
        if (_text.Exists())
            _text.Value += text;
    }
}
