using Crease.Game.scenes;
using Crease.Runtime.Hosting;
using Crease.Runtime.Logging;
using Crease.Runtime.Mathematics;
using Crease.Runtime.Storage;

namespace Crease.Desktop;

public static class Program
{
    public const string LogFileName = "crease.log";

    public static int Main(string[] args) =>
        AutoplayCommandLine.Wanted(args) ? AutoplayCommandLine.Run(args) : OptionErrors.ParseAndInvoke(CommandLine.Build(Run), args, Console.Error);

    static int Run(LaunchOptions options)
    {
        var folder = DataFolder.Resolve(options.DataDir);
        using var fileLog = OpenLogFile(folder);
        if (fileLog != null) Log.AddSink(fileLog);
        if (options.Verbose) Log.AddSink(new TextWriterLogSink(Console.Error));
        Log.Info($"Crease starting; data folder {folder}");
        if (options.Seed is int seed) GameRandom.Seed(seed);
        Crease.Game.DebugKeys.Enabled = options.DebugKeys;
        AdFaultOption.Apply(options.AdFaultRate);

        var engine = new Engine(new PreferenceStore(folder), Audio.RaylibAudioDevice.TryCreate());
        GameScenes.RegisterAll(engine.Scenes.Registry);
        Crease.Game.state.StoredSetupCheck.Run(Crease.Game.content.rosters.Rosters.CountryNames);
        if (!engine.Scenes.Registry.Contains(options.Scene))
        {
            var known = string.Join(", ", engine.Scenes.Registry.Names);
            Log.Error($"There is no scene named '{options.Scene}'");
            Console.Error.WriteLine($"There is no scene named '{options.Scene}'. Scenes: {known}");
            return 2;
        }

        try
        {
            using var backend = new RaylibBackend(options.Fullscreen, options.Frames != null ? 1f / 60f : null, options.Verbose);
            Crease.Runtime.Services.Display.Current = backend;
            // A picture of a fixed size (--frames) keeps the window as it opened.
            if (options.Frames == null) Crease.Game.frontend.DisplaySettings.ApplyStored(options.Fullscreen);
            if (options.Toss != null) Crease.Game.match.GameSetup.ApplyDefaults(tossBat: options.Toss == "bat");
            engine.Scenes.LoadSceneNow(options.Scene);
            int exitCode = 0;
            new GameHost(engine, backend).Run(options.Frames ?? long.MaxValue, frame =>
            {
                if (frame == options.Frames && options.Screenshot != null && !backend.SaveScreenshot(options.Screenshot))
                {
                    Console.Error.WriteLine($"The screenshot could not be written to {options.Screenshot}");
                    exitCode = 1;
                }
            });
            Log.Info("Crease closed");
            return exitCode;
        }
        catch (Exception ex)
        {
            Log.Error($"Crease stopped on an error: {ex}");
            Console.Error.WriteLine($"Crease stopped on an error: {ex.Message} (details in {Path.Combine(folder, LogFileName)})");
            engine.Prefs.Flush();
            return 1;
        }
    }

    /// <summary>The run's log file, or none when the folder cannot hold one: a log never stops the game.</summary>
    static FileLogSink? OpenLogFile(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return new FileLogSink(Path.Combine(folder, LogFileName));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The log cannot be written in {folder} ({ex.Message}); playing on without it");
            return null;
        }
    }
}
