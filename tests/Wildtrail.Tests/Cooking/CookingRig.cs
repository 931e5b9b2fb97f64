/*
 * Supplies the cooking tests with a station that needs no game scene. Build is handed to a world
 * as its builder and fills the public fields, which tests then read and change. AssertResting
 * states in one place how the station looks when nobody is cooking.
 */
using Wildtrail.Engine;
using Wildtrail.Game;

namespace Wildtrail.Tests.Cooking;

/// <summary>A game manager, an energy and a cooking station with its pan, fire, smoke, progress image,
/// eating view and patties, each patty with a cooked look as its first child unless told otherwise.</summary>
internal sealed class CookingRig(int patties = 3, bool withEnergy = true, int pattiesWithoutLook = 0)
{
    /// <summary>
    /// The fields marked null! are empty until Build has run; Energy stays null when the rig is
    /// made without one.
    /// </summary>
    public GameManager Game = null!;
    public PlayerEnergy? Energy;
    public CampCook Cook = null!;
    public Image Progress = null!;
    public GameObject Pan = null!;
    public GameObject Smoke = null!;
    public GameObject Fire = null!;
    public GameObject EatingCam = null!;
    public readonly List<GameObject> Patties = new();

    /// <summary>
    /// Meant to run once for each rig: a second call would add its patties to the same list.
    /// </summary>
    public void Build(World world)
    {
        Game = world.CreateObject("GameManager").AddComponent<GameManager>();
        if (withEnergy) Energy = world.CreateObject("PlayerEnergy").AddComponent<PlayerEnergy>();

        var hud = world.CreateObject("HUD");
        hud.AddComponent<Canvas>();
        // Placed under the HUD and not the station, so tests can still read it after the station
        // is removed.
        Progress = world.CreateObject("CookProgress", hud.Transform).AddComponent<Image>();
        Progress.FillMethod = FillMethod.Radial360;

        var station = world.CreateObject("CookingStation");
        Cook = station.AddComponent<CampCook>();
        Pan = world.CreateObject("Pan", station.Transform);
        Smoke = world.CreateObject("IdleSmoke", station.Transform);
        Fire = world.CreateObject("CookingFire", station.Transform);
        EatingCam = world.CreateObject("EatingCamera", station.Transform);
        EatingCam.AddComponent<Camera>();
        // The camera starts switched off, whereas the pan and fire are left on for the station's
        // first frame to put right.
        EatingCam.SetActive(false);
        // The patties hang under the pan, so hiding the pan hides them while their own ActiveSelf
        // stays true.
        var root = world.CreateObject("Patties", Pan.Transform);
        for (int i = 0; i < patties; i++)
        {
            var patty = world.CreateObject("Patty" + i, root.Transform);
            // Patties without a look come first: with 3 patties and 1 without, Patty0 stays bare
            // while Patty1 and Patty2 get a hidden cooked child.
            if (i >= pattiesWithoutLook) world.CreateObject("Cooked", patty.Transform).SetActive(false);
            Patties.Add(patty);
        }

        Cook.pan = Pan;
        Cook.smokeFX = Smoke;
        Cook.fireFX = Fire;
        Cook.cookProgressUI = Progress;
        Cook.pattyRoot = root.Transform;
        Cook.eatingCam = EatingCam;
    }

    /// <summary>
    /// The patty must have a child, so leave out those built without a look.
    /// </summary>
    public static bool LooksCooked(GameObject patty) => patty.Transform.GetChild(0).GameObject.ActiveSelf;

    public void AssertResting()
    {
        Assert.False(Cook.isCooking);
        Assert.True(Smoke.ActiveSelf);
        Assert.False(Pan.ActiveSelf);
        Assert.False(Fire.ActiveSelf);
        Assert.False(EatingCam.ActiveSelf);
        Assert.False(Progress.GameObject.ActiveSelf);
        Assert.Equal(0f, Progress.FillAmount);
        Assert.True(Game.canMove);
    }
}
