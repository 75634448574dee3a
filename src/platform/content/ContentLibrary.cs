using YamlDotNet.RepresentationModel;

namespace Velmora.Platform;

/// <summary>
/// Loads authored content by path without extension: templates, records, models, sprites, sounds, clips,
/// controllers and scenes. One path gives one shared instance until <see cref="ReleaseUnused"/> drops it. No path leads
/// outside the content folder. The game has one, <see cref="Default"/>, rooted beside the executable;
/// tests root one at a folder of their own.
/// </summary>
public sealed class ContentLibrary
{
    private const string Yaml = ".yaml";
    private const string Svg = ".svg";
    private const string SpriteSettings = ".sprite.yaml";

    private static ContentLibrary? _default;

    private readonly PathGuard _guard;
    private readonly Dictionary<string, object> _loaded = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ContentException> _failed = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _building = new(StringComparer.Ordinal);
    private readonly HashSet<string> _inProgress = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ContentFile> _files = new(StringComparer.Ordinal);
    private readonly Material _modelMaterial = new(ShaderKind.Lit, Color.White) { Name = "model" };
    private ContentException? _layerProblems;
    private bool _layersRead;

    public ContentLibrary(string root)
    {
        _guard = new PathGuard(root);
    }

    /// <summary>The library of the content folder beside the executable.</summary>
    public static ContentLibrary Default =>
        _default ??= new ContentLibrary(Path.Combine(AppContext.BaseDirectory, "content"));

    /// <summary>The library the running game loads from: the one its host opened, else <see cref="Default"/>.</summary>
    public static ContentLibrary Current
    {
        get => _current ?? Default;
        set => _current = value;
    }

    private static ContentLibrary? _current;

    /// <summary>The full path of the content folder.</summary>
    public string Root => _guard.Root;

    // ---- Loading ----------------------------------------------------------------------------------------

    /// <summary>
    /// The thing at a path, as <typeparamref name="T"/>: a template (<see cref="SceneObject"/>, or a
    /// component of its root), a record, a <see cref="Model"/> (or its <see cref="Mesh"/>), a
    /// <see cref="Sprite"/>, a <see cref="SoundClip"/>, an <see cref="AnimationClip"/> or an
    /// <see cref="AnimatorController"/>.
    /// </summary>
    public T Load<T>(string path)
        where T : class
    {
        ReadLayers(strict: true);
        var file = Find(path, null, null);
        var thing = LoadFile(file, null, null);
        return ReferenceParser.Adapt(thing, typeof(T)) as T
            ?? throw file.Error(
                null,
                $"is {ReferenceParser.KindOf(thing)}, and {ReferenceParser.Describe(typeof(T))} was expected"
            );
    }

    /// <summary>Everything under a folder ("" for all) that gives a <typeparamref name="T"/>, sorted by path.</summary>
    public IReadOnlyList<T> LoadAll<T>(string folder)
        where T : class
    {
        ReadLayers(strict: true);
        var found = new List<T>();
        foreach (var path in Paths(folder))
        {
            var file = Find(path, null, null);
            if (file.DeclaredKind == ContentKind.SpriteSettings || !CanGive(KindOf(file, null, null), typeof(T)))
                continue;
            if (ReferenceParser.Adapt(LoadFile(file, null, null), typeof(T)) is T thing)
                found.Add(thing);
        }
        return found;
    }

    /// <summary>
    /// The tidy form of a content path ("scenes/main"), or none with why it is refused: empty, absolute, or
    /// climbing out with "..". Nothing on disk is looked at.
    /// </summary>
    public static string? Tidy(string path, out string why) => PathGuard.Normalise(path, out why);

    /// <summary>Makes sure a content file is at a path, without building it; throws a <see cref="ContentException"/> if not.</summary>
    public void Require(string path) => Find(path, null, null);

