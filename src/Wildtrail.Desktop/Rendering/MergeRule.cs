namespace Wildtrail.Desktop.Rendering;

/// <summary>How one level of merged scenery is built: how finely round shapes are cut, the least size (across)
/// of an object kept, and whether tall upright cylinders go without their end discs.</summary>
internal readonly record struct MergeRule(ShapeDetail Detail, float MinimumSize, bool OpenTallCylinders);
