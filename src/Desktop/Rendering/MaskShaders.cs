using Raylib_cs;

namespace SprinkleStreet.Desktop;

/// <summary>
/// The two small shaders sprite masks need: one stamps mask shapes (texels above the cutoff) into a mask
/// texture, the other draws a sprite only where that texture is set (or only where it is not).
/// </summary>
internal sealed class MaskShaders : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // The cutoff rides in the vertex colour's red channel so stamps with different cutoffs still batch. The
    // stamp is the coverage of "alpha above the cutoff" over this pixel, so cut edges come out smooth; stamps
    // add up (clamped at 1), which makes overlapping masks one union.
    private const string Stamp = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            float a = texture(texture0, fragTexCoord).a;
            float w = max(fwidth(a), 0.0001);
            float m = clamp((a - fragColor.r) / w + 0.5, 0.0, 1.0);
            if (m <= 0.0) discard;
            finalColor = vec4(m);
        }
        """;

    // The mask texture spans the render target, so the fragment's own pixel position finds its mask value.
    private const string Masked = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform sampler2D maskTexture;
        uniform vec2 maskSize;
        uniform float maskInside;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float m = texture(maskTexture, gl_FragCoord.xy / maskSize).r;
            finalColor = c * mix(1.0 - m, m, maskInside);
        }
        """;

    public MaskShaders()
    {
        StampShader = Raylib.LoadShaderFromMemory(Vertex, Stamp);
        MaskedShader = Raylib.LoadShaderFromMemory(Vertex, Masked);
        if (!Raylib.IsShaderValid(StampShader) || !Raylib.IsShaderValid(MaskedShader))
        {
            throw new InvalidOperationException("the sprite mask shaders did not compile on this graphics driver");
        }

        MaskTextureLocation = Raylib.GetShaderLocation(MaskedShader, "maskTexture");
        MaskSizeLocation = Raylib.GetShaderLocation(MaskedShader, "maskSize");
        MaskInsideLocation = Raylib.GetShaderLocation(MaskedShader, "maskInside");
    }

    public Shader StampShader { get; }

    public Shader MaskedShader { get; }

    public int MaskTextureLocation { get; }

    public int MaskSizeLocation { get; }

    public int MaskInsideLocation { get; }

    public void Dispose()
    {
        Raylib.UnloadShader(StampShader);
        Raylib.UnloadShader(MaskedShader);
    }
}
