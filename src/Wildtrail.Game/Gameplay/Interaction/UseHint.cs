using Wildtrail.Engine;
using Wildtrail.Packages.Vehicles;

namespace Wildtrail.Game;

/// <summary>
/// Tells the walking player what a press would do now: the key and a few words under the crosshair, and a ring
/// lit round the use button. It reads what the look ray found this frame (so nothing shows through a wall or out
/// of reach), the log being carried, and, with nothing to use in view, whether the van's door is in reach.
/// </summary>
public sealed class UseHint : Component
{
    public PlayerInteraction? interaction;
    public VehicleEnterExit? van;
    public string useKey = "E";
    public string doorKey = "F";
    public GameObject? hint;
    public Text? keyText;
    public Text? actionText;
    public GameObject? useGlow;

    /// <summary>What is on show, or null while hidden.</summary>
    public string? Action { get; private set; }

    protected override void OnLateUpdate()
    {
        string? action = null;
        string key = useKey;
        if (interaction.IsAlive() && interaction.IsActiveAndEnabled)
            action = interaction.heldInteractable.IsAliveRef() ? "Throw the log" : ActionFor(interaction.currentInteractable);
        if (action is null && van.IsAlive() && van.CanEnter)
        {
            action = "Get in the van";
            key = doorKey;
        }
        Show(action, key);
    }

    /// <summary>What using <paramref name="target"/> would do, or null when a use would change nothing.</summary>
    public static string? ActionFor(IInteractable? target)
    {
        if (!target.IsAliveRef()) return null;
        return target switch
        {
            Collectable { itemName: "Key" } => "Take the van key",
            Collectable { itemName: "Gun" } => "Take the hunting gun",
            Collectable { itemName: "Ammo" } => "Take the ammunition",
            Collectable => "Pick up",
            LogInteractable => "Pick up the log",
            NozPickup => "Take the air nozzle",
            TyreAirFill { isFilled: true } or TyreAirFill { isFilling: true } => null,
            TyreAirFill => "Fill the tyre with air",
            RockInteractable { activated: true } => null,
            RockInteractable => Singleton.Live(MinigameManager.instance)?.tapMiniGame is { } game && game.IsAlive() && game.IsActive()
                ? "Give up freeing the rock"
                : "Free the rock",
            // out to the player or tied to the tree, the line has nothing more to give at the hook
            TowHookInteract { towCable.isActive: true } => null,
            TowHookInteract => "Take the tow line",
            TreeIntractable { towCable.isActive: true, towCable.connectedToTree: false } => "Tie the tow line to the tree",
            TreeIntractable => null,
            CampCook { isCooking: true } => null,
            CampCook => "Cook and eat",
            HuntingMasterNPC => "Talk to the hunting master",
            _ => "Use",
        };
    }

    private void Show(string? action, string key)
    {
        bool shown = action is not null;
        if (hint.IsAlive() && hint.ActiveSelf != shown) hint.SetActive(shown);
        if (useGlow.IsAlive())
        {
            bool lit = shown && key == useKey;
            if (useGlow.ActiveSelf != lit) useGlow.SetActive(lit);
        }
        if (!shown)
        {
            Action = null;
            return;
        }
        if (ReferenceEquals(action, Action)) return;
        Action = action;
        if (actionText.IsAlive()) actionText.Value = action!;
        if (keyText.IsAlive()) keyText.Value = key;
    }
}
