using System.Reflection;
using YamlDotNet.RepresentationModel;

namespace Velmora.Platform;

/// <summary>
/// Finds the classes that content names: by short name (or full name) across the loaded Velmora assemblies
/// and those they reference, so platform types in <c>Velmora.Platform</c> and game types in <c>Velmora</c> both
/// answer to their class name.
/// </summary>
internal static class ClassIndex
{
    private static readonly Lock Gate = new();
    private static Dictionary<string, List<Type>>? _byName;
    private static int _assemblyCount;

    private static readonly Lazy<AssemblyName[]> Deployed = new(() =>
        [
            .. Directory
                .EnumerateFiles(AppContext.BaseDirectory, "*.dll")
                .Where(f => IsVelmora(Path.GetFileNameWithoutExtension(f)))
                .Select(TryName)
                .OfType<AssemblyName>(),
        ]
    );

    private static AssemblyName? TryName(string file)
    {
        try
        {
            return AssemblyName.GetAssemblyName(file);
        }
        catch (Exception error) when (error is IOException or BadImageFormatException)
        {
            return null;
        }
    }

    /// <summary>The classes of a name that derive from <paramref name="kind"/>, or an empty list.</summary>
    public static IReadOnlyList<Type> Find(string name, Type kind)
    {
        var found = Lookup(name, kind);
        if (found.Count == 0 && Refresh())
            found = Lookup(name, kind);
        return found;
    }

    /// <summary>The one class a name stands for, or a problem at <paramref name="node"/> naming the choices.</summary>
    public static Type Resolve(string name, Type kind, string what, YamlNode node, BuildContext context)
    {
        var found = Find(name, kind);
        if (found.Count == 1)
            return found[0];
        if (found.Count == 0)
            throw context.Error(
                node,
                $"there is no {what} class '{name}', and the name of a class derived from {kind.Name} was expected"
            );
        var names = string.Join(", ", found.Select(t => t.FullName!.Replace('+', '.')));
        throw context.Error(
            node,
            $"'{name}' names several {what} classes ({names}), and one of these full names was expected"
        );
    }

    private static List<Type> Lookup(string name, Type kind)
    {
        var index = Index();
        if (!index.TryGetValue(name, out var types))
            return [];
        return [.. types.Where(t => kind.IsAssignableFrom(t) && !t.IsAbstract)];
    }

    private static Dictionary<string, List<Type>> Index()
    {
        lock (Gate)
        {
            if (_byName is null)
                Build();
            return _byName!;
        }
    }

    /// <summary>Rebuilds the index when assemblies were loaded since; true when it changed.</summary>
    private static bool Refresh()
    {
        lock (Gate)
        {
            if (VelmoraAssemblies().Count == _assemblyCount)
                return false;
            Build();
            return true;
        }
    }

    private static void Build()
    {
        var index = new Dictionary<string, List<Type>>(StringComparer.Ordinal);
        var assemblies = VelmoraAssemblies();
        foreach (var assembly in assemblies)
        {
            foreach (var type in Types(assembly))
            {
                if (type.IsGenericTypeDefinition || !type.IsClass)
                    continue;
                Add(index, type.Name, type);
                if (type.FullName is { } full)
                    Add(index, full.Replace('+', '.'), type);
            }
        }
        _byName = index;
        _assemblyCount = assemblies.Count;
    }

    private static void Add(Dictionary<string, List<Type>> index, string key, Type type)
    {
        if (!index.TryGetValue(key, out var list))
            index[key] = list = [];
        if (!list.Contains(type))
            list.Add(type);
    }

    private static IEnumerable<Type> Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partial)
        {
            return partial.Types.OfType<Type>();
        }
    }

    /// <summary>
    /// The loaded Velmora assemblies, those deployed beside the executable and those they reference. A
    /// program that names no game type still carries the game's assembly, and its components count.
    /// </summary>
    private static List<Assembly> VelmoraAssemblies()
    {
        var found = new Dictionary<string, Assembly>(StringComparer.Ordinal);
        var pending = new Stack<Assembly>(AppDomain.CurrentDomain.GetAssemblies().Where(IsVelmora));
        foreach (var deployed in Deployed.Value)
        {
            try
            {
                pending.Push(Assembly.Load(deployed));
            }
            catch (Exception error) when (error is IOException or BadImageFormatException)
            {
                // A file that the running program cannot load holds no classes for it.
            }
        }
        while (pending.Count > 0)
        {
            var assembly = pending.Pop();
            if (!found.TryAdd(assembly.GetName().Name!, assembly))
                continue;
            foreach (var reference in assembly.GetReferencedAssemblies())
            {
                if (reference.Name is { } name && IsVelmora(name) && !found.ContainsKey(name))
                {
                    try
                    {
                        pending.Push(Assembly.Load(reference));
                    }
                    catch (IOException)
                    {
                        // A reference that is not deployed beside this one holds no content classes.
                    }
                }
            }
        }
        return [.. found.Values];
    }

    private static bool IsVelmora(Assembly assembly) => assembly.GetName().Name is { } name && IsVelmora(name);

    // The executables are named "velmora" and "velmora-tools"; the libraries "Velmora.Something".
    private static bool IsVelmora(string name) => name.StartsWith("Velmora", StringComparison.OrdinalIgnoreCase);
}
