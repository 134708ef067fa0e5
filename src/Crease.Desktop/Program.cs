/*
 * Starts the program, runs the windowed game and turns failures into one line on stderr and an
 * exit code. Main builds and parses the command line, which calls Run for the window or one of two
 * starters for autoplay and the records. Run works in a fixed order: claim the data folder, open
 * the log, check for a display, set up the engine and its stored state, open the window, load the
 * scene, then loop over frames. Each step uses what the earlier ones made. The callback after each
 * frame handles timing, deferred work and screenshots.
 */
using Crease.Desktop.Options;
using Crease.Game.scenes;
using Crease.Runtime.Audio;
using Crease.Runtime.Hosting;
using Crease.Runtime.Logging;
using Crease.Runtime.Mathematics;
using Crease.Runtime.Storage;

namespace Crease.Desktop;

public static class Program
{
    /// <summary>
    /// Also named in the message Run prints when it stops on an error, so the player is pointed to
    /// the file that was opened.
    /// </summary>
    public const string LogFileName = "crease.log";

    public static int Main(string[] args)
    {
        // An exception that escapes a worker thread would end the process with a stack trace.
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            // ExceptionObject is typed as object and need not be an Exception, so anything else is
            // wrapped by its text.
            StoppedOnAnError(e.ExceptionObject as Exception ?? new InvalidOperationException(e.ExceptionObject?.ToString()));
            // Exits from inside the handler, because returning would let the runtime go on to its
            // own crash report.
            Environment.Exit(ExitCodes.Failed);
        };
        try
        {
            // OptionErrors here is the class in Crease.Desktop: a type of the enclosing namespace
            // is found before one of the same name imported from Crease.Desktop.Options by a using
            // at the top.
            return OptionErrors.ParseAndInvoke(GameCommandLine.Build(Run, AutoplayStart.Run, RecordsStart.Run), args, Console.Error);
        }
        catch (Exception ex)
        {
            StoppedOnAnError(ex);
            return ExitCodes.Failed;
        }
    }

    /// <summary>The last resort: one line, never a stack trace (the log, where there is one, has the details).</summary>
    static void StoppedOnAnError(Exception ex)
    {
        Log.Error($"Crease stopped on an error: {ex}");
        Console.Error.WriteLine(ExitCodes.Line($"stopped on an error: {ex.Message}"));
    }

    /// <summary>Plays game time at fixed frames without drawing, as autoplay does, so a capture can start later in the match.</summary>
    static void SkipAhead(Engine engine, IPlatformBackend host, float seconds)
    {
        const float step = 1f / 60f;
        // Counted in frames: a float sum of small steps stops growing long before a large target.
        long frames = (long)Math.Ceiling(seconds * 60.0);
        // 2.5 seconds make 150 frames, and a part of a frame is rounded up to a whole one. Zero
        // seconds skip the loop, and a request to close ends it early.
        for (long f = 0; f < frames && !host.ShouldClose; f++)
        {
            engine.Update(step, host.Poll());
            engine.EndFrame();
        }
    }

    static int Run(LaunchOptions options)
    {
        // Held until Run returns. Locals declared with using are disposed in reverse order, so the
        // log file closes before the folder is released.
        using var claim = DataFolderClaim.Take(options.DataDir, Console.Error, out int refused, out string? inUseBy);
        if (claim == null)
        {
            // A player who double-clicked the game again sees no terminal: a played start says it in a window too.
            bool scripted = options.Frames != null || options.Autopilot;
            // Scripted starts get no window, as nobody may be there to close it. Frames is also
            // set by --screenshot, so captures count as scripted.
            if (inUseBy != null && !scripted && DisplayProbe.Problem() == null) AnotherGameNotice.Show(inUseBy);
            return refused;
        }
        var folder = claim.Folder;
        // Opened only once the folder is claimed, so a refused start does not touch the log of the
        // game that holds it.
        using var fileLog = OpenLogFile(folder);
        if (fileLog != null) Log.AddSink(fileLog);
        if (options.Verbose) Log.AddSink(new TextWriterLogSink(Console.Error));
        Log.Info($"Crease {GameVersion.Text} starting; data folder {folder}");
        if (claim.Unlocked != null) Log.Warning($"The data folder could not be locked ({claim.Unlocked}); playing on");
        if (DisplayProbe.Problem() is string noDisplay)
        {
            Log.Error(noDisplay);
            Console.Error.WriteLine(ExitCodes.Line(noDisplay));
            return ExitCodes.Failed;
        }

        // Passes a factory, so this line opens no audio device itself.
        var sound = new DeferredAudioDevice(() => Audio.RaylibAudioDevice.TryCreate(quiet: !options.Verbose));
        var afterFirstFrame = new AfterFirstFrame(sound);
        // The engine's session holds the game's class-level state; this thread runs its frames.
        var engine = new Engine(new PreferenceStore(folder), sound);
        // Null marks an absent seed, so 0 is a usable one.
        if (options.Seed is int seed) GameRandom.Seed(seed);
        Crease.Game.DebugKeys.Enabled = options.DebugKeys;
        AdFaultOption.Apply(options.AdFaultRate);
        Crease.Game.state.history.History.Use(Crease.Game.state.history.HistoryDatabase.Open(folder));
        GameScenes.RegisterAll(engine.Scenes.Registry);
        Crease.Game.state.StoredSetupCheck.Run(Crease.Game.content.rosters.Rosters.CountryNames);
        try
        {
            // A run with a frame count passes the same 1/60 second step as SkipAhead; an
            // open-ended run passes null. Being declared inside the try, the backend is disposed
            // before the catch and finally blocks run.
            using var backend = new RaylibBackend(options.Fullscreen, options.Frames != null ? 1f / 60f : null, options.Verbose, options.Supersample, keepsPicture: options.Screenshot != null);
            Crease.Runtime.Services.Display.Current = backend;
            GamepadMappings.LoadFrom(folder);
            // A picture of a fixed size (--frames) keeps the window as it opened.
            if (options.Frames == null) Crease.Game.frontend.DisplaySettings.ApplyStored(options.Fullscreen);
            if (options.Toss != null) Crease.Game.match.GameSetup.ApplyDefaults(tossBat: options.Toss == "bat");
            var timing = options.FrameTimes != null ? new FrameTimeLog() : null;
            engine.Scenes.LoadSceneNow(options.Scene);
            Crease.Game.scenes.SaveProblemNoticeBuilder.Build();
            int exitCode = 0;
            IPlatformBackend host = backend;
            // With both options given, the autopilot wins and watch mode is not started.
            if (options.Watch && !options.Autopilot) Crease.Game.autoplay.WatchMode.Begin(engine, continuous: false);
            if (options.Autopilot)
            {
                var pilot = new AutopilotBackend(backend, engine, options.Seed ?? 1, options.Taps ?? []);
                SkipAhead(engine, pilot, options.SkipSeconds);
                // Called after the skip, so the frames of --tap-at are counted from the first
                // drawn frame and not from the skipped ones.
                pilot.StartCounting();
                host = pilot;
            }
            // Started after the scene load and the skip, which would otherwise be counted in the
            // first frame's time.
            timing?.Begin();
            var heap = new SceneLoadCollector(engine.Scenes);
            new GameHost(engine, host).Run(options.Frames ?? long.MaxValue, frame =>
            {
                // Comes first in the callback, so the work below it, screenshots included, is
                // charged to the next frame.
                timing?.FrameEnded();
                afterFirstFrame.Run();
                heap.AfterFrame();
                if (options.Screenshot == null) return;
                bool last = frame == options.Frames;
                bool chosen = options.ShotFrames?.Contains(frame) == true;
                // With --screenshot a.png --screenshot-at 30 90, frame 30 saves only its numbered
                // picture, while frame 90, the last, saves its numbered one and then a.png. A
                // failed save sets the exit code but lets the run go on.
                string? failed = chosen && !backend.SaveScreenshot(Screenshot.NumberedPath(options.Screenshot, frame))
                    ? Screenshot.NumberedPath(options.Screenshot, frame)
                    : last && !backend.SaveScreenshot(options.Screenshot) ? options.Screenshot : null;
                if (failed != null)
                {
                    Console.Error.WriteLine(ExitCodes.Line($"the screenshot could not be written to {failed}"));
                    exitCode = ExitCodes.Failed;
                }
            });
            // Has to run while the backend is still open, since it reads the renderer's name;
            // TryWrite reports its own failure.
            if (timing != null && !timing.TryWrite(options.FrameTimes!, backend.Renderer)) exitCode = ExitCodes.Failed;
            Log.Info("Crease closed");
            return exitCode;
        }
        catch (Exception ex)
        {
            Log.Error($"Crease stopped on an error: {ex}");
            Console.Error.WriteLine(ExitCodes.Line($"stopped on an error: {ex.Message} (details in {Path.Combine(folder, LogFileName)})"));
            // The exception cut the run short, so pending preferences are written out here before
            // returning.
            engine.Prefs.Flush();
            return ExitCodes.Failed;
        }
        finally
        {
            // Undoes the earlier History.Use on every way out of the try, normal or failed.
            Crease.Game.state.history.History.Use(null);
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
            // Goes to stderr because there is no log file to hold it; the caller takes null to
            // mean no file sink.
            Console.Error.WriteLine(ExitCodes.Line($"the log cannot be written in {folder} ({ex.Message}); playing on without it"));
            return null;
        }
    }
}
