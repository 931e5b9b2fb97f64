namespace Wildtrail.Engine;

/// <summary>This step's contacts, in the order they were found, in one array that later steps reuse.</summary>
internal sealed class ContactPool
{
    private Contact[] items = new Contact[64];

    public int Count { get; private set; }

    public ref Contact this[int index] => ref items[index];

    public void Clear()
    {
        // let go of the bodies, so a destroyed scene is not kept alive by the pool
        Array.Clear(items, 0, Count);
        Count = 0;
    }

    public void Add(Rigidbody a, Rigidbody? b, in ContactPoint point, float friction, float restitution)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[Count++] = new Contact(a, b, point, friction, restitution);
    }
}
