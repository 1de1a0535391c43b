using System.Text;
using Raylib_cs;

namespace Desktop.Drawing;

/// <summary>A vertex and a fragment shader from one embedded file, which tells them apart by the macro VERTEX.</summary>
internal sealed unsafe class ShaderProgram
{
    private readonly uint id;
    private readonly Dictionary<string, int> locations = [];

    /// <param name="variant">A macro to define.</param>
    public ShaderProgram(string fileName, string variant = "PLAIN")
    {
        using var reader = new StreamReader(
            typeof(ShaderProgram).Assembly.GetManifestResourceStream(fileName) ?? throw new FileNotFoundException(null, fileName));
        var (head, body) = ($"#version 330\n#define {variant}\n", reader.ReadToEnd());
        fixed (byte* vertex = Terminated($"{head}#define VERTEX\n{body}"), fragment = Terminated(head + body))
            id = Rlgl.LoadShaderCode((sbyte*)vertex, (sbyte*)fragment);
        if (id == 0 || id == Rlgl.GetShaderIdDefault())
            throw new StartException($"The graphics driver rejects the shader {fileName}.");
    }

    public ShaderProgram Use()
    {
        Rlgl.EnableShader(id);
        return this;
    }

    public void Set(string uniform, Vector4 value) => Rlgl.SetUniform(Locate(uniform), &value, (int)ShaderUniformDataType.Vec4, 1);

    /// <summary>Shaders get colours with premultiplied alpha.</summary>
    public void Set(string uniform, Engine.Maths.Color color) => Set(uniform, new Vector4(color.R, color.G, color.B, 1f) * color.A);

    /// <summary>The shader multiplies as the engine does: vector times matrix.</summary>
    public void Set(string uniform, in Matrix4x4 value) => Rlgl.SetUniformMatrix(Locate(uniform), value);

    private static byte[] Terminated(string text) => Encoding.UTF8.GetBytes(text + '\0');

    private int Locate(string uniform)
    {
        if (locations.TryGetValue(uniform, out var location))
            return location;
        fixed (byte* name = Terminated(uniform))
            return locations[uniform] = Rlgl.GetLocationUniform(id, (sbyte*)name);
    }
}
