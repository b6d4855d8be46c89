namespace Slidelock.Engine.Raylib.Hud;

/// <summary>
/// GLSL 330 for widget shapes: a rounded rectangle (a circle when the radius is half its size) from its distance
/// field, with a fill, an inner border and a soft or one-pixel antialiased edge, whatever the display's MSAA.
/// </summary>
internal static class ShapeShaderSource
{
    public const string Vertex = """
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

    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform vec2 quadSize;
        uniform vec2 halfSize;
        uniform float radius;
        uniform float border;
        uniform vec4 borderColor;
        uniform float softness;
        out vec4 finalColor;
        float roundedBox(vec2 p, vec2 b, float r)
        {
            vec2 q = abs(p) - b + r;
            return length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - r;
        }
        void main()
        {
            vec2 p = (fragTexCoord - 0.5) * quadSize;
            float d = roundedBox(p, halfSize, radius);
            float edge = max(softness, 1.0);
            float inside = clamp(0.5 - d / edge, 0.0, 1.0);
            vec4 color = fragColor;
            if (border > 0.0)
            {
                float inBorder = clamp(0.5 - (d + border), 0.0, 1.0);
                color = mix(borderColor, fragColor, inBorder);
            }
            finalColor = vec4(color.rgb, color.a * inside);
        }
        """;
}
