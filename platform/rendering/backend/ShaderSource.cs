/*
 * Holds the GLSL text that RaylibRenderBackend pairs into four programs, from two vertex and two
 * fragment shaders. The vertex stage works out light and a fog factor, and the fragment stage
 * blends with the fog colour. Uniform names must match those ShaderProgram looks up.
 */
namespace Platform.Rendering.Backend;

/// <summary>
/// GLSL 330 shaders: one directional sun, ambient light and exp² fog, all per vertex (the fastest look
/// on software GL). One program samples the main texture, the other does not.
/// </summary>
internal static class ShaderSource
{
    /// <summary>
    /// VertexInstanced is made from this text by exact replacement, and a line that no longer
    /// matches is left as it was without any error, so change both together. With lit at 0 the
    /// light is plain white. Fog example: density 0.01 at distance 100 gives d = 1 and a factor of
    /// exp(-1), about 0.37, so 37% of the surface colour remains.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform float fogDensity;
        uniform float lit;
        out vec4 fragTint;
        out vec2 fragUv;
        out float fragFog;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            float sun = max(dot(n, -sunDir), 0.0);
            // a little light from below keeps shaded sides from going flat
            float bounce = max(-n.y, 0.0) * 0.15;
            vec3 light = mix(vec3(1.0), ambient + sunColor * sun + vec3(bounce), lit);
            vec4 c = vertexColor * colDiffuse;
            fragTint = vec4(c.rgb * light, c.a);
            fragUv = vertexTexCoord;
            float d = length(world.xyz - viewPos) * fogDensity;
            fragFog = clamp(exp(-d * d), 0.0, 1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The same look for instanced draws: each copy's world matrix comes as a vertex attribute.</summary>
    public static readonly string VertexInstanced = Vertex
        .Replace("uniform mat4 matModel;", "in mat4 instanceTransform;")
        .Replace("vec4 world = matModel * vec4(vertexPosition, 1.0);", "vec4 world = instanceTransform * vec4(vertexPosition, 1.0);")
        .Replace("vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);", "vec3 n = normalize(mat3(instanceTransform) * vertexNormal);")
        .Replace("gl_Position = mvp * vec4(vertexPosition, 1.0);", "gl_Position = mvp * world;");

    /// <summary>
    /// A fog factor of 1 shows the tint alone and 0 the fog colour alone; alpha is left out of the
    /// fog.
    /// </summary>
    public const string FragmentFlat = """
        #version 330
        in vec4 fragTint;
        in vec2 fragUv;
        in float fragFog;
        uniform vec4 fogColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(mix(fogColor.rgb, fragTint.rgb, fragFog), fragTint.a);
        }
        """;

    /// <summary>
    /// With additive at 1 the fog side of the mix is black, so a factor of 0.37 adds 37% of the
    /// light and 0 adds none; at 0 it fogs like the flat shader.
    /// </summary>
    public const string FragmentTextured = """
        #version 330
        in vec4 fragTint;
        in vec2 fragUv;
        in float fragFog;
        uniform sampler2D texture0;
        uniform vec4 fogColor;
        uniform float additive;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragUv) * fragTint;
            // additive light fades to nothing in fog instead of to the fog colour
            vec3 fogged = mix(fogColor.rgb * (1.0 - additive), c.rgb, fragFog);
            finalColor = vec4(fogged, c.a);
        }
        """;
}
