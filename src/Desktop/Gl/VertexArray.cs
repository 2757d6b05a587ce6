/*
 * Pairs a vertex buffer and an index buffer under one vertex array, which remembers the attribute
 * layout and the index buffer. It serves two uses: Upload once and then Draw ranges of it, or
 * DrawQuads with new corners each time. Both fill the same index buffer, and quadCapacity tracks
 * only what DrawQuads put there, so an instance should keep to one of them.
 */
using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;

namespace Velmora.Desktop;

/// <summary>Vertices made of floats, and the indices of their triangles, on the graphics card.</summary>
internal sealed class VertexArray<TVertex> : IDisposable
    where TVertex : unmanaged
{
    private readonly GL gl;
    private readonly uint handle;
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;
    /// <summary>
    /// How many quads the index buffer covers. It starts at 0, so the first DrawQuads that has a
    /// quad fills the buffer.
    /// </summary>
    private int quadCapacity;

    /// <param name="attributeSizes">How many floats each attribute has, in the order of the vertex's fields.</param>
    public VertexArray(GL gl, params ReadOnlySpan<int> attributeSizes)
    {
        this.gl = gl;
        gl.BindVertexArray(handle = gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer = gl.GenBuffer());
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer = gl.GenBuffer());
        uint attribute = 0;
        nint offset = 0;
        foreach (var size in attributeSizes)
        {
            // Attributes take shader locations 0, 1 and so on. Sizes 3 and 2 land at byte offsets
            // 0 and 12, so the fields of TVertex must lie in that order without gaps.
            gl.EnableVertexAttribArray(attribute);
            gl.VertexAttribPointer(
                attribute++,
                size,
                VertexAttribPointerType.Float,
                false,
                (uint)Unsafe.SizeOf<TVertex>(),
                offset
            );
            offset += size * sizeof(float);
        }
    }

    public void Upload(ReadOnlySpan<TVertex> vertices, ReadOnlySpan<int> indices)
    {
        UploadVertices(vertices, BufferUsageARB.StaticDraw);
        // UploadVertices has just bound the vertex array, and the index buffer's binding comes
        // with it. Without that, the data would go to another array's buffer.
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
    }

    /// <summary>
    /// Counts in indices, while GL wants a byte offset: firstIndex 6 becomes 24.
    /// </summary>
    public unsafe void Draw(int firstIndex, int indexCount)
    {
        gl.BindVertexArray(handle);
        gl.DrawElements(
            PrimitiveType.Triangles,
            (uint)indexCount,
            DrawElementsType.UnsignedInt,
            (void*)(firstIndex * sizeof(int))
        );
    }

    /// <summary>Draws this frame's quads, given as four corners each, going round.</summary>
    public void DrawQuads(ReadOnlySpan<TVertex> corners)
    {
        // Corners left over after the last full four are not drawn.
        var quads = corners.Length / 4;
        if (quads == 0)
            return;

        UploadVertices(corners, BufferUsageARB.StreamDraw);
        if (quads > quadCapacity)
        {
            // Doubling spares a refill when the count creeps up: 10 quads make room for 20, and
            // the indices then stay as they are until a call brings 21.
            quadCapacity = quads * 2;
            gl.BufferData<int>(
                BufferTargetARB.ElementArrayBuffer,
                QuadIndices(quadCapacity),
                BufferUsageARB.StaticDraw
            );
        }
        Draw(0, quads * 6);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(handle);
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteBuffer(indexBuffer);
    }

    /// <summary>
    /// Two triangles share the diagonal from the first corner to the third: quad 1 gives 4, 5, 6
    /// and 4, 6, 7.
    /// </summary>
    private static int[] QuadIndices(int quads) =>
        [
            .. Enumerable
                .Range(0, quads)
                .Select(quad => quad * 4)
                .SelectMany(i => new[] { i, i + 1, i + 2, i, i + 2, i + 3 }),
        ];

    private void UploadVertices(ReadOnlySpan<TVertex> vertices, BufferUsageARB usage)
    {
        gl.BindVertexArray(handle);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, usage);
    }
}
