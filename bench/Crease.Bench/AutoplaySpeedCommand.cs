using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Crease.Game.autoplay;

namespace Crease.Bench;

/// <summary>
/// Game seconds per wall second of a 5-over autoplay match: cold is the game's executable from
/// the command line, start-up included; warm is a second match in a process that played one.
/// </summary>
static class AutoplaySpeedCommand
{
    const int Overs = 5, Seed = 1;

    public static int Run()
    {
        var clock = Stopwatch.StartNew();
        var (code, json) = GameExecutable.Run(["--autoplay", "--json", "--overs", $"{Overs}", "--seed", $"{Seed}"]);
        double coldWall = clock.Elapsed.TotalSeconds;
        if (code != 0)
        {
            Console.Error.WriteLine($"The autoplay match did not finish (exit code {code})");
            return 1;
        }
        double gameSeconds = JsonDocument.Parse(json).RootElement.GetProperty("gameSeconds").GetDouble();

        var options = new AutoplayOptions { Overs = Overs, Seed = Seed };
        AutoplayRunner.Run(options);
        var warm = AutoplayRunner.Run(options);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"autoplay overs={Overs} cold={gameSeconds / coldWall:0}x warm={warm.GameSeconds / warm.WallSeconds:0}x"));
        return 0;
    }
}
