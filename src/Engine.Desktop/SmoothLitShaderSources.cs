namespace Aerowatch.Engine.Desktop;

/// <summary>
/// GLSL 3.30 sources of the lit shaders for meshes with smooth faces, whose normal turns
/// across a face: light and fog are worked out at each pixel, the same way as the flat-faced
/// shaders of <see cref="ShaderSources"/> do otherwise.
/// </summary>
internal static class SmoothLitShaderSources
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            // The cofactor matrix turns normals like the inverse transpose, up to scale, without an inverse per vertex.
            mat3 m = mat3(instanceTransform);
            mat3 cofactor = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
            fragNormal = normalize(cofactor * vertexNormal);
            fragColor = vertexColor;
            gl_Position = mvp * world;
        }
        """;

    /// <summary>The fragment shader; only the faded one may drop pixels.</summary>
    public static string Fragment(bool faded) => ShaderSources.WithFade(FragmentSource, faded);

    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec4 emission;
        uniform vec3 lightDirection;
        uniform vec4 lightColor;
        uniform vec4 ambientColor;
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
            vec3 toViewer = viewPosition - fragPosition;
            vec3 normal = normalize(fragNormal);
            float diffuse = max(dot(normal, -lightDirection), 0.0);
            vec3 base = colDiffuse.rgb * fragColor.rgb;
            vec3 color = base * (ambientColor.rgb + lightColor.rgb * diffuse) + emission.rgb;
            if (fogEnabled == 1)
            {
                float amount = clamp((length(toViewer) - fogStart) / max(fogEnd - fogStart, 0.0001), 0.0, 1.0);
                color = mix(color, fogColor.rgb, amount);
            }
            finalColor = vec4(color, colDiffuse.a * fragColor.a);
        }
        """;
}
