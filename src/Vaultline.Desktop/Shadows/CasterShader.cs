using System.Numerics;
using Raylib_cs;
using Vaultline.Engine;

namespace Vaultline.Desktop;

/// <summary>
/// The shader that draws shadow casters into the map: each corner of an instance through its model matrix and the
/// map's projection, depth only (no colour, no light). Compiled once with the map; <see cref="TryLoad"/> gives null,
/// and logs why, when it does not compile.
/// </summary>
internal sealed class CasterShader : IDisposable
{
    private const string Vertex = """
        #version 330
        layout(location = 0) in vec3 inPosition;
        layout(location = 3) in vec4 inModel0;
        layout(location = 4) in vec4 inModel1;
        layout(location = 5) in vec4 inModel2;
        layout(location = 6) in vec4 inModel3;
        uniform mat4 toClip;
        void main()
        {
            gl_Position = toClip * (mat4(inModel0, inModel1, inModel2, inModel3) * vec4(inPosition, 1.0));
        }
        """;

    private const string Fragment = """
        #version 330
        void main()
        {
        }
        """;

    private readonly Shader shader;
    private readonly int toClip;

    private CasterShader(Shader shader)
    {
        this.shader = shader;
        toClip = Raylib.GetShaderLocation(shader, "toClip");
    }

    public static CasterShader? TryLoad()
    {
        var shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        if (shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault()) return new CasterShader(shader);
        Log.Warning("Shadow caster shader did not compile; people and cars keep blob shadows");
        return null;
    }

    public void Use(in Matrix4x4 worldToClip)
    {
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(toClip, Matrix4x4.Transpose(worldToClip));
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
