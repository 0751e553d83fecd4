/*
 * Holds the vertex and fragment stages that draw lit instances, the ground, the background, the
 * shaft wall and the blob shadows. Stages are joined by the names of their outputs and inputs, and
 * uniforms are found by name, so a rename must be made on both sides and in the code that sets
 * them. The instanced stages read their matrix at location 8, which must equal
 * InstancedMesh.InstanceLocation, with the colour where InstanceList.Add puts it. LitVertex and
 * GroundVertex share one fog formula, start distance in x, inverse range in y and strength in z,
 * and must change together or objects and ground fade differently.
 */
namespace Vorrand.Engine.Raylib.Rendering;

/// <summary>GLSL 330 sources of the scene shaders.</summary>
internal static class Shaders
{
    // Instanced: the model matrix arrives per instance and its unused bottom row carries the colour.
    // Lit per vertex: on low-poly shapes it looks the same, and software rendering pays for every
    // pixel and for every value passed from vertex to pixel.
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        layout(location = 8) in mat4 instanceTransform;
        uniform mat4 mvp;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 viewPos;
        uniform vec4 shading;
        uniform vec3 shaftColor;
        uniform vec4 fog;
        uniform vec3 fogColor;
        out vec4 fragColor;
        void main()
        {
            mat4 m = instanceTransform;
            vec4 albedo = vec4(m[0][3], m[1][3], m[2][3], m[3][3]);
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            vec4 world = m * vec4(vertexPosition, 1.0);
            // Inverse transpose of rotation times scale, without an inverse per vertex.
            vec3 s2 = vec3(dot(m[0].xyz, m[0].xyz), dot(m[1].xyz, m[1].xyz), dot(m[2].xyz, m[2].xyz));
            vec3 n = normalize(mat3(m) * (vertexNormal / max(s2, vec3(1e-8))));
            vec3 toEye = viewPos - world.xyz;
            float dist = length(toEye);
            vec3 v = toEye / max(dist, 1e-4);

            // A little wrap keeps the shaded sides readable.
            float diffuse = clamp(dot(n, lightDir) * 0.8 + 0.2, 0.0, 1.0);
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            vec3 color = albedo.rgb * (ambient + lightColor * diffuse);
            float rim = 1.0 - max(dot(n, v), 0.0);
            color += ambientSky * (shading.y * rim * rim * rim);
            float height = world.y - shading.z;
            // Contact darkening where objects meet the ground.
            float keep = mix(0.78, 1.0, clamp(height * 2.0, 0.0, 1.0));
            // Down the shaft everything sinks into its dark colour.
            float sink = min(clamp(-height / shading.w, 0.0, 1.0) * 2.2, 0.94);
            float fogged = fog.z * clamp((dist - fog.x) * fog.y, 0.0, 1.0);
            float lit = (1.0 - sink) * (1.0 - fogged);
            vec3 h = normalize(lightDir + v);
            float s = max(dot(n, h), 0.0);
            s *= s; s *= s; s *= s; s *= s; s *= s;
            fragColor = vec4(mix(mix(color * keep, shaftColor, sink), fogColor, fogged) + lightColor * (shading.x * lit * s), albedo.a);
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// Only passes the interpolated colour on: LitVertex has already applied light, shaft
    /// darkening, fog and highlight, so a new lighting term belongs there. The alpha is that of the
    /// instance and has an effect only when blending is on.
    /// </summary>
    public const string LitFragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    /// <summary>
    /// Here mvp is applied to the local position, so it must already contain the model matrix,
    /// while the instanced stages apply mvp to a world position and need view and projection alone.
    /// matModel serves just to hand the world position to the fragment stage.
    /// </summary>
    public const string WorldVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        uniform mat4 matModel;
        out vec3 fragPosition;
        void main()
        {
            fragPosition = (matModel * vec4(vertexPosition, 1.0)).xyz;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // The ground is a grid so that fog can be worked out per vertex.
    public const string GroundVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform vec3 viewPos;
        uniform vec4 fog;
        out vec3 fragPosition;
        out float fragFog;
        void main()
        {
            fragPosition = (matModel * vec4(vertexPosition, 1.0)).xyz;
            fragFog = fog.z * clamp((length(viewPos - fragPosition) - fog.x) * fog.y, 0.0, 1.0);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Draws the patterned ground with a round opening, where hole holds the centre in X and Z, the
    /// radius and the width of the shaded band outside it. A pattern.y below 0.5 gives a checker,
    /// below 1.5 stripes across Z, and anything higher plain colorA. Far away the filter width
    /// grows and t settles at 0.5, the mean of both colours. d is the distance from the edge,
    /// negative inside: alpha is 0.5 on the edge itself, and the shade factor rises from 0.3 there
    /// to 0.825 halfway out and 1 at the band's end, so no seam shows.
    /// </summary>
    public const string GroundFragment = """
        #version 330
        in vec3 fragPosition;
        in float fragFog;
        uniform vec4 hole;
        uniform vec3 colorA;
        uniform vec3 colorB;
        uniform vec3 rimColor;
        uniform vec4 pattern;
        uniform vec3 surfaceLight;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec2 p = fragPosition.xz;
            vec2 q = (p - pattern.zw) / pattern.x;
            float t = 0.0;
            if (pattern.y < 1.5)
            {
                // Box-filtered checker (or stripes): no shimmer on far tiles.
                vec2 w = fwidth(q) + 1e-4;
                vec2 i = 2.0 * (abs(fract((q - 0.5 * w) * 0.5) - 0.5) - abs(fract((q + 0.5 * w) * 0.5) - 0.5)) / w;
                t = pattern.y < 0.5 ? 0.5 - 0.5 * i.x * i.y : 0.5 - 0.5 * i.y;
            }
            vec3 color = mix(colorA, colorB, t) * surfaceLight;
            float alpha = 1.0;
            float d = distance(p, hole.xy) - hole.z;
            if (d < hole.w)
            {
                float aa = fwidth(d);
                alpha = smoothstep(-aa, aa, d);
                if (alpha <= 0.0) discard;
                // Soft shade falling into the opening, and a thin dark lip on its edge.
                float shade = 1.0 - d / hole.w;
                color *= 1.0 - 0.7 * shade * shade;
                float lip = 1.0 - smoothstep(0.0, max(aa * 1.5, hole.z * 0.035), d);
                color = mix(color, rimColor, lip * 0.85);
            }
            finalColor = vec4(mix(color, fogColor, fragFog), alpha);
        }
        """;

    // A screen-filling quad at the far plane, drawn after the opaque scene so the depth test leaves
    // only the uncovered pixels to fill.
    public const string BackgroundVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform vec3 topColor;
        uniform vec3 bottomColor;
        out vec3 fragColor;
        void main()
        {
            fragColor = vertexPosition.y > 0.0 ? topColor : bottomColor;
            gl_Position = vec4(vertexPosition.xy, 0.99999, 1.0);
        }
        """;

    /// <summary>
    /// BackgroundVertex picks one of two colours by the sign of y, so the gradient comes from
    /// interpolation alone: on MeshBuilder.ScreenQuad the middle of the screen is the mean of both.
    /// </summary>
    public const string BackgroundFragment = """
        #version 330
        in vec3 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(fragColor, 1.0);
        }
        """;

    /// <summary>
    /// Colours the wall by depth below shaft.x, reaching bottomColor at a depth of shaft.y. The
    /// square root moves the change towards the top: a quarter of the way down the mix is already
    /// half. The rings vary brightness between 0.8 and 1 and repeat about every 0.9 units. It needs
    /// the world position that WorldVertex writes.
    /// </summary>
    public const string ShaftFragment = """
        #version 330
        in vec3 fragPosition;
        uniform vec4 shaft;
        uniform vec3 topColor;
        uniform vec3 bottomColor;
        out vec4 finalColor;
        void main()
        {
            float depth = shaft.x - fragPosition.y;
            float t = clamp(depth / shaft.y, 0.0, 1.0);
            vec3 color = mix(topColor, bottomColor, sqrt(t));
            // Faint rings give the wall some depth.
            color *= 0.9 + 0.1 * sin(depth * 7.0);
            finalColor = vec4(color, 1.0);
        }
        """;

    /// <summary>
    /// The instance's alpha sits in the matrix's last element and must be read before the bottom
    /// row is reset, or each shadow would have alpha 1; without the reset the colour values would
    /// distort the w of the position. The red, green and blue of the instance are ignored. Doubling
    /// the local X and Z puts the edge of a 1 × 1 square at 1, the radius where the fragment stage
    /// ends the fade.
    /// </summary>
    public const string ShadowVertex = """
        #version 330
        in vec3 vertexPosition;
        layout(location = 8) in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec2 fragUv;
        out float fragAlpha;
        void main()
        {
            mat4 m = instanceTransform;
            fragAlpha = m[3][3];
            m[0][3] = 0.0; m[1][3] = 0.0; m[2][3] = 0.0; m[3][3] = 1.0;
            vec4 world = m * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragUv = vertexPosition.xz * 2.0;
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// The shadow keeps its full alpha out to half its radius and fades to nothing at 1, so r =
    /// 0.75 gives half. Over the opening d is negative and the second smoothstep gives 0, which
    /// keeps shadows from hanging in the air; they are back at full strength 0.08 units beyond the
    /// edge. Pixels below roughly one 8-bit step of alpha are dropped.
    /// </summary>
    public const string ShadowFragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragUv;
        in float fragAlpha;
        uniform vec4 hole;
        uniform vec3 shadowColor;
        out vec4 finalColor;
        void main()
        {
            float r = length(fragUv);
            float a = fragAlpha * (1.0 - smoothstep(0.5, 1.0, r));
            float d = distance(fragPosition.xz, hole.xy) - hole.z;
            a *= smoothstep(0.0, 0.08, d);
            if (a <= 0.004) discard;
            finalColor = vec4(shadowColor, a);
        }
        """;
}
