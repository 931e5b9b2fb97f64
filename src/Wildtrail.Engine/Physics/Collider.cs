using System.Numerics;

namespace Wildtrail.Engine;

/// <summary>Base of every collider. A trigger reports overlaps instead of blocking. A collider belongs to the
/// rigid body on its own object or its nearest parent; without one it is static scenery.</summary>
public abstract class Collider : Component
{
    private WorldShape shape = new();
    private int shapeTransformVersion = -1;
    private int settingsVersion;
    private int shapeSettingsVersion = -1;

    public bool IsTrigger { get; set; }

    /// <summary>Neither solid nor a trigger: the physics step leaves it out, and only queries see it.</summary>
    public bool IsQueryOnly { get; set; }

    /// <summary>0 = ice, 1 = rubber; a contact uses the average of both sides.</summary>
    public float Friction { get; set; } = 0.6f;

    /// <summary>Share of the approach speed given back on impact (0..1); a contact uses the larger side.</summary>
    public float Bounciness { get; set; } = 0.05f;

    /// <summary>The rigid body this collider belongs to: on its object or the nearest parent.</summary>
    public Rigidbody? AttachedRigidbody => GetComponentInParent<Rigidbody>();

    /// <summary>World-space box around the collider.</summary>
    public Bounds Bounds => Shape.Bounds;

    /// <summary>Stable number the physics world orders and pairs colliders by.</summary>
    internal int Id { get; set; } = -1;

    /// <summary>Switched on, on an active object, not being destroyed: takes part in physics and queries.</summary>
    internal bool IsPresent => IsActiveAndEnabled && !GameObject.IsDestroying;

    internal WorldShape Shape
    {
        get
        {
            int version = Transform.Version;
            if (version != shapeTransformVersion || settingsVersion != shapeSettingsVersion || IsStale)
            {
                Build(shape);
                shapeTransformVersion = version;
                shapeSettingsVersion = settingsVersion;
            }
            return shape;
        }
    }

    internal abstract void Build(WorldShape target);

    private Rigidbody? body;
    private int bodyHierarchyVersion = -1;
    private int bodySetVersion = -1;

    /// <summary>The switched-on body this collider moves with, looked up again only after re-parenting or
    /// when bodies come and go.</summary>
    internal Rigidbody? SimulatedBody(int currentBodySet)
    {
        if (bodyHierarchyVersion != Transform.HierarchyVersion || bodySetVersion != currentBodySet)
        {
            var found = AttachedRigidbody;
            body = found is not null && found.IsActiveAndEnabled ? found : null;
            bodyHierarchyVersion = Transform.HierarchyVersion;
            bodySetVersion = currentBodySet;
        }
        return body;
    }

    /// <summary>This step's <see cref="SimulatedBody"/>, set as the step gathers its colliders: the step's passes
    /// read it here rather than go back to the transform for every pair.</summary>
    internal Rigidbody? BodyInStep { get; set; }

    internal virtual bool IsStale => false;

    internal int SettingsVersion => settingsVersion;

    /// <summary>Subclasses call this when a size or centre changes.</summary>
    protected void SettingsChanged() => settingsVersion++;

    protected static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));

    protected override void OnEnabled() => World.Physics.Register(this);

    protected override void OnDisabled() => World.Physics.Unregister(this);

    protected override void OnCloned()
    {
        shape = new WorldShape();
        shapeTransformVersion = -1;
        bodyHierarchyVersion = -1;
        body = null;
        BodyInStep = null;
        Id = -1;
    }
}
