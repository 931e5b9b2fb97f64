using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Tests.Story;

namespace Wildtrail.Tests.Interaction;

/// <summary>A player looking along +Z from eye height, laid out as the story's rig: the first child is the
/// camera mount, whose second child is the log hold point. Usable things go on layer <see cref="UsableLayer"/>.</summary>
internal sealed class InteractionRig(bool withHoldPoint = true)
{
    public const int UsableLayer = 8;
    public static readonly Vector3 Eye = new(0f, 1.6f, 0f);

    public GameObject Player = null!;
    public Camera Camera = null!;
    public Transform? HoldPoint;
    public PlayerInteraction Interaction = null!;

    public void Build(World world)
    {
        Player = world.CreateObject("Player");
        Player.Tag = Tags.Player;
        var mount = world.CreateObject("CameraMount", Player.Transform);
        mount.Transform.LocalPosition = Eye;
        Camera = world.CreateObject("Camera", mount.Transform).AddComponent<Camera>();
        if (withHoldPoint)
        {
            HoldPoint = world.CreateObject("HoldPoint", mount.Transform).Transform;
            HoldPoint.LocalPosition = new Vector3(0f, -0.3f, 1.2f);
        }
        Interaction = Player.AddComponent<PlayerInteraction>();
        Interaction.interactLayer = 1 << UsableLayer;
        Interaction.playerCamera = Camera;
    }

    /// <summary>A box collider centred on the eye line at <paramref name="distance"/> ahead.</summary>
    public static GameObject Thing(World world, string name, float distance, float size = 0.2f, int layer = UsableLayer)
    {
        var go = world.CreateObject(name);
        go.Layer = layer;
        go.Transform.Position = Eye + new Vector3(0f, 0f, distance);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(size, size, size);
        return go;
    }

    public static void PressUse(StoryWorld w)
    {
        var feed = Wildtrail.Packages.TouchInput.TouchInput.Of(w.World).Feed("test");
        feed.Press(Wildtrail.Packages.TouchInput.InputNames.KeyUse);
        w.Frames(1);
        feed.Release(Wildtrail.Packages.TouchInput.InputNames.KeyUse);
        w.Frames(1);
    }
}

/// <summary>A usable thing that only counts its uses (a stand-in for the cooking station).</summary>
internal sealed class CountingUse : Component, IInteractable
{
    public int uses;
    public void Interact() => uses++;
}
