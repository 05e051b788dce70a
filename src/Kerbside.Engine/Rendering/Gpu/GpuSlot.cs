namespace Kerbside.Engine.Rendering;

/// <summary>What the drawing module uploaded for one mesh or texture, and from which version of it.</summary>
internal sealed class GpuSlot
{
    /// <summary>The backend's handle (a raylib mesh, texture or framebuffer), or null before the first upload.</summary>
    public object? Handle { get; set; }

    public int Version { get; set; } = -1;

    /// <summary>The version whose mipmaps were made on the GPU, or -1; a texture's, shared by every painter.</summary>
    public int MipmapVersion { get; set; } = -1;

    /// <summary>True while the slot is in its kind's list of uploads, so it is listed once.</summary>
    public bool Listed { get; set; }
}