    /// <summary>
    /// Builds a scene file whole, outside the scene, then adds all its roots before any of them wakes, so a
    /// component waking finds every other one. Returns the roots.
    /// </summary>
    public IReadOnlyList<SceneObject> LoadScene(string path, Scene scene)
    {
        ReadLayers(strict: true);
        var (roots, light) = BuildScene(Find(path, null, null));
        light(scene.Lighting);
        foreach (var root in roots)
        {
            root.SetSceneRecursive(scene);
            scene.AddRootEntry(root);
        }
        SceneObject.ActivateTogether(roots);
        return roots;
    }

    /// <summary>
    /// Drops from the cache what no object of the scene (the current one unless given) reaches through the
    /// authored fields of its components. A dropped record reports itself gone; loading its path again
    /// makes a new one. Returns how many things were dropped.
    /// </summary>
    /// <remarks>
    /// The files stay read: a level that is built again right after its old copy went (a retry) is built from
    /// them without reading and parsing every file once more, and all of them together are small.
    /// </remarks>
    public int ReleaseUnused(Scene? scene = null)
    {
        scene ??= Scene.Current;
        var used = scene is null ? new HashSet<object>() : UsageScanner.Scan(scene);
        var dropped = 0;
        foreach (var (path, thing) in _loaded.ToArray())
        {
            var kept = thing switch
            {
                Model model => used.Contains(model) || used.Contains(model.Mesh),
                Sprite sprite => used.Contains(sprite) || used.Contains(sprite.Texture),
                SceneObject template => used.Contains(template) || template.Components.Any(used.Contains),
                _ => used.Contains(thing),
            };
            if (kept)
                continue;
            _loaded.Remove(path);
            if (thing is Asset asset)
                asset.IsGone = true;
            dropped++;
        }
        _failed.Clear();
        return dropped;
    }

    // ---- Checking ---------------------------------------------------------------------------------------

    /// <summary>Every content file, relative to the content folder with its extension, sorted.</summary>
    public IReadOnlyList<string> ContentFiles(string folder = "") =>
        [.. Files(folder).Select(f => Path.GetRelativePath(Root, f).Replace('\\', '/')).Order(StringComparer.Ordinal)];

    /// <summary>
    /// Loads one content file (named with its extension) the way the game would, and returns every problem
    /// found, each as "file:line: what, and what was expected". A scene is built and thrown away unwoken.
    /// </summary>
    public IReadOnlyList<string> Check(string file)
    {
        ReadLayers(strict: false);
        try
        {
            var path =
                file.EndsWith(Yaml, StringComparison.Ordinal) ? file[..^Yaml.Length]
                : file.EndsWith(Svg, StringComparison.Ordinal) ? file[..^Svg.Length]
                : file;
            if (path == LayerNames.FilePath)
                return _layerProblems?.Problems ?? [];
            if (PathGuard.Normalise(file, out _) is { } listed && _guard.Inside(listed) is null)
                return [$"{listed}:1: {LeadsOut(listed)}"];
            var content = Find(path, null, null);
            switch (KindOf(content, null, null))
            {
                case ContentKind.Scene:
                    var roots = BuildScene(content).Roots;
                    var sceneProblems = Validate(content, roots);
                    foreach (var root in roots)
                        root.DestroyDetached();
                    if (sceneProblems.Count > 0)
                        return sceneProblems;
                    break;
                case ContentKind.SpriteSettings:
                    var picture = path[..^".sprite".Length];
                    if (_guard.Inside(picture + Svg) is not { } full || !File.Exists(full))
                        throw content.Error(
                            null,
                            $"sets up a picture {picture}{Svg} that is not there, and an SVG beside it was expected"
                        );
                    break;
                default:
                    if (LoadFile(content, null, null) is SceneObject template)
                        return Validate(content, [template]);
                    break;
            }
            return [];
        }
        catch (ContentException error)
        {
            return error.Problems;
        }
    }

