using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>Tells the player, once for each problem, that the store is not keeping their progress and why.
/// Lives on a canvas kept across scene loads, so it shows over the menu and the levels alike; the card goes
/// after <see cref="showSeconds"/> of real time (it must not wait on a paused game) or when saving works again.</summary>
public sealed class StoreNotice : Component
{
    public const string Title = "Your progress is not being saved";

    public GameObject? card;
    public Text? titleText;
    public Text? detailText;
    public float showSeconds = 12f;

    private StoreProblem? shown;
    private float hideAt;

    protected override void OnUpdate()
    {
        if (!card.IsAlive()) return;
        var problem = World.Store.Problem;
        if (problem is not null && !problem.Equals(shown))
        {
            shown = problem;
            if (titleText.IsAlive()) titleText.Value = Title;
            if (detailText.IsAlive()) detailText.Value = Detail(problem);
            card.SetActive(true);
            hideAt = World.Time.RealTime + showSeconds;
        }
        else if (card.ActiveSelf && (problem is null || World.Time.RealTime >= hideAt)) card.SetActive(false);
    }

    /// <summary>The store's reason, then what it means for the player.</summary>
    private static string Detail(StoreProblem problem) => problem.Kind switch
    {
        StoreProblemKind.InUse => problem.Reason + " Close it, then start the game again to keep your progress.",
        StoreProblemKind.CannotSave => problem.Reason + " What was saved before is kept.",
        _ => problem.Reason + " Nothing from this session will be kept.",
    };
}
