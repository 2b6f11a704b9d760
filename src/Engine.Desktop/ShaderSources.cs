namespace Aerowatch.Engine.Desktop;

/// <summary>
/// GLSL 3.30 sources of the desktop's shaders. The lit shaders here light at each vertex, which
/// lights flat-faced meshes exactly as per pixel would (the rim, too, is worked out at each vertex) (smooth ones use
/// <see cref="SmoothLitShaderSources"/>), then fog and fade at each pixel (<see cref="LitShaderParts"/>).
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
        uniform vec3 viewPosition;
        out vec3 fragPosition;
        out vec4 fragLit;
        """ + LitShaderParts.Light + LitShaderParts.Rim + """
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            vec3 normal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragLit = lit(normal, vertexColor);
            fragLit.rgb += rim(normal, fragPosition);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string LitInstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        layout(location = 8) in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec3 viewPosition;
        out vec3 fragPosition;
        out vec4 fragLit;
        """ + LitShaderParts.Light + LitShaderParts.Rim + LitShaderParts.InstanceNormal + """
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            vec3 normal = instanceNormal(instanceTransform, vertexNormal);
            fragLit = lit(normal, vertexColor);
            fragLit.rgb += rim(normal, fragPosition);
            gl_Position = mvp * world;
        }
        """;

    /// <summary>The lit fragment shader; only the faded one may drop pixels.</summary>
    public static string LitFragment(bool faded) => LitShaderParts.WithFade(LitFragmentSource, faded);

    private const string LitFragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec4 fragLit;
        out vec4 finalColor;
        """ + LitShaderParts.Fog + LitShaderParts.Shadow + LitShaderParts.Dither + """
        void main()
        {
            // fade
            finalColor = vec4(fogged(fragLit.rgb * shadowLight(fragPosition), fragPosition), fragLit.a);
        }
        """;

    /// <summary>The ground is flat: its light is worked out at each vertex and only its patches at each pixel.</summary>
    public const string GroundVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragLight;
        out vec4 fragColor;
        """ + LitShaderParts.Light + """
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragLight = lightAt(normalize(vec3(matNormal * vec4(vertexNormal, 0.0))));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The ground's colour mixed from "_Color" and "_DetailColor" by patches over the world's horizontal plane, then lit and fogged.</summary>
    public const string GroundFragment = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragLight;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        uniform vec4 emission;
        uniform vec4 detailColor;
        uniform float detailScale;
        out vec4 finalColor;
        """ + LitShaderParts.Fog + LitShaderParts.Shadow + LitShaderParts.Patches + """
        void main()
        {
            vec4 surface = mix(colDiffuse, detailColor, patches(fragPosition.xz * detailScale)) * fragColor;
            finalColor = vec4(fogged(surface.rgb * fragLight * shadowLight(fragPosition) + emission.rgb, fragPosition), surface.a);
        }
        """;

    /// <summary>
    /// The light's pass of the shadow map: depth only, one mesh or many copies of one. Every
    /// instanced shader takes its transforms at one fixed location: an instanced draw leaves its
    /// locations stepping per copy in the mesh's vertex state, so a shader that put them over
    /// the normals or colours would spoil the mesh's next draws.
    /// </summary>
    public const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string DepthInstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        layout(location = 8) in mat4 instanceTransform;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

    public const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(1.0);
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
