using System.Numerics;
using Crease.Runtime.Mathematics;
using Crease.Runtime.Rendering;

namespace Crease.Runtime.Tests.Rendering;

public class ViewProjectionTests
{
    const float Aspect = 1280f / 720f;

    [Theory]
    // camera yaw (degrees), world point -> which side of the canvas centre it lands on
    [InlineData(0f, 2f, 0f, 10f, 1, 0)]      // +x is the right of the screen, looking along +z
    [InlineData(0f, -2f, 0f, 10f, -1, 0)]
    [InlineData(0f, 0f, 2f, 10f, 0, 1)]      // +y is up
    [InlineData(90f, 10f, 0f, -2f, 1, 0)]    // turned to look along +x, -z is on the right
    [InlineData(180f, 2f, 0f, -10f, -1, 0)]  // looking back along -z, +x is on the left
    public void Points_land_on_the_side_a_left_handed_frame_puts_them(float yaw, float x, float y, float z, int side, int vertical)
    {
        var vp = ViewProjection.For(Vector3.Zero, MathX.Euler(0f, yaw, 0f), 60f, Aspect, 0.1f, 100f);
        var at = vp.WorldToCanvas(new Vector3(x, y, z));
        Assert.NotNull(at);
        Assert.Equal(side, Math.Sign(MathF.Round(at.Value.X - 640f, 2)));
        Assert.Equal(vertical, Math.Sign(MathF.Round(at.Value.Y - 360f, 2)));
    }

    [Fact]
    public void A_point_straight_ahead_is_centred_and_one_behind_is_not_on_screen()
    {
        var eye = new Vector3(1f, 2f, -8f);
        var vp = ViewProjection.For(eye, MathX.LookRotation(new Vector3(0, 0, 1)), 45f, Aspect, 0.3f, 500f);
        var ahead = vp.WorldToCanvas(eye + new Vector3(0, 0, 20));
        Assert.NotNull(ahead);
        Assert.Equal(640f, ahead.Value.X, 2);
        Assert.Equal(360f, ahead.Value.Y, 2);
        Assert.Null(vp.WorldToCanvas(eye - new Vector3(0, 0, 5)));
    }

    [Fact]
    public void Depth_runs_from_the_near_plane_to_the_far_plane()
    {
        var vp = ViewProjection.For(Vector3.Zero, Quaternion.Identity, 60f, Aspect, 0.5f, 200f);
        var near = vp.ToClip(new Vector3(0, 0, 0.5f));
        var far = vp.ToClip(new Vector3(0, 0, 200f));
        Assert.Equal(-1f, near.Z / near.W, 3);
        Assert.Equal(1f, far.Z / far.W, 3);
    }

    [Theory]
    [InlineData(0f, 0f, float.NaN)]
    [InlineData(-1f, -5f, 0f)]
    public void A_half_set_camera_still_gives_a_usable_view(float near, float far, float fov)
    {
        var vp = ViewProjection.For(Vector3.Zero, default, fov, 0f, near, far);
        var at = vp.WorldToCanvas(new Vector3(0, 0, 10));
        Assert.NotNull(at);
        Assert.True(float.IsFinite(at.Value.X) && float.IsFinite(at.Value.Y));
    }
}
