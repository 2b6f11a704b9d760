namespace Aerowatch.Engine.Desktop;

/// <summary>
/// GLSL 3.30 sources of the sky: a screen-filling grid at the far depth whose corners carry the
/// way the eye looks through them. A point on the far plane moves linearly across the screen, so
/// the direction interpolated between corners is the exact one at each pixel. The gradient and
/// the halo change slowly and are worked out at the grid's corners, and the grid's pixels only
/// take them over: the software renderer pays for every sky pixel's shading. Only the sun's disc,
/// which needs a sharp edge, is worked out at each pixel, on a small quad around it, blended over.
/// </summary>
internal static class SkyShaderSources
{
    /// <summary>
    /// The gradient by height of the direction and the halo around the sun: "sunShape" holds the
    /// cosine of the disc's outer edge, one over the width of its soft edge in cosine, the halo's
    /// falloff and the halo's weight.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 inverseViewProjection;
        uniform vec3 viewPosition;
        uniform vec4 topColor;
        uniform vec4 horizonColor;
        uniform vec4 groundColor;
        uniform vec4 sunColor;
        uniform vec3 sunDirection;
        uniform vec4 sunShape;
        uniform float sunStrength;
        uniform float depth;
        out vec3 direction;
        out vec3 skyColor;
        void main()
        {
            vec4 far = inverseViewProjection * vec4(vertexPosition.xy, 1.0, 1.0);
            direction = far.xyz / far.w - viewPosition;
            vec3 look = normalize(direction);
            vec3 sky = look.y >= 0.0
                ? mix(horizonColor.rgb, topColor.rgb, sqrt(look.y))
                : mix(horizonColor.rgb, groundColor.rgb, sqrt(-look.y));
            float halo = sunShape.w * exp((dot(look, sunDirection) - 1.0) * sunShape.z);
            skyColor = mix(sky, sunColor.rgb, clamp(sunStrength * halo, 0.0, 1.0));
            gl_Position = vec4(vertexPosition.xy, depth, 1.0);
        }
        """;

    /// <summary>The grid: the colour its corners worked out, as it is.</summary>
    public const string GridFragment = """
        #version 330
        in vec3 skyColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(skyColor, 1.0);
        }
        """;

    /// <summary>The disc: the sun's colour, as opaque as the disc covers the pixel, over the grid.</summary>
    public const string DiscFragment = """
        #version 330
        in vec3 direction;
        uniform vec4 sunColor;
        uniform vec3 sunDirection;
        uniform vec4 sunShape;
        uniform float sunStrength;
        out vec4 finalColor;
        void main()
        {
            float disc = clamp((dot(normalize(direction), sunDirection) - sunShape.x) * sunShape.y, 0.0, 1.0);
            finalColor = vec4(sunColor.rgb, clamp(sunStrength * disc, 0.0, 1.0));
        }
        """;
}
