namespace Lanewise.Desktop.Rendering;

/// <summary>
/// GLSL of the one lit shader. Everything 3D is drawn instanced; each instance's colour rides in the
/// bottom row of its transform (rgb in the first three columns, alpha in the last), which the vertex
/// shader reads and then restores to (0, 0, 0, 1). The colour multiplies the bound texture (raylib's
/// white one for plain materials, a picture otherwise) at the mesh's texture coordinates, scaled and
/// offset per draw. Nothing is discarded: a shader that may discard loses the early depth test that
/// software GL relies on, so pictured surfaces are drawn after the plain opaque ones instead, and their
/// transparent texels blend over what is already there.
/// Two variants serve surfaces without a picture, where the fragments cost most under software GL: PLAIN
/// skips the texture read, and FLAT (with PLAIN, for shapes whose faces are flat: boxes, planes, quads)
/// also lights each corner instead of each pixel, which gives the same colours because the normal does not
/// change across a flat face.
/// </summary>
internal static class LitShaderSource
{
    public const string Vertex =
        """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec2 vertexTexCoord;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec2 uvScale;
        uniform vec2 uvOffset;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        out vec3 fragWorld;
        #ifdef FLAT
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform float glow;
        #endif
        void main()
        {
            mat4 m = instanceTransform;
            fragColor = vec4(m[0][3], m[1][3], m[2][3], m[3][3]);
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            vec4 world = m * vec4(vertexPosition, 1.0);
            // Normal matrix of a rotation times an axis scale, without an inverse: R*S^-1 = M*S^-2.
            mat3 m3 = mat3(m);
            vec3 s2 = vec3(dot(m3[0], m3[0]), dot(m3[1], m3[1]), dot(m3[2], m3[2]));
            fragNormal = m3 * (vertexNormal / max(s2, vec3(1e-8)));
        #ifdef FLAT
            vec4 base = fragColor * colDiffuse;
            vec3 n = normalize(fragNormal);
            vec3 lit = base.rgb * (ambient + lightColor * max(dot(n, -lightDir), 0.0));
            fragColor = vec4(mix(lit, base.rgb, glow), base.a);
        #endif
            fragWorld = world.xyz;
            fragTexCoord = vertexTexCoord * uvScale + uvOffset;
            gl_Position = mvp * world;
        }
        """;

    public const string Fragment =
        """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        in vec3 fragWorld;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform float glow;
        out vec4 finalColor;
        void main()
        {
        #if defined(FLAT)
            vec4 base = fragColor;
            vec3 c = fragColor.rgb;
        #else
        #ifdef PLAIN
            vec4 base = fragColor * colDiffuse;
        #else
            vec4 base = fragColor * colDiffuse * texture(texture0, fragTexCoord);
        #endif
            vec3 n = normalize(fragNormal);
            vec3 lit = base.rgb * (ambient + lightColor * max(dot(n, -lightDir), 0.0));
            vec3 c = mix(lit, base.rgb, glow);
        #endif
            // exp(-(density * distance)^2), without the square root.
            vec3 v = viewPos - fragWorld;
            float f = clamp(exp(-(fogDensity * fogDensity) * dot(v, v)), 0.0, 1.0);
            finalColor = vec4(mix(fogColor, c, f), base.a);
        }
        """;
}
