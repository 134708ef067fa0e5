using Raylib_cs;

namespace Crease.Desktop.UI;

/// <summary>
/// Raylib's 2D shader without its texture lookup, for panels that have no picture. On a
/// software renderer the lookup is most of a pixel's cost, and the menu's full-screen shade
/// and its panels cover the screen again every frame.
/// </summary>
sealed class FlatShader : IDisposable
{
    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string FragmentSource = """
        #version 330
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main() { finalColor = fragColor * colDiffuse; }
        """;

    readonly Shader shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
    bool on;

    /// <summary>Draws what follows without a texture; the batch so far is drawn first when that changes.</summary>
    public void Use()
    {
        if (on) return;
        Raylib.BeginShaderMode(shader);
        on = true;
    }

    /// <summary>Back to Raylib's own shader, for text and pictures.</summary>
    public void Leave()
    {
        if (!on) return;
        Raylib.EndShaderMode();
        on = false;
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
