namespace Lanewise.Desktop.Rendering;

/// <summary>
/// What the last drawn frame cost the GPU side: views (main plus insets), instanced draws, instances,
/// triangles, texture changes, picture uploads and the time spent sorting instances. Cleared at the start of each frame; the bench prints it.
/// </summary>
public sealed class RenderCounts
{
    public int Views { get; internal set; }

    public int DrawCalls { get; internal set; }

    public int Instances { get; internal set; }

    public long Triangles { get; internal set; }

    public int TextureBinds { get; internal set; }

    public int TextureUploads { get; internal set; }

    /// <summary>Wall time spent choosing and sorting the instances, before any drawing.</summary>
    public double PrepareMs { get; internal set; }

    internal void Clear()
    {
        Views = 0;
        DrawCalls = 0;
        Instances = 0;
        Triangles = 0;
        TextureBinds = 0;
        TextureUploads = 0;
        PrepareMs = 0;
    }

    internal void Draw(int triangles, int instances)
    {
        DrawCalls++;
        Instances += instances;
        Triangles += (long)triangles * instances;
    }
}
