using Raylib_cs;

namespace Corvanta.Desktop;

/// <summary>Draws a world-space canvas's graphics clipped by their masks. A scissor box cannot follow a canvas standing
/// at an angle in the world, so each fragment is taken back to the canvas's plane and dropped outside the clip.</summary>
internal sealed class CanvasClipShader : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 worldToCanvas;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec2 canvasPoint;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            canvasPoint = (worldToCanvas * vec4(vertexPosition, 1.0)).xy;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec2 canvasPoint;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 clipArea;
        out vec4 finalColor;
        void main()
        {
            if (canvasPoint.x < clipArea.x || canvasPoint.y < clipArea.y || canvasPoint.x > clipArea.z || canvasPoint.y > clipArea.w) discard;
            finalColor = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
        }
        """;

    private static readonly Vector4 Everything = new(float.MinValue, float.MinValue, float.MaxValue, float.MaxValue);

    private readonly Shader _shader;
    private readonly int _worldToCanvas;
    private readonly int _clipArea;
    private Vector4 _clip;

    public CanvasClipShader()
    {
        _shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        _worldToCanvas = Raylib.GetShaderLocation(_shader, "worldToCanvas");
        _clipArea = Raylib.GetShaderLocation(_shader, "clipArea");
    }

    public bool IsValid => _shader.Id != 0 && Raylib.IsShaderValid(_shader);

    /// <summary>Starts drawing a canvas whose drawing units (x right, y down) the matrix puts in the world.</summary>
    public void Begin(Matrix4x4 canvasToWorld)
    {
        Rlgl.DrawRenderBatchActive();
        Matrix4x4.Invert(canvasToWorld, out var back);
        Raylib.BeginShaderMode(_shader);
        Raylib.SetShaderValueMatrix(_shader, _worldToCanvas, Rl.Gl(back));
        _clip = new Vector4(float.NaN);
        Clip(null);
    }

    /// <summary>Clips what follows to an area in drawing units, or lets everything through.</summary>
    public void Clip(Rectangle? area)
    {
        var clip = area is { } box ? new Vector4(box.X, box.Y, box.X + box.Width, box.Y + box.Height) : Everything;
        if (clip == _clip) return;
        Rlgl.DrawRenderBatchActive();
        Raylib.SetShaderValue(_shader, _clipArea, clip, ShaderUniformDataType.Vec4);
        _clip = clip;
    }

    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
    }

    public void Dispose() => Raylib.UnloadShader(_shader);
}
