using System.Runtime.InteropServices;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Kerbside.Engine.Rendering;

/// <summary>Uploads meshes made by our code to the GPU on first use and after every change. Window host only.</summary>
internal static class GpuMeshes
{
    private static readonly GpuUploads<RlMesh> _uploads = new(Raylib.UnloadMesh);

    /// <summary>Meshes uploaded so far, first ones and changes alike (a warmed scene's first frame adds none).</summary>
    public static int Uploads => _uploads.Stored;

    public static RlMesh Get(Mesh mesh)
    {
        if (GpuUploads<RlMesh>.TryGetCurrent(mesh.Gpu, mesh.Version, out var gpu))
        {
            return gpu;
        }

        if (mesh.Streamed && mesh.Gpu.Handle is RlMesh streamed)
        {
            Restream(mesh, streamed);
            mesh.Gpu.Version = mesh.Version;
            return streamed;
        }

        _uploads.Release(mesh.Gpu);
        gpu = Upload(mesh);
        _uploads.Store(mesh.Gpu, gpu, mesh.Version);
        return gpu;
    }

    public static void UnloadAll() => _uploads.UnloadAll();

    /// <summary>Frees what was uploaded for collected owners; see <see cref="GpuUploads{THandle}.Sweep"/>.</summary>
    public static void Sweep() => _uploads.Sweep();

    /// <summary>Uploads held now.</summary>
    public static int Held => _uploads.Listed;

    // raylib's buffer slots for positions and colours.
    private const int PositionBuffer = 0;
    private const int ColorBuffer = 3;

    private static byte[] _colorScratch = [];

    private static unsafe void Restream(Mesh mesh, RlMesh gpu)
    {
        var n = mesh.Vertices.Length;
        fixed (System.Numerics.Vector3* positions = mesh.Vertices)
        {
            Raylib.UpdateMeshBuffer(gpu, PositionBuffer, positions, n * 3 * sizeof(float), 0);
        }

        if (mesh.Colors is not { } colors)
        {
            return;
        }

        if (_colorScratch.Length < n * 4)
        {
            _colorScratch = new byte[n * 4];
        }

        for (var i = 0; i < n; i++)
        {
            var c = colors[i];
            _colorScratch[(i * 4) + 0] = c.R8;
            _colorScratch[(i * 4) + 1] = c.G8;
            _colorScratch[(i * 4) + 2] = c.B8;
            _colorScratch[(i * 4) + 3] = c.A8;
        }

        fixed (byte* bytes = _colorScratch)
        {
            Raylib.UpdateMeshBuffer(gpu, ColorBuffer, bytes, n * 4, 0);
        }
    }

    // The vertex data is copied into native memory for the upload and freed straight after: the GPU
    // keeps its own copy, and with the CPU pointers cleared raylib's unload frees only its buffers.
    private static unsafe RlMesh Upload(Mesh mesh)
    {
        var n = mesh.Vertices.Length;
        var rl = new RlMesh { VertexCount = n, TriangleCount = mesh.TriangleCount };
        rl.Vertices = (float*)NativeMemory.Alloc((nuint)(n * 3 * sizeof(float)));
        rl.Normals = (float*)NativeMemory.Alloc((nuint)(n * 3 * sizeof(float)));
        rl.TexCoords = (float*)NativeMemory.Alloc((nuint)(n * 2 * sizeof(float)));
        rl.Colors = (byte*)NativeMemory.Alloc((nuint)(n * 4));
        rl.Indices = (ushort*)NativeMemory.Alloc((nuint)(mesh.Indices.Length * sizeof(ushort)));
        try
        {
            for (var i = 0; i < n; i++)
            {
                var v = mesh.Vertices[i];
                var nm = mesh.Normals[i];
                var uv = mesh.Uvs[i];
                rl.Vertices[(i * 3) + 0] = v.X;
                rl.Vertices[(i * 3) + 1] = v.Y;
                rl.Vertices[(i * 3) + 2] = v.Z;
                rl.Normals[(i * 3) + 0] = nm.X;
                rl.Normals[(i * 3) + 1] = nm.Y;
                rl.Normals[(i * 3) + 2] = nm.Z;
                rl.TexCoords[(i * 2) + 0] = uv.X;
                rl.TexCoords[(i * 2) + 1] = uv.Y;

                // Every mesh carries colours (white when it has none), so the shader never sees a
                // missing attribute.
                var c = mesh.Colors?[i] ?? Color.White;
                rl.Colors[(i * 4) + 0] = c.R8;
                rl.Colors[(i * 4) + 1] = c.G8;
                rl.Colors[(i * 4) + 2] = c.B8;
                rl.Colors[(i * 4) + 3] = c.A8;
            }

            for (var i = 0; i < mesh.Indices.Length; i++)
            {
                rl.Indices[i] = (ushort)mesh.Indices[i];
            }

            Raylib.UploadMesh(ref rl, mesh.Streamed);
        }
        finally
        {
            NativeMemory.Free(rl.Vertices);
            NativeMemory.Free(rl.Normals);
            NativeMemory.Free(rl.TexCoords);
            NativeMemory.Free(rl.Colors);
            NativeMemory.Free(rl.Indices);
            rl.Vertices = null;
            rl.Normals = null;
            rl.TexCoords = null;
            rl.Colors = null;
            rl.Indices = null;
        }

        return rl;
    }
}
