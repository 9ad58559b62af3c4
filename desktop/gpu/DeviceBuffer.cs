using System.Runtime.InteropServices;

namespace Veltrane.Desktop;

/// <summary>Vertices or indices on the graphics device, in a buffer that grows to fit what is written.</summary>
internal sealed unsafe class DeviceBuffer(bool holdsIndices = false) : IDisposable
{
    private uint _id;
    private int _capacity;

    public void Bind() => Rlgl.EnableVertexBuffer(_id);

    /// <summary>Replaces the contents. A buffer of indices joins the vertex array that is bound.</summary>
    public void Write<T>(ReadOnlySpan<T> items)
        where T : unmanaged
    {
        var bytes = MemoryMarshal.AsBytes(items);
        if (bytes.Length > _capacity)
        {
            Dispose();
            _capacity = Math.Max(bytes.Length, _capacity * 2);
            _id = holdsIndices
                ? Rlgl.LoadVertexBufferElement(null, _capacity, true)
                : Rlgl.LoadVertexBuffer(null, _capacity, true);
        }
        if (bytes.IsEmpty)
            return;
        fixed (byte* first = bytes)
        {
            if (holdsIndices)
                Rlgl.UpdateVertexBufferElements(_id, first, bytes.Length, 0);
            else
                Rlgl.UpdateVertexBuffer(_id, first, bytes.Length, 0);
        }
    }

    public void Dispose()
    {
        if (_id != 0)
            Rlgl.UnloadVertexBuffer(_id);
        _id = 0;
    }
}
