using System.Text.Json;

namespace Tarv.Desktop.Drawing;

/// <summary>A pair of sources in the Shaders folder, and the programs made from it so far.</summary>
internal sealed class ShaderFamily(string name)
{
    private readonly Dictionary<ShaderFeatures, ShaderProgram> programs = [];

    /// <summary>Makes the program with these features the current one.</summary>
    public ShaderProgram Use(ShaderFeatures features)
    {
        if (!programs.TryGetValue(features, out var program))
            programs[features] = program = new ShaderProgram(name, Source("vert", features), Source("frag", features));
        program.Use();
        return program;
    }

    private string Source(string stage, ShaderFeatures features)
    {
        var defines = Enum.GetValues<ShaderFeatures>()
            .Where(feature => (features & feature) != 0)
            .Select(feature => $"#define {JsonNamingPolicy.SnakeCaseUpper.ConvertName(feature.ToString())}\n");
        using var reader = new StreamReader(
            typeof(ShaderFamily).Assembly.GetManifestResourceStream($"{name}.{stage}")!
        );
        return $"#version 330\n{string.Concat(defines)}{reader.ReadToEnd()}";
    }
}
