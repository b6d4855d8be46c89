namespace Slidelock.Engine.Raylib.Drawing;

/// <summary>GLSL 330 text of the lighting shader (raylib binds the vertex attributes and matrices by these names).</summary>
internal static class LightingShaderSource
{
    /// <summary>
    /// Shared by both fragment stages, so its outputs must cover the inputs of each; the plain one
    /// leaves fragPosition and fragScreen unread. Lighting happens in world space, hence matModel
    /// for the position and matNormal for the normal, whose w of 0 keeps translation out. The
    /// fragment stages normalise the normal again because interpolation between vertices shortens
    /// it. fragScreen is the position after the divide by w: 0 at the centre of the view and -1 to
    /// 1 across it, which lets the full stage slide its reflection with the place on screen.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec2 fragScreen;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            fragScreen = gl_Position.xy / gl_Position.w;
        }
        """;

    // Key light from the upper left front, a weak cool fill from the right, a hemisphere ambient, Blinn-Phong
    // highlights, and for shiny materials a tinted highlight plus a soft studio reflection so metal reads as metal.
    public const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec2 fragScreen;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 viewPos;
        uniform vec3 viewDir;
        uniform int orthographic;
        uniform float specularStrength;
        uniform float shininess;
        uniform int unlit;
        uniform vec3 keyDir;
        uniform vec3 keyColor;
        uniform vec3 fillDir;
        uniform vec3 fillColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        uniform float rimStrength;
        uniform vec3 rimDir;
        uniform vec3 rimColor;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse;
            if (unlit == 1)
            {
                finalColor = base;
                return;
            }

            vec3 n = normalize(fragNormal);
            vec3 v = orthographic == 1 ? -normalize(viewDir) : normalize(viewPos - fragPosition);
            float metal = clamp((specularStrength - 0.45) * 2.0, 0.0, 1.0);
            vec3 albedo = base.rgb;

            vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
            float keyDiffuse = max(dot(n, keyDir), 0.0);
            float fillDiffuse = max(dot(n, fillDir), 0.0);
            vec3 diffuse = albedo * (ambient + keyColor * keyDiffuse + fillColor * fillDiffuse) * (1.0 - 0.55 * metal);

            vec3 specTint = mix(vec3(1.0), albedo * 1.4 + 0.15, metal);
            float keySpec = pow(max(dot(n, normalize(keyDir + v)), 0.0), shininess) * step(0.0, dot(n, keyDir));
            float fillSpec = pow(max(dot(n, normalize(fillDir + v)), 0.0), shininess) * step(0.0, dot(n, fillDir));
            vec3 specular = specTint * specularStrength * (keyColor * keySpec + fillColor * fillSpec * 0.6);

            // A softbox above and to the left, seen in the surface: it shifts across the screen so that even the flat
            // faces of a side view show a gradient, which is most of what makes metal read as metal.
            vec3 r = reflect(-v, n);
            float box = r.y + 0.8 * fragScreen.y - 0.2 * fragScreen.x;
            vec3 studio = mix(vec3(0.03, 0.035, 0.04), vec3(0.95, 0.96, 1.0), smoothstep(-0.4, 1.4, box));
            vec3 reflection = studio * specTint * specularStrength * (0.25 + 0.45 * metal);

            // A back light above and behind the gun: it catches the bevels and the edges turned away from the eye, most
            // on the top, so a matte black part keeps its outline against the backdrop.
            float edge = smoothstep(0.08, 0.7, 1.0 - max(dot(n, v), 0.0));
            float rim = edge * (0.3 + 0.7 * max(dot(n, rimDir), 0.0)) * rimStrength;
            vec3 color = diffuse + specular + reflection + rim * rimColor;
            finalColor = vec4(color, base.a);
        }
        """;

    // The plain path for software GL: the same rig's diffuse and ambient and one key highlight, none of the studio
    // reflection, fill highlight or rim, which cost a CPU rasteriser more than everything else in the frame. The light
    // is worked out per vertex and only blended across each triangle: a side view's faces are flat (one normal, the
    // same light at every pixel), so only the curved parts lose a little of their gradient, and the rasteriser
    // shades each pixel with a multiply and an add.
    public const string PlainVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform vec3 viewDir;
        uniform float specularStrength;
        uniform float shininess;
        uniform vec3 keyDir;
        uniform vec3 keyColor;
        uniform vec3 fillDir;
        uniform vec3 fillColor;
        uniform vec3 skyAmbient;
        uniform vec3 groundAmbient;
        out vec2 fragTexCoord;
        out vec3 fragLight;
        out vec3 fragHighlight;
        void main()
        {
            vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            vec3 ambient = mix(groundAmbient, skyAmbient, n.y * 0.5 + 0.5);
            fragLight = ambient + keyColor * max(dot(n, keyDir), 0.0) + fillColor * max(dot(n, fillDir), 0.0);
            float highlight = pow(max(dot(n, normalize(keyDir - normalize(viewDir))), 0.0), shininess) * specularStrength;
            fragHighlight = keyColor * highlight * 0.8;
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string PlainFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragLight;
        in vec3 fragHighlight;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform int unlit;
        uniform int textured;
        out vec4 finalColor;
        void main()
        {
            // Most parts have no texture: the white one would cost a fetch a pixel for nothing.
            vec4 base = textured == 1 ? texture(texture0, fragTexCoord) * colDiffuse : colDiffuse;
            finalColor = unlit == 1 ? base : vec4(base.rgb * fragLight + fragHighlight, base.a);
        }
        """;
}
