/*
 * Supplies the stats of the rifles and turns them into held guns. The menu and the run-long gun
 * manager take only the list from Data, while a level passes such a list to Build, which adds
 * sounds to each entry, makes its object, has RifleModel assemble the shapes, and wires a
 * SniperGun to the result. Build reads the player and the player's camera from the level context,
 * so the player rig has to be made first. List position ties an entry to its shot sound and its
 * look.
 */
using System.Numerics;
using Wildtrail.Engine;
using static Wildtrail.Game.Scenes.ModelParts;

namespace Wildtrail.Game.Scenes;

/// <summary>The three scoped rifles the player can carry (the ones the menu offers, by gun id), each a gun object
/// under the player's gun holder with its model, muzzle flash, sounds and <see cref="SniperGun"/>. They start
/// switched off; the level's gun loader switches on the chosen one. All three are free: nothing in the game
/// pays out the cash a bought rifle would cost.</summary>
public static class HuntingRifles
{
    public const string HunterId = "hunter";
    public const string RangerId = "ranger";
    public const string LongshotId = "longshot";

    /// <summary>Where the rifle is held, from the eyes (right is -X).</summary>
    private static readonly Vector3 HoldOffset = new(-0.19f, -0.19f, 0.56f);

    /// <summary>
    /// Barrel and ScopeLength run along the rifle's Z axis; RifleModel also derives the places of
    /// the muzzle flash and the scope bell from them.
    /// </summary>
    private sealed record Look(Material Wood, Material Steel, float Barrel, float ScopeLength, float ScopeWidth);

    /// <summary>
    /// One material shared by the flashes of all rifles, so changing it at run time would change
    /// every one of them.
    /// </summary>
    private static readonly Material Flash = new(new Color(1f, 0.85f, 0.4f)) { Emission = new Color(1f, 0.75f, 0.3f) };

    /// <summary>
    /// Each call makes new entries, so the sounds Build writes into one list don't show up in
    /// another. The order matters: the menu takes the first entry as its default rifle, and Build
    /// picks looks by position. Values left out, as for the first rifle, stay at SniperData's own
    /// defaults.
    /// </summary>
    public static IReadOnlyList<SniperData> Data() =>
    [
        new SniperData { gunId = HunterId, gunName = "Hunter .243", unlockType = GunUnlockType.Free },
        new SniperData
        {
            gunId = RangerId, gunName = "Ranger .308", unlockType = GunUnlockType.Free,
            damage = 35, magazineSize = 4, reloadTime = 2.8f, fireRate = 0.8f, scopedFOV = 18f, range = 250f, hitForce = 70f,
        },
        new SniperData
        {
            gunId = LongshotId, gunName = "Longshot .338", unlockType = GunUnlockType.Free,
            damage = 50, magazineSize = 3, reloadTime = 3.2f, fireRate = 0.6f, scopedFOV = 12f, range = 320f, hitForce = 90f,
        },
    ];

    /// <summary>
    /// Matched by index to the entries of Data, so reordering one list without the other swaps the
    /// rifles' appearance.
    /// </summary>
    private static readonly Look[] Looks =
    [
        new(new Material(new Color(0.45f, 0.26f, 0.13f)), new Material(new Color(0.16f, 0.17f, 0.19f)), 0.56f, 0.2f, 0.034f),
        new(new Material(new Color(0.24f, 0.26f, 0.20f)), new Material(new Color(0.20f, 0.20f, 0.21f)), 0.62f, 0.24f, 0.04f),
        new(new Material(new Color(0.30f, 0.18f, 0.10f)), new Material(new Color(0.10f, 0.10f, 0.11f)), 0.72f, 0.3f, 0.048f),
    ];

