/*
 * Builds the small scene that the rifle tests run in and drives its controls. The constructor
 * hands EngineWorld a callback that creates ground, player, camera, rifle, overlay, crosshair and
 * animal, and then runs two frames so that the components have started before a test reads them.
 * Press, and the shortcuts built on it, send input through the feed named "test" and step the host
 * themselves, so each call also moves game time on. Dispose ends the engine world and must be
 * called once per rig.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Packages.FirstPerson;
using Wildtrail.Packages.TouchInput;
using Wildtrail.Tests.Engine;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.Rifles;

/// <summary>A rifle in a player's hands on flat ground, aimed along +Z at a tame animal 20 m away (its hit box
/// on the animal's own object), with the camera's zoom, a muzzle flash, the scope overlay and a hunting
/// manager's crosshair. Presses come from a test feed, one control at a time.</summary>
internal sealed class RifleRig : IDisposable
{
    private readonly EngineWorld engine;

    public RifleRig(int startingTotalAmmo = 10, SniperData? data = null)
    {
        engine = new EngineWorld(world =>
        {
            var ground = world.CreateObject("Ground");
            ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
            // The box is 1 m thick, so its centre lies at -0.5 to put the top face at height 0.
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);

            Player = TestWalker.Create(world, new Vector3(0f, 0.05f, 0f), kinematic: false);
            Movement = Player.AddComponent<FirstPersonMovement>();

            var eye = world.CreateObject("Camera", Player.Transform);
            // The eye ends up about 1.05 m above the ground. The animal's hit box spans 0.5 to 1.5
            // m, so a level shot along +Z meets it without any aiming.
            eye.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
            Camera = eye.AddComponent<Camera>();
            Zoom = eye.AddComponent<Zoom>();

            var gunObject = world.CreateObject("Rifle", eye.Transform);
            gunObject.Tag = Tags.Shootable;
            var trigger = gunObject.AddComponent<BoxCollider>();
            // A trigger is not solid, so the rifle's box does not push against the player who
            // carries it.
            trigger.IsTrigger = true;
            trigger.Size = new Vector3(0.2f, 0.2f, 0.8f);
            Flash = world.CreateObject("MuzzleFlash", gunObject.Transform);
            Overlay = world.CreateObject("ScopeOverlay");
            gunObject.AddComponent<Animator>().Controller = SniperAnimations.Controller();
            Gun = gunObject.AddComponent<SniperGun>();
            Gun.data = data ?? new SniperData { gunId = "hunter", gunName = "Hunter" };
            Gun.playerCamera = Camera;
            Gun.playerMovement = Movement;
            // The mask is a set of layer bits. With just the animal bit set, a shot can hit
            // nothing on another layer, such as the ground.
            Gun.hitMask = 1 << Layers.Animal;
            Gun.startingTotalAmmo = startingTotalAmmo;
            Gun.muzzleFlash = Flash;
            Gun.zoomEffect = Overlay;

            var hunt = world.CreateObject("HuntingManagers").AddComponent<HuntModeManager>();
            Crosshair = world.CreateObject("Crosshair");
            hunt.crossHair = Crosshair;

            Target = AnimalAt(world, new Vector3(0f, 0f, 20f));
        });
        engine.Frames(2);
    }

    public World World => engine.World;
    public HeadlessHost Host => engine.Host;
    public GameObject Player { get; private set; } = null!;
    public FirstPersonMovement Movement { get; private set; } = null!;
    public Camera Camera { get; private set; } = null!;
    public Zoom Zoom { get; private set; } = null!;
    public SniperGun Gun { get; private set; } = null!;
    public GameObject Flash { get; private set; } = null!;
    public GameObject Overlay { get; private set; } = null!;
    public GameObject Crosshair { get; private set; } = null!;
    public Animal Target { get; private set; } = null!;
    private InputFeed Feed => TouchInput.Of(World).Feed("test");

    /// <summary>A tame animal standing at <paramref name="at"/> whose hit box sits at eye height.</summary>
    public static Animal AnimalAt(World world, Vector3 at, bool colliderOnChild = false)
    {
        var go = world.CreateObject("Deer");
        // Kept off while it is put together, so that the animal has its data and hit box before it
        // becomes active.
        go.SetActive(false);
        go.Transform.Position = at;
        // With colliderOnChild the layer and the box go on a child while the Animal stays on the
        // root, so the object that is hit carries no Animal itself.
        var holder = colliderOnChild ? world.CreateObject("Body", go.Transform) : go;
        holder.Layer = Layers.Animal;
        var box = holder.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = new Vector3(0f, 1f, 0f);
        box.Size = new Vector3(1f, 1f, 1.5f);
        var animal = go.AddComponent<Animal>();
        animal.data = new AnimalData { animalId = "deer", animalName = "Deer" };
        go.SetActive(true);
        return animal;
    }

    public void Press(string control)
    {
        // The control is down for one frame and up for the next, so that a following call is seen
        // as a new press. Each press costs two frames, which counts in tests that measure time.
        Feed.Press(control);
        Host.Frames(1);
        Feed.Release(control);
        Host.Frames(1);
    }

    public void Fire() => Press(InputNames.MouseButton(0));
    public void Scope() => Press(InputNames.MouseButton(1));
    public void Reload() => Press(InputNames.KeyReload);

    /// <summary>Walks forward with the sprint held, so the movement reports running.</summary>
    public void Run(bool running)
    {
        // The axis and the sprint stay held after the call, until Run(false) lets them go.
        Feed.SetAxis(InputNames.Vertical, running ? 1f : 0f);
        Feed.Set(InputNames.Sprint, running);
        Host.Frames(3);
    }

    public void Dispose() => engine.Dispose();
}
