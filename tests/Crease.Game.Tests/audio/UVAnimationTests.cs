/*
 * Runs UVAnimation on a bare scene object and checks how it steps a material's texture offset
 * through the cells of a sheet. Stand builds the object with a renderer and the component, and
 * Watch drives the SoundRig's host frame by frame and records each change of offset with its game
 * time. The tests compare that record with the expected cells and timings, or expect it to stay
 * empty when the sheet is refused or the crowd is switched off. The last test covers two renderers
 * that start out with one shared material.
 */
using System.Numerics;
using Crease.Game.audio;
using Crease.Runtime.Rendering;
using Crease.Runtime.Scenes;

namespace Crease.Game.Tests.audio;

public class UVAnimationTests
{
    /// <summary>
    /// An offset that no cell of a 4 by 2 sheet has, since 0.3 is not a multiple of 0.25. The first
    /// write therefore shows up as a change, even though it is (0, 0).
    /// </summary>
    static readonly Vector2 Untouched = new(0.3f, 0.7f);
    /// <summary>A frame a whole binary fraction of a second, so game time adds up exactly.</summary>
    const float Frame = 1f / 64f;

    /// <summary>
    /// Equal minimum and maximum delays leave no room for a random start, so the first cell appears
    /// at a predictable time.
    /// </summary>
    static (UVAnimation anim, MeshRenderer renderer) Stand(Vector2 matrix, bool animateCrowd = true, float delay = 0.5f)
    {
        var o = new SceneObject("Stand");
        var renderer = o.AddComponent(new MeshRenderer { Material = new Material("Crowd", Color.White) { MainTextureOffset = Untouched } });
        var anim = o.AddComponent(new UVAnimation
        {
            textureMatrix = matrix, timeBetweenFrames = 0.1f, minStartDelay = delay, maxStartDelay = delay, animateCrowd = animateCrowd,
        });
        return (anim, renderer);
    }

    /// <summary>The offset each time it changes, with the game time it changed at, over the given seconds.</summary>
    static List<(float time, Vector2 offset)> Watch(SoundRig rig, MeshRenderer renderer, float seconds)
    {
        var seen = new List<(float, Vector2)>();
        var clock = rig.Host.Engine.Clock;
        var last = renderer.Material.MainTextureOffset;
        // Counts the time by the host's own frame length, so the same call works at the default
        // rate and at the 1/64 s rate. Only changes are kept, so a cell that stays up for seven
        // frames gives one entry.
        for (float t = 0; t < seconds; t += rig.Host.FrameTime)
        {
            rig.Host.Frame();
            var now = renderer.Material.MainTextureOffset;
            if (now != last) seen.Add((clock.Time, now));
            last = now;
        }
        return seen;
    }

    [Fact]
    public void A_four_by_two_sheet_shows_its_cells_row_by_row_a_tenth_of_a_second_each_then_starts_again()
    {
        using var rig = new SoundRig();
        rig.Host.FrameTime = Frame;
        var (_, renderer) = Stand(new Vector2(4, 2));
        // Seventeen changes are two passes of eight cells plus the first cell of a third. At no
        // more than 0.1 + 1/64 s per cell, sixteen steps take 1.85 s, which with the 0.5 s delay
        // fits in the 2.5 s watched.
        var seen = Watch(rig, renderer, 2.5f).Take(17).ToList();

        var expected = new Vector2[]
        {
            new(0, 0), new(0.25f, 0), new(0.5f, 0), new(0.75f, 0),
            new(0, -0.5f), new(0.25f, -0.5f), new(0.5f, -0.5f), new(0.75f, -0.5f),
        };
        var offsets = seen.Select(s => s.offset).ToList();
        Assert.Equal(expected.Concat(expected).Append(expected[0]), offsets);
        // One routine alone writes the offset: every cell stays up for its tenth of a second.
        for (int i = 1; i < seen.Count; i++) Assert.InRange(seen[i].time - seen[i - 1].time, 0.1f - 1e-4f, 0.1f + Frame);
    }

    /// <summary>
    /// Every row has at least one count that is not a positive whole number. NaN has a row because
    /// any ordered comparison with it is false, so a plain "less than one" test would let it
    /// through.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(4f, 0f)]
    [InlineData(-1f, 2f)]
    [InlineData(2.5f, 2f)]
    [InlineData(float.NaN, 1f)]
    public void A_sheet_without_whole_columns_and_rows_is_refused_with_a_log_line_and_never_animated(float columns, float rows)
    {
        using var rig = new SoundRig();
        var (anim, renderer) = Stand(new Vector2(columns, rows));
        Assert.Empty(Watch(rig, renderer, 2f));
        Assert.False(anim.animate);
        Assert.True(rig.Logged.Contains("cannot be animated"));
        Assert.Equal(Untouched, renderer.Material.MainTextureOffset);
    }

    [Fact]
    public void Switched_off_the_crowd_keeps_the_materials_offset_and_switched_on_it_starts_one_routine()
    {
        using var rig = new SoundRig();
        var (anim, renderer) = Stand(new Vector2(4, 2), animateCrowd: false);
        Assert.Empty(Watch(rig, renderer, 1.5f));
        Assert.Equal(Untouched, renderer.Material.MainTextureOffset);

        anim.animateCrowd = true;
        rig.Host.FrameTime = Frame;
        // Nine changes are needed: a whole pass and the return to the first cell. The eighth index
        // is (0, 0) again only if a single routine steps the sheet, because a second one would add
        // or reorder entries.
        var seen = Watch(rig, renderer, 1.5f);
        Assert.True(seen.Count >= 9);
        Assert.Equal(Vector2.Zero, seen[0].offset);
        Assert.Equal(Vector2.Zero, seen[8].offset);

        // Off again: the pass under way finishes and then the crowd stops.
        anim.animateCrowd = false;
        // One second covers the longest remainder, a full pass of eight cells at up to 0.1156 s
        // each, about 0.93 s. What it sees is ignored; the watch after it must see nothing.
        Watch(rig, renderer, 1f);
        Assert.False(anim.animate);
        Assert.Empty(Watch(rig, renderer, 1f));
    }

    /// <summary>
    /// Only A gets the component, so B shows what happens to a renderer that merely uses the same
    /// material. A must end up with a material of its own, while the shared one keeps its zero
    /// offset and stays on B.
    /// </summary>
    [Fact]
    public void Each_stand_animates_its_own_material()
    {
        using var rig = new SoundRig();
        var shared = new Material("Crowd", Color.White);
        var a = new SceneObject("A").AddComponent(new MeshRenderer { Material = shared });
        a.Owner.AddComponent(new UVAnimation { textureMatrix = new Vector2(4, 2), animateCrowd = true, minStartDelay = 0f, maxStartDelay = 0f });
        var b = new SceneObject("B").AddComponent(new MeshRenderer { Material = shared });
        rig.Host.RunSeconds(0.35f);
        Assert.NotSame(shared, a.Material);
        Assert.Same(shared, b.Material);
        Assert.Equal(Vector2.Zero, shared.MainTextureOffset);
        Assert.NotEqual(Vector2.Zero, a.Material.MainTextureOffset);
    }
}
