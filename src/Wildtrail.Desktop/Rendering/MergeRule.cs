namespace Wildtrail.Desktop.Rendering;

/// <summary>How one level of merged scenery is built: how finely round shapes are cut, the least size (across)
/// of an object kept, whether tall upright cylinders go without their end discs, and whether upright cones
/// become three-sided pyramids without a base.</summary>
internal readonly record struct MergeRule(ShapeDetail Detail, float MinimumSize, bool OpenTallCylinders, bool FarCones);
