namespace Wildtrail.Engine;

public enum CameraClear { Sky, SolidColor, DepthOnly }

/// <summary>A view the renderer draws. Cameras draw in <see cref="Depth"/> order; the main view has the
/// tag "MainCamera".</summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearPlane { get; set; } = 0.1f;
    public float FarPlane { get; set; } = 600f;

    /// <summary>Normalised viewport: x, y from the top-left, width and height, each 0..1.</summary>
    public ScreenRect Viewport { get; set; } = new(0, 0, 1, 1);
    public float Depth { get; set; }
    public CameraClear Clear { get; set; } = CameraClear.Sky;
    public Color ClearColor { get; set; } = new(0.1f, 0.1f, 0.12f);

    /// <summary>Draws into this picture instead of the screen.</summary>
    public RenderTarget? TargetTexture { get; set; }

    /// <summary>Orthographic top-down view of this half-height (minimap), or 0 for perspective.</summary>
    public float OrthographicSize { get; set; }

    /// <summary>Layers this camera draws (bit per layer).</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>The first active camera tagged "MainCamera".</summary>
    public static Camera? Main(World world) =>
        world.FindFirst<Camera>(static c => c.Enabled && c.GameObject.Tag == MainCameraTag);
}
