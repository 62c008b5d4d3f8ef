/*
 * Compiles a vertex and fragment source into one program and sets its uniforms by name. Use must
 * come before Set, because OpenGL writes uniforms to whichever program is current. Each Set goes
 * through Locate, which asks the driver for a name once and then answers from its dictionary.
 */
using Raylib_cs;

namespace Tarv.Desktop.Drawing;

/// <summary>A compiled program, whose uniforms can be set while it is in use. Those that it has no need of are ignored.</summary>
internal sealed unsafe class ShaderProgram
{
    private readonly Dictionary<string, int> locations = [];
    private readonly uint id;

    public ShaderProgram(string name, string vertexSource, string fragmentSource)
    {
        using var vertex = vertexSource.ToUtf8Buffer();
        using var fragment = fragmentSource.ToUtf8Buffer();
        id = Rlgl.LoadShaderCode(vertex.AsPointer(), fragment.AsPointer());
        // The default shader's id counts as failure too; otherwise drawing would go on with the
        // wrong program.
        if (id == 0 || id == Rlgl.GetShaderIdDefault())
            throw new DesktopException($"The graphics driver cannot compile the shader \"{name}\".");
    }

    public void Use() => Rlgl.EnableShader(id);

    public void Set(string name, int value) => Set(name, &value, ShaderUniformDataType.Int);

    public void Set(string name, float value) => Set(name, &value, ShaderUniformDataType.Float);

    public void Set(string name, Vector2 value) => Set(name, &value, ShaderUniformDataType.Vec2);

    public void Set(string name, Vector3 value) => Set(name, &value, ShaderUniformDataType.Vec3);

    public void Set(string name, Vector4 value) => Set(name, &value, ShaderUniformDataType.Vec4);

    public void Set(string name, in Matrix4x4 value)
    {
        // OpenGL gives -1 for a uniform that the program lacks, so callers can set the same names
        // on every variant.
        if (Locate(name) is >= 0 and var location)
            Gl.SetUniform(location, value);
    }

    private void Set(string name, void* value, ShaderUniformDataType type)
    {
        if (Locate(name) is >= 0 and var location)
            Rlgl.SetUniform(location, value, (int)type, 1);
    }

    private int Locate(string name)
    {
        if (locations.TryGetValue(name, out var location))
            return location;
        using var text = name.ToUtf8Buffer();
        // A location of -1 is stored as well, so absent names are not looked up again.
        return locations[name] = Rlgl.GetLocationUniform(id, text.AsPointer());
    }
}
