/*
 * Compiles one GLSL program per Shading value and hands QuadBatch the program and matrix location
 * for each run of quads. The constructor builds them through Load and fixes the sampler units
 * once, since uniform values stay with their program. SceneRenderer asks GreyReady and MaskReady
 * before choosing a look, while For and MvpLocation fall back to the plain program by themselves.
 * Construction and disposal both call into GL, so the context must be current.
 */
using Raylib_cs;

namespace Makeover.Backend.Raylib.Rendering;

/// <summary>
/// The shaders behind the engine's materials. Every colour in and out is premultiplied: plain
/// multiplies texture by vertex colour; grey keeps alpha and replaces colour with its luminance; the
/// mask multiplies the whole pixel by the mask's alpha, sampled at a second coordinate carried in
/// the vertex normal slot.
/// </summary>
internal sealed class MaterialShaders : IDisposable
{
    /// <summary>
    /// The attribute names are the ones raylib binds to locations 0 to 3, which QuadBatch's vertex
    /// layout relies on; a renamed input would lose its data.
    /// </summary>
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec2 maskTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            maskTexCoord = vertexNormal.xy;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition.xy, 0.0, 1.0);
        }
        """;

    const string PlainFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord) * fragColor;
        }
        """;

    /// <summary>
    /// Colour is already scaled by alpha, so the weighted sum is too: half-transparent white (0.5,
    /// 0.5, 0.5, 0.5) comes out unchanged.
    /// </summary>
    const string GreyFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            float grey = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            finalColor = vec4(vec3(grey), c.a);
        }
        """;

    /// <summary>
    /// Scaling all four channels keeps the result premultiplied: (0.5, 0.25, 0, 0.5) under mask
    /// alpha 0.5 gives (0.25, 0.125, 0, 0.25).
    /// </summary>
    const string MaskFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec2 maskTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D _Mask;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            finalColor = c * texture(_Mask, maskTexCoord).a;
        }
        """;

    /// <summary>
    /// Indexed by the Shading value, so a new kind needs a larger array here and in _mvp.
    /// </summary>
    readonly Shader[] _shaders = new Shader[3];
    readonly int[] _mvp = new int[3];

    public MaterialShaders()
    {
        Load(Shading.Plain, PlainFragment);
        Load(Shading.Grey, GreyFragment);
        Load(Shading.Mask, MaskFragment);
        // Plain is the fallback for the other kinds, so nothing can be drawn without it.
        if (!PlainReady) throw new InvalidOperationException("The scene shader did not compile (OpenGL 3.3 is needed).");
        var mask = _shaders[(int)Shading.Mask];
        if (Rl.IsShaderValid(mask))
        {
            // Must match the texture slot where QuadBatch.Submit binds the run's mask; slot 0
            // holds the picture.
            var slot = 1;
            Rl.SetShaderValue(mask, Rl.GetShaderLocation(mask, "_Mask"), slot, ShaderUniformDataType.Int);
        }
    }

    void Load(Shading kind, string fragment)
    {
        var s = Rl.LoadShaderFromMemory(Vertex, fragment);
        _shaders[(int)kind] = s;
        _mvp[(int)kind] = Rl.IsShaderValid(s) ? Rl.GetShaderLocation(s, "mvp") : -1;
        if (Rl.IsShaderValid(s))
        {
            var slot = 0;
            Rl.SetShaderValue(s, Rl.GetShaderLocation(s, "texture0"), slot, ShaderUniformDataType.Int);
        }
    }

    bool PlainReady => Rl.IsShaderValid(_shaders[(int)Shading.Plain]);

    /// <summary>False when the driver refused a shader (the plain look is used then).</summary>
    public bool GreyReady => Rl.IsShaderValid(_shaders[(int)Shading.Grey]);
    public bool MaskReady => Rl.IsShaderValid(_shaders[(int)Shading.Mask]);

    public Shader For(Shading kind) => Rl.IsShaderValid(_shaders[(int)kind]) ? _shaders[(int)kind] : _shaders[(int)Shading.Plain];

    /// <summary>
    /// Uses the same test as For, so the location belongs to the program For returned.
    /// </summary>
    public int MvpLocation(Shading kind) => Rl.IsShaderValid(_shaders[(int)kind]) ? _mvp[(int)kind] : _mvp[(int)Shading.Plain];

    public void Dispose()
    {
        foreach (var s in _shaders) if (s.Id != 0) Rl.UnloadShader(s);
    }
}
