/*
 * Runs the built desktop program as a child process with bad arguments or an unwritable stdout,
 * and checks what a user would see. The first theory splits its case into arguments, anchors file
 * names in a temporary folder and expects exit code 2, empty stdout and one stderr line naming the
 * option. The second starts the program through a shell that spoils stdout and expects exit code
 * 1. Both lean on DesktopProcess for the dotnet host, the build path and the captured streams. The
 * temporary folder belongs to the test instance and doubles as evidence that a refused run left no
 * files in it.
 */
namespace Crease.Desktop.Tests.Smoke;

/// <summary>
/// The real build given options it cannot use, and output it cannot write: one line that names
/// the option (or the output), the documented exit code, no stack trace, and nothing created.
/// </summary>
public sealed class OptionErrorTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so each case starts with an empty folder of its
    /// own and cannot see another's leftovers.
    /// </summary>
    readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("crease-options-");
    /// <summary>
    /// This path is passed on but never created here, so a data folder appearing in dir means the
    /// program made it before refusing its options.
    /// </summary>
    string Data => Path.Combine(dir.FullName, "data");

    public void Dispose() => dir.Delete(recursive: true);

    /// <summary>Each case is the arguments, split at '|' ("" for an empty value), and the option the line must name.</summary>
    [Theory]
    [InlineData("--frames|abc", "--frames")]
    [InlineData("--frames|99999999999999999999999", "--frames")]
    [InlineData("--frames|0", "--frames")]
    [InlineData("--frames|-5", "--frames")]
    [InlineData("--frames|", "--frames")]
    [InlineData("--frames", "--frames")]
    [InlineData("--screenshot|missing-folder/shot.png", "--screenshot")]
    [InlineData("--screenshot|shot.jpg", "--screenshot")]
    [InlineData("--screenshot|", "--screenshot")]
    [InlineData("--bogus|1", "--bogus")]
    [InlineData("--supersample|abc", "--supersample")]
    [InlineData("--supersample|3", "--supersample")]
    [InlineData("--ad-faults|lots", "--ad-faults")]
    [InlineData("--ad-faults|nan", "--ad-faults")]
    [InlineData("--ad-faults|-0.5", "--ad-faults")]
    [InlineData("--seed|x", "--seed")]
    [InlineData("--seed|1e3", "--seed")]
    [InlineData("--toss|up", "--toss")]
    [InlineData("--scene|Nowhere", "--scene")]
    [InlineData("--scene|", "--scene")]
    [InlineData("--data-dir|", "--data-dir")]
    [InlineData("--data-dir|bad\uFFFDname", "--data-dir")]
    [InlineData("--frame-times|", "--frame-times")]
    [InlineData("--frame-times|missing-folder/times.txt", "--frame-times")]
    [InlineData("--screenshot|shot.png|--screenshot-at|abc", "--screenshot-at")]
    [InlineData("--screenshot|shot.png|--screenshot-at|60,250", "--screenshot-at")]
    [InlineData("--screenshot|shot.png|--screenshot-at|0", "--screenshot-at")]
    [InlineData("--screenshot-at|60", "--screenshot-at")]
    [InlineData("--autopilot|--skip-seconds|abc", "--skip-seconds")]
    [InlineData("--autopilot|--skip-seconds|nan", "--skip-seconds")]
    [InlineData("--autopilot|--skip-seconds|-1", "--skip-seconds")]
    [InlineData("--autopilot|--skip-seconds|1e12", "--skip-seconds")]
    [InlineData("--skip-seconds|5", "--skip-seconds")]
    [InlineData("--autopilot|--tap-at|1:nan:3", "--tap-at")]
    [InlineData("--autopilot|--tap-at|1:2", "--tap-at")]
    [InlineData("--autopilot|--tap-at|0:10:10", "--tap-at")]
    [InlineData("--autopilot|--tap-at|1:5000:10", "--tap-at")]
    [InlineData("--json", "--json")]
    [InlineData("--overs|5", "--overs")]
    [InlineData("--autoplay|--team|", "--team")]
    [InlineData("--autoplay|--team|Narnia", "--team")]
    [InlineData("--autoplay|--opponent|", "--opponent")]
    [InlineData("--autoplay|--overs|3", "--overs")]
    [InlineData("--autoplay|--overs|nan", "--overs")]
    [InlineData("--autoplay|--difficulty|4", "--difficulty")]
    [InlineData("--autoplay|--stadium|-1", "--stadium")]
    [InlineData("--autoplay|--stadium|3", "--stadium")]
    [InlineData("--autoplay|--player|genius", "--player")]
    [InlineData("--autoplay|--player|always:Drive", "--player")]
    [InlineData("--autoplay|--player|", "--player")]
    [InlineData("--autoplay|--player|human|--timing-noise|-5", "--timing-noise")]
    [InlineData("--autoplay|--player|human|--timing-noise|fast", "--timing-noise")]
    [InlineData("--autoplay|--timing-noise|40", "--timing-noise")]
    [InlineData("--autoplay|--player|skilled|--timing-noise|40", "--timing-noise")]
    [InlineData("--timing-noise|40", "--timing-noise")]
    [InlineData("--autoplay|--seed|", "--seed")]
    [InlineData("--autoplay|--toss|", "--toss")]
    [InlineData("--autoplay|--ad-faults|2", "--ad-faults")]
    [InlineData("--autoplay|--frames|3", "--frames")]
    [InlineData("--autoplay|--tournament|--opponent|India", "--opponent")]
    public void Options_that_cannot_be_used_exit_2_with_one_line_that_names_them(string arguments, string option)
    {
        // File names are moved into the temporary folder so that a wrongly accepted path would
        // leave its trace there. "missing-folder/shot.png" becomes a path whose parent does not
        // exist, while "shot.jpg" lands in a folder that does, leaving its extension as the ground
        // for refusal. Other values, including the empty one from "--frames|", pass through
        // unchanged.
        var args = arguments.Split('|').Select(a => a.Contains(".png") || a.Contains(".txt") || a.Contains(".jpg") ? Path.Combine(dir.FullName, a) : a);
        // Cases beginning with --autoplay run without a data folder; the rest, --autopilot
        // included, get --data-dir appended. The lone "--frames" case is therefore followed by
        // another option instead of the end of the command line, and must still be reported as
        // --frames.
        var (exit, stdout, stderr) = DesktopProcess.RunSplit(DesktopProcess.DotnetHost(),
            [DesktopProcess.DesktopBuildPath(), .. args, .. arguments.StartsWith("--autoplay") ? [] : new[] { "--data-dir", Data }]);
        // The exit code is checked first with both streams in the message, because a bare mismatch
        // would not show what the program said.
        Assert.True(exit == 2, $"exit {exit} for {arguments}:\n{stdout}{stderr}");
        Assert.Equal("", stdout);
        // Dropping empty entries discards the piece after the final newline, so Single counts real
        // lines; a stack trace would add more and fail here.
        var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("crease: ", line);
        Assert.Contains(option, line);
        Assert.EndsWith("(--help lists the options)", line);
        // Neither the data folder nor a screenshot or timing file may exist after a refusal, which
        // requires the options to be checked before anything is written to these paths.
        Assert.Empty(dir.EnumerateFileSystemInfos());
    }

    [Theory]
    [InlineData("exec \"$@\" > /dev/full", "--autoplay|--json")]
    [InlineData("exec \"$@\" >&-", "--autoplay|--json")]
    [InlineData("exec \"$@\" > /dev/full", "--autoplay")]
    [InlineData("exec \"$@\" > /dev/full", "--help")]
    public void Output_that_cannot_be_written_exits_1_with_one_line(string redirect, string arguments)
    {
        // The argument after the script becomes $0, so "$@" starts at the dotnet host. The exec
        // replaces the shell, which makes the exit code the program's own. Writing to /dev/full
        // fails as on a full disk, and >&- starts the program with stdout closed.
        var (exit, _, stderr) = DesktopProcess.RunSplit("sh",
            ["-c", redirect, "sh", DesktopProcess.DotnetHost(), DesktopProcess.DesktopBuildPath(), .. arguments.Split('|')]);
        Assert.True(exit == 1, $"exit {exit}:\n{stderr}");
        // Stderr is left alone by the redirects, so the complaint can still arrive there, again as
        // a single line.
        var line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("crease: the output cannot be written", line);
    }
}
