using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Packages.TouchInput;

namespace Wildtrail.Tests.Support;

/// <summary>The hunter on the real hunting level: the story player's moves plus stalking, shooting and
/// collecting an animal, and the offer and the master at the lodge.</summary>
internal sealed class HuntingPlayer(HuntingLevelHost level)
{
    private const float ShotDistance = 7f;

    private HeadlessHost Host => level.Host;
    private World World => level.World;
    public StoryPlayer Moves => new(Host);

    public SniperGun Rifle => World.FindFirst<SniperGun>()!;

    public IEnumerable<Animal> Living(string animalId) =>
        World.FindAll<Animal>().Where(a => !a.isDead && a.data?.animalId == animalId);

    /// <summary>Stands a few metres from the animal and looks at the middle of its body.</summary>
    public void Aim(Animal animal)
    {
        var box = animal.GetComponent<BoxCollider>()!;
        var centre = animal.Transform.TransformPoint(box.Center);
        Moves.StandAndLook(centre, centre + new Vector3(1f, 0f, 0.4f), ShotDistance);
        // The look ray is cast from the eyes; look again from where the body stands now.
        Moves.LookAt(animal.Transform.TransformPoint(box.Center));
    }

    /// <summary>Shoots the animal until it is dead, following it when it runs, reloading when the magazine is empty.</summary>
    public void Kill(Animal animal)
    {
        for (int shot = 0; shot < 12 && !animal.isDead; shot++)
        {
            if (Rifle.currentAmmo == 0)
            {
                Moves.Press(InputNames.KeyReload);
                Host.GameSeconds(Rifle.data!.reloadTime + 0.1f);
            }
            Aim(animal);
            Moves.Press(InputNames.MouseButton(0));
            Host.GameSeconds(1f / Rifle.data!.fireRate + 0.05f);
        }
        Assert.True(animal.isDead, $"{animal.Name} still alive after twelve shots");
    }

    /// <summary>Walks onto the carcass.</summary>
    public void Collect(Animal animal)
    {
        var at = animal.Transform.Position;
        Moves.Teleport(at with { Y = Moves.Ground(at) });
        Host.Frames(3);
    }

    public void EnterOfferZone()
    {
        var zone = World.FindFirst<ShopMissionTrigger>()!.Transform.Position;
        Moves.Teleport(zone with { Y = Moves.Ground(zone) });
        Host.Frames(3);
    }

    public void ClickOffer(string buttonName)
    {
        var button = World.FindAll<Button>().Single(b => b.Name == buttonName);
        button.Click();
        Host.Frames(2);
    }

    /// <summary>Stands before the hunting master, looks at him and presses the use key.</summary>
    public void TalkToMaster()
    {
        var master = World.FindFirst<HuntingMasterNPC>()!.Transform;
        var chest = master.Position + new Vector3(0f, 1.3f, 0f);
        Moves.StandAndLook(chest, master.TransformPoint(new Vector3(0f, 0f, 3f)) + new Vector3(0f, 1.3f, 0f), 2.2f);
        Moves.Press(InputNames.KeyUse);
    }
}