    // Asks the components that check their own content, in hierarchy order, inactive ones included.
    private List<string> Validate(ContentFile file, IEnumerable<SceneObject> roots)
    {
        var problems = new List<string>();
        var validators = new List<IContentValidator>();
        foreach (var root in roots)
            root.CollectBelow(validators, includeInactive: true);
        foreach (var validator in validators)
        foreach (var message in validator.Validate(this))
            problems.Add(file.Problem(file.EntryOf(validator), message));
        return problems;
    }

    // ---- Inside ----------------------------------------------------------------------------------------

    internal object LoadReferenced(string path, YamlNode node, ContentFile from) =>
        LoadFile(Find(path, node, from), node, from);

    /// <summary>The template at a path, to copy: one still being built cannot be, as the copy would hold itself.</summary>
    internal SceneObject LoadTemplate(string path, YamlNode node, ContentFile from)
    {
        var file = Find(path, node, from);
        if (_inProgress.Contains(file.Path))
            throw from.Error(
                node,
                $"{path} is still being built here, so a copy of it would hold itself through 'from' or children, and a template that does not hold itself was expected"
            );
        return LoadFile(file, node, from) as SceneObject
            ?? throw from.Error(node, $"{path} is not a template, and the path of a template was expected");
    }

    internal Asset LoadRecord(string path, YamlNode node, ContentFile from) =>
        LoadReferenced(path, node, from) as Asset
        ?? throw from.Error(node, $"{path} is not a record, and the path of a record was expected");

    private static string LeadsOut(string path) =>
        $"'{path}' leads outside the content folder through a link, and a file inside it was expected";

    private static ContentException Problem(string path, YamlNode? node, ContentFile? from, string message) =>
        from?.Error(node, message) ?? new ContentException($"{path}: {message}");

    /// <summary>The file a content path names, read and cached; every refusal is a problem where the path was written.</summary>
    private ContentFile Find(string path, YamlNode? node, ContentFile? from)
    {
        var tidy =
            PathGuard.Normalise(path, out var why)
            ?? throw Problem(path, node, from, $"{why}, and a path inside the content folder was expected");
        if (tidy.EndsWith(Yaml, StringComparison.Ordinal) || tidy.EndsWith(Svg, StringComparison.Ordinal))
            throw Problem(path, node, from, $"'{path}' has an extension, and a path without one was expected");
        if (_files.TryGetValue(tidy, out var known))
            return known;
        if (_failed.TryGetValue(tidy, out var failure))
            throw failure;
        var candidates = new List<(string Name, string Full)>();
        foreach (var extension in (ReadOnlySpan<string>)[Yaml, Svg])
        {
            var name = tidy + extension;
            var full = _guard.Inside(name);
            if (full is null)
                throw from?.Error(node, LeadsOut(path)) ?? new ContentException($"{name}:1: {LeadsOut(path)}");
            if (File.Exists(full))
                candidates.Add((name, full));
        }
        if (candidates.Count == 0)
            throw Problem(
                path,
                node,
                from,
                $"there is no content file '{tidy}' ({tidy}{Yaml} or {tidy}{Svg}), and the path of one was expected"
            );
        if (candidates.Count > 1)
            throw Problem(
                path,
                node,
                from,
                $"'{tidy}' is both {tidy}{Yaml} and {tidy}{Svg}, and one file of a name was expected"
            );
        var (fileName, fullPath) = candidates[0];
        try
        {
            var file = fileName.EndsWith(Svg, StringComparison.Ordinal)
                ? ContentFile.Picture(tidy, fileName, fullPath)
                : ContentFile.Yaml(tidy, fileName, fullPath);
            _files[tidy] = file;
            return file;
        }
        catch (ContentException error)
        {
            _failed[tidy] = error;
            throw;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw Problem(
                path,
                node,
                from,
                $"{fileName} cannot be read ({error.Message}), and a readable file was expected"
            );
        }
    }

