namespace Wildtrail.Engine;

/// <summary>This step's contacts, in the order they were found; the objects are kept and reused by later steps.</summary>
internal sealed class ContactPool
{
    private readonly List<Contact> items = new();

    public int Count { get; private set; }

    public void Clear()
    {
        // let go of the bodies, so a destroyed scene is not kept alive by the pool
        for (int i = 0; i < Count; i++)
        {
            items[i].A = null!;
            items[i].B = null;
        }
        Count = 0;
    }

    public void Add(Rigidbody a, Rigidbody? b, in ContactPoint point, float friction, float restitution)
    {
        if (Count == items.Count) items.Add(new Contact());
        items[Count++].Set(a, b, point, friction, restitution);
    }

    public Enumerator GetEnumerator() => new(this);

    public struct Enumerator(ContactPool pool)
    {
        private int index = -1;

        public readonly Contact Current => pool.items[index];

        public bool MoveNext() => ++index < pool.Count;
    }
}
