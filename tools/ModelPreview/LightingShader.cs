namespace ModelPreview;

/// <summary>
/// The preview's lighting: key light from the upper left, weak cool fill from the right, hemisphere ambient,
/// Blinn-Phong specular seen from a near virtual eye (so flat faces get a soft gradient under an orthographic
/// camera) and an edge term that lights bevels facing the key, which is what outlines extruded parts.
/// </summary>
internal static class LightingShader
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPos;
        out vec2 fragUv;
        out vec3 fragNormal;
        void main()
        {
            fragPos = vec3(matModel * vec4(vertexPosition, 1.0));
            fragUv = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec3 fragPos;
        in vec2 fragUv;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 keyDir;
        uniform vec3 keyColor;
        uniform vec3 fillDir;
        uniform vec3 fillColor;
        uniform vec3 ambientColor;
        uniform vec3 eyePos;
        uniform float specular;
        uniform float shininess;
        uniform int unlit;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragUv) * colDiffuse;
            if (unlit == 1) { finalColor = base; return; }
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 v = normalize(eyePos - fragPos);
            vec3 l = normalize(keyDir);
            vec3 f = normalize(fillDir);
            float kd = max(dot(n, l), 0.0);
            float fd = max(dot(n, f), 0.0);
            float ks = pow(max(dot(n, normalize(l + v)), 0.0), shininess);
            float fs = pow(max(dot(n, normalize(f + v)), 0.0), shininess);
            // A broad lobe under the sharp one: metal keeps a sheen on faces turned from the highlight.
            float sheen = pow(max(dot(n, normalize(l + v)), 0.0), max(shininess * 0.12, 2.0));
            float hemi = 0.55 + 0.45 * n.y;
            // Bevels (normals turned away from the viewer) that face the key light catch a line of light.
            vec2 nxy = n.xy;
            float edge = (1.0 - abs(n.z)) * max(dot(normalize(nxy + vec2(1e-5)), normalize(l.xy)), 0.0);
            vec3 lit = base.rgb * (ambientColor * hemi + keyColor * kd + fillColor * fd);
            lit += keyColor * specular * (ks + 0.18 * sheen) + fillColor * specular * 0.3 * fs;
            lit += keyColor * edge * edge * (0.08 + 0.35 * specular);
            finalColor = vec4(lit, base.a);
        }
        """;
}
