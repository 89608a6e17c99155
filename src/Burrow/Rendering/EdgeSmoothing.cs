using Raylib_cs;

namespace Burrow.Rendering;

/// <summary>
/// Smooths the stair-stepped edges of the 3D picture: the sky and the world are drawn into a texture of the window's
/// size, which is then copied to the window through a fast approximate anti-aliasing filter (FXAA: where the
/// brightness of neighbouring pixels jumps, the pixel is blended along the edge). Under software GL this costs one
/// light full-window pass, where 4× multisampling doubled the cost of every frame. The interface is drawn after it,
/// straight into the window, so text and icons stay sharp. Windows of more than <see cref="MaxPixels"/> go without:
/// their pixels are small enough that edges read clean.
/// </summary>
internal sealed class EdgeSmoothing : IDisposable
{
    /// <summary>The largest window, in pixels, that is smoothed (720×1280 and below).</summary>
    public const int MaxPixels = 1_000_000;

    // The neighbourhood is read with texelFetch (no filtering); only the two taps along an edge are filtered. Flat
    // areas, most of the picture, stop after the first five reads.
    private const string FragmentShader = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texelSize;
        out vec4 finalColor;
        const vec3 toLuma = vec3(0.299, 0.587, 0.114);

        void main()
        {
            ivec2 p = ivec2(gl_FragCoord.xy);
            vec3 m = texelFetch(texture0, p, 0).rgb;
            float lumaM = dot(m, toLuma);
            float lumaNW = dot(texelFetch(texture0, p + ivec2(-1, 1), 0).rgb, toLuma);
            float lumaNE = dot(texelFetch(texture0, p + ivec2(1, 1), 0).rgb, toLuma);
            float lumaSW = dot(texelFetch(texture0, p + ivec2(-1, -1), 0).rgb, toLuma);
            float lumaSE = dot(texelFetch(texture0, p + ivec2(1, -1), 0).rgb, toLuma);
            float lumaMin = min(lumaM, min(min(lumaNW, lumaNE), min(lumaSW, lumaSE)));
            float lumaMax = max(lumaM, max(max(lumaNW, lumaNE), max(lumaSW, lumaSE)));
            if (lumaMax - lumaMin < max(0.05, lumaMax * 0.125))
            {
                finalColor = vec4(m, 1.0);
                return;
            }

            vec2 dir = vec2((lumaSW + lumaSE) - (lumaNW + lumaNE), (lumaNE + lumaSE) - (lumaNW + lumaSW));
            float reduce = max((lumaNW + lumaNE + lumaSW + lumaSE) * (0.25 / 8.0), 1.0 / 128.0);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-8.0), vec2(8.0)) * texelSize;
            vec2 uv = (vec2(p) + 0.5) * texelSize;
            vec3 near = 0.5 * (texture(texture0, uv - dir * (1.0 / 6.0)).rgb + texture(texture0, uv + dir * (1.0 / 6.0)).rgb);
            vec3 far = 0.5 * near + 0.25 * (texture(texture0, uv - dir * 0.5).rgb + texture(texture0, uv + dir * 0.5).rgb);
            float lumaFar = dot(far, toLuma);
            finalColor = vec4(lumaFar < lumaMin || lumaFar > lumaMax ? near : far, 1.0);
        }
        """;

    private readonly Shader _shader;
    private readonly int _texelSizeLocation;
    private RenderTexture2D _target;
    private bool _drawing;

    public EdgeSmoothing()
    {
        _shader = Raylib.LoadShaderFromMemory(null, FragmentShader);
        _texelSizeLocation = Raylib.GetShaderLocation(_shader, "texelSize");
    }

    public static bool WantedFor(int width, int height) => (long)width * height <= MaxPixels;

    /// <summary>
    /// Starts the picture: when the window is smoothed, what is drawn until <see cref="End"/> goes into the texture
    /// (cleared, depth included); otherwise straight into the window.
    /// </summary>
    public void Begin()
    {
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        _drawing = width > 0 && height > 0 && WantedFor(width, height);
        if (!_drawing)
        {
            return;
        }

        if (_target.Texture.Width != width || _target.Texture.Height != height)
        {
            Resize(width, height);
        }

        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(Color.Black);
    }

    /// <summary>Copies the smoothed picture into the window (nothing to do when it was drawn there).</summary>
    public unsafe void End()
    {
        if (!_drawing)
        {
            return;
        }

        Raylib.EndTextureMode();
        var w = _target.Texture.Width;
        var h = _target.Texture.Height;
        var texel = new System.Numerics.Vector2(1f / w, 1f / h);
        Raylib.SetShaderValue(_shader, _texelSizeLocation, &texel, ShaderUniformDataType.Vec2);
        Raylib.BeginShaderMode(_shader);
        // Render textures are stored bottom row first: a negative source height draws them upright.
        Raylib.DrawTextureRec(_target.Texture, new Rectangle(0, 0, w, -h), System.Numerics.Vector2.Zero, Color.White);
        Raylib.EndShaderMode();
        _drawing = false;
    }

    public void Dispose()
    {
        if (_target.Id != 0)
        {
            Raylib.UnloadRenderTexture(_target);
        }

        Raylib.UnloadShader(_shader);
    }

    private void Resize(int width, int height)
    {
        if (_target.Id != 0)
        {
            Raylib.UnloadRenderTexture(_target);
        }

        _target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
    }
}
