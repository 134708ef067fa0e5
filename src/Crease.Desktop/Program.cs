using Crease.Game.scenes;
using Crease.Runtime.Audio;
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

    /// <summary>Plays game time at fixed frames without drawing, as autoplay does, so a capture can start later in the match.</summary>
    static void SkipAhead(Engine engine, IPlatformBackend host, float seconds)
    {
        const float step = 1f / 60f;
        for (float t = 0f; t < seconds && !host.ShouldClose; t += step)
        {
            engine.Update(step, host.Poll());
            engine.EndFrame();
        }
    }

    static int Run(LaunchOptions options)
    {
        var folder = DataFolder.Resolve(options.DataDir);
        using var fileLog = OpenLogFile(folder);
        if (fileLog != null) Log.AddSink(fileLog);
        if (options.Verbose) Log.AddSink(new TextWriterLogSink(Console.Error));
        Log.Info($"Crease {GameVersion.Text} starting; data folder {folder}");
        var sound = new DeferredAudioDevice(Audio.RaylibAudioDevice.TryCreate);
        var afterFirstFrame = new AfterFirstFrame(sound);
        // The engine's session holds the game's class-level state; this thread runs its frames.
        var engine = new Engine(new PreferenceStore(folder), sound);
        if (options.Seed is int seed) GameRandom.Seed(seed);
        Crease.Game.DebugKeys.Enabled = options.DebugKeys;
        AdFaultOption.Apply(options.AdFaultRate);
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
            using var backend = new RaylibBackend(options.Fullscreen, options.Frames != null ? 1f / 60f : null, options.Verbose, options.Supersample, keepsPicture: options.Screenshot != null);
            Crease.Runtime.Services.Display.Current = backend;
            // A picture of a fixed size (--frames) keeps the window as it opened.
            if (options.Frames == null) Crease.Game.frontend.DisplaySettings.ApplyStored(options.Fullscreen);
            if (options.Toss != null) Crease.Game.match.GameSetup.ApplyDefaults(tossBat: options.Toss == "bat");
            if (options.Autopilot) Crease.Game.autoplay.ScriptedPlayer.SkipFirstMatchHelp();
            var timing = options.FrameTimes != null ? new FrameTimeLog() : null;
            engine.Scenes.LoadSceneNow(options.Scene);
            int exitCode = 0;
            IPlatformBackend host = backend;
            if (options.Autopilot)
            {
                var pilot = new AutopilotBackend(backend, engine, options.Seed ?? 1, options.Taps ?? Array.Empty<(long, System.Numerics.Vector2)>());
                SkipAhead(engine, pilot, options.SkipSeconds);
                pilot.StartCounting();
                host = pilot;
            }
            timing?.Begin();
            new GameHost(engine, host).Run(options.Frames ?? long.MaxValue, frame =>
            {
                timing?.FrameEnded();
                afterFirstFrame.Run();
                if (options.Screenshot == null) return;
                bool last = frame == options.Frames;
                bool chosen = options.ShotFrames?.Contains(frame) == true;
                string? failed = chosen && !backend.SaveScreenshot(Screenshot.NumberedPath(options.Screenshot, frame))
                    ? Screenshot.NumberedPath(options.Screenshot, frame)
                    : last && !backend.SaveScreenshot(options.Screenshot) ? options.Screenshot : null;
                if (failed != null)
                {
                    Console.Error.WriteLine($"The screenshot could not be written to {failed}");
                    exitCode = 1;
                }
            });
            if (timing != null && !timing.TryWrite(options.FrameTimes!, backend.Renderer)) exitCode = 1;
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
