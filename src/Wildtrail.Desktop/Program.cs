/*
 * Turns the command line into one run of the game and a process exit code. Main deals with bad
 * arguments, help and a missing display before it touches the data folder; it then takes the
 * folder's lock, builds the world and registers the scenes, through the headless host or directly.
 * The scene is launched before either host runs a frame. Failures up to that point print a message
 * to the error stream and return a nonzero code.
 */
using Wildtrail.Desktop.CommandLine;
using Wildtrail.Desktop.Hosting;
using Wildtrail.Engine;
using Wildtrail.Game.Scenes;

namespace Wildtrail.Desktop;

public static class Program
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitBadUsage = 2;
    public const int ExitNoDisplay = 3;
    public const int ExitAlreadyRunning = 4;

    public static int Main(string[] args)
    {
        var parsed = CommandLineParser.Parse(args);
        if (parsed.Options is not { } options)
        {
            Console.Error.WriteLine($"wildtrail: {parsed.Error}");
            Console.Error.WriteLine("Try --help for the options.");
            return ExitBadUsage;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLineParser.Usage);
            return ExitOk;
        }
        if (!options.Headless && !DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine($"wildtrail: {DisplayCheck.NoDisplayMessage}");
            return ExitNoDisplay;
        }

        var settings = new EngineSettings
        {
            DataDir = options.DataDir ?? EngineSettings.DefaultDataDir(),
            Seed = options.Seed,
            Offline = options.Offline,
        };
        HeadlessHost? headless = null;
        DataFolderLock? folderLock = null;
        World world;
        try
        {
            // Taken before the world is built, so a second run on the same folder stops before it
            // creates a world there.
            folderLock = DataFolderLock.TryTake(settings.DataDir);
            if (folderLock is null)
            {
                Console.Error.WriteLine($"wildtrail: the game is already running with data folder {settings.DataDir}");
                return ExitAlreadyRunning;
            }
            if (options.Headless)
            {
                headless = new HeadlessHost(settings, GameScenes.Register);
                world = headless.World;
            }
            else
            {
                world = new World(settings);
                GameScenes.Register(world);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The lock may already be held when building the world throws; it is still null if
            // taking it was what threw.
            folderLock?.Dispose();
            Console.Error.WriteLine($"wildtrail: cannot use data folder {settings.DataDir}: {e.Message}");
            return ExitFailed;
        }
        world.Log.ConsoleLevel = options.Verbose ? LogLevel.Info : LogLevel.Warning;
        // Disposed in reverse order: the signal handler goes first, then the world, and the folder
        // lock last, so the folder stays locked until the world is gone.
        using (folderLock)
        using (world)
        using (new QuitSignals(world))
        {
            int scene = options.Scene ?? GameScenes.StartScene;
            if (!world.Scenes.IsRegistered(scene))
            {
                var known = string.Join(", ", world.Scenes.RegisteredIndices);
                Console.Error.WriteLine($"wildtrail: no scene with build index {scene} (registered: {known})");
                return ExitBadUsage;
            }
            GameScenes.Launch(world, scene);
            try
            {
                // A headless run needs a frame count; without one, Value throws and the catch
                // below turns that into ExitFailed.
                return headless is not null ? RunHeadless(headless, options.Frames!.Value) : new DesktopHost(world, options).Run();
            }
            catch (Exception e)
            {
                world.Log.Error($"Desktop host failed: {e}");
                return ExitFailed;
            }
        }
    }

    /// <summary>The same frame loop on the engine's fixed clock, with no window.</summary>
    private static int RunHeadless(HeadlessHost host, int frames)
    {
        // One frame per pass, so a quit request is seen before the next frame; a count of zero
        // runs none and still succeeds.
        for (int i = 0; i < frames && !host.World.QuitRequested; i++) host.Frames(1);
        return ExitOk;
    }
}
