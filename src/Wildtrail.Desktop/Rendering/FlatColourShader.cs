using Raylib_cs;

namespace Wildtrail.Desktop.Rendering;

/// <summary>Vertex colours as they are, for raylib's immediate-mode shapes such as the sky: raylib's own shader
/// samples a white texture for every pixel, which a software renderer pays for across half the screen.</summary>
public sealed class FlatColourShader : IDisposable
{
    private const string VertexSource =
        """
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

    /// <summary>Takes the colour the vertices worked out; the lit shader's pixels do no more either.</summary>
    internal const string FragmentSource =
        """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    public FlatColourShader() => Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);

    public Shader Shader { get; }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
