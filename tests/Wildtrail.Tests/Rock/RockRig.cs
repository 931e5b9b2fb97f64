/*
 * Sets up the rock and its tap game without the story level, for tests that call the rock
 * directly. The constructor wires the panel and bar into the tap game, the tap game into the
 * manager, and then runs one frame so that the components start. Tap steps the world by itself,
 * two frames a call.
 */
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Tests.Story;

namespace Wildtrail.Tests.Rock;

/// <summary>A locked rock, the mini-game manager and a tap game with its panel and bar, in a fixture scene.</summary>
internal sealed class RockRig : IDisposable
{
    public RockRig(bool withManager = true)
    {
        Scene = new StoryWorld(world =>
        {
            var hud = world.CreateObject("HUD");
            hud.AddComponent<Canvas>();
            Panel = world.CreateObject("panel_TapGame", hud.Transform);
            Panel.AddComponent<UIRect>();
            Bar = world.CreateObject("tapBar", Panel.Transform).AddComponent<Slider>();
            Bar.Value = 0.5f;

            TapGame = world.CreateObject("TapMiniGame").AddComponent<TapMiniGame>();
            TapGame.panelTapGame = Panel;
            TapGame.tapBar = Bar;
            TapGame.GameObject.AddComponent<TapGameCursor>().tapGame = TapGame;
            // Without the manager the tap game still exists but nothing links the rock to it,
            // which is the case the tests without a manager need.
            if (withManager) world.CreateObject("MinigameManager").AddComponent<MinigameManager>().tapMiniGame = TapGame;

            var rock = world.CreateObject("Rock");
            rock.Tag = Tags.Obstacle;
            rock.AddComponent<BoxCollider>();
            Body = rock.AddComponent<Rigidbody>();
            // The scene has no ground, so a freed rock would fall if gravity pulled on it.
            Body.UseGravity = false;
            Rock = rock.AddComponent<RockInteractable>();
        });
        Scene.Frames(1);
    }

    public StoryWorld Scene { get; }
    public World World => Scene.World;
    public GameObject Panel { get; private set; } = null!;
    public Slider Bar { get; private set; } = null!;
    public TapMiniGame TapGame { get; private set; } = null!;
    public Rigidbody Body { get; private set; } = null!;
    public RockInteractable Rock { get; private set; } = null!;

    /// <summary>One frame with the pointer going down, then one with it up again.</summary>
    public void Tap(float frameTime = HeadlessHost.DefaultFrameTime)
    {
        // The step in between lets the game see the pointer down, and the step after the release
        // lets the next call count as a new tap.
        World.Pointer.SetPrimary(true);
        World.Step(frameTime);
        World.Pointer.SetPrimary(false);
        World.Step(frameTime);
    }

    public void Dispose() => Scene.Dispose();
}