    /// <summary>What a file holds; a file that only starts <c>from</c> another holds what that one holds.</summary>
    private ContentKind KindOf(ContentFile file, YamlNode? node, ContentFile? from, int depth = 0)
    {
        if (file.DeclaredKind is { } kind)
            return kind;
        var fromNode = file.Root!.Children[new YamlScalarNode("from")];
        if (depth > 64)
            throw file.Error(fromNode, "'from' leads back to itself, and a chain that ends was expected");
        var context = new BuildContext(this, file);
        var basePath = ValueParser.Text(fromNode, context, "the path of a template or record");
        var baseKind = KindOf(Find(basePath, fromNode, file), fromNode, file, depth + 1);
        return baseKind is ContentKind.Template or ContentKind.Record
            ? baseKind
            : throw file.Error(
                fromNode,
                $"{basePath} is not a template or a record, and one of them was expected after 'from'"
            );
    }

    private object LoadFile(ContentFile file, YamlNode? node, ContentFile? from)
    {
        if (_loaded.TryGetValue(file.Path, out var loaded))
            return loaded;
        if (_failed.TryGetValue(file.Path, out var failure))
            throw failure;
        if (_building.TryGetValue(file.Path, out var partial))
            return partial;
        if (!_inProgress.Add(file.Path))
            throw Problem(
                file.Path,
                node,
                from,
                $"{file.Name} starts from itself through 'from', and a chain that ends was expected"
            );
        var context = new BuildContext(this, file);
        try
        {
            var built = Build(file, context);
            context.ThrowIfFailed();
            _loaded[file.Path] = built;
            return built;
        }
        catch (ContentException error)
        {
            context.Report(error);
            var all = new ContentException([.. context.Problems]);
            _failed[file.Path] = all;
            throw all;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            var all = new ContentException([
                .. context.Problems,
                file.Problem(null, $"could not be built ({error.Message}), and a file that builds was expected"),
            ]);
            _failed[file.Path] = all;
            throw all;
        }
        finally
        {
            _inProgress.Remove(file.Path);
            _building.Remove(file.Path);
        }
    }

    private object Build(ContentFile file, BuildContext context) =>
        KindOf(file, null, null) switch
        {
            ContentKind.Template => new TemplateBuilder(context).BuildRoot(
                file.Root!,
                root => _building[file.Path] = root
            ),
            ContentKind.Record => RecordBuilder.Build(context, record => _building[file.Path] = record),
            ContentKind.Model => ModelBuilder.Build(context, _modelMaterial),
            ContentKind.Sprite => SpriteRasteriser.Build(context, SettingsOf(file)),
            ContentKind.Sound => SoundSynthesiser.Build(context),
            ContentKind.Clip => ClipBuilder.Build(context),
            ContentKind.Controller => ControllerBuilder.Build(context),
            ContentKind.Scene => throw file.Error(null, "is a scene, and a scene is loaded with LoadScene"),
            ContentKind.LayerNames => throw file.Error(
                null,
                "holds the layer names, which the library reads by itself"
            ),
            _ => throw file.Error(null, "holds the settings of a picture, and the picture's own path was expected"),
        };

    private ContentFile? SettingsOf(ContentFile picture)
    {
        var name = picture.Path + SpriteSettings;
        var full = _guard.Inside(name);
        return full is not null && File.Exists(full) ? ContentFile.Yaml(picture.Path + ".sprite", name, full) : null;
    }

    private (List<SceneObject> Roots, Action<Lighting> Light) BuildScene(ContentFile file)
    {
        if (KindOf(file, null, null) != ContentKind.Scene)
            throw file.Error(null, "is not a scene, and a file with roots was expected");
        var context = new BuildContext(this, file);
        try
        {
            var built = SceneFileBuilder.Build(context);
            if (context.Problems.Count > 0)
            {
                foreach (var root in built.Roots)
                    root.DestroyDetached();
                context.ThrowIfFailed();
            }
            return built;
        }
        catch (ContentException error)
        {
            context.Report(error);
            throw new ContentException([.. context.Problems]);
        }
    }

