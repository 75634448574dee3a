/*
 * Builds an OpenGL program from two embedded shader sources and sets its uniforms by name. The
 * constructor reads, compiles and links, throwing with the driver's log when a step fails, so a
 * constructed object holds a linked program. Each setter finds its uniform through Location, which
 * caches the answer, and writes to whichever program is current, so Use has to come before Set and
 * SetUnit.
 */
using System.Numerics;
using System.Reflection;
using Silk.NET.OpenGL;

namespace Velmora.Desktop;

/// <summary>A compiled GLSL 330 program from the sources embedded beside the drawing code, with its uniforms.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    /// <summary>
    /// Locations stay fixed once a program is linked, and it is linked only in the constructor, so
    /// entries never go out of date.
    /// </summary>
    private readonly Dictionary<string, int> _locations = [];

    public ShaderProgram(string vertexFile, string fragmentFile, string defines = "")
    {
        var gl = Gpu.Gl;
        // GLSL wants #version ahead of other code, so the source files must not carry their own.
        // The defines are joined directly to the source and need a closing newline, as in "#define
        // A\n".
        var header = "#version 330\n" + defines;
        var vertex = Compile(ShaderType.VertexShader, header + Source(vertexFile), vertexFile);
        var fragment = Compile(ShaderType.FragmentShader, header + Source(fragmentFile), fragmentFile);
        Id = gl.CreateProgram();
        gl.AttachShader(Id, vertex);
        gl.AttachShader(Id, fragment);
        gl.LinkProgram(Id);
        // Deleting an attached shader only marks it for deletion; detaching first lets it be freed
        // at once, and the linked program no longer needs it.
        gl.DetachShader(Id, vertex);
        gl.DetachShader(Id, fragment);
        gl.DeleteShader(vertex);
        gl.DeleteShader(fragment);
        gl.GetProgram(Id, ProgramPropertyARB.LinkStatus, out var linked);
        if (linked == 0)
        {
            var log = gl.GetProgramInfoLog(Id);
            gl.DeleteProgram(Id);
            throw new InvalidOperationException($"the shader {vertexFile} + {fragmentFile} did not link: {log.Trim()}");
        }
    }

    public uint Id { get; }

    private static uint Compile(ShaderType type, string source, string file)
    {
        var gl = Gpu.Gl;
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        gl.GetShader(shader, ShaderParameterName.CompileStatus, out var compiled);
        if (compiled != 0)
            return shader;
        var log = gl.GetShaderInfoLog(shader);
        gl.DeleteShader(shader);
        throw new InvalidOperationException($"the shader {file} did not build: {log.Trim()}");
    }

    private static string Source(string file)
    {
        var assembly = Assembly.GetExecutingAssembly();
        // The leading dot makes the whole file name match: "canvas.vert" finds a resource ending
        // in ".canvas.vert" but not "mycanvas.vert". Single throws when no resource matches, or
        // more than one.
        var name = assembly.GetManifestResourceNames().Single(n => n.EndsWith("." + file, StringComparison.Ordinal));
        using var stream = assembly.GetManifestResourceStream(name)!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public void Use() => Gpu.Gl.UseProgram(Id);

    /// <summary>The uniform's location, or -1 when the program does not use it.</summary>
    public int Location(string name)
    {
        if (_locations.TryGetValue(name, out var location))
            return location;
        location = Gpu.Gl.GetUniformLocation(Id, name);
        // A result of -1 is cached too, so a uniform the linker dropped costs one query and its
        // setters then do nothing.
        _locations[name] = location;
        return location;
    }

    /// <summary>Sets a matrix given as a row-vector (System.Numerics) one; the program must be in use.</summary>
    public void Set(string name, Matrix4x4 rowVector)
    {
        var location = Location(name);
        if (location < 0)
            return;
        // A row-vector matrix laid out row by row is the column-major form of the column-vector matrix GLSL uses.
        var m = rowVector;
        // The false means no transpose. The translation, in the matrix's fourth row, thus arrives
        // as GLSL's fourth column.
        Gpu.Gl.UniformMatrix4(location, 1, false, (float*)&m);
    }

    public void Set(string name, float value)
    {
        var location = Location(name);
        if (location >= 0)
            Gpu.Gl.Uniform1(location, value);
    }

    public void Set(string name, Vector2 value)
    {
        var location = Location(name);
        if (location >= 0)
            Gpu.Gl.Uniform2(location, value.X, value.Y);
    }

    public void Set(string name, Vector3 value)
    {
        var location = Location(name);
        if (location >= 0)
            Gpu.Gl.Uniform3(location, value.X, value.Y, value.Z);
    }

    /// <summary>Points a sampler at a texture unit.</summary>
    public void SetUnit(string name, int unit)
    {
        var location = Location(name);
        // Samplers are set with the integer overload and take the unit's index, 0 or 1, not a
        // texture id.
        if (location >= 0)
            Gpu.Gl.Uniform1(location, unit);
    }

    public void Dispose() => Gpu.Gl.DeleteProgram(Id);
}
