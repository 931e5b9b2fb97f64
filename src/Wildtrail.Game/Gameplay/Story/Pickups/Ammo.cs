using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>How much ammunition an "Ammo" pick-up on the same object adds to the story gun.</summary>
public sealed class Ammo : Component
{
    public int ammoAmount = 3;
}
