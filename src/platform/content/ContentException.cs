namespace Velmora.Platform;

/// <summary>
/// A content file that could not be loaded. Each problem reads "file:line: what, and what was expected", the
/// file relative to the content folder; one exception can carry every problem found in a file.
/// </summary>
public sealed class ContentException : Exception
{
    public ContentException(string problem)
        : this([problem]) { }

    public ContentException(IReadOnlyList<string> problems)
        : base(string.Join(Environment.NewLine, problems))
    {
        Problems = problems;
    }

    public IReadOnlyList<string> Problems { get; }
}
