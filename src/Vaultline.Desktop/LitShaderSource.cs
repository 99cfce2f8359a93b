namespace Vaultline.Desktop;

/// <summary>
/// The GLSL 3.30 source of the world's shader, written for a software rasteriser as much as for a GPU: everything
/// that is the same across a facet is worked out once per corner and the fragment stage only looks up the pattern and
/// mixes in the fog. Each instance brings its model matrix, colour, pattern colour, pattern scale and offset, and its
/// pattern, tile size and emissive flag; each corner its normal and its place on the face's pattern. Facets are flat:
/// what the vertex stage works out per corner reaches the fragments of a triangle from its last corner only (boxes
/// and flat shapes have the face's normal at every corner; round shapes get one facet shade from one corner). The vertex stage lights both colours by one directional light over a sky-and-ground
/// ambient term (rolling the brightest off softly towards white instead of clipping them) and hands them on flat, works
/// out where on the pattern the corner falls (per face, or every tile size in world units) and how coarse a level of
/// the pattern's mipmaps the facet needs at unit depth, and where its pattern's slot lies in the atlas
/// (<see cref="PatternAtlas"/>), and passes the view depth on. The fragment stage, branch-free since a software
/// rasteriser runs both sides of a branch, wraps the place into the slot's tile, samples the atlas once at the level
/// the depth gives (no screen-space derivatives), and fades the colour into the fog by depth.
/// </summary>
internal static class LitShaderSource
{
    /// <summary>The texture unit of the pattern atlas.</summary>
    public const int PatternUnit = 1;

    /// <summary>The place in the atlas of the first tile's corner and the size of a tile and a slot, as shares of its width and height.</summary>
    private static readonly string AtlasLayout = $"""
        const vec2 atlasSize = vec2({PatternAtlas.Width}.0, {PatternAtlas.Height}.0);
        const vec2 tileShare = vec2({PatternAtlas.Tile}.0) / atlasSize;
        const vec2 slotShare = vec2({PatternAtlas.Slot}.0) / atlasSize;
        const vec2 borderShare = vec2({PatternAtlas.Border}.0) / atlasSize;
        const float atlasColumns = {PatternAtlas.Columns}.0;
        const float coarsestLevel = {PatternAtlas.Levels - 1}.0;
        const float spotKind = {(int)Engine.TextureKind.Spot}.0;
        """;

    public static readonly string Vertex = """
        #version 330
        layout(location = 0) in vec3 inPosition;
        layout(location = 1) in vec3 inNormal;
        layout(location = 2) in vec4 inFaceUv;
        layout(location = 3) in vec4 inModel0;
        layout(location = 4) in vec4 inModel1;
        layout(location = 5) in vec4 inModel2;
        layout(location = 6) in vec4 inModel3;
        layout(location = 7) in vec4 inColor;
        layout(location = 8) in vec4 inPattern;
        layout(location = 9) in vec4 inUvTransform;
        layout(location = 10) in vec4 inParams;

        uniform mat4 viewProjection;
        uniform vec3 cameraPosition;
        uniform vec3 cameraForward;
        uniform vec3 towardLight;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec2 patternDetail;
        """ + AtlasLayout + """

        out vec2 patternUv;
        out float depth;
        flat out vec4 litColor;
        flat out vec4 litPattern;
        flat out vec4 patternSlot;

        vec3 lightUp(vec3 albedo, vec3 normal, float facing)
        {
            vec3 sky = ambient * mix(0.72, 1.12, normal.y * 0.5 + 0.5);
            vec3 lit = albedo * (sky + lightColor * facing);
            float peak = max(max(lit.r, lit.g), lit.b);
            if (peak > 0.8) lit *= (0.8 + 0.2 * (1.0 - exp((0.8 - peak) / 0.2))) / peak;
            return lit;
        }

        void main()
        {
            mat4 model = mat4(inModel0, inModel1, inModel2, inModel3);
            mat3 m = mat3(model);
            vec4 world = model * vec4(inPosition, 1.0);
            vec3 normal = cross(m[1], m[2]) * inNormal.x + cross(m[2], m[0]) * inNormal.y + cross(m[0], m[1]) * inNormal.z;
            if (dot(m[0], cross(m[1], m[2])) < 0.0) normal = -normal;
            normal = normalize(normal);

            vec3 scale = vec3(length(m[0]), length(m[1]), length(m[2]));
            vec3 axis = abs(inNormal);
            bool alongX = axis.x >= axis.y && axis.x >= axis.z;
            bool alongY = !alongX && axis.y >= axis.z;
            vec2 uv;
            vec2 perUnit;
            if (inParams.y > 0.0)
            {
                vec3 p = inPosition * scale / inParams.y;
                uv = alongX ? p.zy : (alongY ? p.xz : p.xy);
                perUnit = vec2(1.0 / inParams.y);
            }
            else
            {
                vec2 s = alongX ? scale.zy : (alongY ? scale.xz : scale.xy);
                uv = inFaceUv.xy;
                perUnit = inFaceUv.zw / max(s, vec2(1e-6));
            }
            perUnit *= abs(inUvTransform.xy);
            patternUv = uv * inUvTransform.xy + inUvTransform.zw;

            vec3 toCamera = cameraPosition - world.xyz;
            depth = max(dot(-toCamera, cameraForward), 1e-3);
            float height = max(abs(dot(normal, toCamera)), 1e-3);
            float texels = max(max(perUnit.x, perUnit.y) * patternDetail.x, 1e-6);
            float kind = floor(inParams.x + 0.5);
            vec2 slot = vec2(mod(kind, atlasColumns), floor(kind / atlasColumns));
            patternSlot = vec4(slot * slotShare + borderShare, log2(texels) - patternDetail.y * log2(height), kind == spotKind ? 1.0 : 0.0);

            if (inParams.z > 0.5)
            {
                litColor = inColor;
                litPattern = inPattern;
            }
            else
            {
                float facing = max(dot(normal, towardLight), 0.0);
                litColor = vec4(lightUp(inColor.rgb, normal, facing), inColor.a);
                litPattern = vec4(lightUp(inPattern.rgb, normal, facing), inPattern.a);
            }
            gl_Position = viewProjection * world;
        }
        """;

    public static readonly string Fragment = """
        #version 330
        in vec2 patternUv;
        in float depth;
        flat in vec4 litColor;
        flat in vec4 litPattern;
        flat in vec4 patternSlot;

        uniform sampler2D patterns;
        uniform vec3 fogColor;
        uniform vec4 fog;
        """ + AtlasLayout + """

        out vec4 fragColor;

        void main()
        {
            vec2 tile = patternSlot.w > 0.5 ? clamp(patternUv, 0.0, 1.0) : fract(patternUv);
            float level = clamp(patternSlot.z + fog.w * log2(depth), 0.0, coarsestLevel);
            float mask = textureLod(patterns, patternSlot.xy + tile * tileShare, level).r;
            vec4 color = mix(litPattern, litColor, mask);
            float f = fog.z * clamp((depth - fog.x) * fog.y, 0.0, 1.0);
            fragColor = vec4(mix(color.rgb, fogColor, f * f * (3.0 - 2.0 * f)), color.a);
        }
        """;
}
