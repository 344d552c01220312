/*
 * Draws textured, tinted rectangles given in target pixels, with the origin at the top left. The
 * constructor records the vertex fields and the index buffer in one vertex array; each draw then
 * sends all vertices at once, makes sure there are enough indices, and issues one call a batch
 * with that batch's texture, blending and clip. The target must be chosen through the shared
 * graphics object beforehand, because its size scales the positions.
 */
using Silk.NET.OpenGL;

namespace Sixfold.Desktop;

/// <summary>Draws a list of quads over the current target, one call a batch.</summary>
public sealed unsafe class QuadPass : IDisposable
{
    const int IndicesPerQuad = 6;

    /// <summary>
    /// Input locations must match the numbers described in the constructor. On an 800 by 600
    /// target, position (0, 0) becomes (-1, 1), the top left corner. Targets hold their bottom row
    /// first, so their v coordinate is flipped.
    /// </summary>
    const string VertexSource = """
        layout(location = 0) in vec2 position;
        layout(location = 1) in vec2 uv;
        layout(location = 2) in vec4 tint;
        layout(location = 3) in float grey;
        uniform vec2 targetSize;
        uniform bool bottomRowFirst;
        out vec2 pointUv;
        out vec4 pointTint;
        out float pointGrey;

        void main() {
            vec2 unit = position / targetSize * 2.0 - 1.0;
            gl_Position = vec4(unit.x, -unit.y, 0.0, 1.0);
            pointUv = bottomRowFirst ? vec2(uv.x, 1.0 - uv.y) : uv;
            pointTint = tint;
            pointGrey = grey;
        }
        """;

    /// <summary>
    /// Grey is mixed in after the tint and leaves alpha alone. The weights add up to 1, so white
    /// keeps its brightness.
    /// </summary>
    const string FragmentSource = """
        in vec2 pointUv;
        in vec4 pointTint;
        in float pointGrey;
        uniform sampler2D picture;
        out vec4 colour;

        void main() {
            vec4 tinted = texture(picture, pointUv) * pointTint;
            float brightness = dot(tinted.rgb, vec3(0.299, 0.587, 0.114));
            colour = vec4(mix(tinted.rgb, vec3(brightness), pointGrey), tinted.a);
        }
        """;

    readonly Graphics graphics;
    readonly GL gl;
    readonly ShaderProgram program;
    readonly uint layout;
    readonly uint vertexBuffer;
    readonly uint indexBuffer;
    /// <summary>
    /// How many quads the index buffer covers; it grows and never shrinks.
    /// </summary>
    int indexedQuads;

    public QuadPass(Graphics graphics)
    {
        (this.graphics, gl) = (graphics, graphics.Gl);
        program = new ShaderProgram(gl, VertexSource, FragmentSource);
        (layout, vertexBuffer, indexBuffer) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());

        // Bound first because the vertex array remembers the index buffer and the fields set while
        // it is bound.
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        Describe(0, 2, VertexAttribPointerType.Float, nameof(QuadVertex.Position));
        Describe(1, 2, VertexAttribPointerType.Float, nameof(QuadVertex.Uv));
        Describe(2, 4, VertexAttribPointerType.UnsignedByte, nameof(QuadVertex.Tint));
        Describe(3, 1, VertexAttribPointerType.Float, nameof(QuadVertex.Grey));
        // Unbound so that a later index buffer binding elsewhere cannot replace the one recorded
        // here.
        gl.BindVertexArray(0);
    }

    public void Draw(QuadList quads)
    {
        if (quads.Count == 0)
            return;

        // Sprites and glyphs bring their own soft edges, and some drivers let samples leak past a clip.
        gl.Disable(EnableCap.Multisample);
        // Quads cover one another in list order, whatever depth was drawn before. Neither this nor
        // culling is turned back on here, so a pass that relies on them must enable them itself.
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, quads.Vertices, BufferUsageARB.StreamDraw);
        // Needs the layout still bound, as the index upload goes to the buffer it holds.
        EnsureIndices(quads.Count);
        program.Use();
        program.Set("targetSize", new Vector2(graphics.TargetSize.Width, graphics.TargetSize.Height));

        foreach (var batch in quads.Batches)
        {
            // May create the device's copy or send changed pixels before the draw call.
            graphics.Bind(batch.Texture);
            graphics.SetBlend(batch.Blend);
            graphics.SetClip(batch.Clip);
            program.Set("bottomRowFirst", batch.Texture.IsTarget ? 1 : 0);
            // The last argument is an offset in bytes into the index buffer: a batch starting at
            // quad 10 begins at 10 * 6 * 4 = 240.
            gl.DrawElements(
                PrimitiveType.Triangles,
                (uint)(batch.QuadCount * IndicesPerQuad),
                DrawElementsType.UnsignedInt,
                (void*)(batch.FirstQuad * IndicesPerQuad * sizeof(uint))
            );
            graphics.DrawCalls++;
        }
        // The last batch's clip would otherwise also limit later drawing and clearing.
        graphics.SetClip(null);
        gl.Enable(EnableCap.Multisample);
        gl.BindVertexArray(0);
    }

    void Describe(uint location, int size, VertexAttribPointerType type, string field)
    {
        var offset = System.Runtime.InteropServices.Marshal.OffsetOf<QuadVertex>(field);
        // Bytes are scaled to fractions, so 255 reaches the shader as 1.0; floats pass unchanged.
        var isFraction = type == VertexAttribPointerType.UnsignedByte;
        gl.EnableVertexAttribArray(location);
        gl.VertexAttribPointer(location, size, type, isFraction, (uint)sizeof(QuadVertex), (void*)offset);
    }

    void EnsureIndices(int quads)
    {
        if (quads <= indexedQuads)
            return;
        // Rounding up keeps a slowly growing list from rebuilding the buffer each time: 100 quads
        // make room for 128. The pattern is the same for every list, so it can be reused.
        indexedQuads = (int)BitOperations.RoundUpToPowerOf2((uint)quads);
        ReadOnlySpan<uint> corners = [0, 1, 2, 0, 2, 3];
        var indices = new uint[indexedQuads * IndicesPerQuad];
        // Index 8 falls in quad 1 at corner 2, so it names that quad's first vertex plus 2.
        for (var i = 0; i < indices.Length; i++)
            indices[i] = (uint)(i / IndicesPerQuad * QuadList.VerticesPerQuad) + corners[i % IndicesPerQuad];
        gl.BufferData<uint>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
    }

    /// <summary>
    /// Frees what this pass made; the graphics object is left to its owner.
    /// </summary>
    public void Dispose()
    {
        gl.DeleteBuffers([vertexBuffer, indexBuffer]);
        gl.DeleteVertexArray(layout);
        program.Dispose();
    }
}
