using System.Numerics;

namespace Wildtrail.Engine;

/// <summary>
/// An agent's path: its corners from where it set off to where it goes, and the length left from each corner
/// to the end. One per agent, reused for every plan, so planning allocates only when a path is longer than
/// any before.
/// </summary>
internal sealed class NavPath
{
    private Vector3[] corners = new Vector3[16];
    private float[] tail = new float[16];

    public int Count { get; private set; }
    public Vector3 this[int i] => corners[i];
    public Vector3 End => corners[Count - 1];

    public void Clear() => Count = 0;

    public void Add(Vector3 corner)
    {
        if (Count == corners.Length)
        {
            Array.Resize(ref corners, Count * 2);
            Array.Resize(ref tail, Count * 2);
        }
        corners[Count++] = corner;
    }

    /// <summary>Moves the last corner (the destination followed the target).</summary>
    public void SetEnd(Vector3 end)
    {
        corners[Count - 1] = end;
        Measure();
    }

    /// <summary>Works out the lengths left from each corner; call once the corners are in.</summary>
    public void Measure()
    {
        float left = 0f;
        for (int i = Count - 1; i >= 0; i--)
        {
            if (i < Count - 1) left += Vector3.Distance(corners[i], corners[i + 1]);
            tail[i] = left;
        }
    }

    /// <summary>Length left from <paramref name="position"/>, heading for corner <paramref name="next"/>.</summary>
    public float RemainingFrom(Vector3 position, int next) => Vector3.Distance(position, corners[next]) + tail[next];
}
