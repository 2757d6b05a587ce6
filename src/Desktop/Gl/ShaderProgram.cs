/*
 * Builds a GL program from two embedded resources, the name with .vert and with .frag, which share
 * one header. The constructor compiles, links and checks them, and throws with the driver's log
 * when compiling or linking fails. After that, Use makes the program current and the Set overloads
 * write its uniforms, finding each through the cache in Locate.
 */
using Silk.NET.OpenGL;

namespace Velmora.Desktop;

/// <summary>A linked pair of the embedded shaders, with its uniforms by name.</summary>
internal sealed class ShaderProgram : IDisposable
{
    private readonly GL gl;
    private readonly uint handle;
    private readonly Dictionary<string, int> locations = [];

    public ShaderProgram(GL gl, string name, params IEnumerable<string> defines)
    {
        this.gl = gl;
        // GLSL wants the version ahead of other code, so the resources can't carry their own. A
        // define given as "A 1" becomes the line "#define A 1" below it.
        var header = "#version 330 core\n" + string.Concat(defines.Select(define => $"#define {define}\n"));
        handle = gl.CreateProgram();
        uint[] shaders =
        [
            Attach(ShaderType.VertexShader, header, name + ".vert"),
            Attach(ShaderType.FragmentShader, header, name + ".frag"),
        ];
        gl.LinkProgram(handle);

        // The software renderer keeps each shader's compiled form for as long as it stays attached: a fifth of the
        // program's two megabytes.
        foreach (var shader in shaders)
            gl.DetachShader(handle, shader);
        if (gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"Shader {name} does not link: {gl.GetProgramInfoLog(handle)}");
    }

    public void Use() => gl.UseProgram(handle);

    public void Dispose() => gl.DeleteProgram(handle);

    /// <summary>
    /// GL writes to the program in use, not to this handle, so Use has to come before a Set.
    /// </summary>
    public void Set(string name, int value) => gl.Uniform1(Locate(name), value);

    public void Set(string name, float value) => gl.Uniform1(Locate(name), value);

    public void Set(string name, Vector3 value) => gl.Uniform3(Locate(name), value);

    public void Set(string name, Vector4 value) => gl.Uniform4(Locate(name), value);

    /// <summary>
    /// The floats go untransposed in memory order, which GL reads column by column: each row of the
    /// value becomes a column in the shader.
    /// </summary>
    public unsafe void Set(string name, Matrix4x4 value) => gl.UniformMatrix4(Locate(name), 1, false, (float*)&value);

    private int Locate(string name)
    {
        // A name that is no active uniform gets -1, which is cached too; GL ignores writes to it.
        if (!locations.TryGetValue(name, out var location))
            locations[name] = location = gl.GetUniformLocation(handle, name);
        return location;
    }

    /// <summary>Answers the shader, which goes when it is detached.</summary>
    private uint Attach(ShaderType type, string header, string file)
    {
        using var source = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, header + source.ReadToEnd());
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"Shader {file} does not compile: {gl.GetShaderInfoLog(shader)}");
        gl.AttachShader(handle, shader);
        // This only marks the shader. GL keeps it while it is attached, so the constructor's
        // detach is what frees it.
        gl.DeleteShader(shader);
        return shader;
    }
}
