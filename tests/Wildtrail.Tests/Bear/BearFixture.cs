using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Game.Scenes;
using Wildtrail.Packages.TouchInput;
using Wildtrail.Tests.Story;

namespace Wildtrail.Tests.Bear;

/// <summary>The story level's bear (without gravity, so only its own walking moves it) at the origin facing +Z,
/// a player with health, a game manager, and the story gun on a camera that looks at the bear's flank.</summary>
internal sealed class BearFixture : IDisposable
{
    public static readonly Vector3 EyeOnFlank = new(5f, 0.8f, 0f);

    private readonly StoryWorld story;

    public BearFixture(float playerDistance = 100f)
    {
        story = new StoryWorld(world =>
        {
            Game = world.CreateObject("GameManager").AddComponent<GameManager>();
            Player = world.CreateObject("Player");
            Player.Tag = Tags.Player;
            Health = Player.AddComponent<PlayerHealth>();
            var eye = world.CreateObject("Eye");
            Eye = eye.Transform;
            var level = new LevelContext(world) { PlayerCamera = eye.AddComponent<Camera>(), Player = Player };
            var bearObject = StoryBearBlock.Bear(level, Vector2.Zero, 0f);
            bearObject.GetComponent<Rigidbody>()!.UseGravity = false;
            Bear = bearObject.GetComponent<BearAI>()!;
            Gun = StoryGun.Build(level)!;
        });
        Aim(atBear: true);
        PlaceAt(playerDistance);
    }

    public GameManager Game { get; private set; } = null!;
    public GameObject Player { get; private set; } = null!;
    public PlayerHealth Health { get; private set; } = null!;
    public BearAI Bear { get; private set; } = null!;
    public GunController Gun { get; private set; } = null!;
    public Transform Eye { get; private set; } = null!;
    public World World => story.World;
    public Animator BearAnimator => Bear.GameObject.GetComponentInChildren<Animator>()!;
    public float Time => story.Time;

    /// <summary>Puts the player straight ahead of the bear, with an optional height difference.</summary>
    public void PlaceAt(float distance, float height = 0f) =>
        Player.Transform.Position = Bear.Transform.Position + new Vector3(0f, height, distance);

    public void Aim(bool atBear)
    {
        Eye.Position = EyeOnFlank;
        Eye.Rotation = MathUtil.LookRotation(atBear ? -Vector3.UnitX : Vector3.UnitX, Vector3.UnitY);
    }

    public void Frames(int count) => story.Frames(count);
    public void Seconds(float seconds) => story.Seconds(seconds);
    public void Until(float time) => story.Until(time);

    /// <summary>Holds a control for one frame.</summary>
    public void Tap(string control)
    {
        var input = TouchInput.Of(World).Feed("test");
        input.Press(control);
        story.Frames(1);
        input.Release(control);
        story.Frames(1);
    }

    public void Dispose() => story.Dispose();
}
