/*
 * Picks one benchmark by the first argument, hands it the remaining options and returns its result
 * as the exit code. Wrong usage goes through Fail, which prints the reason and the usage text to
 * the error stream and returns 2.
 */
namespace Wildtrail.Bench;

/// <summary>Frame-time, step-cost and memory benchmarks. Run one at a time in Release on a machine that is
/// otherwise idle; compare figures only between runs on the same machine.</summary>
public static class Program
{
    private const string Usage =
        """
        usage: Wildtrail.Bench <benchmark> [options]
          window [--view spawn|road|forest] [--frames N] [--screenshot FILE]
                                                            the story level in a window (needs a display)
          physics [--frames N]                              headless step with 10, 100, 500 and 1,000 moving bodies,
                                                            on a bare ground and in the story level
          reloads [--count N]                               heap after N headless reloads of the story level
        """;

    public static int Main(string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        // With only a benchmark name the slice is empty, so each option takes its fallback.
        var options = new BenchOptions(args[1..]);
        try
        {
            // Options are read only in the chosen arm, so the others' names are not checked.
            return args[0] switch
            {
                "window" => WindowBench.Run(options.Text("--view", "spawn"), options.Number("--frames", 600), options.OptionalText("--screenshot")),
                "physics" => PhysicsBench.Run(options.Number("--frames", 300)),
                "reloads" => ReloadBench.Run(options.Number("--count", 1000)),
                _ => Fail($"unknown benchmark '{args[0]}'"),
            };
        }
        catch (ArgumentException e)
        {
            // Catches a bad number and also an ArgumentException from within a benchmark, such as
            // WindowBench's for an unknown view.
            return Fail(e.Message);
        }
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        Console.Error.WriteLine(Usage);
        return 2;
    }
}
