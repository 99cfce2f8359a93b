using System.Numerics;
using Raylib_cs;
using Vaultline.Engine;

namespace Vaultline.Desktop;

/// <summary>
/// The world's shader on the GPU (<see cref="LitShaderSource"/>): compiled once when the window opens, its pattern
/// samplers tied to their texture units, and its per-camera uniforms set by <see cref="Use"/>. <see cref="TryLoad"/>
/// gives null, and logs why, when the GPU cannot compile it; the host then draws the way it did before.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private static readonly string[] SamplerNames = ["stripes", "windows", "roadMarkings", "checker", "bricks", "noise", "spot"];

    private readonly Shader shader;
    private readonly int viewProjection, cameraPosition, towardLight, lightColor, ambient, fogColor, fogRange;

    private LitShader(Shader shader)
    {
        this.shader = shader;
        viewProjection = Raylib.GetShaderLocation(shader, "viewProjection");
        cameraPosition = Raylib.GetShaderLocation(shader, "cameraPosition");
        towardLight = Raylib.GetShaderLocation(shader, "towardLight");
        lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        ambient = Raylib.GetShaderLocation(shader, "ambient");
        fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        fogRange = Raylib.GetShaderLocation(shader, "fogRange");
        Rlgl.EnableShader(shader.Id);
        for (int i = 0; i < SamplerNames.Length; i++)
        {
            int unit = LitShaderSource.FirstPatternUnit + i;
            Rlgl.SetUniform(Raylib.GetShaderLocation(shader, SamplerNames[i]), &unit, (int)ShaderUniformDataType.Int, 1);
        }
        Rlgl.DisableShader();
    }

    public static LitShader? TryLoad()
    {
        if (SamplerNames.Length != PatternTextures.Kinds.Length)
        {
            Log.Error("World shader: its samplers do not match the patterns; drawing without it");
            return null;
        }
        var shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            Log.Error("World shader did not compile on this GPU; drawing with per-corner lighting instead");
            return null;
        }
        return new LitShader(shader);
    }

    /// <summary>Makes the shader current and sets what stays the same for one camera's drawing.</summary>
    public void Use(in CameraFrame frame)
    {
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(viewProjection, Matrix4x4.Transpose(frame.ViewProjection));
        Vec3(cameraPosition, frame.Position);
        Vec3(towardLight, frame.TowardLight);
        Vec3(lightColor, frame.LightColor);
        Vec3(ambient, frame.Ambient);
        var fog = frame.Fog;
        Vec3(fogColor, new Vector3(fog.Color.R, fog.Color.G, fog.Color.B));
        Vec3(fogRange, new Vector3(fog.Start, fog.End, fog.Enabled ? 1f : 0f));
    }

    public void Dispose() => Raylib.UnloadShader(shader);

    private static void Vec3(int location, Vector3 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);
}
