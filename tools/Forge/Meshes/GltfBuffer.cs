/*
 * Gathers binary data in one stream and describes it in JSON as views and accessors. The typed
 * methods reinterpret their numbers as bytes and go through Add, which writes a view and returns
 * the index of its accessor; AddView returns the index of the view instead. Pack comes last, since
 * it hands the finished lists to the document.
 */
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json.Nodes;

namespace Sixfold.Forge;

/// <summary>The binary half of a glTF file, and the accessors that point into it.</summary>
sealed class GltfBuffer
{
    const int UnsignedByte = 5121;
    const int UnsignedShort = 5123;
    const int UnsignedInt = 5125;
    const int Float = 5126;

    readonly MemoryStream data = new();
    readonly JsonArray views = [];
    readonly JsonArray accessors = [];

    /// <param name="width">Numbers an element: 1 to 4, or 16 for a matrix.</param>
    /// <param name="bounded">Positions and key times must state their range.</param>
    public int AddFloats(float[] values, int width, bool bounded = false)
    {
        var index = Add(MemoryMarshal.AsBytes(values.AsSpan()), Float, values.Length / width, width);
        if (bounded)
        {
            // Groups by position within an element, so for width 3 the columns are X, Y and Z,
            // each with its own minimum and maximum.
            var columns = values.Index().GroupBy(value => value.Index % width, value => value.Item).ToList();
            accessors[index]!["min"] = new JsonArray([.. columns.Select(column => (JsonNode)column.Min())]);
            accessors[index]!["max"] = new JsonArray([.. columns.Select(column => (JsonNode)column.Max())]);
        }
        return index;
    }

    public int AddVectors(IEnumerable<Vector3> vectors, bool bounded = false) =>
        AddFloats(MemoryMarshal.Cast<Vector3, float>(vectors.ToArray().AsSpan()).ToArray(), 3, bounded);

    public int AddJoints(byte[] joints) => Add(joints, UnsignedByte, joints.Length / 4, 4);

    /// <summary>
    /// Short indices may go up to 65534, as glTF reserves 65535, the largest short; anything higher
    /// takes four bytes each. The list must not be empty, or Max throws.
    /// </summary>
    public int AddIndices(int[] indices) =>
        indices.Max() < ushort.MaxValue
            ? Add(
                MemoryMarshal.AsBytes(Array.ConvertAll(indices, index => (ushort)index).AsSpan()),
                UnsignedShort,
                indices.Length,
                1
            )
            : Add(MemoryMarshal.AsBytes(indices.AsSpan()), UnsignedInt, indices.Length, 1);

    /// <summary>Raw bytes, such as a picture, by the index of their view.</summary>
    public int AddView(byte[] bytes)
    {
        // The cast picks the private overload; without it the method would call itself forever.
        AddView((ReadOnlySpan<byte>)bytes);
        return views.Count - 1;
    }

    /// <summary>Completes the document and packs it with the data as a .glb file.</summary>
    public byte[] Pack(JsonObject document)
    {
        // A model without data leaves these entries out. A JSON node can have only one parent, so
        // the lists can be handed to just one document.
        if (data.Length > 0)
        {
            document["accessors"] = accessors;
            document["bufferViews"] = views;
            document["buffers"] = new JsonArray(new JsonObject { ["byteLength"] = data.Length });
        }
        var json = Encoding.UTF8.GetBytes(document.ToJsonString());
        // Chunks must fill whole groups of four bytes. JSON is padded with spaces, two for a
        // length of 10; the binary data was already padded view by view.
        byte[] chunks =
        [
            .. Chunk("JSON"u8, [.. json, .. "   "u8[..(-json.Length & 3)]]),
            .. data.Length > 0 ? Chunk("BIN\0"u8, data.ToArray()) : [],
        ];
        // The 12 counts the file header itself: the mark, the version and this total length.
        return [.. "glTF"u8, .. BitConverter.GetBytes(2), .. BitConverter.GetBytes(12 + chunks.Length), .. chunks];
    }

    static byte[] Chunk(ReadOnlySpan<byte> kind, byte[] body) =>
        [.. BitConverter.GetBytes(body.Length), .. kind, .. body];

    void AddView(ReadOnlySpan<byte> bytes)
    {
        views.Add(
            new JsonObject
            {
                ["buffer"] = 0,
                ["byteOffset"] = data.Length,
                ["byteLength"] = bytes.Length,
            }
        );
        data.Write(bytes);
        // Zeros up to the next multiple of four keep the following view aligned; five bytes get
        // three. The stated byteLength leaves them out.
        data.Write(new byte[-bytes.Length & 3]);
    }

    int Add(ReadOnlySpan<byte> bytes, int componentType, int count, int width)
    {
        AddView(bytes);
        accessors.Add(
            new JsonObject
            {
                ["bufferView"] = views.Count - 1,
                ["componentType"] = componentType,
                ["count"] = count,
                ["type"] = width switch
                {
                    1 => "SCALAR",
                    16 => "MAT4",
                    _ => $"VEC{width}",
                },
            }
        );
        return accessors.Count - 1;
    }
}
