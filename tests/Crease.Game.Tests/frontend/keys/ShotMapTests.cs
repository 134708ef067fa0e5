/*
 * Checks the rows of the how-to-play shot map against the swipe rule the match itself uses, so the
 * help panel cannot drift from the shots played.
 */
using System.Numerics;
using Crease.Game.match;
using Crease.Game.scenes.menu;

namespace Crease.Game.Tests.frontend.keys;

public class ShotMapTests
{
    static readonly Dictionary<string, string> Arrows = new()
    {
        ["↑"] = "0 1", ["↗"] = "1 1", ["→"] = "1 0", ["↘"] = "1 -1", ["↓"] = "0 -1", ["↙"] = "-1 -1", ["←"] = "-1 0", ["↖"] = "-1 1",
    };

    [Fact]
    public void The_how_to_play_shot_map_names_the_shot_each_direction_plays()
    {
        Assert.Equal(8, ShotMapPanel.Rows.Select(r => r.action).Distinct().Count());
        foreach (var (_, arrow, shot, _) in ShotMapPanel.Rows)
        {
            // Each arrow becomes a unit vector, "1 1" giving about (0.71, 0.71); an arrow missing
            // from the table throws here.
            var xy = Arrows[arrow].Split(' ').Select(float.Parse).ToArray();
            Assert.Equal(shot, Shots.ForSwipe(Vector2.Normalize(new Vector2(xy[0], xy[1]))));
        }
    }
}
