/*
 * Compiles a minimal shader pair and keeps its handle and matrix location for the shadow pass;
 * create and dispose it while the window's OpenGL context is open.
 */
using Raylib_cs;

namespace Kerbside.Engine.Rendering;

/// <summary>Writes depth only, for the shadow map seen from the sun.</summary>
internal sealed class DepthShader : IDisposable
{
    /// <summary>
    /// raylib binds mesh positions to the attribute name vertexPosition, so renaming it would cut
    /// the shader off from the vertices.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    private const string FragmentSource = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    public DepthShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(Shader))
        {
            throw new InvalidOperationException("The shadow shader did not compile; see the log above.");
        }

        // Must match the uniform's name in VertexSource; an unknown name gives -1.
        Mvp = Raylib.GetShaderLocation(Shader, "mvp");
    }

    public Shader Shader { get; }

    public uint Id => Shader.Id;

    public int Mvp { get; }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
