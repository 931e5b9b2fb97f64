using Wildtrail.Engine;

namespace Wildtrail.Game;

/// <summary>Tells the player, once for each problem, that the store is not keeping their progress and why.
/// Lives on a canvas kept across scene loads, so it shows over the menu and the levels alike; the card goes
/// after <see cref="showSeconds"/> of real time (it must not wait on a paused game) or when saving works again.
/// It sits low in the middle, as far above the bottom edge as each scene leaves room: in a level over the
/// speedometer and health line, on the splash over the loading bar, on the menu under its cards and their buttons.</summary>
public sealed class StoreNotice : Component
{
    public const string Title = "Your progress is not being saved";

    public GameObject? card;
    public Text? titleText;
    public Text? detailText;
    public float showSeconds = 12f;
    public float levelLift = 110f;
    public float splashLift = 166f;
    public float menuLift = 8f;

    private StoreProblem? shown;
    private float hideAt;
    private int placedFor = -1;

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
        if (!card.ActiveSelf || World.Scenes.ActiveIndex == placedFor) return;
        // placed again only when the card shows over another scene than last time
        placedFor = World.Scenes.ActiveIndex;
        Lift(placedFor switch
        {
            SceneIndices.Splash => splashLift,
            SceneIndices.StoryLevel or SceneIndices.HuntingLevel => levelLift,
            _ => menuLift,
        });
    }

    /// <summary>Moves the card, whatever its size, to <paramref name="lift"/> above the bottom edge.</summary>
    private void Lift(float lift)
    {
        if (card!.GetComponent<UIRect>() is not { } rect) return;
        float height = rect.OffsetMax.Y - rect.OffsetMin.Y;
        rect.OffsetMax = rect.OffsetMax with { Y = -lift };
        rect.OffsetMin = rect.OffsetMin with { Y = -lift - height };
    }

    /// <summary>The store's reason, then what it means for the player.</summary>
    private static string Detail(StoreProblem problem) => problem.Kind switch
    {
        StoreProblemKind.InUse => problem.Reason + " Close it, then start the game again to keep your progress.",
        StoreProblemKind.CannotSave => problem.Reason + " What was saved before is kept.",
        _ => problem.Reason + " Nothing from this session will be kept.",
    };
}
