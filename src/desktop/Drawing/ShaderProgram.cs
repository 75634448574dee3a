/*
 * Builds one GL program from two embedded GLSL files and sets its uniforms by name. The
 * constructor reads both sources through Source, puts a shared header in front and compiles them,
 * so a GL context must already exist. Each setter asks Location for the slot and skips the write
 * when it is negative. Uniform writes go to the program in use, so call Use before Set or SetUnit.
 */
using System.Numerics;
using System.Reflection;
using System.Text;
using Raylib_cs;

namespace Velmora.Desktop;

/// <summary>A compiled GLSL 330 program from the sources embedded beside the drawing code, with its uniforms.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private readonly Dictionary<string, int> _locations = [];

    public ShaderProgram(string vertexFile, string fragmentFile, string defines = "")
    {
        // GLSL wants #version ahead of other code, so the embedded sources must not carry their
        // own, and non-empty defines must end in a newline or they run into the source's first
        // line.
        var header = "#version 330\n" + defines;
        var vertex = header + Source(vertexFile);
        var fragment = header + Source(fragmentFile);
        // The native side reads up to a zero byte, which GetBytes does not add by itself.
        fixed (byte* vs = Encoding.UTF8.GetBytes(vertex + "\0"))
        fixed (byte* fs = Encoding.UTF8.GetBytes(fragment + "\0"))
            Id = Rlgl.LoadShaderCode((sbyte*)vs, (sbyte*)fs);
        // raylib falls back to its own shader when ours does not build; drawing with that would hide the fault.
        if (Id == 0 || Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"the shader {vertexFile} + {fragmentFile} did not build");
    }

    public uint Id { get; }

    private static string Source(string file)
    {
        var assembly = Assembly.GetExecutingAssembly();
        // The leading dot makes the whole file name count: "box.vs" finds "A.box.vs" but not
        // "A.bigbox.vs". Single throws when none or several match.
        var name = assembly.GetManifestResourceNames().Single(n => n.EndsWith("." + file, StringComparison.Ordinal));
        using var stream = assembly.GetManifestResourceStream(name)!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public void Use() => Rlgl.EnableShader(Id);

    /// <summary>The uniform's location, or -1 when the program does not use it.</summary>
    public int Location(string name)
    {
        if (_locations.TryGetValue(name, out var location))
            return location;
        fixed (byte* text = Encoding.UTF8.GetBytes(name + "\0"))
            location = Rlgl.GetLocationUniform(Id, (sbyte*)text);
        // A -1 is cached too, so an unused name is looked up only once.
        _locations[name] = location;
        return location;
    }

    public void Set(string name, Matrix4x4 rowVector)
    {
        var location = Location(name);
        if (location >= 0)
            Rlgl.SetUniformMatrix(location, ClipSpace.ForGl(rowVector));
    }

    public void Set(string name, float value)
    {
        var location = Location(name);
        if (location >= 0)
            Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float, 1);
    }

    public void Set(string name, Vector2 value)
    {
        var location = Location(name);
        if (location >= 0)
            Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec2, 1);
    }

    public void Set(string name, Vector3 value)
    {
        var location = Location(name);
        if (location >= 0)
            Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);
    }

    /// <summary>Points a sampler at a texture unit.</summary>
    public void SetUnit(string name, int unit)
    {
        // A sampler takes the unit's index, not the texture's id.
        var location = Location(name);
        if (location >= 0)
            Rlgl.SetUniform(location, &unit, (int)ShaderUniformDataType.Int, 1);
    }

    public void Dispose() => Rlgl.UnloadShaderProgram(Id);
}
