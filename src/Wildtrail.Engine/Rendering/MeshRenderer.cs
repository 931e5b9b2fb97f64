namespace Wildtrail.Engine;

public enum Primitive { Box, Sphere, Cylinder, Cone, Capsule, Plane }

/// <summary>Draws a primitive shape, unit-sized and scaled by the transform, in its material's colour.
/// Composite models are trees of objects, each with its own renderer.</summary>
public sealed class MeshRenderer : Component
{
    private Material[] materials = [new Material(Color.White)];
    private Primitive primitive = Primitive.Box;

    public Primitive Primitive
    {
        get => primitive;
        set
        {
            if (primitive == value) return;
            primitive = value;
            SceneryChanged();
        }
    }

    /// <summary>The shared materials; changing one changes every renderer that shares it.</summary>
    public Material[] SharedMaterials
    {
        get => materials;
        set
        {
            materials = value.Length == 0 ? [new Material(Color.White)] : value;
            SceneryChanged();
        }
    }

    public Material Material => materials[0];

    /// <summary>Fresh copies of the materials; hand them back with <see cref="SetMaterials"/> to make them this renderer's own.</summary>
    public Material[] GetMaterialCopies() => materials.Select(m => m.Copy()).ToArray();

    public void SetMaterials(Material[] newMaterials) => SharedMaterials = newMaterials;
}
