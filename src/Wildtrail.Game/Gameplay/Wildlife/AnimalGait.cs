namespace Wildtrail.Game;

/// <summary>How one kind of animal moves: the length of its walking and running strides (seconds), how far its
/// legs swing (degrees) and its body bobs (metres), whether it runs in bounds (hind legs together, like a
/// hare) how far its bite or horns lunge forward and how far its body sinks when it falls (metres).</summary>
public sealed record AnimalGait(float WalkStride, float RunStride, float Swing, float Bob, bool Bounds, float Lunge, float FallDrop);
