using Wildtrail.Engine;
using Wildtrail.Packages.TouchInput;

namespace Wildtrail.Game;

/// <summary>Finds the usable object at the centre of the view every frame and uses it on the use key
/// or the on-screen use button. A carried log is thrown by the next use, whatever is in view.</summary>
public sealed class PlayerInteraction : Component
{
    public float interactDistance = 3f;
    public int interactLayer;
    public Camera? playerCamera;
    public IInteractable? currentInteractable;
    public IInteractable? heldInteractable;

    protected override void OnUpdate()
    {
        currentInteractable = LookForInteractable();
        if (TouchInput.Of(World).GetKeyDown(InputNames.KeyUse)) OnInteractButton();
    }

    public void OnInteractButton()
    {
        if (heldInteractable is not null)
        {
            if (heldInteractable.IsAliveRef()) heldInteractable.Interact();
            heldInteractable = null;
            return;
        }
        if (!currentInteractable.IsAliveRef()) return;
        currentInteractable.Interact();
        if (currentInteractable is LogInteractable) heldInteractable = currentInteractable;
    }

    private IInteractable? LookForInteractable()
    {
        if (!playerCamera.IsAlive()) return null;
        var view = playerCamera.Transform;
        var direction = MathUtil.SafeNormalize(view.Forward);
        if (!World.Physics.Raycast(view.Position, direction, interactDistance, interactLayer, out var hit, QueryTriggers.Collide)) return null;
        return hit.Collider.GameObject.GetComponent<IInteractable>();
    }
}
