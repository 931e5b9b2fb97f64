/*
 * Assembles the mission giver and hands back what the rest of the level attaches to him. Build
 * places and turns the root object first, because the trigger zone and the beam beside him are
 * then measured from its transform, and BuildFigure hangs the visible parts under the same root.
 * Both markers leave through out parameters for HuntingMarkers, so this has to run before it.
 * Beacon also serves HuntingMarkers, which calls it for each hunting ground.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Packages.Waypoints;
using static Wildtrail.Game.Scenes.HuntingLevelLayout;
using static Wildtrail.Game.Scenes.ModelParts;

namespace Wildtrail.Game.Scenes;

/// <summary>The hunting master in front of his lodge: his figure with its talking animation and the collider
/// the look ray finds, the zone where walking up opens his offer, and his two markers.</summary>
public static class HuntingLodgeContent
{
    private const float ZoneRadius = 3.2f;

    /// <summary>
    /// Parts that name the same material share one instance: Boots also colours the belt, and Skin
    /// the face, nose and hands.
    /// </summary>
    private static readonly Material Shirt = new(new Color(0.62f, 0.16f, 0.12f));
    private static readonly Material Trousers = new(new Color(0.28f, 0.26f, 0.22f));
    private static readonly Material Skin = new(new Color(0.86f, 0.66f, 0.52f));
    private static readonly Material Beard = new(new Color(0.55f, 0.52f, 0.48f));
    private static readonly Material Hat = new(new Color(0.38f, 0.28f, 0.18f));
    private static readonly Material Boots = new(new Color(0.16f, 0.11f, 0.08f));
    private static readonly Material Vest = new(new Color(0.32f, 0.36f, 0.22f));

    public static HuntingMasterNPC Build(LevelContext level, int usableLayer, int triggerLayer, out GameObject masterMarker, out GameObject masterMarker2)
    {
        var world = level.World;
        // He stands facing the camp.
        var master = world.CreateObject("HuntingMaster");
        // The caller passes the Interactable layer, which the rifle's hit mask and the
        // navigation's obstacle layers include too, so changing it affects more than the look ray.
        master.Layer = usableLayer;
        master.Transform.Position = level.OnGround(HuntingMaster.X, HuntingMaster.Y);
        master.Transform.Rotation = MathUtil.FromEuler(0f, LodgeYaw, 0f);
        var body = master.AddComponent<CapsuleCollider>();
        body.Radius = 0.45f;
        body.Height = 1.9f;
        // Half of the 1.9 height, so the capsule's lower end rests at the root's origin on the
        // ground.
        body.Center = new Vector3(0f, 0.95f, 0f);
        BuildFigure(master);
        master.AddComponent<Animator>().Controller = HuntingMasterAnimations.Controller();
        var npc = master.AddComponent<HuntingMasterNPC>();

        var zone = world.CreateObject("ShopMissionTrigger");
        zone.Layer = triggerLayer;
        // Centred 2.6 in front with radius 3.2, the zone reaches from 0.6 behind his origin to 5.8
        // ahead. It is not his child, so it would stay put if he were moved later.
        zone.Transform.Position = master.Transform.TransformPoint(new Vector3(0f, 0f, 2.6f));
        var sphere = zone.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = ZoneRadius;
        zone.AddComponent<ShopMissionTrigger>().huntingMasterNPC = npc;

        // Beside him, not over him: the beam's glass would tint his figure.
        var beside = master.Transform.TransformPoint(new Vector3(2.4f, 0f, 0.5f));
        // Only X and Z of the turned offset are used; the height is read again from the ground at
        // that spot.
        masterMarker = Beacon(level, "MasterMarker", level.OnGround(beside.X, beside.Z), new Color(0.35f, 0.85f, 0.45f));
        masterMarker2 = world.CreateObject("MasterMarker2", master.Transform);
        masterMarker2.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        var waypoint = masterMarker2.AddComponent<Waypoint>();
        waypoint.IconName = "hand";
        waypoint.Label = "Hunting Master";
        waypoint.Color = new Color(0.35f, 0.85f, 0.45f);
        return npc;
    }

    /// <summary>A tall glowing beam seen from across the ground.</summary>
    public static GameObject Beacon(LevelContext level, string name, Vector3 ground, Color colour)
    {
        var beacon = level.World.CreateObject(name);
        beacon.Transform.Position = ground;
        var glow = new Material(colour.WithAlpha(0.55f)) { Emission = colour.Scale(0.6f) };
        // A centre at half the height, 30 of 60, makes the beam start at the beacon's origin; the
        // base does the same with 0.05 of 0.1.
        Shape(beacon, "Beam", Primitive.Cylinder, glow, new Vector3(0f, 30f, 0f), new Vector3(0.5f, 60f, 0.5f));
        Shape(beacon, "Base", Primitive.Cylinder, glow, new Vector3(0f, 0.05f, 0f), new Vector3(3f, 0.1f, 3f));
        return beacon;
    }

    /// <summary>A bearded woodsman in a hat and vest; the torso carries the head and the arms, which his clips move.</summary>
    private static void BuildFigure(GameObject master)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            Shape(master, "Leg", Primitive.Capsule, Trousers, new Vector3(side * 0.13f, 0.55f, 0f), new Vector3(0.2f, 0.95f, 0.2f));
            Shape(master, "Boot", Primitive.Box, Boots, new Vector3(side * 0.13f, 0.07f, 0.05f), new Vector3(0.18f, 0.14f, 0.3f));
        }
        // Offsets under this pivot count from 1.0 above the ground, so the head pivot at 0.72 ends
        // up 1.72 high.
        var torso = Pivot(master, HuntingMasterAnimations.Torso, new Vector3(0f, 1.0f, 0f));
        Shape(torso, "Chest", Primitive.Capsule, Shirt, new Vector3(0f, 0.3f, 0f), new Vector3(0.5f, 0.38f, 0.32f));
        Shape(torso, "Vest", Primitive.Box, Vest, new Vector3(0f, 0.32f, 0.02f), new Vector3(0.52f, 0.5f, 0.3f));
        Shape(torso, "Belt", Primitive.Box, Boots, new Vector3(0f, 0.02f, 0f), new Vector3(0.5f, 0.07f, 0.33f));
        var head = Pivot(torso, "Head", new Vector3(0f, 0.72f, 0f));
        Shape(head, "Face", Primitive.Sphere, Skin, new Vector3(0f, 0.12f, 0f), new Vector3(0.26f, 0.3f, 0.27f));
        Shape(head, "Beard", Primitive.Sphere, Beard, new Vector3(0f, 0.02f, 0.07f), new Vector3(0.24f, 0.22f, 0.18f));
        Shape(head, "Nose", Primitive.Sphere, Skin, new Vector3(0f, 0.12f, 0.14f), new Vector3(0.06f, 0.07f, 0.06f));
        Shape(head, "Brim", Primitive.Cylinder, Hat, new Vector3(0f, 0.26f, 0f), new Vector3(0.48f, 0.02f, 0.48f));
        Shape(head, "Crown", Primitive.Cylinder, Hat, new Vector3(0f, 0.34f, 0f), new Vector3(0.27f, 0.16f, 0.27f));
        for (int side = -1; side <= 1; side += 2)
        {
            // The pivot is the shoulder: the sleeve, 0.6 long and centred at -0.3, hangs from it,
            // so turning the pivot swings the whole arm from its top.
            var arm = Pivot(torso, side > 0 ? "ArmL" : "ArmR", new Vector3(side * 0.31f, 0.5f, 0f));
            Shape(arm, "Sleeve", Primitive.Capsule, Shirt, new Vector3(0f, -0.3f, 0f), new Vector3(0.14f, 0.6f, 0.14f));
            Shape(arm, "Hand", Primitive.Sphere, Skin, new Vector3(0f, -0.64f, 0f), new Vector3(0.11f, 0.12f, 0.11f));
        }
    }
}
