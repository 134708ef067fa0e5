using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using Crease.Desktop.Tests.Smoke;

namespace Crease.Desktop.Tests.Golden;

/// <summary>
/// Determinism end to end: the real desktop build, in a process of its own, plays a few seeds'
/// matches and must print the checked-in results, to the ball (wall time aside). When play
/// changes on purpose, regenerate the files as README.md in this folder says.
/// </summary>
public class GoldenAutoplayTests
{
    static string Folder([CallerFilePath] string here = "") => Path.GetDirectoryName(here)!;

    [Theory]
    [InlineData(1, "bat")]
    [InlineData(6, "bowl")]
    [InlineData(12, "bat")]
    public void A_seeds_match_plays_out_as_checked_in(int seed, string toss)
    {
        var file = Path.Combine(Folder(), $"autoplay-seed{seed}-{toss}.json");
        Assert.True(File.Exists(file), $"No golden result {file}: see README.md in its folder");
        var desktop = DesktopProcess.DesktopBuildPath();
        Assert.True(File.Exists(desktop), $"The desktop build was not found at {desktop}: build Crease.slnx first");

        var (exit, output) = DesktopProcess.Run(DesktopProcess.DotnetHost(), desktop,
            "--autoplay", "--overs", "2", "--seed", seed.ToString(), "--toss", toss, "--json");

        Assert.True(exit == 0, $"autoplay exited with {exit}:\n{output}");
        Assert.Equal(0, ErrorLines(output));
        Assert.Equal(WithoutWallTime(File.ReadAllText(file)), WithoutWallTime(output));
    }

    static JsonObject Document(string text)
    {
        int start = text.IndexOf('{'), end = text.LastIndexOf('}');
        Assert.True(start >= 0 && end > start, "no JSON document in:\n" + text);
        return JsonNode.Parse(text[start..(end + 1)])!.AsObject();
    }

    static int ErrorLines(string text) => (int)Document(text)["errors"]!;

    static string WithoutWallTime(string text)
    {
        var doc = Document(text);
        doc.Remove("wallSeconds");
        return doc.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true });
    }
}
