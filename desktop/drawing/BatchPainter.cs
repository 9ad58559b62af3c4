namespace Veltrane.Desktop;

/// <summary>Draws the batches of a list, each in a single call, into whatever is bound.</summary>
internal sealed class BatchPainter(ShaderVariants shaders) : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;
    private const int CornersPerFlush = 30_000;

    private static readonly Shader Depth = new("Depth", "depth");
    private static readonly Shader Rim = new("Rim", "outline");
    private static readonly Surface Plain = new(new Material());

    private readonly DeviceCache<(Mesh Mesh, bool IsHull), DeviceMesh> _meshes = new(key => new(key.Mesh, key.IsHull));
    private readonly DeviceBuffer _placements = new();
    private int _unflushedCorners;

    /// <summary>Comes before any drawing of the list.</summary>
    public void Load(DrawList list) => _placements.Write(list.Placements);

    public void Draw(ReadOnlySpan<DrawBatch> batches, Pass pass)
    {
        Surface current = default;
        foreach (ref readonly var batch in batches)
        {
            if (batch.Surface != current)
                shaders.Use(batch.Shader, current = batch.Surface, pass);
            Draw(batch, pass, isHull: false);
        }
    }

    public void DrawOutlines(ReadOnlySpan<DrawBatch> batches, Pass pass)
    {
        foreach (ref readonly var batch in batches)
        {
            if (!batch.Shader.HasOutline || batch.Surface.GetVector("_OutlineColor").W <= 0)
                continue;
            shaders.Use(Rim, batch.Surface, pass);
            Draw(batch, pass, isHull: true);
        }
    }

    public void DrawDepth(ReadOnlySpan<DrawBatch> batches, Pass pass)
    {
        shaders.Use(Depth, Plain, pass);
        foreach (ref readonly var batch in batches)
            Draw(batch, pass, isHull: false);
    }

    public void EndFrame() => _meshes.EndFrame();

    public void Dispose()
    {
        _meshes.Dispose();
        _placements.Dispose();
    }

    private void Draw(in DrawBatch batch, Pass pass, bool isHull)
    {
        if (batch.Shader.IsTwoSided)
            Rlgl.DisableBackfaceCulling();
        else
            Rlgl.EnableBackfaceCulling();
        // Our faces run clockwise, which the device takes for their backs; each reversal swaps the sides once more.
        Rlgl.SetCullFace(pass.IsFlipped ^ batch.IsMirrored ^ isHull ? CullBack : CullFront);
        _meshes[(batch.Mesh, isHull)].Draw(batch, _placements);

        // A software renderer fills no pixel until it is flushed, and then does so on other threads while this one
        // goes on with the next vertices.
        _unflushedCorners += batch.Mesh.Section(batch.Section).Count * batch.Count;
        if (_unflushedCorners < CornersPerFlush)
            return;
        OpenGl.Flush();
        _unflushedCorners = 0;
    }
}
