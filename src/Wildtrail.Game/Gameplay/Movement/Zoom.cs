using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>Sets this camera's field of view every frame from a zoom amount between 0 (<see cref="defaultFOV"/>)
/// and 1 (<see cref="maxZoomFOV"/>). The scroll wheel moves the amount; the rifle's scope writes it directly.</summary>
public sealed class Zoom : Component
{
    private const float ScrollStep = 0.05f;

    private Camera? camera;
    public float defaultFOV = 60f;
    public float maxZoomFOV = 15f;
    public float currentZoom;
    public float sensitivity = 1f;

    protected override void OnCreated()
    {
        camera = GetComponent<Camera>();
        if (camera is not null) defaultFOV = camera.FieldOfView;
    }

    protected override void OnUpdate()
    {
        if (!camera.IsAlive()) return;
        float step = World.Pointer.ScrollDelta * sensitivity * ScrollStep;
        if (float.IsFinite(step)) currentZoom += step;
        currentZoom = float.IsNaN(currentZoom) ? 0f : Math.Clamp(currentZoom, 0f, 1f);
        // A broken field of view would blank the view; keep the last good one instead.
        float fieldOfView = defaultFOV + currentZoom * (maxZoomFOV - defaultFOV);
        if (float.IsFinite(fieldOfView)) camera.FieldOfView = fieldOfView;
    }

    /// <summary>Sets the field of view reached at full zoom.</summary>
    public void SetZoom(float z) => maxZoomFOV = z;
}
