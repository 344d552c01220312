using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Sixfold.Desktop;

/// <summary>The device's copy of a mesh.</summary>
sealed unsafe class DeviceMesh : IDisposable
{
    readonly GL gl;
    readonly uint layout;
    readonly uint vertexBuffer;
    readonly uint indexBuffer;
    readonly uint indexCount;
    bool holdsOwnVertices;
    MeshVertex[]? posed;
    int posedIn;

    public DeviceMesh(GL gl, Mesh mesh)
    {
        this.gl = gl;
        (layout, vertexBuffer, indexBuffer) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        indexCount = (uint)mesh.Indices.Length;

        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, mesh.Indices, BufferUsageARB.StaticDraw);
        DescribeFields<MeshVertex>(gl);
    }

    /// <summary>Makes each field of a vertex a shader input, numbered in their order. A uint is a packed colour.</summary>
    public static void DescribeFields<T>(GL gl)
        where T : unmanaged
    {
        var fields = typeof(T).GetFields(
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic
        );
        foreach (var (location, field) in fields.OrderBy(field => Marshal.OffsetOf<T>(field.Name)).Index())
        {
            var isColour = field.FieldType == typeof(uint);
            gl.EnableVertexAttribArray((uint)location);
            gl.VertexAttribPointer(
                (uint)location,
                isColour ? 4 : Marshal.SizeOf(field.FieldType) / sizeof(float),
                isColour ? VertexAttribPointerType.UnsignedByte : VertexAttribPointerType.Float,
                isColour,
                (uint)sizeof(T),
                (void*)Marshal.OffsetOf<T>(field.Name)
            );
        }
    }

    /// <param name="frame">
    /// Counts the frames drawn. Posed vertices are sent once a frame, however often the mesh is drawn in it: the
    /// frame's lists are made before any of it is drawn, so they stand still until the next.
    /// </param>
    public void Bind(in MeshDraw draw, int frame)
    {
        gl.BindVertexArray(layout);
        if (draw.Deformed == null ? holdsOwnVertices : draw.Deformed == posed && frame == posedIn)
            return;
        holdsOwnVertices = draw.Deformed == null;
        (posed, posedIn) = (draw.Deformed, frame);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData<MeshVertex>(
            BufferTargetARB.ArrayBuffer,
            draw.Deformed ?? draw.Mesh.Vertices,
            holdsOwnVertices ? BufferUsageARB.StaticDraw : BufferUsageARB.StreamDraw
        );
    }

    public void Draw() => gl.DrawElements(PrimitiveType.Triangles, indexCount, DrawElementsType.UnsignedInt, null);

    public void Dispose()
    {
        gl.DeleteBuffers([vertexBuffer, indexBuffer]);
        gl.DeleteVertexArray(layout);
    }
}
