using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>Paints the van in the colour chosen in the main menu, once, on its first frame.</summary>
public sealed class VanColorChanger : Component
{
    public MeshRenderer? vanRenderer;
    public int targetMaterialIndex;
    public List<Color> vanColors = [];

    /// <summary>Other panels that wear the body's paint in the same slot; they take the new paint with it,
    /// so the van is repainted as a whole.</summary>
    public List<MeshRenderer> paintedPanels = [];

    protected override void OnFirstFrame() => ApplySavedColor();

    public void ApplySavedColor()
    {
        int index = World.Store.GetInt(StoredKeys.VanColorIndex);
        if (!vanRenderer.IsAlive())
        {
            World.Log.Warning("Van Renderer not assigned.");
            return;
        }
        if (index < 0 || index >= vanColors.Count)
        {
            World.Log.Warning("Saved color index is out of range.");
            return;
        }
        var materials = vanRenderer.GetMaterialCopies();
        if (targetMaterialIndex < 0 || targetMaterialIndex >= materials.Length)
        {
            World.Log.Warning("Target material index is out of range.");
            return;
        }
        var paint = materials[targetMaterialIndex];
        paint.Color = vanColors[index];
        vanRenderer.SetMaterials(materials);

        foreach (var panel in paintedPanels)
        {
            if (!panel.IsAlive()) continue;
            var own = panel.GetMaterialCopies();
            if (targetMaterialIndex >= own.Length) continue;
            own[targetMaterialIndex] = paint;
            panel.SetMaterials(own);
        }
    }
}
