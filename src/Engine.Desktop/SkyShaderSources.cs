namespace Aerowatch.Engine.Desktop;

/// <summary>
/// GLSL 3.30 sources of the sky: one screen-filling quad at the far depth, whose corners carry
/// the way the eye looks through them. A point on the far plane moves linearly across the
/// screen, so the direction interpolated between the corners is the exact one at each pixel.
/// </summary>
internal static class SkyShaderSources
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 inverseViewProjection;
        uniform vec3 viewPosition;
        out vec3 direction;
        void main()
        {
            vec4 far = inverseViewProjection * vec4(vertexPosition.xy, 1.0, 1.0);
            direction = far.xyz / far.w - viewPosition;
            gl_Position = vec4(vertexPosition.xy, 0.999999, 1.0);
        }
        """;

    /// <summary>
    /// The gradient by height of the direction, then the sun: "sunShape" holds the cosines of the
    /// disc's outer and inner edge, the halo's falloff and the halo's weight.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec3 direction;
        uniform vec4 topColor;
        uniform vec4 horizonColor;
        uniform vec4 groundColor;
        uniform vec4 sunColor;
        uniform vec3 sunDirection;
        uniform vec4 sunShape;
        uniform float sunStrength;
        out vec4 finalColor;
        void main()
        {
            vec3 look = normalize(direction);
            float height = look.y;
            vec3 sky = height >= 0.0
                ? mix(horizonColor.rgb, topColor.rgb, sqrt(height))
                : mix(horizonColor.rgb, groundColor.rgb, sqrt(-height));
            float facing = dot(look, sunDirection);
            float disc = clamp((facing - sunShape.x) / max(sunShape.y - sunShape.x, 0.000001), 0.0, 1.0);
            float halo = sunShape.w * exp((facing - 1.0) * sunShape.z);
            finalColor = vec4(mix(sky, sunColor.rgb, clamp(sunStrength * max(disc, halo), 0.0, 1.0)), 1.0);
        }
        """;
}
