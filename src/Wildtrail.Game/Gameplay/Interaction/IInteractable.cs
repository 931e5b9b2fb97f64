namespace Wildtrail.Game;

/// <summary>Something the player uses on foot by looking at it and pressing use. The component sits on
/// the same object as the collider the look ray hits.</summary>
public interface IInteractable
{
    void Interact();
}
