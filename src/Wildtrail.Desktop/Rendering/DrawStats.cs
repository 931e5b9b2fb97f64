namespace Wildtrail.Desktop.Rendering;

/// <summary>Meshes sent to the GPU in one frame and the triangles they held: what a software renderer pays for.</summary>
public readonly record struct DrawStats(int DrawCalls, int Triangles);
