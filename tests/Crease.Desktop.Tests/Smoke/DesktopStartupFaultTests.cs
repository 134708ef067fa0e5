/*
 * Runs the desktop build as a child process on a temporary data folder and judges it from outside,
 * by its exit code, its output and the files it leaves. A test plants a fault first (a file, a
 * link, a variable or a rival game), then starts the build with a start info made by StartGame,
 * Game, Window or DesktopProcess, and then reads prefs.json, crease.log or stderr. Runs that need
 * a working window go through xvfb-run, while autoplay runs start directly. The constructor makes
 * the folders and Dispose removes them, so child processes must be gone before a test ends.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Crease.Desktop.Tests.Smoke;

/// <summary>
/// The real build started on a damaged data folder and with options it cannot use: it starts
/// (or refuses with one line), keeps the good values and never follows a link in the log's place.
/// </summary>
public sealed class DesktopStartupFaultTests : IDisposable
{
    /// <summary>
    /// The root lies one level above the data folder, so tests can keep their own files beside it
    /// and notice anything the game makes outside it.
    /// </summary>
    readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("crease-startup-");
    string Data => Path.Combine(dir.FullName, "data");
    string Prefs => Path.Combine(Data, "prefs.json");

    /// <summary>
    /// xUnit builds a new instance for each test case, so every theory row starts with an empty
    /// data folder that already exists and can take a planted file.
    /// </summary>
    public DesktopStartupFaultTests() => Directory.CreateDirectory(Data);
    public void Dispose() => dir.Delete(recursive: true);

    /// <summary>
    /// The first value picks the case in the test's switch, and the content is used by the json row
    /// alone. That row mixes a number given as text, an overs value of 7 and a key given twice,
    /// where the later value, 3, is the one expected back.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "fifo", "" },
        { "zero-link", "" },
        { "json", "{\"ints\":{\"Coins\":\"1234\",\"CurrentOvers\":7,\"IsStadium2Unlock\":1,\"SwipeHelp\":1,\"Match\":2,\"Match\":3}," +
                  "\"strings\":{\"YourCurrentTeam\":\"Narnia\",\"OppCurrentTeam\":\"Australia\"}}" },
    };

    /// <summary>
    /// A fifo without a writer blocks whoever opens it to read, and /dev/zero never ends. A start
    /// that simply read the file would hang until DesktopProcess gives up after three minutes and
    /// returns -1, which fails the exit check.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void The_game_starts_on_a_damaged_preference_file_and_keeps_what_is_good(string kind, string content)
    {
        switch (kind)
        {
            case "fifo": Shell("mkfifo", Prefs); break;
            case "zero-link": File.CreateSymbolicLink(Prefs, "/dev/zero"); break;
            default: File.WriteAllText(Prefs, content); break;
        }
        var (exit, output) = StartGame();
        Assert.True(exit == 0, $"the game exited with {exit} on a {kind} preference file:\n{output}");
        Assert.DoesNotContain("Unhandled exception", output);
        if (kind != "json") return;
        // The planted text held Coins, so its absence here shows that the game wrote the file anew
        // and that these are its own saved values.
        var saved = JsonNode.Parse(File.ReadAllText(Prefs))!;
        Assert.Null(saved["ints"]!["Coins"]);                    // wrong type: dropped
        Assert.Equal(2, (int)saved["ints"]!["CurrentOvers"]!);   // unplayable: default
        Assert.Equal(1, (int)saved["ints"]!["SwipeHelp"]!);      // good values kept
        Assert.Equal(3, (int)saved["ints"]!["Match"]!);
        Assert.Null(saved["strings"]!["YourCurrentTeam"]);
        Assert.Equal("Australia", (string)saved["strings"]!["OppCurrentTeam"]!);
    }

    /// <summary>
    /// Exit 0 is asked of all three rows, so a bad mapping file may cost a warning but not the
    /// start. The expected text is matched as a part of the log, level included.
    /// </summary>
    [Theory]
    [InlineData("mapping", "INFO    Gamepad mappings: 1 read from")]
    [InlineData("junk", "WARNING Gamepad mappings: no line of")]
    [InlineData("fifo", "WARNING Gamepad mappings:")]
    public void A_gamepad_mapping_file_in_the_data_folder_is_read_and_a_bad_one_left_with_a_line(string kind, string logged)
    {
        var file = Path.Combine(Data, "gamecontrollerdb.txt");
        switch (kind)
        {
            case "mapping":
                // The file has a comment line and one mapping, so the expected count of 1 also
                // shows that the comment line is not counted.
                File.WriteAllText(file, "# a pad raylib does not know\n03000000de280000ff11000001000000,Steam Virtual Gamepad,a:b0,b:b1,back:b6," +
                    "dpdown:h0.4,dpleft:h0.8,dpright:h0.2,dpup:h0.1,leftshoulder:b4,leftx:a0,lefty:a1,rightshoulder:b5,start:b7,x:b2,y:b3,platform:Linux,\n");
                break;
            case "junk": File.WriteAllText(file, "not a mapping\n"); break;
            default: Shell("mkfifo", file); break;
        }
        var (exit, output) = StartGame();
        Assert.True(exit == 0, output);
        Assert.Contains(logged, File.ReadAllText(Path.Combine(Data, "crease.log")));
    }

    [Fact]
    public void A_link_named_like_the_log_is_replaced_and_its_target_left_alone()
    {
        var precious = Path.Combine(dir.FullName, "precious.txt");
        File.WriteAllText(precious, "keep me");
        // Opening crease.log for writing would follow this link and change precious.txt, which
        // lies outside the data folder. Its unchanged text is the proof that the log did not go
        // through the link.
        File.CreateSymbolicLink(Path.Combine(Data, "crease.log"), precious);
        var (exit, output) = StartGame();
        Assert.True(exit == 0, output);
        Assert.Equal("keep me", File.ReadAllText(precious));
    }

    // ---- one game per data folder ----

    /// <summary>Every file of the folder with its bytes, to tell that a refused start wrote nothing there.</summary>
    // A game that holds the folder may be half way through an atomic save (".prefs.json.PID.tmp"):
    // that file is its own and comes and goes, so it is no part of the picture.
    static Dictionary<string, string> Snapshot(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Select(f => new FileInfo(f))
            .Where(f => !(f.Name.StartsWith('.') && f.Name.EndsWith(".tmp", StringComparison.Ordinal)))
            .ToDictionary(f => Path.GetRelativePath(folder, f.FullName), f => $"{f.Length} {f.LastWriteTimeUtc.Ticks}");

    /// <summary>
    /// Gives only the start info, so the caller can either start it in the background or wait for
    /// it with RunSplit. It has no display and suits autoplay.
    /// </summary>
    static ProcessStartInfo Game(params string[] args) =>
        DesktopProcess.Start(DesktopProcess.DotnetHost(), [DesktopProcess.DesktopBuildPath(), .. args]);

    /// <summary>
    /// With -a, xvfb-run looks for a free server number itself, so two windows can run side by
    /// side, as the row with two windows needs.
    /// </summary>
    static ProcessStartInfo Window(params string[] args)
    {
        var xvfbRun = DesktopProcess.FindOnPath("xvfb-run");
        Assert.True(xvfbRun != null, "xvfb-run is not installed (./test.sh installs it)");
        return DesktopProcess.Start(xvfbRun!, ["-a", "-s", "-screen 0 1280x720x24", DesktopProcess.DotnetHost(), DesktopProcess.DesktopBuildPath(), .. args]);
    }

    [Theory]
    [InlineData("a window", "autoplay")]
    [InlineData("autoplay", "a window")]
    [InlineData("a window", "a window")]
    public void A_second_game_on_the_same_folder_says_so_in_one_line_exits_1_and_writes_nothing(string first, string second)
    {
        File.WriteAllText(Prefs, "{\"ints\":{\"Coins\":1000}}");
        // Both kinds are set to run long, 50 overs or 100000 frames, so that the first still holds
        // the folder when the second starts. The finally block ends it.
        ProcessStartInfo Of(string what, params string[] extra) => what == "autoplay"
            ? Game(["--autoplay", "--overs", "50", "--data-dir", Data, .. extra])
            : Window(["--scene", "Dev", "--frames", "100000", "--data-dir", Data, .. extra]);
        using var holder = Process.Start(Of(first))!;
        try
        {
            // The first holds the folder once its lock file is made.
            Assert.True(SpinWait.SpinUntil(() => File.Exists(Path.Combine(Data, "crease.lock")) && !holder.HasExited, TimeSpan.FromSeconds(60)),
                $"{first} never took the folder");
            // The lock file can appear before the holder's other files. Without this pause, a file
            // the holder made after the snapshot would look like one the refused game wrote.
            Thread.Sleep(500);
            var before = Snapshot(Data);
            var (exit, stdout, stderr) = DesktopProcess.RunSplit(Of(second));
            Assert.True(exit == 1, $"{second} beside {first}: exit {exit}\n{stdout}{stderr}");
            // Exactly one stderr line may start with "crease: ". Lines with another start are let
            // through here.
            var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.StartsWith("crease: "));
            Assert.Equal($"crease: another Crease is using {Data}", line);
            var after = Snapshot(Data);
            // The first may save meanwhile; the refused one must not have touched a thing of its own.
            Assert.Equal(before.Keys.Order(), after.Keys.Order());
            if (first == "autoplay") Assert.False(after.ContainsKey("crease.log")); // autoplay keeps no log, the refused window made none
        }
        finally
        {
            // For a window the holder is the xvfb-run script and the game is a descendant of it,
            // so the whole tree must go. Waiting for the exit comes before Dispose deletes the
            // folder.
            holder.Kill(entireProcessTree: true);
            holder.WaitForExit();
        }
    }

    [Fact]
    public async Task Games_started_while_the_first_plays_and_saves_are_refused_and_no_coin_is_lost()
    {
        // A player who wins, so that every match played pays coins.
        string[] Match(string folder) => ["--autoplay", "--overs", "5", "--player", "human", "--timing-noise", "0", "--data-dir", folder];
        const string Start = "{\"ints\":{\"Coins\":1000}}";
        File.WriteAllText(Prefs, Start);
        using var first = Process.Start(Game(Match(Data)))!;
        Assert.True(SpinWait.SpinUntil(() => File.Exists(Path.Combine(Data, "crease.lock")), TimeSpan.FromSeconds(60)), "the first never took the folder");
        var seconds = new List<Task<(int exit, string stdout, string stderr)>>();
        // A rival starts about every 40 ms, so the attempts fall at many moments of the first
        // game's play and saves. RunSplit blocks until its process ends, hence a task for each.
        // The last ones may start after the folder is free, and then they play.
        while (!first.HasExited)
        {
            seconds.Add(Task.Run(() => DesktopProcess.RunSplit(Game(Match(Data)))));
            Thread.Sleep(40);
        }
        await Task.WhenAll(seconds);
        Assert.Equal(0, first.ExitCode);
        int refused = seconds.Count(t => t.Result.exit == 1 && t.Result.stderr.Contains("another Crease is using"));
        int played = seconds.Count(t => t.Result.exit == 0);
        // There is no third outcome. With 30 started, 29 refused and 1 played passes, but a crash
        // or a hang (-1) in one of them leaves the sum at 29 and fails.
        Assert.Equal(seconds.Count, refused + played);
        Assert.True(refused > 0, "no second game was started while the first played");

        // The matches that played (the first, and any started once it had let go) played one after
        // another: the same number played in turn from the same start ends with the same coins.
        var alone = Path.Combine(dir.FullName, "alone");
        Directory.CreateDirectory(alone);
        File.WriteAllText(Path.Combine(alone, "prefs.json"), Start);
        // If two rivals got to play, three matches are played here in turn, each from the coins
        // the one before it saved.
        for (int i = 0; i < 1 + played; i++) Assert.Equal(0, DesktopProcess.RunSplit(Game(Match(alone))).exit);
        // Without a gain, equal totals would prove nothing, since both folders start at 1000.
        Assert.True(Coins(alone) > 1000);
        Assert.Equal(Coins(alone), Coins(Data));
    }

    /// <summary>
    /// A missing file or key, or a value that is no number, throws and so fails the test.
    /// </summary>
    static int Coins(string folder) => (int)JsonNode.Parse(File.ReadAllText(Path.Combine(folder, "prefs.json")))!["ints"]!["Coins"]!;

    // ---- the display ----

    [Theory]
    [InlineData(":99")]
    [InlineData("nonsense")]
    [InlineData("")]
    [InlineData("refusing")]
    public async Task A_display_that_cannot_be_opened_is_one_line_and_exit_1_never_a_crash(string display)
    {
        Process? server = null;
        // A null value makes DesktopProcess.Start remove the variable, so the game cannot turn to
        // a Wayland display. The empty DISPLAY of one row is not null and stays set, but empty.
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null };
        if (display == "refusing")
        {
            // A server with access control and a cookie this client does not have.
            var auth = Path.Combine(dir.FullName, "server.auth");
            Assert.Equal(0, DesktopProcess.RunSplit(DesktopProcess.Start("xauth", ["-f", auth, "add", ":0", ".", "0123456789abcdef0123456789abcdef"])).exit);
            // It picks a free number itself and says which once it listens.
            server = Process.Start(new ProcessStartInfo("Xvfb", $"-displayfd 1 -auth {auth} -screen 0 640x480x24")
                { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true })!;
            // Stderr is drained so that the server cannot block on a full pipe.
            _ = server.StandardError.ReadToEndAsync();
            var reading = server.StandardOutput.ReadLineAsync();
            // The number counts only if it comes within 20 seconds. A timeout, or a server that
            // closes its output without a line, leaves it null and fails the check below.
            bool started = await Task.WhenAny(reading, Task.Delay(TimeSpan.FromSeconds(20))) == reading;
            string? number = started ? await reading : null;
            Assert.True(number is { Length: > 0 }, "the test's X server did not start");
            env["DISPLAY"] = ":" + number!.Trim();
            // No file is made at this path, so the client finds no cookie to show.
            env["XAUTHORITY"] = Path.Combine(dir.FullName, "no-cookies");
        }
        try
        {
            // Started without xvfb-run, which would set a working DISPLAY of its own.
            var (exit, stdout, stderr) = DesktopProcess.RunSplit(DesktopProcess.Start(DesktopProcess.DotnetHost(),
                [DesktopProcess.DesktopBuildPath(), "--scene", "Dev", "--frames", "3", "--data-dir", Data], env));
            Assert.True(exit == 1, $"DISPLAY={display}: exit {exit}\n{stdout}{stderr}");
            // No filter here: the message must be the only non-empty line on stderr, so a stack
            // trace or a library's own output fails the test.
            var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith("crease: cannot open the display", line);
        }
        finally
        {
            server?.Kill();
            server?.WaitForExit();
        }
    }

    // ---- odd paths ----

    [Theory]
    [InlineData("--data-dir")]
    [InlineData("CREASE_DATA_DIR")]
    [InlineData("XDG_DATA_HOME")]
    public void A_folder_name_that_is_not_utf8_is_refused_with_exit_2_and_no_other_folder_is_made(string source)
    {
        // The shell's printf turns the octal escapes into the bytes FF and FE, which never occur
        // in UTF-8. A .NET string passed as an argument could not carry them, so the shell builds
        // the name.
        var bad = "printf '" + dir.FullName + "/bad\\377\\376name'";
        // In the script $0 is the dotnet host, $1 the desktop build and $2 the temporary root.
        // HOME is set to that root so that a fallback folder made under it shows up in the last
        // check.
        var run = source == "--data-dir"
            ? $"exec \"$0\" \"$1\" --autoplay --data-dir \"$({bad})\""
            : $"{source}=\"$({bad})\" HOME=\"$2\" exec \"$0\" \"$1\" --scene Dev --frames 3";
        // An inherited CREASE_DATA_DIR is removed so that it cannot decide the folder. In its own
        // row the script sets it again.
        var (exit, stdout, stderr) = DesktopProcess.RunSplit(DesktopProcess.Start("sh",
            ["-c", run, DesktopProcess.DotnetHost(), DesktopProcess.DesktopBuildPath(), dir.FullName], new Dictionary<string, string?> { ["CREASE_DATA_DIR"] = null }));
        Assert.True(exit == 2, $"exit {exit}\n{stdout}{stderr}");
        var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("crease: ", line);
        Assert.Contains(source == "--data-dir" ? "--data-dir" : "$" + source, line);
        Assert.Contains("not valid UTF-8", line);
        // The data folder comes from the constructor, so any second entry is one this run made.
        Assert.Equal(new[] { "data" }, dir.EnumerateFileSystemInfos().Select(e => e.Name));
    }

    [Fact]
    public void A_relative_xdg_data_home_is_ignored()
    {
        var home = Path.Combine(dir.FullName, "home");
        var work = Path.Combine(dir.FullName, "work");
        Directory.CreateDirectory(work);
        // A relative path taken as given would resolve against the working directory. The log
        // under HOME and the empty work folder together show that it was not used.
        var psi = Window("--scene", "Dev", "--frames", "3");
        psi.Environment["HOME"] = home;
        psi.Environment["XDG_DATA_HOME"] = "relative/share";
        psi.Environment.Remove("CREASE_DATA_DIR");
        psi.WorkingDirectory = work;
        var (exit, stdout, stderr) = DesktopProcess.RunSplit(psi);
        Assert.True(exit == 0, stdout + stderr);
        Assert.True(File.Exists(Path.Combine(home, ".local", "share", "crease", "crease.log")));
        Assert.Empty(Directory.EnumerateFileSystemEntries(work));
    }

    [Fact]
    public void A_folder_with_spaces_and_accents_is_used_as_given()
    {
        // Neither level of this path exists yet, so the game has to create both.
        var odd = Path.Combine(dir.FullName, "my games", "crïcket ünd çà");
        var (exit, stdout, stderr) = DesktopProcess.RunSplit(Window("--scene", "Dev", "--frames", "3", "--data-dir", odd));
        Assert.True(exit == 0, stdout + stderr);
        Assert.True(File.Exists(Path.Combine(odd, "crease.log")));
    }

    // ---- a quick quit ----

    [Fact]
    public void A_hung_systemd_run_does_not_hold_the_quit_and_the_next_start_lays_the_reminders()
    {
        var bin = Path.Combine(dir.FullName, "bin");
        var runtime = Path.Combine(dir.FullName, "run");
        var pids = Path.Combine(dir.FullName, "pids");
        Directory.CreateDirectory(bin);
        Directory.CreateDirectory(Path.Combine(runtime, "systemd"));
        // Writes a shell script under a real program's name. It needs the execute bit to run, and
        // Start puts its folder first in PATH so that it is found before the real program.
        void Fake(string name, string body)
        {
            File.WriteAllText(Path.Combine(bin, name), "#!/bin/sh\n" + body + "\n");
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(Path.Combine(bin, name), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        // exec keeps the process id, so the number written by echo is that of the sleep itself and
        // can be looked up later.
        Fake("systemd-run", $"echo $$ >> {pids}\nexec sleep 60");
        Fake("systemctl", "exit 0");
        Fake("notify-send", "exit 0");
        ProcessStartInfo Start()
        {
            var psi = Window("--scene", "Splash", "--frames", "20", "--data-dir", Data);
            psi.Environment["PATH"] = bin + ":" + psi.Environment["PATH"];
            psi.Environment["XDG_RUNTIME_DIR"] = runtime;
            return psi;
        }

        var (exit, stdout, stderr) = DesktopProcess.RunSplit(Start());
        Assert.True(exit == 0, stdout + stderr);
        var log = File.ReadAllText(Path.Combine(Data, "crease.log"));
        Assert.Contains("The reminders were not finished as the game closed", log);
        Assert.DoesNotContain("did not finish in 5 s", log); // the quit did not wait out the hung program
        Assert.True(File.Exists(Path.Combine(Data, "reminders.json.unsettled")));
        // If the fake was never called there is no pids file and reading it throws. The wait of 10
        // s is far shorter than the 60 s sleep, so a program left to run out would normally fail
        // this.
        foreach (var pid in File.ReadAllLines(pids).Select(int.Parse))
            Assert.True(SpinWait.SpinUntil(() => !Running(pid), TimeSpan.FromSeconds(10)), $"the hung systemd-run {pid} was left running");

        // The second run uses the same data folder with a program that succeeds at once, so the
        // marker left by the first run must be picked up and removed.
        Fake("systemd-run", "exit 0");
        (exit, stdout, stderr) = DesktopProcess.RunSplit(Start());
        Assert.True(exit == 0, stdout + stderr);
        Assert.Contains("laying them now", File.ReadAllText(Path.Combine(Data, "crease.log")));
        Assert.False(File.Exists(Path.Combine(Data, "reminders.json.unsettled")));
    }

    /// <summary>
    /// GetProcessById throws ArgumentException when no process has the id, which counts as not
    /// running.
    /// </summary>
    static bool Running(int pid)
    {
        try { using var p = Process.GetProcessById(pid); return !p.HasExited; }
        catch (ArgumentException) { return false; }
    }

    (int exit, string output) StartGame()
    {
        var xvfbRun = DesktopProcess.FindOnPath("xvfb-run");
        Assert.True(xvfbRun != null, "xvfb-run is not installed (./test.sh installs it)");
        return DesktopProcess.Run(xvfbRun!, "-a", "-s", "-screen 0 1280x720x24",
            DesktopProcess.DotnetHost(), DesktopProcess.DesktopBuildPath(), "--scene", "Dev", "--frames", "3", "--data-dir", Data);
    }

    /// <summary>
    /// Waits for the tool and checks its exit code, so a fault that could not be planted fails the
    /// test before the game starts. The argument is parsed as a command line, so it must hold no
    /// spaces.
    /// </summary>
    static void Shell(string file, string arg)
    {
        using var p = Process.Start(new ProcessStartInfo(file, arg) { UseShellExecute = false })!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }
}
