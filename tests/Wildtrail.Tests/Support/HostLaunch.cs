using Wildtrail.Engine;
using Wildtrail.Game.Scenes;

namespace Wildtrail.Tests.Support;

internal static class HostLaunch
{
    /// <summary>Starts the game's run in scene <paramref name="buildIndex"/>, as the desktop's --scene does.</summary>
    public static void Launch(this HeadlessHost host, int buildIndex) => GameScenes.Launch(host.World, buildIndex);
}
