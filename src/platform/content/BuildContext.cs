using YamlDotNet.RepresentationModel;

namespace Velmora.Platform;

/// <summary>
/// The state of building one content file: the problems found so far (building goes on past each one, so
/// a check lists them all), the objects that "./" references start from, and the field values that wait
/// until the whole object tree stands.
/// </summary>
internal sealed class BuildContext
{
    private readonly List<string> _problems = [];
    private readonly List<Action> _fieldTasks = [];

    public BuildContext(ContentLibrary library, ContentFile file)
    {
        Library = library;
        File = file;
    }

    public ContentLibrary Library { get; }

    public ContentFile File { get; }

    public IReadOnlyList<string> Problems => _problems;

    /// <summary>The roots that local references start from: the template's root, or a scene's roots.</summary>
    public List<SceneObject> LocalRoots { get; } = [];

    /// <summary>Whether local references start with a root's name (a scene) or at the one root (a template).</summary>
    public bool ManyRoots { get; set; }

    /// <summary>Whether a limit was passed: the file's building stops, and no step goes on past it.</summary>
    public bool Stopped { get; private set; }

    /// <summary>Objects built for the file so far, the copies of the templates it uses included.</summary>
    public long Objects { get; private set; }

    public ContentException Error(YamlNode? node, string message) => File.Error(node, message);

    /// <summary>Ends the file's building at <paramref name="node"/>, which asks for more than a limit allows.</summary>
    public ContentException Stop(YamlNode? node, string message)
    {
        Report(node, message);
        Stopped = true;
        return new ContentException([.. _problems]);
    }

    /// <summary>
    /// Throws <see cref="Stop"/> when <paramref name="count"/> is above <paramref name="limit"/>; the message
    /// reads "<paramref name="what"/> is COUNT, and at most LIMIT was expected".
    /// </summary>
    public void Limit(YamlNode? node, long count, long limit, string what)
    {
        if (count > limit)
            throw Stop(node, $"{what} is {count}, and at most {limit} was expected");
    }

    /// <summary>Counts objects about to be built for the entry at <paramref name="node"/>.</summary>
    public void CountObjects(YamlNode? node, long count)
    {
        Objects += count;
        Limit(node, Objects, ContentLimits.Objects, "the number of objects this file builds");
    }

    public void Report(YamlNode? node, string message)
    {
        // A repeated entry meets the same problem once per copy; it is worth one line.
        var problem = File.Problem(node, message);
        if (!_problems.Contains(problem))
            _problems.Add(problem);
    }

    public void Report(ContentException error)
    {
        foreach (var problem in error.Problems)
        {
            if (!_problems.Contains(problem))
                _problems.Add(problem);
        }
    }

    /// <summary>Runs one step; a content problem is noted and building goes on with the next step.</summary>
    public void Try(Action step)
    {
        try
        {
            step();
        }
        catch (ContentException error) when (!Stopped)
        {
            Report(error);
        }
    }

    /// <summary>Keeps a step that sets field values for when every object of the file exists.</summary>
    public void Later(Action step) => _fieldTasks.Add(step);

    public void RunLater()
    {
        // Steps may queue more steps (a nested value naming a callback target), so walk by index.
        for (var i = 0; i < _fieldTasks.Count; i++)
            Try(_fieldTasks[i]);
        _fieldTasks.Clear();
    }

    /// <summary>Throws every problem found, if there was one.</summary>
    public void ThrowIfFailed()
    {
        if (_problems.Count > 0)
            throw new ContentException([.. _problems]);
    }
}
