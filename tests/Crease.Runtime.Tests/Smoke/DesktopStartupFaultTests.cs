/*
 * Starts the built game as a separate process under a virtual display and judges it by its exit
 * code, its output and the files it leaves. Each test first plants something awkward in the data
 * folder, then StartGame runs three frames of the Dev scene on that folder. The files are read
 * only after the process has ended, so they show what the game wrote back.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Crease.Runtime.Tests.Smoke;

/// <summary>
/// The real build started on a damaged data folder and with options it cannot use: it starts
/// (or refuses with one line), keeps the good values and never follows a link in the log's place.
/// </summary>
public sealed class DesktopStartupFaultTests : IDisposable
{
    readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("crease-startup-");
    /// <summary>
    /// A folder below dir, so a link's target can lie outside the data folder.
    /// </summary>
    string Data => Path.Combine(dir.FullName, "data");
    string Prefs => Path.Combine(Data, "prefs.json");

    /// <summary>
    /// The folder must exist before the game starts, because the tests plant their files in it
    /// first.
    /// </summary>
    public DesktopStartupFaultTests() => Directory.CreateDirectory(Data);
    public void Dispose() => dir.Delete(recursive: true);

    /// <summary>
    /// The first value picks how the file is planted; the content matters only for "json".
    /// </summary>
    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "fifo", "" },
        { "zero-link", "" },
        { "json", "{\"ints\":{\"Coins\":\"1234\",\"CurrentOvers\":7,\"IsStadium2Unlock\":1,\"SwipeHelp\":1,\"Match\":2,\"Match\":3}," +
                  "\"strings\":{\"YourCurrentTeam\":\"Narnia\",\"OppCurrentTeam\":\"Australia\"}}" },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void The_game_starts_on_a_damaged_preference_file_and_keeps_what_is_good(string kind, string content)
    {
        switch (kind)
        {
            // Opening a FIFO for reading normally blocks until a writer comes, so a plain read
            // would hang the start.
            case "fifo": Shell("mkfifo", Prefs); break;
            case "zero-link": File.CreateSymbolicLink(Prefs, "/dev/zero"); break;
            default: File.WriteAllText(Prefs, content); break;
        }
        var (exit, output) = StartGame();
        Assert.True(exit == 0, $"the game exited with {exit} on a {kind} preference file:\n{output}");
        Assert.DoesNotContain("Unhandled exception", output);
        // The FIFO and the link hold no preferences to compare, so starting cleanly is enough for
        // them.
        if (kind != "json") return;
        var saved = JsonNode.Parse(File.ReadAllText(Prefs))!;
        Assert.Null(saved["ints"]!["Coins"]);                    // wrong type: dropped
        Assert.Equal(2, (int)saved["ints"]!["CurrentOvers"]!);   // unplayable: default
        Assert.Equal(1, (int)saved["ints"]!["SwipeHelp"]!);      // good values kept
        // The key stands twice in the file, as 2 and then 3, and the later value wins.
        Assert.Equal(3, (int)saved["ints"]!["Match"]!);
        Assert.Null(saved["strings"]!["YourCurrentTeam"]);
        Assert.Equal("Australia", (string)saved["strings"]!["OppCurrentTeam"]!);
    }

    [Fact]
    public void A_link_named_like_the_log_is_replaced_and_its_target_left_alone()
    {
        var precious = Path.Combine(dir.FullName, "precious.txt");
        File.WriteAllText(precious, "keep me");
        File.CreateSymbolicLink(Path.Combine(Data, "crease.log"), precious);
        var (exit, output) = StartGame();
        Assert.True(exit == 0, output);
        Assert.Equal("keep me", File.ReadAllText(precious));
    }

    (int exit, string output) StartGame()
    {
        var xvfbRun = DesktopProcess.FindOnPath("xvfb-run");
        Assert.True(xvfbRun != null, "xvfb-run is not installed (./test.sh installs it)");
        // With -a xvfb-run picks a free display number, so runs side by side do not collide.
        return DesktopProcess.Run(xvfbRun!, "-a", "-s", "-screen 0 1280x720x24",
            DesktopProcess.DotnetHost(), DesktopProcess.DesktopBuildPath(), "--scene", "Dev", "--frames", "3", "--data-dir", Data);
    }

    static void Shell(string file, string arg)
    {
        using var p = Process.Start(new ProcessStartInfo(file, arg) { UseShellExecute = false })!;
        p.WaitForExit();
        // A failed setup command stops the test here, before it could look like a fault of the
        // game.
        Assert.Equal(0, p.ExitCode);
    }
}
