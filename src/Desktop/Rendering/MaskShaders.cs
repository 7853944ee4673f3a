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

    // The cutoff rides in the vertex colour's red channel so stamps with different cutoffs still batch.
    private const string Stamp = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            if (texture(texture0, fragTexCoord).a <= fragColor.r) discard;
            finalColor = vec4(1.0);
        }
        """;

    // The mask texture matches the render target, so the fragment's own pixel position finds its mask texel.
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
