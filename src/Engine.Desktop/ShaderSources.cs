namespace Aerowatch.Engine.Desktop;

/// <summary>
/// GLSL 3.30 sources of the desktop's shaders. The lit shaders do simple directional and
/// ambient light and emission at each vertex, which lights flat-faced meshes exactly as per
/// pixel would (smooth ones use <see cref="SmoothLitShaderSources"/>), then linear fog at each
/// pixel, since distance does not interpolate across a large face; an ordered-dither fade driven by "_Opacity" drops pixels in a 4x4
/// Bayer pattern, so overlapping faded objects still read.
/// </summary>
internal static class ShaderSources
{
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec4 fragLit;
        """ + LightAtVertex + """
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragLit = lit(normalize(vec3(matNormal * vec4(vertexNormal, 0.0))), vertexColor);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string LitInstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec4 fragLit;
        """ + LightAtVertex + """
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            // The cofactor matrix turns normals like the inverse transpose, up to scale, without an inverse per vertex.
            mat3 m = mat3(instanceTransform);
            mat3 cofactor = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
            fragLit = lit(normalize(cofactor * vertexNormal), vertexColor);
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// The lit fragment shader; only the faded one may drop pixels. A shader that can drop pixels
    /// loses the software rasteriser's early depth test, so opaque surfaces draw without one.
    /// </summary>
    public static string LitFragment(bool faded) => WithFade(LitFragmentSource, faded);

    /// <summary>A lit fragment shader's source with its "// fade" line made the dithered drop, or nothing.</summary>
    public static string WithFade(string source, bool faded) =>
        source.Replace(FadeMarker, faded ? FadeDiscard : string.Empty, StringComparison.Ordinal);

    private const string FadeMarker = "// fade";
    private const string FadeDiscard = "if (opacity < 1.0 && opacity <= bayer4(gl_FragCoord.xy)) discard;";

    private const string LightAtVertex = """

        uniform vec4 colDiffuse;
        uniform vec4 emission;
        uniform vec3 lightDirection;
        uniform vec4 lightColor;
        uniform vec4 ambientColor;
        vec4 lit(vec3 normal, vec4 color)
        {
            float diffuse = max(dot(normal, -lightDirection), 0.0);
            vec3 base = colDiffuse.rgb * color.rgb;
            return vec4(base * (ambientColor.rgb + lightColor.rgb * diffuse) + emission.rgb, colDiffuse.a * color.a);
        }

        """;

    private const string LitFragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec4 fragLit;
        uniform vec3 viewPosition;
        uniform int fogEnabled;
        uniform vec4 fogColor;
        uniform float fogStart;
        uniform float fogEnd;
        uniform float opacity;
        out vec4 finalColor;

        float bayer4(vec2 pixel)
        {
            int x = int(mod(pixel.x, 4.0));
            int y = int(mod(pixel.y, 4.0));
            const float matrix[16] = float[16](0.0, 8.0, 2.0, 10.0, 12.0, 4.0, 14.0, 6.0, 3.0, 11.0, 1.0, 9.0, 15.0, 7.0, 13.0, 5.0);
            return (matrix[x + y * 4] + 0.5) / 16.0;
        }

        void main()
        {
            // fade
            vec3 color = fragLit.rgb;
            if (fogEnabled == 1)
            {
                float amount = clamp((length(viewPosition - fragPosition) - fogStart) / max(fogEnd - fogStart, 0.0001), 0.0, 1.0);
                color = mix(color, fogColor.rgb, amount);
            }
            finalColor = vec4(color, fragLit.a);
        }
        """;

    public const string GradientVertex = """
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

    /// <summary>Two-colour vertical gradient: "_BottomColor" at the bottom edge to "_TopColor" at the top.</summary>
    public const string GradientFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 topColor;
        uniform vec4 bottomColor;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord);
            vec4 gradient = mix(topColor, bottomColor, fragTexCoord.y);
            finalColor = texel * gradient * colDiffuse * fragColor;
        }
        """;
}
