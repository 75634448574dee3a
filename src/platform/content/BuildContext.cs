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

    public ContentException Error(YamlNode? node, string message) => File.Error(node, message);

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
        catch (ContentException error)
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
