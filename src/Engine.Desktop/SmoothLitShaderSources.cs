namespace Aerowatch.Engine.Desktop;

/// <summary>
/// GLSL 3.30 sources of the lit shaders for meshes with smooth faces, whose normal turns
/// across a face: light and fog are worked out at each pixel, with the pieces the flat-faced
/// shaders of <see cref="ShaderSources"/> use (<see cref="LitShaderParts"/>).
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
        layout(location = 8) in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec4 fragColor;
        """ + LitShaderParts.InstanceNormal + """
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragNormal = instanceNormal(instanceTransform, vertexNormal);
            fragColor = vertexColor;
            gl_Position = mvp * world;
        }
        """;

    /// <summary>The fragment shader; only the faded one may drop pixels.</summary>
    public static string Fragment(bool faded) => LitShaderParts.WithFade(FragmentSource, faded);

    private const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec4 fragColor;
        out vec4 finalColor;
        """ + LitShaderParts.Light + LitShaderParts.Fog + LitShaderParts.Rim + LitShaderParts.Shadow + LitShaderParts.Dither + """
        void main()
        {
            // fade
            vec3 normal = normalize(fragNormal);
            vec4 color = lit(normal, fragColor);
            color.rgb = color.rgb * shadowLight(fragPosition) + rim(normal, fragPosition);
            finalColor = vec4(fogged(color.rgb, fragPosition), color.a);
        }
        """;
}
