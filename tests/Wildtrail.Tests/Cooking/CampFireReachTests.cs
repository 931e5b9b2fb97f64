/*
 * Walks the player at the camp fire from eight bearings on each of two levels, sixteen cases in
 * all, and passes when the use hint offers cooking. Each case places him on the ground 4.5 units
 * out, steers him inwards, stops him and then looks at the fire.
 */
using System.Numerics;
using Wildtrail.Engine;
using Wildtrail.Game;
using Wildtrail.Packages.TouchInput;
using Wildtrail.Tests.Support;

namespace Wildtrail.Tests.Cooking;

/// <summary>Whichever way the player comes to the camp fire, on either level, walking straight at it brings him
/// near enough to cook: the seats round it must not stop him out of reach.</summary>
public sealed class CampFireReachTests
{
    public static TheoryData<bool, int> Approaches()
    {
        var data = new TheoryData<bool, int>();
        foreach (bool hunting in new[] { false, true })
            for (int bearing = 0; bearing < 360; bearing += 45)
                data.Add(hunting, bearing);
        return data;
    }

    [Theory]
    [MemberData(nameof(Approaches))]
    public void Walking_at_the_fire_from_any_side_ends_with_the_cook_hint(bool hunting, int bearing)
    {
        // Just one of the two hosts is created; a using on the null one does nothing.
        using var story = hunting ? null : new StoryLevelHost("fire-reach");
        using var hunt = hunting ? new HuntingLevelHost("fire-reach") : null;
        var host = story?.Host ?? hunt!.Host;
        var world = host.World;
        var fire = world.FindFirst<CampCook>()!.Transform.Position;
        var player = new StoryPlayer(host);
        // Bearing 0 lies along +Z and 90 along +X.
        var away = new Vector3(MathF.Sin(bearing * MathUtil.Deg2Rad), 0f, MathF.Cos(bearing * MathUtil.Deg2Rad));
        var start = fire + away * 4.5f;
        player.Teleport(start with { Y = player.Ground(start) });

        var feed = TouchInput.Of(world).Feed("test");
        feed.SetAxis(InputNames.Vertical, 1f);
        for (int i = 0; i < 120; i++)
        {
            // Turned afresh each frame, so that sliding along a seat does not leave him walking
            // past the fire.
            player.Face(fire - player.Body.Transform.Position);
            host.Frames(1);
        }
        feed.SetAxis(InputNames.Vertical, 0f);
        host.Frames(5);
        player.LookAt(fire + new Vector3(0f, 0.6f, 0f));

        Assert.Equal("Cook and eat", world.FindFirst<UseHint>()!.Action);
    }
}
