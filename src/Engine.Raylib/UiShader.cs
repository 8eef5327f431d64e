/*
 * Builds, configures and frees the GPU program that colours interface quads. The constructor
 * compiles both stages and looks up the two uniforms; Begin then makes the program current and
 * uploads them, and must run before the quads are drawn. The vertex stage only places corners and
 * hands their attributes on, while the fragment stage picks a path by mode and turns a distance
 * into colour. Begin has no matching end here, so the program stays current until a caller
 * switches to another.
 */
using System.Numerics;
using Raylib_cs;

namespace Tundrels.Engine.RaylibBackend;

/// <summary>
/// The interface's one shader. Every quad says what it is (mode): a rounded box measured as a
/// signed distance in pixels, the same with a texture inside, or a glyph whose distance comes from
/// the font atlas. Fill, outline and edge fade are worked out per pixel from that distance, so
/// edges are anti-aliased at any size, scale or turn without extra geometry, and the result is
/// written premultiplied so outlines blend without dark fringes.
/// </summary>
internal sealed unsafe class UiShader : IDisposable
{
    /// <summary>
    /// Modes are floats because they travel as a vertex attribute; the fragment stage tests them
    /// against 0.5 and 1.5, halfway between these values, so changing one means checking those
    /// thresholds.
    /// </summary>
    public const float ShapeMode = 0f;
    public const float TexturedMode = 1f;
    public const float TextMode = 2f;

    /// <summary>
    /// The locations must match the attribute layout the vertex data is bound with. Pixels map to
    /// clip space with y upwards: on an 800 pixel wide screen, x = 0 gives -1, 400 gives 0 and 800
    /// gives 1. Flat outputs come from a single corner of each triangle, so all corners of a quad
    /// should carry equal values; fill is interpolated and may differ per corner as a gradient.
    /// </summary>
    private const string VertexSource = """
        #version 330
        layout(location = 0) in vec2 position;
        layout(location = 1) in vec2 local;
        layout(location = 2) in vec2 uv;
        layout(location = 3) in vec2 halfSize;
        layout(location = 4) in vec4 shape;
        layout(location = 5) in float mode;
        layout(location = 6) in vec4 fill;
        layout(location = 7) in vec4 outline;

        uniform vec2 screenSize;

        out vec2 fragLocal;
        out vec2 fragUv;
        flat out vec2 fragHalfSize;
        flat out vec4 fragShape;
        flat out float fragMode;
        out vec4 fragFill;
        flat out vec4 fragOutline;

        void main()
        {
            fragLocal = local;
            fragUv = uv;
            fragHalfSize = halfSize;
            fragShape = shape;
            fragMode = mode;
            fragFill = fill;
            fragOutline = outline;
            gl_Position = vec4(position / screenSize * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    /// <summary>
    /// Outer covers everything including the outline, inner only the body, and their difference is
    /// the rim. With an outline of 2 and a fade of 1, a shape pixel at distance -1 has outer 1 and
    /// inner 0, so pure rim; at -3 both are 1, so pure body; at 0 outer is 0.5, the soft edge. The
    /// fade is at least 1 pixel, which also keeps the division in cover valid.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec2 fragLocal;
        in vec2 fragUv;
        flat in vec2 fragHalfSize;
        // Shapes: corner radius, outline width (inside the edge), edge fade, fill amount (pixels, 0..1).
        // Text: pixels per unit of atlas value, outline width (round the letters), edge fade.
        flat in vec4 fragShape;
        flat in float fragMode;
        in vec4 fragFill;
        flat in vec4 fragOutline;

        uniform sampler2D texture0;

        out vec4 finalColor;

        const float TAU = 6.28318530718;

        // Coverage of the region where the signed distance is below zero, fading over `fade` pixels.
        float cover(float distance, float fade)
        {
            float c = clamp(0.5 - distance / fade, 0.0, 1.0);
            return fade > 1.5 ? c * c * (3.0 - 2.0 * c) : c;
        }

        float roundedBox(vec2 p, vec2 halfSize, float radius)
        {
            vec2 q = abs(p) - halfSize + radius;
            return length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - radius;
        }

        // The clockwise sector from the top showing `amount` of the turn, with an anti-aliased edge.
        float sector(vec2 p, float amount)
        {
            if (amount >= 1.0) return 1.0;
            if (amount <= 0.0) return 0.0;
            float end = amount * TAU;
            float angle = atan(p.x, p.y);
            if (angle < 0.0) angle += TAU;
            float inside = angle <= end ? min(angle, end - angle) : -min(angle - end, TAU - angle);
            return clamp(inside * length(p) + 0.5, 0.0, 1.0);
        }

        void main()
        {
            vec4 fill = fragFill;
            float fade = max(fragShape.z, 1.0);
            float outline = fragShape.y;
            float distance;
            if (fragMode > 1.5)
            {
                // A text's outline goes round the letters, so its outer edge is the outline's.
                distance = (0.5 - texture(texture0, fragUv).r) * fragShape.x - outline;
            }
            else
            {
                float radius = min(fragShape.x, min(fragHalfSize.x, fragHalfSize.y));
                distance = roundedBox(fragLocal, fragHalfSize, radius);
                if (fragMode > 0.5) fill *= texture(texture0, fragUv);
            }

            float outer = cover(distance, fade);
            float inner = outline > 0.0 ? cover(distance + outline, fade) : outer;
            if (fragMode < 1.5)
            {
                float shown = sector(fragLocal, fragShape.w);
                outer *= shown;
                inner *= shown;
            }

            vec4 body = vec4(fill.rgb * fill.a, fill.a);
            vec4 rim = vec4(fragOutline.rgb * fragOutline.a, fragOutline.a);
            finalColor = body * inner + rim * (outer - inner);
        }
        """;

    private readonly Shader shader;
    private readonly int screenSize;
    private readonly int sampler;

    /// <summary>
    /// Needs a current OpenGL context, so the window must already be open.
    /// </summary>
    public UiShader()
    {
        shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        // On a failed compile or link raylib can hand back its default shader instead of 0, so
        // both ids count as failure.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new WindowException("The interface shader did not compile; the graphics driver needs OpenGL 3.3 (see the log above).");
        }

        // These names must match the uniforms in the sources; a name that is not found gives -1,
        // and OpenGL silently ignores writes to it.
        screenSize = Raylib.GetShaderLocation(shader, "screenSize");
        sampler = Raylib.GetShaderLocation(shader, "texture0");
    }

    /// <summary>Enables the shader for a screen of the given size, sampling texture slot 0.</summary>
    public void Begin(int width, int height)
    {
        // Uniform writes go to the program in use, so enabling comes first.
        Rlgl.EnableShader(shader.Id);
        var size = new Vector2(width, height);
        Rlgl.SetUniform(screenSize, &size, (int)ShaderUniformDataType.Vec2, 1);
        // This is a texture unit index, not a texture id.
        var slot = 0;
        Rlgl.SetUniform(sampler, &slot, (int)ShaderUniformDataType.Int, 1);
    }

    /// <summary>
    /// Has to run while the OpenGL context still exists.
    /// </summary>
    public void Dispose() => Raylib.UnloadShader(shader);
}
