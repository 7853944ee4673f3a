using Raylib_cs;

namespace SprinkleStreet.Desktop;

/// <summary>
/// The two small shaders sprite masks need: one stamps mask shapes (texels above the cutoff) into a mask
/// texture, the other draws a sprite only where that texture is set (or only where it is not), or plainly.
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

    // Masked and plain sprites share this shader, so a scene mixing them stays one batch: each vertex carries
    // its mask mode in its depth (0 or less plain, 1 inside the mask, 2 outside), which 2D drawing has no use for.
    private const string MaskedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        flat out float maskMode;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            maskMode = vertexPosition.z;
            gl_Position = mvp * vec4(vertexPosition.xy, 0.0, 1.0);
        }
        """;

    // The mask texture spans the render target, so the fragment's own pixel position finds its mask value. A
    // plain vertex gives exactly what raylib's own shader gives.
    private const string Masked = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        flat in float maskMode;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform sampler2D maskTexture;
        uniform vec2 maskSize;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            if (maskMode > 0.5)
            {
                float m = texture(maskTexture, gl_FragCoord.xy / maskSize).r;
                c *= maskMode < 1.5 ? m : 1.0 - m;
            }

            finalColor = c;
        }
        """;

    public MaskShaders()
    {
        StampShader = Raylib.LoadShaderFromMemory(Vertex, Stamp);
        MaskedShader = Raylib.LoadShaderFromMemory(MaskedVertex, Masked);
        if (!Raylib.IsShaderValid(StampShader) || !Raylib.IsShaderValid(MaskedShader))
        {
            throw new InvalidOperationException("the sprite mask shaders did not compile on this graphics driver");
        }

        MaskTextureLocation = Raylib.GetShaderLocation(MaskedShader, "maskTexture");
        MaskSizeLocation = Raylib.GetShaderLocation(MaskedShader, "maskSize");
    }

    public Shader StampShader { get; }

    public Shader MaskedShader { get; }

    public int MaskTextureLocation { get; }

    public int MaskSizeLocation { get; }

    public void Dispose()
    {
        Raylib.UnloadShader(StampShader);
        Raylib.UnloadShader(MaskedShader);
    }
}
