using Crease.Runtime.Input;

namespace Crease.Runtime.Tests.Input;

public class ButtonLatchTests
{
    /// <summary>Each read as "down,pressed,released" (1 or 0); the states the game sees, one a frame.</summary>
    [Theory]
    [InlineData("000 000", "00")]                       // nothing
    [InlineData("110 100 100 001 000", "11100")]        // a press held over frames
    [InlineData("001 000 000", "100")]                  // a tap inside one frame: held one frame, then up
    [InlineData("011 000", "10")]                       // the same, reported with both edges
    [InlineData("110 111 100 001", "1010")]             // release and press again inside one frame: up for a frame
    [InlineData("110 000 000", "100")]                  // an up whose edge was not reported
    [InlineData("001 001 000 000", "1010")]             // two taps, one a frame: each is seen
    public void Edges_between_reads_reach_the_game_one_frame_each(string reads, string seen)
    {
        var latch = new ButtonLatch();
        var got = reads.Split(' ').Select(r => latch.Next(r[0] == '1', r[1] == '1', r[2] == '1') ? '1' : '0');
        Assert.Equal(seen, string.Concat(got));
    }
}
