namespace Velmora;

/// <summary>Hands out loggers by class. Every caller gets the one shared <see cref="NullLogger"/>.</summary>
public static class Debugger
{
    private static readonly DictionaryTypeCacheWithFactory<ILogger> _cache = new();

    /// <summary>The logger for class T: the shared null logger, whatever T is.</summary>
    public static ILogger Logger<T>()
        where T : ILogger, new() => _cache.Get<NullLogger>();
}
