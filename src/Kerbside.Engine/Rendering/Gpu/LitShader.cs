/*
 * Holds the GLSL source of the world's shader and, once it is compiled, the locations of its
 * uniforms. The constructor loads both stages and then looks up each uniform by name, so drawing
 * code sets values by number. The vertex stage passes world position, normal, colour and
 * light-space position to the fragment stage, which sums sun, ambient, rim and spots, then adds
 * emission, then fog. WorldRenderer sets the matrices for each draw and the material values when
 * the material changes, and SpotUniforms sends the spot arrays. Values stay in the GL program
 * until they are set again.
 */
using Raylib_cs;

namespace Kerbside.Engine.Rendering;

/// <summary>
/// The one shader the world is drawn with: a sun with per-pixel diffuse light and a faint highlight,
/// sky and ground ambient, a rim of sky light on the sides, a shadow map with tent-filtered edges,
/// emission and distance fog. Plain GLSL 330 so that Mesa's software renderer runs it; uniform names
/// follow raylib's, so raylib's own mesh drawing can use it too (the bench compares against that).
/// </summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>
    /// Lighting, fog and the shadow lookup work from the world position, while mvp takes the vertex
    /// straight to clip space. Normals go through matNormal so that uneven scaling keeps them
    /// perpendicular to their surface; their length is left alone because the fragment stage
    /// normalises after interpolation.
    /// </summary>
    public const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform mat4 lightViewProj;
        uniform vec2 tiling;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec4 fragShadow;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord * tiling;
            fragNormal = mat3(matNormal) * vertexNormal;
            fragColor = vertexColor;
            fragShadow = lightViewProj * world;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The spot arrays hold four entries, so spotCount must not go above 4. sunVisible returns 1
    /// (lit) outside the map, with a radius of 0 and on faces turned from the sun. Its bias grows
    /// from 0.0008 facing the sun to 0.0035 at grazing light, where a surface would more easily
    /// shadow itself. With a radius of 1 it reads 4x4 texels weighted 1-f, 1, 1, f each way; these
    /// add up to 3, so total is 9.
    /// </summary>
    public const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec4 fragShadow;
        uniform sampler2D texture0;
        uniform sampler2D shadowMap;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform int unlit;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform vec3 viewPosition;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform int shadowRadius;
        uniform float shadowStrength;
        uniform float shadowTexel;
        uniform int spotCount;
        uniform vec3 spotPosition[4];
        uniform vec3 spotDirection[4];
        uniform vec3 spotColor[4];
        uniform vec2 spotShape[4];
        out vec4 finalColor;

        // Head lamps and the like: each cone lights what faces it, softly at its edge (x is the
        // cosine of the half angle) and fading out towards its reach (y).
        vec3 spotLit(vec3 n)
        {
            vec3 sum = vec3(0.0);
            for (int i = 0; i < spotCount; i++)
            {
                vec3 d = fragPosition - spotPosition[i];
                float dist = length(d);
                if (dist <= 0.001 || dist >= spotShape[i].y) continue;
                vec3 l = d / dist;
                float c = dot(l, spotDirection[i]);
                float cone = smoothstep(spotShape[i].x, mix(spotShape[i].x, 1.0, 0.45), c);
                float fall = 1.0 - dist / spotShape[i].y;
                float facing = max(dot(n, -l), 0.0);
                sum += spotColor[i] * cone * fall * fall * facing;
            }

            return sum;
        }

        // A tent filter over the map: the box of (2r+1) texels each way, with the texels of its rim
        // weighted by where the point falls between them, so a shadow's edge fades smoothly instead
        // of stepping texel by texel.
        float sunVisible(float ndl)
        {
            if (shadowRadius <= 0 || ndl <= 0.0) return 1.0;
            vec3 p = fragShadow.xyz / fragShadow.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float bias = mix(0.0035, 0.0008, ndl);
            vec2 texel = p.xy / shadowTexel - 0.5;
            vec2 cell = floor(texel);
            vec2 f = texel - cell;
            float lit = 0.0;
            float total = 0.0;
            for (int x = -shadowRadius; x <= shadowRadius + 1; x++)
            {
                float wx = x == -shadowRadius ? 1.0 - f.x : (x == shadowRadius + 1 ? f.x : 1.0);
                for (int y = -shadowRadius; y <= shadowRadius + 1; y++)
                {
                    float wy = y == -shadowRadius ? 1.0 - f.y : (y == shadowRadius + 1 ? f.y : 1.0);
                    float d = texture(shadowMap, (cell + vec2(x, y) + 0.5) * shadowTexel).r;
                    lit += wx * wy * ((p.z - bias > d) ? 0.0 : 1.0);
                    total += wx * wy;
                }
            }

            return mix(1.0, lit / total, shadowStrength);
        }

        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 rgb = base.rgb;
            if (unlit == 0)
            {
                vec3 n = normalize(fragNormal);
                float ndl = max(dot(n, sunDirection), 0.0);
                float sun = ndl * sunVisible(ndl);
                vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
                vec3 v = normalize(viewPosition - fragPosition);
                vec3 h = normalize(sunDirection + v);
                float highlight = pow(max(dot(n, h), 0.0), 40.0) * 0.15 * sun;

                // Sky light catching the sides as they turn away from the eye, so a dark body keeps
                // its outline against dark ground; surfaces facing up get none.
                float rim = pow(1.0 - max(dot(n, v), 0.0), 3.0) * clamp(1.0 - n.y, 0.0, 1.0) * 0.35;
                rgb = base.rgb * (ambient + sunColor * sun) + sunColor * highlight + skyAmbient * rim;
                if (spotCount > 0) rgb += base.rgb * spotLit(n);
            }
            rgb += emission;
            if (fogRange.y > fogRange.x)
            {
                float fog = smoothstep(fogRange.x, fogRange.y, distance(viewPosition, fragPosition));
                rgb = mix(rgb, fogColor, fog);
            }
            finalColor = vec4(rgb, base.a);
        }
        """;

    public LitShader()
    {
        // Location reads Shader, so the program must be loaded before the lookups below.
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(Shader))
        {
            throw new InvalidOperationException("The world shader did not compile; see the log above.");
        }

        Mvp = Location("mvp");
        Model = Location("matModel");
        Normal = Location("matNormal");
        LightViewProj = Location("lightViewProj");
        Tiling = Location("tiling");
        Texture = Location("texture0");
        ShadowMap = Location("shadowMap");
        ColorDiffuse = Location("colDiffuse");
        Emission = Location("emission");
        Unlit = Location("unlit");
        SunDirection = Location("sunDirection");
        SunColor = Location("sunColor");
        SkyAmbient = Location("skyAmbient");
        GroundAmbient = Location("groundAmbient");
        ViewPosition = Location("viewPosition");
        FogColor = Location("fogColor");
        FogRange = Location("fogRange");
        ShadowRadius = Location("shadowRadius");
        ShadowStrength = Location("shadowStrength");
        ShadowTexel = Location("shadowTexel");
        SpotCount = Location("spotCount");
        SpotPosition = Location("spotPosition");
        SpotDirection = Location("spotDirection");
        SpotColor = Location("spotColor");
        SpotShape = Location("spotShape");
    }

    public Shader Shader { get; }

    public uint Id => Shader.Id;

    public int Mvp { get; }

    public int Model { get; }

    public int Normal { get; }

    public int LightViewProj { get; }

    /// <summary>
    /// Multiplies the texture coordinates: a tiling of (2, 1) stretches u from 0..1 to 0..2.
    /// </summary>
    public int Tiling { get; }

    public int Texture { get; }

    public int ShadowMap { get; }

    /// <summary>
    /// Multiplied with the texture and the vertex colour; its alpha reaches the output through
    /// base.a.
    /// </summary>
    public int ColorDiffuse { get; }

    public int Emission { get; }

    /// <summary>
    /// An int used as a flag: any value but 0 skips sun, ambient, rim and spots, while emission and
    /// fog still apply.
    /// </summary>
    public int Unlit { get; }

    /// <summary>
    /// Points from the surface towards the sun and must have unit length, as the shader uses its
    /// dot product with the normal unscaled.
    /// </summary>
    public int SunDirection { get; }

    public int SunColor { get; }

    /// <summary>
    /// Blended with the ground colour by the normal's height: all sky at n.y = 1, half of each at
    /// 0, all ground at -1. It also tints the rim.
    /// </summary>
    public int SkyAmbient { get; }

    public int GroundAmbient { get; }

    public int ViewPosition { get; }

    public int FogColor { get; }

    /// <summary>
    /// Distances from the eye where fog starts (x) and is complete (y); y not above x turns fog
    /// off.
    /// </summary>
    public int FogRange { get; }

    public int ShadowRadius { get; }

    /// <summary>
    /// At 0 shadows vanish; at 1 a fully covered point gets no sunlight.
    /// </summary>
    public int ShadowStrength { get; }

    /// <summary>
    /// One texel's width in texture coordinates, so 1/1024 for a map 1024 texels wide.
    /// </summary>
    public int ShadowTexel { get; }

    public int SpotCount { get; }

    public int SpotPosition { get; }

    public int SpotDirection { get; }

    public int SpotColor { get; }

    /// <summary>
    /// Cosine of the half angle (x) and reach (y). For 30 degrees x is 0.866, and the cone is at
    /// full strength from a cosine of 0.926, about 22 degrees off its axis. At half the reach the
    /// light is down to a quarter.
    /// </summary>
    public int SpotShape { get; }

    public void Dispose() => Raylib.UnloadShader(Shader);

    /// <summary>
    /// The name must match the GLSL source exactly: raylib gives -1 for a uniform it can't find,
    /// and GL silently ignores values set at -1.
    /// </summary>
    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);
}
