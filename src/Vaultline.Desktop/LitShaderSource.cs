namespace Vaultline.Desktop;

/// <summary>
/// The GLSL 3.30 source of the world's shader. Each instance brings its model matrix, colour, pattern colour, pattern
/// scale and offset, and its pattern, tile size and emissive flag. The vertex stage places the corner and works out
/// where on the pattern it falls (per face, or every tile size in world units); the fragment stage takes the facet's
/// normal from the screen-space slope of the world position (so every triangle is flat-shaded whatever the mesh's
/// normals), mixes the two colours by the pattern's mask, lights the result by one directional light over a sky-and-
/// ground ambient term, rolls the brightest colours off softly towards white instead of clipping them, and fades the
/// result into the fog by distance.
/// </summary>
internal static class LitShaderSource
{
    /// <summary>Texture units 1… hold the patterns after <see cref="Engine.TextureKind.None"/>, in enum order.</summary>
    public const int FirstPatternUnit = 1;

    public const string Vertex = """
        #version 330
        layout(location = 0) in vec3 inPosition;
        layout(location = 1) in vec3 inNormal;
        layout(location = 2) in vec2 inFaceUv;
        layout(location = 3) in vec4 inModel0;
        layout(location = 4) in vec4 inModel1;
        layout(location = 5) in vec4 inModel2;
        layout(location = 6) in vec4 inModel3;
        layout(location = 7) in vec4 inColor;
        layout(location = 8) in vec4 inPattern;
        layout(location = 9) in vec4 inUvTransform;
        layout(location = 10) in vec4 inParams;

        uniform mat4 viewProjection;

        out vec3 worldPosition;
        out vec2 patternUv;
        flat out vec4 surfaceColor;
        flat out vec4 patternColor;
        flat out vec2 kindAndGlow;

        void main()
        {
            mat4 model = mat4(inModel0, inModel1, inModel2, inModel3);
            vec4 world = model * vec4(inPosition, 1.0);
            vec2 uv = inFaceUv;
            if (inParams.y > 0.0)
            {
                vec3 scale = vec3(length(model[0].xyz), length(model[1].xyz), length(model[2].xyz));
                vec3 p = inPosition * scale / inParams.y;
                vec3 n = abs(inNormal);
                uv = n.x >= n.y && n.x >= n.z ? p.zy : (n.y >= n.z ? p.xz : p.xy);
            }
            patternUv = uv * inUvTransform.xy + inUvTransform.zw;
            worldPosition = world.xyz;
            surfaceColor = inColor;
            patternColor = inPattern;
            kindAndGlow = inParams.xz;
            gl_Position = viewProjection * world;
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 worldPosition;
        in vec2 patternUv;
        flat in vec4 surfaceColor;
        flat in vec4 patternColor;
        flat in vec2 kindAndGlow;

        uniform sampler2D stripes;
        uniform sampler2D windows;
        uniform sampler2D roadMarkings;
        uniform sampler2D checker;
        uniform sampler2D bricks;
        uniform sampler2D noise;
        uniform sampler2D spot;
        uniform vec3 cameraPosition;
        uniform vec3 towardLight;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 fogColor;
        uniform vec3 fogRange;

        out vec4 fragColor;

        float patternMask(float kind, vec2 uv)
        {
            vec2 dx = dFdx(uv);
            vec2 dy = dFdy(uv);
            if (kind < 0.5) return 1.0;
            if (kind < 1.5) return textureGrad(stripes, uv, dx, dy).r;
            if (kind < 2.5) return textureGrad(windows, uv, dx, dy).r;
            if (kind < 3.5) return textureGrad(roadMarkings, uv, dx, dy).r;
            if (kind < 4.5) return textureGrad(checker, uv, dx, dy).r;
            if (kind < 5.5) return textureGrad(bricks, uv, dx, dy).r;
            if (kind < 6.5) return textureGrad(noise, uv, dx, dy).r;
            return textureGrad(spot, clamp(uv, 0.0, 1.0), dx, dy).r;
        }

        void main()
        {
            vec4 albedo = mix(patternColor, surfaceColor, patternMask(kindAndGlow.x, patternUv));
            vec3 toCamera = cameraPosition - worldPosition;
            vec3 lit = albedo.rgb;
            if (kindAndGlow.y < 0.5)
            {
                vec3 normal = normalize(cross(dFdx(worldPosition), dFdy(worldPosition)));
                if (dot(normal, toCamera) < 0.0) normal = -normal;
                float facing = max(dot(normal, towardLight), 0.0);
                vec3 sky = ambient * mix(0.72, 1.12, normal.y * 0.5 + 0.5);
                lit = albedo.rgb * (sky + lightColor * facing);
                float peak = max(max(lit.r, lit.g), lit.b);
                if (peak > 0.8) lit *= (0.8 + 0.2 * (1.0 - exp((0.8 - peak) / 0.2))) / peak;
            }
            float fog = fogRange.z * clamp((length(toCamera) - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            fragColor = vec4(mix(lit, fogColor, fog * fog * (3.0 - 2.0 * fog)), albedo.a);
        }
        """;
}
