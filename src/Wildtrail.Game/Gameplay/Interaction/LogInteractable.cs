using System.Numerics;
using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>A log the player carries: the first use lifts it to the hold point in front of the player,
/// the next use throws it. It lies still until it has been thrown once.</summary>
public sealed class LogInteractable : Component, IInteractable
{
    public Transform? holdPoint;
    public float throwForce = 10f;
    public Rigidbody? rb;
    public Transform? player;
    public bool isHeld;

    protected override void OnFirstFrame()
    {
        rb = GetComponent<Rigidbody>();
        if (rb is not null) rb.IsKinematic = true;
        player = World.FindWithTag(Tags.Player)?.Transform;
        holdPoint = null;
        // The rig's first child is the camera mount; its second child is where carried logs sit.
        if (player is { ChildCount: > 0 } && player.GetChild(0) is { ChildCount: > 1 } mount)
            holdPoint = mount.GetChild(1);
    }

    public void Interact()
    {
        if (isHeld)
        {
            World.Log.Info("LOG THROWN");
            Throw();
        }
        else
        {
            World.Log.Info("LOG PICKED");
            PickUp();
        }
    }

    private void PickUp()
    {
        if (!player.IsAlive() || !holdPoint.IsAlive())
        {
            World.Log.Error("Player or HoldPoint NULL");
            return;
        }
        if (rb.IsAlive())
        {
            rb.IsKinematic = true;
            rb.Velocity = Vector3.Zero;
            rb.AngularVelocity = Vector3.Zero;
        }
        Transform.SetParent(holdPoint, keepWorldPose: false);
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
        isHeld = true;
        World.Log.Info("Held correctly");
    }

    private void Throw()
    {
        Transform.SetParent(null, keepWorldPose: true);
        if (rb.IsAlive())
        {
            rb.IsKinematic = false;
            if (player.IsAlive()) rb.AddForce(player.Forward * throwForce, ForceMode.Impulse);
        }
        isHeld = false;
    }
}