    /// <summary>Builds one gun object per rifle under <paramref name="holder"/>.</summary>
    public static List<SniperGun> Build(LevelContext level, Transform holder, IReadOnlyList<SniperData> rifles, GameObject scopeOverlay, int hitMask)
    {
        var guns = new List<SniperGun>();
        for (int i = 0; i < rifles.Count; i++)
        {
            var data = rifles[i];
            // The argument grows by a half per rifle: 0, 0.5 and 1 for a list of three.
            data.shoot = SniperAnimations.Shot(i / 2f);
            data.noAmmo = SniperAnimations.DryClick();
            // Made from this rifle's own reload time, so reloadTime must have its final value
            // before this call.
            data.reload = SniperAnimations.ReloadSound(data.reloadTime);

            var gunObject = level.World.CreateObject("Rifle_" + data.gunId, holder);
            gunObject.Tag = Tags.Shootable;
            gunObject.Layer = Layers.HeldObject;
            // What a safe zone feels: a small volume round the held rifle.
            var box = gunObject.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            // The collider sits on the gun object, not on the offset model, so HoldOffset is added
            // by hand. The centre comes to (-0.19, -0.19, 0.76) and the box reaches from z 0.31 to
            // 1.21.
            box.Center = HoldOffset + new Vector3(0f, 0f, 0.2f);
            box.Size = new Vector3(0.2f, 0.25f, 0.9f);
            // The model is a child of the object that carries the Animator, and takes its name
            // from SniperAnimations, which also supplies the controller; keep the two in step.
            var model = level.World.CreateObject(SniperAnimations.Rifle, gunObject.Transform);
            model.Transform.LocalPosition = HoldOffset;
            // The remainder lets a list longer than Looks start over: a fourth rifle, index 3,
            // gets look 0.
            var flash = RifleModel(model, Looks[i % Looks.Length]);
            gunObject.AddComponent<Animator>().Controller = SniperAnimations.Controller();
            gunObject.AddComponent<AudioSource>();

            var gun = gunObject.AddComponent<SniperGun>();
            gun.data = data;
            gun.playerCamera = level.PlayerCamera;
            // Stays null when the level has no player.
            gun.playerMovement = level.Player?.GetComponent<Packages.FirstPerson.FirstPersonMovement>();
            gun.hitMask = hitMask;
            gun.muzzleFlash = flash;
            gun.zoomEffect = scopeOverlay;
            gunObject.SetActive(false);
            guns.Add(gun);
        }
        return guns;
    }

    /// <summary>A bolt-action rifle with a scope along +Z; returns its muzzle flash.</summary>
    private static GameObject RifleModel(GameObject rifle, Look look)
    {
        Shape(rifle, "Stock", Primitive.Box, look.Wood, new Vector3(0f, -0.035f, -0.16f), new Vector3(0.045f, 0.085f, 0.3f), new Vector3(-6f, 0f, 0f));
        Shape(rifle, "Grip", Primitive.Box, look.Wood, new Vector3(0f, -0.05f, 0f), new Vector3(0.04f, 0.07f, 0.08f), new Vector3(20f, 0f, 0f));
        Shape(rifle, "Forend", Primitive.Box, look.Wood, new Vector3(0f, -0.012f, 0.24f), new Vector3(0.042f, 0.04f, 0.28f));
        Shape(rifle, "Receiver", Primitive.Box, look.Steel, new Vector3(0f, 0.008f, 0.06f), new Vector3(0.036f, 0.04f, 0.16f));
        // The barrel starts at the receiver's front face, z 0.14, and its centre moves forward by
        // half its length, so a longer one grows only towards the muzzle. A length of 0.56 puts
        // the centre at 0.42.
        Shape(rifle, "Barrel", Primitive.Cylinder, look.Steel, new Vector3(0f, 0.012f, 0.14f + look.Barrel / 2f), new Vector3(0.02f, look.Barrel, 0.02f), new Vector3(90f, 0f, 0f));
        Shape(rifle, "Scope", Primitive.Cylinder, look.Steel, new Vector3(0f, 0.064f, 0.07f), new Vector3(look.ScopeWidth, look.ScopeLength, look.ScopeWidth), new Vector3(90f, 0f, 0f));
        // Centred on the scope's front end, so it follows the length: 0.07 + 0.2 / 2 = 0.17 for
        // the first look.
        Shape(rifle, "ScopeBell", Primitive.Cylinder, look.Steel, new Vector3(0f, 0.064f, 0.07f + look.ScopeLength / 2f), new Vector3(look.ScopeWidth * 1.4f, 0.05f, look.ScopeWidth * 1.4f), new Vector3(90f, 0f, 0f));
        Shape(rifle, "Bolt", Primitive.Sphere, look.Steel, new Vector3(-0.04f, 0.01f, 0.02f), new Vector3(0.02f, 0.02f, 0.02f));
        Shape(rifle, "Magazine", Primitive.Box, look.Steel, new Vector3(0f, -0.045f, 0.08f), new Vector3(0.03f, 0.04f, 0.06f));
        // Sits 0.02 past the barrel's end, at z 0.72 for a barrel of 0.56.
        var flash = Shape(rifle, "MuzzleFlash", Primitive.Sphere, Flash, new Vector3(0f, 0.012f, 0.16f + look.Barrel), new Vector3(0.08f, 0.08f, 0.14f));
        // The light belongs to the flash object, so switching that one object turns both on and
        // off.
        var light = flash.AddComponent<Light>();
        light.Color = new Color(1f, 0.8f, 0.45f);
        light.Intensity = 2.5f;
        light.Range = 6f;
        flash.SetActive(false);
        return flash;
    }
}