    private static bool CanGive(ContentKind kind, Type type) =>
        kind switch
        {
            ContentKind.Template => type.IsAssignableFrom(typeof(SceneObject))
                || typeof(Component).IsAssignableFrom(type)
                || type.IsInterface,
            ContentKind.Record or ContentKind.Controller => typeof(Asset).IsAssignableFrom(type)
                || type.IsAssignableFrom(typeof(Asset))
                || type.IsInterface,
            ContentKind.Model => type == typeof(Model) || type == typeof(Mesh) || type == typeof(object),
            ContentKind.Sprite => type == typeof(Sprite) || type == typeof(Texture) || type == typeof(object),
            ContentKind.Sound => type == typeof(SoundClip) || type == typeof(object),
            ContentKind.Clip => type == typeof(AnimationClip) || type == typeof(object),
            _ => false,
        };

    /// <summary>The content paths (without extension) of the files under a folder, sorted, each once.</summary>
    private List<string> Paths(string folder) =>
        [
            .. Files(folder)
                .Select(f => Path.GetRelativePath(Root, f).Replace('\\', '/'))
                .Where(f => IsContent(f) && !f.EndsWith(SpriteSettings, StringComparison.Ordinal))
                .Select(f => f.EndsWith(Svg, StringComparison.Ordinal) ? f[..^Svg.Length] : f[..^Yaml.Length])
                .Distinct()
                .Order(StringComparer.Ordinal),
        ];

    private IEnumerable<string> Files(string folder)
    {
        string start;
        if (folder.Length == 0)
            start = Root;
        else
        {
            var tidy =
                PathGuard.Normalise(folder, out var why)
                ?? throw new ContentException($"{folder}: {why}, and a folder inside the content folder was expected");
            start =
                _guard.Inside(tidy)
                ?? throw new ContentException(
                    $"{folder}: leads outside the content folder through a link, and a folder inside it was expected"
                );
        }
        if (!Directory.Exists(start))
            return [];
        return Walk(start);
    }

    /// <summary>
    /// The content files below a folder, and every link there that leads out of the content folder (which
    /// a check reports). A link to a folder inside is not followed: its files are listed where they are.
    /// </summary>
    private IEnumerable<string> Walk(string start)
    {
        var pending = new Stack<string>([start]);
        while (pending.TryPop(out var folder))
        {
            foreach (var entry in Directory.EnumerateFileSystemEntries(folder).Order(StringComparer.Ordinal))
            {
                var relative = Path.GetRelativePath(Root, entry);
                var isFolder = Directory.Exists(entry);
                if (new FileInfo(entry).LinkTarget is not null)
                {
                    if (_guard.Inside(relative) is null || (!isFolder && IsContent(entry)))
                        yield return entry;
                }
                else if (isFolder)
                    pending.Push(entry);
                else if (IsContent(entry))
                    yield return entry;
            }
        }
    }

    private static bool IsContent(string file) =>
        file.EndsWith(Yaml, StringComparison.Ordinal) || file.EndsWith(Svg, StringComparison.Ordinal);

    /// <summary>Reads the layer names once. Loading refuses to go on while that file has problems; a check reports them for the file itself.</summary>
    private void ReadLayers(bool strict)
    {
        if (!_layersRead)
        {
            _layersRead = true;
            var name = LayerNames.FilePath + Yaml;
            if (_guard.Inside(name) is { } full && File.Exists(full))
            {
                try
                {
                    var context = new BuildContext(this, ContentFile.Yaml(LayerNames.FilePath, name, full));
                    context.Try(() => LayerNames.Apply(context));
                    if (context.Problems.Count > 0)
                        _layerProblems = new ContentException([.. context.Problems]);
                }
                catch (ContentException error)
                {
                    _layerProblems = error;
                }
            }
        }
        if (strict && _layerProblems is not null)
            throw _layerProblems;
    }
}
