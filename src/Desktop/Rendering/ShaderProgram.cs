/*
 * Compiles and links two shader sources into one device program, then sets its uniforms by name.
 * The constructor does all the building and throws a DeviceException with the driver's log if a
 * stage fails. Afterwards Use has to come before Set, because the uniform calls write to whichever
 * program is current, not to Handle.
 */
using Silk.NET.OpenGL;

namespace Sixfold.Desktop;

/// <summary>A vertex and a fragment shader in GLSL 3.30, given without their version line.</summary>
public sealed class ShaderProgram : IDisposable
{
    readonly GL gl;
    /// <summary>
    /// Filled the first time a name is asked for. An unknown name is kept as -1, which GL ignores
    /// when setting, so a uniform missing from this program does no harm.
    /// </summary>
    readonly Dictionary<string, int> locations = [];

    public ShaderProgram(GL gl, string vertexSource, string fragmentSource)
    {
        this.gl = gl;
        Handle = gl.CreateProgram();
        Attach(ShaderType.VertexShader, vertexSource);
        Attach(ShaderType.FragmentShader, fragmentSource);
        gl.LinkProgram(Handle);
        if (gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new DeviceException($"The graphics driver cannot link a shader: {gl.GetProgramInfoLog(Handle)}");
    }

    public uint Handle { get; }

    /// <summary>Where a uniform is.</summary>
    public int this[string uniform] =>
        locations.TryGetValue(uniform, out var location)
            ? location
            : locations[uniform] = gl.GetUniformLocation(Handle, uniform);

    public void Use() => gl.UseProgram(Handle);

    public void Set(string uniform, int value) => gl.Uniform1(this[uniform], value);

    public void Set(string uniform, float value) => gl.Uniform1(this[uniform], value);

    public void Set(string uniform, Vector2 value) => gl.Uniform2(this[uniform], value);

    public void Set(string uniform, Vector3 value) => gl.Uniform3(this[uniform], value);

    public void Set(string uniform, Vector4 value) => gl.Uniform4(this[uniform], value);

    /// <summary>In the shader, the matrix stands left of the vector.</summary>
    public void Set(string uniform, in Matrix4x4 value) => Set(uniform, new ReadOnlySpan<Matrix4x4>(in value));

    public unsafe void Set(string uniform, ReadOnlySpan<Matrix4x4> values)
    {
        // The false means untransposed: .NET lays a matrix out by rows and GL reads those floats
        // as columns, so v * M here becomes M * v there.
        fixed (Matrix4x4* first = values)
            gl.UniformMatrix4(this[uniform], (uint)values.Length, false, (float*)first);
    }

    void Attach(ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        // GLSL wants the version line first, so it is added here and a source may open with its
        // own #define lines.
        gl.ShaderSource(shader, "#version 330 core\n" + source);
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new DeviceException($"The graphics driver cannot compile a shader: {gl.GetShaderInfoLog(shader)}");
        gl.AttachShader(Handle, shader);
        // While attached, the shader is only marked for deletion; it goes when the program does.
        gl.DeleteShader(shader);
    }

    public void Dispose() => gl.DeleteProgram(Handle);
}
