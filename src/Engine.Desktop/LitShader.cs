/*
 * Compiles one vertex source into two programs that share a fragment stage, and wraps each in a
 * material that SceneRenderer draws with. The constructor builds the programs, then looks up their
 * uniforms, so it needs a live graphics context. Each frame SetFrame must run before the first
 * mesh is drawn, because it loads light, fog and eye into both programs. Tint takes another path:
 * the renderer writes it to the material's albedo colour, which raylib passes on as colDiffuse.
 */
using Raylib_cs;

namespace Shatterhouse.Engine.Desktop;

/// <summary>
/// The scene shader: per-vertex colour times tint, one directional light, a sky/ground ambient and
/// distance fog. Built twice, for single draws (model matrix uniform) and for instanced batches
/// (model matrix per instance).
/// </summary>
internal sealed class LitShader : IDisposable
{
    // Normals are not transformed per vertex: the fragment stage derives the face normal from the
    // screen-space slope of the world position, which is exact for flat shading and spares the
    // software rasteriser a matrix inverse per vertex.
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #else
        uniform mat4 matModel;
        #endif
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec4 fragColor;
        void main()
        {
        #ifdef INSTANCED
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            gl_Position = mvp * world;
        #else
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
            fragPosition = world.xyz;
            fragColor = vertexColor;
        }
        """;

    /// <summary>
    /// Ambient runs from 78% on faces pointing down to 100% on faces pointing up. In shoulder, a
    /// peak of 1.0 becomes 0.75 + 0.25 * (1 - e^-1), about 0.91, and a peak of 2.0 about 0.998. Fog
    /// is smoothed at both ends: with a range of 10 to 50, a distance of 20 gives 0.25 and a weight
    /// of about 0.16. The 0.001 floor avoids dividing by zero when both ends of the range are
    /// equal.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 viewPos;
        out vec4 finalColor;
        // A colour whose brightest channel passes 0.75 is scaled down as a whole so that channel
        // eases towards 1 instead of clipping: a pale floor in full sun keeps its tone, and bright
        // colours keep hue and saturation. Everything darker is left as it is.
        vec3 shoulder(vec3 c)
        {
            float peak = max(max(c.r, c.g), c.b);
            if (peak <= 0.75) return c;
            return c * ((0.75 + 0.25 * (1.0 - exp((0.75 - peak) * 4.0))) / peak);
        }
        void main()
        {
            vec3 n = normalize(cross(dFdx(fragPosition), dFdy(fragPosition)));
            float direct = max(dot(n, -lightDir), 0.0);
            vec3 hemi = mix(ambient * 0.78, ambient, n.y * 0.5 + 0.5);
            vec4 base = fragColor * colDiffuse;
            vec3 lit = shoulder(base.rgb * (hemi + lightColor * direct));
            float dist = length(fragPosition - viewPos);
            float fog = clamp((dist - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(lit, fogColor, fog * fog * (3.0 - 2.0 * fog)), base.a);
        }
        """;

    /// <summary>
    /// Uniform locations, indexed in the order Locations lists them; each program has its own set
    /// because the linker numbers them separately.
    /// </summary>
    private readonly int[] single;
    private readonly int[] instanced;

    public LitShader()
    {
        Single = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        // The define goes in after the version line because GLSL requires #version to come first.
        Instanced = Raylib.LoadShaderFromMemory(VertexSource.Replace("#version 330", "#version 330\n#define INSTANCED"), FragmentSource);
        unsafe
        {
            // DrawMeshInstanced reads the per-instance matrix attribute from the model-matrix
            // slot, which must therefore hold an attribute location here, not a uniform's. Locs is
            // a pointer, so the write reaches the shared table although the property returns a
            // copy of the struct.
            Instanced.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Instanced, "instanceTransform");
        }
        single = Locations(Single);
        instanced = Locations(Instanced);
        SingleMaterial = MaterialFor(Single);
        InstancedMaterial = MaterialFor(Instanced);
    }

    public Shader Single { get; }
    public Shader Instanced { get; }
    /// <summary>
    /// Copies of a material share its map array, so a tint written through a copy stays until the
    /// next draw overwrites it.
    /// </summary>
    public Material SingleMaterial { get; }
    public Material InstancedMaterial { get; }

    /// <summary>Whether both programs compiled and linked.</summary>
    public bool IsValid => Raylib.IsShaderValid(Single) && Raylib.IsShaderValid(Instanced);

    /// <summary>Sets the frame's light, ambient, fog and eye (in the backend's frame) on both programs.</summary>
    public void SetFrame(Vector3 lightDir, Vector3 lightColor, Vector3 ambient, Vector3 fogColor, Vector2 fogRange, Vector3 viewPos)
    {
        Apply(Single, single, lightDir, lightColor, ambient, fogColor, fogRange, viewPos);
        Apply(Instanced, instanced, lightDir, lightColor, ambient, fogColor, fogRange, viewPos);
    }

    /// <summary>
    /// The indices 0 to 5 must match the order in Locations; swapping two of the Vec3 entries would
    /// raise no error, only wrong lighting.
    /// </summary>
    private static void Apply(Shader shader, int[] locs, Vector3 lightDir, Vector3 lightColor, Vector3 ambient, Vector3 fogColor, Vector2 fogRange, Vector3 viewPos)
    {
        Raylib.SetShaderValue(shader, locs[0], lightDir, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, locs[1], lightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, locs[2], ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, locs[3], fogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, locs[4], fogRange, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, locs[5], viewPos, ShaderUniformDataType.Vec3);
    }

    private static int[] Locations(Shader shader) => new[]
    {
        Raylib.GetShaderLocation(shader, "lightDir"),
        Raylib.GetShaderLocation(shader, "lightColor"),
        Raylib.GetShaderLocation(shader, "ambient"),
        Raylib.GetShaderLocation(shader, "fogColor"),
        Raylib.GetShaderLocation(shader, "fogRange"),
        Raylib.GetShaderLocation(shader, "viewPos"),
    };

    private static Material MaterialFor(Shader shader)
    {
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        return material;
    }

    /// <summary>
    /// The materials hold copies of these shader handles, so neither may be drawn with afterwards.
    /// </summary>
    public void Dispose()
    {
        Raylib.UnloadShader(Single);
        Raylib.UnloadShader(Instanced);
    }
}
