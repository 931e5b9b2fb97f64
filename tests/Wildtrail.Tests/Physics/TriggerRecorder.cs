/*
 * Keeps the trigger messages of the object it is attached to in the order they arrive, so that
 * tests can check both their number and their sequence.
 */
using Wildtrail.Engine;

namespace Wildtrail.Tests.Physics;

/// <summary>Writes "entered:Other", "stayed:Other" and "exited:Other" for every trigger message it gets.</summary>
internal sealed class TriggerRecorder : Component
{
    public List<string> Lines { get; } = new();

    /// <summary>
    /// Matches the whole line, and gives 0 when there is none.
    /// </summary>
    public int Count(string line) => Lines.Count(l => l == line);

    protected internal override void OnTriggerEntered(Collider other) => Lines.Add("entered:" + other.GameObject.Name);
    protected internal override void OnTriggerStayed(Collider other) => Lines.Add("stayed:" + other.GameObject.Name);
    protected internal override void OnTriggerExited(Collider other) => Lines.Add("exited:" + other.GameObject.Name);
}
