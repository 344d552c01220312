/*
 * Replays one captured battle frame through plain OpenGL, as a baseline for the engine's frame
 * time. FloorLoad.Of takes a snapshot of the frame, the BareFloor constructor uploads it once, and
 * Draw then renders it into an offscreen framebuffer as often as it is called. A figure's posed
 * vertices are not uploaded: Fit reduces the pose to one matrix, Upload keeps that as the shape's
 * Placing, and Pose builds the joint matrices from it on each Draw. The constructor, Draw and
 * Dispose all make OpenGL calls, so they need the same context to be current.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Texture = Sixfold.Engine.Texture;

namespace Sixfold.Dev;

/// <summary>
/// The least that any program would have to do to show one frame of the battle: the same triangles seen by the same
/// camera and the same quads over them, sent straight to OpenGL with one plain shader, figures skinned on the device,
/// no outlines, fog or rim light, and no engine in between. The battle's frame time over this one's says how much the
/// engine costs.
/// </summary>
sealed unsafe class BareFloor : IDisposable
{
    // Enough for every skeleton of the game; a joint beyond it shares a matrix, which costs the device the same.
    const int Joints = 64;

    /// <summary>
    /// The size of bones must equal Joints, since Pose sends that many matrices. System.Numerics
    /// lays matrices out by rows for row vectors; sent untransposed, their rows are read here as
    /// columns, so toPicture * blend * position gives the same point as position * world *
    /// ToPicture does in C#. Light runs from 0.65 on sides turned away to 1 on those facing it.
    /// </summary>
    const string VertexSource = """
        #version 330 core
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 normal;
        layout(location = 2) in vec4 paint;
        layout(location = 3) in vec2 place;
        layout(location = 4) in vec4 joints;
        layout(location = 5) in vec4 weights;
        uniform mat4 toPicture;
        uniform mat4 bones[64];
        uniform bool skinned;
        out vec4 colour;

        void main() {
            // Still shapes bring their place in the first matrix.
            mat4 blend = bones[0];
            if (skinned)
                blend = bones[int(joints.x)] * weights.x + bones[int(joints.y)] * weights.y
                    + bones[int(joints.z)] * weights.z + bones[int(joints.w)] * weights.w;
            vec4 at = blend * vec4(position, 1.0);
            vec3 facing = mat3(blend) * normal;
            float lit = 0.65 + 0.35 * max(dot(normalize(facing), vec3(-0.5, 0.62, -0.6)), 0.0);
            colour = vec4(paint.rgb * lit, 1.0);
            gl_Position = toPicture * at;
        }
        """;

    const string FragmentSource = """
        #version 330 core
        in vec4 colour;
        out vec4 pixel;
        void main() { pixel = colour; }
        """;

    /// <summary>
    /// Positions come in pixels from the top left, and y is flipped for OpenGL. With a size of 800
    /// by 600, (0, 0) lands on (-1, 1) and (800, 600) on (1, -1).
    /// </summary>
    const string QuadVertexSource = """
        #version 330 core
        layout(location = 0) in vec2 position;
        layout(location = 1) in vec2 uv;
        layout(location = 2) in vec4 tint;
        uniform vec2 size;
        out vec2 pointUv;
        out vec4 pointTint;

        void main() {
            vec2 unit = position / size * 2.0 - 1.0;
            gl_Position = vec4(unit.x, -unit.y, 0.0, 1.0);
            pointUv = uv;
            pointTint = tint;
        }
        """;

    const string QuadFragmentSource = """
        #version 330 core
        in vec2 pointUv;
        in vec4 pointTint;
        uniform sampler2D picture;
        out vec4 pixel;
        void main() { pixel = texture(picture, pointUv) * pointTint; }
        """;

    readonly GL gl;
    readonly int width;
    readonly int height;
    readonly uint target;
    /// <summary>
    /// The colour buffer comes first, the joined depth and stencil buffer second.
    /// </summary>
    readonly uint[] renderbuffers;
    readonly uint meshProgram;
    readonly uint quadProgram;
    /// <summary>
    /// These three are uniform locations in meshProgram and mean nothing to quadProgram; the matrix
    /// itself is the property ToPicture.
    /// </summary>
    readonly int toPicture;
    readonly int bones;
    readonly int skinned;
    /// <summary>
    /// Solids stand before sheers, an order that Draw relies on.
    /// </summary>
    readonly List<Shape> shapes = [];
    readonly uint quadLayout;
    readonly uint[] quadBuffers;
    readonly QuadVertex[] quads;
    /// <summary>
    /// First and Count are in quads, not in vertices or indices.
    /// </summary>
    readonly (uint Picture, int First, int Count)[] batches;
    readonly uint[] pictures;
    /// <summary>
    /// Scratch space that Pose fills again for each figure, 16 floats a matrix.
    /// </summary>
    readonly float[] joints = new float[Joints * 16];
    /// <summary>
    /// Counts the calls of Draw and serves as the clock of the sway in Pose.
    /// </summary>
    int frames;

    /// <summary>One mesh as it stands in the frame: moved by joints of its own when it is a figure.</summary>
    sealed record Shape(
        uint Layout,
        uint[] Buffers,
        int Indices,
        Matrix4x4 ToWorld,
        bool Sheer,
        bool DoubleSided,
        Matrix4x4? Placing
    );

    /// <summary>Sends the device what the main camera of a frame saw, and the quads over it.</summary>
    public BareFloor(GL gl, FloorLoad frame)
    {
        (this.gl, width, height) = (gl, frame.Width, frame.Height);
        meshProgram = Link(VertexSource, FragmentSource);
        quadProgram = Link(QuadVertexSource, QuadFragmentSource);
        toPicture = gl.GetUniformLocation(meshProgram, "toPicture");
        bones = gl.GetUniformLocation(meshProgram, "bones");
        skinned = gl.GetUniformLocation(meshProgram, "skinned");

        target = gl.GenFramebuffer();
        renderbuffers = [gl.GenRenderbuffer(), gl.GenRenderbuffer()];
        // Attach works on whichever framebuffer is bound, so this binding has to come before both
        // calls.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
        Attach(renderbuffers[0], InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
        Attach(renderbuffers[1], InternalFormat.Depth24Stencil8, FramebufferAttachment.DepthStencilAttachment);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);

        ToPicture = frame.ToPicture;
        foreach (var draw in frame.Solids)
            shapes.Add(Upload(draw, sheer: false));
        Figures = frame
            .Solids.Concat(frame.Sheers)
            .Count(draw => draw.Mesh.Influences.Length > 0 && draw.Material.Outline > 0);
        // Sheers are added last because Draw turns blending on and depth writes off at the first
        // of them and leaves them so until the loop ends; a solid after one would be drawn as if
        // sheer.
        foreach (var draw in frame.Sheers)
            shapes.Add(Upload(draw, sheer: true));

        quads = frame.Quads;
        quadBuffers = [gl.GenBuffer(), gl.GenBuffer()];
        quadLayout = gl.GenVertexArray();
        // The vertex array records the attributes set by Field and the element buffer bound below,
        // so Draw needs only to bind the layout to get both back.
        gl.BindVertexArray(quadLayout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, quadBuffers[0]);
        var stride = (uint)sizeof(QuadVertex);
        // The offsets must follow the fields of QuadVertex: two floats of position, two of uv at
        // byte 8, four bytes of tint at byte 16, which are scaled from 0..255 to 0..1.
        Field(0, 2, VertexAttribPointerType.Float, stride, 0);
        Field(1, 2, VertexAttribPointerType.Float, stride, 8);
        Field(2, 4, VertexAttribPointerType.UnsignedByte, stride, 16, normalised: true);
        // Each quad has four vertices in a row and is cut into two triangles that share the edge
        // from corner 0 to corner 2.
        ReadOnlySpan<uint> corner = [0, 1, 2, 0, 2, 3];
        var corners = new uint[quads.Length / 4 * 6];
        // For i = 8, 8 / 6 * 4 gives 4, the first vertex of the second quad, and corner[2] adds 2,
        // so the index is 6. The whole second quad reads 4, 5, 6, 4, 6, 7.
        for (var i = 0; i < corners.Length; i++)
            corners[i] = (uint)(i / 6 * 4) + corner[i % 6];
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, quadBuffers[1]);
        gl.BufferData<uint>(BufferTargetARB.ElementArrayBuffer, corners, BufferUsageARB.StaticDraw);
        gl.BindVertexArray(0);

        // Batches that share a texture share one upload. The spread below runs UploadPicture for
        // each batch at once, so the dictionary is full by the time pictures takes its names for
        // Dispose.
        var uploaded = new Dictionary<Texture, uint>();
        batches = [.. frame.Batches.Select(batch => (UploadPicture(batch.Texture), batch.FirstQuad, batch.QuadCount))];
        pictures = [.. uploaded.Values];

        uint UploadPicture(Texture picture)
        {
            // What a frame drew into a target of its own is drawn here in white, which costs the same.
            if (picture.IsTarget)
                picture = Texture.White;
            // Looked up after the swap to white, so that all targets come to a single texture.
            if (uploaded.TryGetValue(picture, out var known))
                return known;
            var name = gl.GenTexture();
            gl.BindTexture(TextureTarget.Texture2D, name);
            // Only level 0 is uploaded, and OpenGL's default minifying filter wants mipmaps;
            // without this line the texture would count as incomplete and not be sampled.
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
            // The widgets' pages keep their pixels only on the device, and are drawn again for this one.
            fixed (byte* pixels = picture.IsMade ? picture.MakeLevels()[0] : picture.Pixels)
                gl.TexImage2D(
                    TextureTarget.Texture2D,
                    0,
                    InternalFormat.Rgba8,
                    (uint)picture.Width,
                    (uint)picture.Height,
                    0,
                    PixelFormat.Rgba,
                    PixelType.UnsignedByte,
                    pixels
                );
            return uploaded[picture] = name;
        }
    }

    public Matrix4x4 ToPicture { get; }

    /// <summary>A figure is a body with its outline; its face and the like are skinned meshes of their own.</summary>
    public int Figures { get; }
    public int Triangles => shapes.Sum(shape => shape.Indices / 3);
    public int Quads => quads.Length / 4;

    /// <summary>Draws the frame and waits until the device has done so.</summary>
    public void Draw()
    {
        frames++;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        // Clearing obeys the scissor test and the depth mask, so both are reset first; otherwise
        // part of the picture or the old depths could survive into this frame.
        gl.Disable(EnableCap.ScissorTest);
        gl.DepthMask(true);
        gl.ClearColor(0, 0, 0, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.CullFace(TriangleFace.Back);
        gl.FrontFace(FrontFaceDirection.Ccw);
        // The quads at the end of the last Draw left blending on.
        gl.Disable(EnableCap.Blend);
        gl.UseProgram(meshProgram);
        // A property has no address to take, so the matrix is copied to a local first.
        var seen = ToPicture;
        gl.UniformMatrix4(toPicture, 1, false, (float*)&seen);

        foreach (var shape in shapes)
        {
            if (shape.Sheer)
            {
                // The source is added whole and what lies behind is scaled by one minus the
                // source's alpha. Depth is still tested, so solids hide sheers, but it is not
                // written, so one sheer does not hide another.
                gl.Enable(EnableCap.Blend);
                gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
                gl.DepthMask(false);
            }
            if (shape.DoubleSided)
                gl.Disable(EnableCap.CullFace);
            else
                gl.Enable(EnableCap.CullFace);
            // Placing is set just for figures, and decides between a full set of joint matrices
            // and a single one.
            gl.Uniform1(skinned, shape.Placing != null ? 1 : 0);
            if (shape.Placing is { } placing)
                Pose(placing);
            else
            {
                // Only bones[0] is replaced. The other matrices may still hold those of the figure
                // before, which does no harm while skinned is 0.
                var world = shape.ToWorld;
                gl.UniformMatrix4(bones, 1, false, (float*)&world);
            }
            gl.BindVertexArray(shape.Layout);
            gl.DrawElements(PrimitiveType.Triangles, (uint)shape.Indices, DrawElementsType.UnsignedInt, null);
        }

        // Quads lie over the scene in the order of their batches, so depth must not reject them,
        // and culling is off so that their winding, which the flip of y reverses, does not matter.
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.UseProgram(quadProgram);
        gl.Uniform2(gl.GetUniformLocation(quadProgram, "size"), (float)width, height);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindVertexArray(quadLayout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, quadBuffers[0]);
        // The same vertices are sent anew on each Draw, so that the cost of streaming them is part
        // of the frame. The layout refers to the buffer by name, so the attributes need not be set
        // again.
        gl.BufferData<QuadVertex>(BufferTargetARB.ArrayBuffer, quads, BufferUsageARB.StreamDraw);
        foreach (var (picture, first, count) in batches)
        {
            gl.BindTexture(TextureTarget.Texture2D, picture);
            // The last argument is an offset in bytes into the bound element buffer. A batch with
            // first 3 and count 2 draws 12 indices from byte 3 * 6 * 4 = 72.
            gl.DrawElements(
                PrimitiveType.Triangles,
                (uint)(count * 6),
                DrawElementsType.UnsignedInt,
                (void*)(first * 6 * sizeof(uint))
            );
        }
        gl.BindVertexArray(0);
        // Undoes what the sheers set, so that drawing after this one can write depth.
        gl.DepthMask(true);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Finish();
    }

    /// <summary>Each joint sways on its own beat, so that the device skins every vertex anew each frame.</summary>
    void Pose(Matrix4x4 placing)
    {
        // Time moves on by a sixtieth of a second a call, whatever the real clock says, so each
        // run goes through the same poses.
        var time = frames / 60f;
        for (var joint = 0; joint < Joints; joint++)
        {
            // With row vectors the left matrix acts first: the vertex turns about the rest pose's
            // Y axis by at most 0.06 radians, and is then placed in the world. Adding the joint's
            // number shifts its beat, so neighbours differ.
            var pose = Matrix4x4.CreateRotationY(0.06f * MathF.Sin(time * 3 + joint)) * placing;
            // Copies the 64 bytes of the matrix row by row; joint 1 fills floats 16 to 31.
            MemoryMarshal.Write(MemoryMarshal.AsBytes(joints.AsSpan(joint * 16, 16)), in pose);
        }
        fixed (float* matrices = joints)
            gl.UniformMatrix4(bones, Joints, false, matrices);
    }

    /// <summary>
    /// Puts one mesh into buffers of its own and describes them in a vertex array. The returned
    /// Shape holds the names that Dispose later deletes.
    /// </summary>
    Shape Upload(in MeshDraw draw, bool sheer)
    {
        var mesh = draw.Mesh;
        var layout = gl.GenVertexArray();
        // Vertices, indices and influences, in that order; the third stays empty for a still
        // shape.
        uint[] buffers = [gl.GenBuffer(), gl.GenBuffer(), gl.GenBuffer()];
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffers[0]);
        gl.BufferData<MeshVertex>(BufferTargetARB.ArrayBuffer, mesh.Vertices, BufferUsageARB.StaticDraw);
        var stride = (uint)sizeof(MeshVertex);
        // Field ties an attribute to the array buffer bound at that moment, so these four must
        // come before buffers[2] is bound. The offsets must match MeshVertex: position at 0,
        // normal at 12, paint as four bytes at 24, place at 28.
        Field(0, 3, VertexAttribPointerType.Float, stride, 0);
        Field(1, 3, VertexAttribPointerType.Float, stride, 12);
        Field(2, 4, VertexAttribPointerType.UnsignedByte, stride, 24, normalised: true);
        Field(3, 2, VertexAttribPointerType.Float, stride, 28);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, buffers[1]);
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, mesh.Indices, BufferUsageARB.StaticDraw);

        Matrix4x4? placing = null;
        // A mesh is skinned only if it has one influence for each vertex. Otherwise placing stays
        // null, and Draw moves the mesh by ToWorld alone.
        if (mesh.Influences.Length == mesh.Vertices.Length && mesh.Influences.Length > 0)
        {
            // Eight floats a vertex: four joint numbers, then four weights. That makes the stride
            // of 32 bytes and the weights' offset of 16 used below.
            var influences = new float[mesh.Influences.Length * 8];
            for (var i = 0; i < mesh.Influences.Length; i++)
            {
                var one = mesh.Influences[i];
                // The remainder keeps the shader's index inside bones: joint 70 uses matrix 70 %
                // 64 = 6.
                influences
                    .AsSpan(i * 8, 8)
                    .SetAll(one.A % Joints, one.B % Joints, one.C % Joints, one.D % Joints, one.Weights);
            }
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffers[2]);
            gl.BufferData<float>(BufferTargetARB.ArrayBuffer, influences, BufferUsageARB.StaticDraw);
            Field(4, 4, VertexAttribPointerType.Float, 32, 0);
            Field(5, 4, VertexAttribPointerType.Float, 32, 16);

            // For a figure taken by FloorLoad.Of, ToWorld is the map that Fit found.
            placing = draw.ToWorld;
        }
        gl.BindVertexArray(0);
        return new Shape(layout, buffers, mesh.Indices.Length, draw.ToWorld, sheer, draw.Material.DoubleSided, placing);
    }

    /// <summary>
    /// The one affine map that takes a figure's rest pose closest to the pose the frame showed it in, by least
    /// squares, so that it stands where and as large as it stood, turned the same way.
    /// </summary>
    public static Matrix4x4 Fit(MeshVertex[] rest, MeshVertex[] posed)
    {
        // Both sums start from zero, which new Matrix4x4() gives, not from the identity. With
        // points as rows p and q, spread gathers the products of p with p and reach those of p
        // with q; posed needs at least as many vertices as rest, in the same order.
        var (spread, reach) = (new Matrix4x4(), new Matrix4x4());
        for (var i = 0; i < rest.Length; i++)
        {
            // The fourth coordinate of 1 lets the map shift as well as turn, scale and shear.
            var (p, q) = (new Vector4(rest[i].Position, 1), new Vector4(posed[i].Position, 1));
            spread += Outer(p, p);
            reach += Outer(p, q);
        }
        // Solves the normal equations. On one axis, rest points 0 and 1 posed at 2 and 4 give
        // spread [1 1; 1 2] and reach [4 1; 6 2], and the product is [2 0; 2 1]: times 2, plus 2.
        // Points that all lie in one plane, or no points, give a spread without an inverse, and
        // the identity stands in.
        return Matrix4x4.Invert(spread, out var inverse) ? inverse * reach : Matrix4x4.Identity;

        // Multiplies a as a column by b as a row: a picks the row of the result, b the column.
        static Matrix4x4 Outer(Vector4 a, Vector4 b) =>
            new(
                a.X * b.X,
                a.X * b.Y,
                a.X * b.Z,
                a.X * b.W,
                a.Y * b.X,
                a.Y * b.Y,
                a.Y * b.Z,
                a.Y * b.W,
                a.Z * b.X,
                a.Z * b.Y,
                a.Z * b.Z,
                a.Z * b.W,
                a.W * b.X,
                a.W * b.Y,
                a.W * b.Z,
                a.W * b.W
            );
    }

    /// <summary>
    /// Changes the bound vertex array and reads from the bound array buffer, so both must be bound
    /// beforehand. Stride and offset are in bytes, and normalised scales whole numbers to 0..1.
    /// </summary>
    void Field(uint location, int size, VertexAttribPointerType type, uint stride, int offset, bool normalised = false)
    {
        gl.EnableVertexAttribArray(location);
        gl.VertexAttribPointer(location, size, type, normalised, stride, (void*)offset);
    }

    /// <summary>
    /// Gives the renderbuffer storage of the frame's size and hangs it on the bound framebuffer;
    /// the attachments share width and height.
    /// </summary>
    void Attach(uint renderbuffer, InternalFormat format, FramebufferAttachment attachment)
    {
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, renderbuffer);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, format, (uint)width, (uint)height);
        gl.FramebufferRenderbuffer(
            FramebufferTarget.Framebuffer,
            attachment,
            RenderbufferTarget.Renderbuffer,
            renderbuffer
        );
    }

    /// <summary>
    /// Compiles and links a program, or throws with the driver's log if either step fails.
    /// </summary>
    uint Link(string vertex, string fragment)
    {
        var program = gl.CreateProgram();
        foreach (
            var (kind, source) in new[] { (ShaderType.VertexShader, vertex), (ShaderType.FragmentShader, fragment) }
        )
        {
            var shader = gl.CreateShader(kind);
            gl.ShaderSource(shader, source);
            gl.CompileShader(shader);
            if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
                throw new InvalidOperationException(gl.GetShaderInfoLog(shader));
            gl.AttachShader(program, shader);
            // An attached shader is only marked here; OpenGL frees it once the program is deleted.
            gl.DeleteShader(shader);
        }
        gl.LinkProgram(program);
        if (gl.GetProgram(program, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException(gl.GetProgramInfoLog(program));
        return program;
    }

    /// <summary>
    /// Deletes the names this object generated, among them its own uploads of the pictures, while
    /// the engine's textures are left alone.
    /// </summary>
    public void Dispose()
    {
        foreach (var shape in shapes)
        {
            gl.DeleteBuffers(shape.Buffers);
            gl.DeleteVertexArray(shape.Layout);
        }
        gl.DeleteBuffers(quadBuffers);
        gl.DeleteVertexArray(quadLayout);
        gl.DeleteTextures(pictures);
        gl.DeleteRenderbuffers(renderbuffers);
        gl.DeleteFramebuffer(target);
        gl.DeleteProgram(meshProgram);
        gl.DeleteProgram(quadProgram);
    }
}

/// <summary>
/// What the main camera of a frame saw and the quads over it, kept apart from the frame, which is filled anew each time,
/// so that the device is sent it only once the game's own figures have been read.
/// </summary>
sealed record FloorLoad(
    int Width,
    int Height,
    Matrix4x4 ToPicture,
    MeshDraw[] Solids,
    MeshDraw[] Sheers,
    QuadVertex[] Quads,
    QuadBatch[] Batches
)
{
    /// <summary>
    /// Takes the first view that draws to no target of its own, and throws if there is none. Lists
    /// and quads are copied to arrays because the frame's own are filled again. For a figure the
    /// fitted map replaces ToWorld instead of being combined with it, so posed vertices count as
    /// already standing in the world.
    /// </summary>
    public static FloorLoad Of(Frame frame)
    {
        var view = frame.Views.First(view => view.Target == null);
        return new(
            frame.Width,
            frame.Height,
            view.WorldToCamera * view.Projection,
            Kept(view.Solids),
            Kept(view.Sheers),
            frame.Quads.Vertices.ToArray(),
            frame.Quads.Batches.ToArray()
        );

        // A figure keeps, in place of its posed vertices, the map that takes its rest pose closest to them.
        static MeshDraw[] Kept(List<MeshDraw> draws) =>
            [
                .. draws.Select(draw =>
                    draw.Mesh.Influences.Length > 0
                        ? draw with
                        {
                            ToWorld = BareFloor.Fit(draw.Mesh.Vertices, draw.Deformed ?? draw.Mesh.Vertices),
                            Deformed = null,
                        }
                        : draw with
                        {
                            Deformed = null,
                        }
                ),
            ];
    }
}

/// <summary>
/// Writes one vertex's influence as eight floats in the layout Upload describes to OpenGL: joints
/// 3, 5, 0, 0 with weights 0.75, 0.25, 0, 0 become 3, 5, 0, 0, 0.75, 0.25, 0, 0. Joint numbers are
/// stored as floats because the shader takes them as a vec4 and turns them back with int().
/// </summary>
static class Spans
{
    public static void SetAll(this Span<float> into, int a, int b, int c, int d, Vector4 weights)
    {
        (into[0], into[1], into[2], into[3]) = (a, b, c, d);
        (into[4], into[5], into[6], into[7]) = (weights.X, weights.Y, weights.Z, weights.W);
    }
}
