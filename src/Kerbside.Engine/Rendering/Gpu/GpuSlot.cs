namespace Kerbside.Engine.Rendering;

/// <summary>What the drawing module uploaded for one mesh or texture, and from which version of it.</summary>
internal sealed class GpuSlot(object owner)
{
    // Weak, so a mesh or texture nothing uses any more can be collected; its upload is then freed
    // by the next sweep of its kind's list.
    private readonly WeakReference<object> _owner = new(owner);

    /// <summary>False once the mesh or texture this slot belongs to has been collected.</summary>
    public bool OwnerAlive => _owner.TryGetTarget(out _);

    /// <summary>The backend's handle (a raylib mesh, texture or framebuffer), or null before the first upload.</summary>
    public object? Handle { get; set; }

    public int Version { get; set; } = -1;

    /// <summary>The version whose mipmaps were made on the GPU, or -1; a texture's, shared by every painter.</summary>
    public int MipmapVersion { get; set; } = -1;

    /// <summary>True while the slot is in its kind's list of uploads, so it is listed once.</summary>
    public bool Listed { get; set; }
}
