/*
 * Compares the fast overlap tests for triggers with Jitter2's general convex test on random pairs
 * of shapes. Make builds each volume twice from the same numbers, as extents for OverlapVolume and
 * as a Jitter2 shape, and both are placed with the same position and rotation. Both theories use
 * fixed seeds, so a failing case number can be reproduced. Each ends by checking its counts, so
 * that it can't pass by skipping nearly everything or by meeting only one answer.
 */
using System.Numerics;
using Crease.Runtime.Physics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Crease.Runtime.Tests.Physics;

/// <summary>The exact trigger tests must agree with Jitter2's general convex test.</summary>
public class OverlapTests
{
    [Theory]
    [InlineData("Sphere", "Sphere")]
    [InlineData("Sphere", "Box")]
    [InlineData("Box", "Sphere")]
    [InlineData("Sphere", "Capsule")]
    [InlineData("Capsule", "Capsule")]
    public void Exact_tests_agree_with_the_general_test(string kindA, string kindB)
    {
        var ka = Enum.Parse<VolumeKind>(kindA);
        var kb = Enum.Parse<VolumeKind>(kindB);
        var random = new Random(7);
        int checkedCases = 0, overlaps = 0;
        for (int i = 0; i < 400; i++)
        {
            var (ea, shapeA) = Make(ka, random);
            var (eb, shapeB) = Make(kb, random);
            var ca = RandomVector(random, 1.5f);
            var cb = RandomVector(random, 1.5f);
            var qa = RandomRotation(random);
            var qb = RandomRotation(random);

            // Cases within a hair of touching are left out: either answer is right there.
            if (Gap(shapeA, shapeB, qa, qb, ca, cb) is > -1e-3f and < 1e-3f) continue;
            bool general = NarrowPhase.Overlap(shapeA, shapeB, qa.ToJ(), qb.ToJ(), ca.ToJ(), cb.ToJ());
            bool? exact = Overlap.Test(new OverlapVolume(ka, ca, qa, ea), new OverlapVolume(kb, cb, qb, eb));

            Assert.True(exact.HasValue, $"{ka}-{kb} has an exact test");
            Assert.True(general == exact, $"case {i}: general {general}, exact {exact}");
            checkedCases++;
            if (general) overlaps++;
        }
        // Of 400 pairs more than 300 must be compared, with over 30 overlapping and over 30 apart.
        // A test that gave the same answer each time would then be caught.
        Assert.True(checkedCases > 300 && overlaps > 30 && overlaps < checkedCases - 30, $"{overlaps} of {checkedCases} overlap");
    }

    [Theory]
    [InlineData(1f, 1.5f)]
    // A fielder's watch zone against rope segments and boards: wide, flat and far from the origin.
    [InlineData(60f, 70f)]
    public void Box_pairs_answered_without_the_general_test_agree_with_it(float size, float spread)
    {
        var random = new Random(11);
        int answered = 0, overlaps = 0;
        for (int i = 0; i < 600; i++)
        {
            // Each side is between 0.1 and 2.1 before scaling. With size 60 the box is up to 126
            // wide but only about 1 high, the flat shape meant above.
            var ea = (new Vector3(0.1f) + RandomVector(random, 1f) + Vector3.One) * new Vector3(size, 0.5f, size);
            var eb = new Vector3(0.1f) + RandomVector(random, 1f) + Vector3.One * 2f;
            var ca = RandomVector(random, spread);
            // The second centre is placed relative to the first, within a reach that grows with
            // size. Independent centres would seldom overlap, and the closing check needs both
            // answers.
            var cb = ca + RandomVector(random, 1f) * new Vector3(0.6f * size + 2f, 1.5f, 0.6f * size + 2f);
            // Zones on the field turn about the vertical only, so their upright edges are parallel.
            bool upright = i % 2 == 0;
            var qa = i % 3 == 0 ? Quaternion.Identity : upright ? Yaw(random) : RandomRotation(random);
            // The remainders mix the orientations: i = 12 leaves both boxes unrotated, i = 4 turns
            // both by the same yaw, i = 2 gives each its own yaw, and i = 1 tilts both freely.
            var qb = i % 4 == 0 ? qa : upright ? Yaw(random) : RandomRotation(random);

            bool? plain = Overlap.Test(new OverlapVolume(VolumeKind.Box, ca, qa, ea), new OverlapVolume(VolumeKind.Box, cb, qb, eb));
            // A null means the plain test declines to decide, so there is nothing to compare. The
            // closing check allows this for fewer than 100 of the 600 pairs.
            if (plain == null) continue;
            answered++;
            bool general = NarrowPhase.Overlap(new BoxShape(ea.X, ea.Y, ea.Z), new BoxShape(eb.X, eb.Y, eb.Z), qa.ToJ(), qb.ToJ(), ca.ToJ(), cb.ToJ());
            Assert.True(general == plain, $"case {i}: general {general}, plain {plain}");
            if (general) overlaps++;
        }
        Assert.True(answered > 500 && overlaps > 50 && overlaps < answered - 50, $"{answered} of 600 answered, {overlaps} overlapping");
    }

    /// <summary>
    /// Returns a signed gap: the distance when the shapes are apart, or minus the penetration depth
    /// when they overlap. If neither query succeeds it returns 0, which the caller treats as
    /// touching and skips.
    /// </summary>
    static float Gap(RigidBodyShape a, RigidBodyShape b, Quaternion qa, Quaternion qb, Vector3 ca, Vector3 cb) =>
        NarrowPhase.Distance(a, b, qa.ToJ(), qb.ToJ(), ca.ToJ(), cb.ToJ(), out _, out _, out _, out float d) ? d
        : NarrowPhase.MprEpa(a, b, qa.ToJ(), qb.ToJ(), ca.ToJ(), cb.ToJ(), out _, out _, out _, out float depth, 1e-4f) ? -depth : 0f;

    /// <summary>
    /// The extents hold the radius in X for a sphere, radius and full height in X and Y for a
    /// capsule, and full side lengths for a box. They must describe the same solid as the shape
    /// beside them, or the two tests would disagree for no real reason.
    /// </summary>
    static (Vector3 extents, RigidBodyShape shape) Make(VolumeKind kind, Random r)
    {
        switch (kind)
        {
            case VolumeKind.Sphere:
                float radius = 0.1f + (float)r.NextDouble();
                return (new Vector3(radius, 0, 0), new SphereShape(radius));
            case VolumeKind.Capsule:
                float cr = 0.1f + 0.5f * (float)r.NextDouble();
                float h = 2 * cr + 2f * (float)r.NextDouble();
                // CapsuleShape takes the length of the straight part, without the caps. A radius
                // of 0.3 and a height of 1.6 give 1.0, and since h is at least 2 · cr the length
                // is never negative.
                return (new Vector3(cr, h, 0), new CapsuleShape(cr, h - 2 * cr));
            default:
                var size = new Vector3(0.1f) + RandomVector(r, 1f) + Vector3.One;
                return (size, new BoxShape(size.X, size.Y, size.Z));
        }
    }

    static Vector3 RandomVector(Random r, float scale) =>
        new Vector3((float)r.NextDouble() * 2 - 1, (float)r.NextDouble() * 2 - 1, (float)r.NextDouble() * 2 - 1) * scale;

    static Quaternion Yaw(Random r) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, (float)r.NextDouble() * MathF.Tau);

    /// <summary>
    /// The four random parts must be normalised, because only a unit quaternion stands for a pure
    /// rotation.
    /// </summary>
    static Quaternion RandomRotation(Random r) =>
        Quaternion.Normalize(new Quaternion((float)r.NextDouble() * 2 - 1, (float)r.NextDouble() * 2 - 1, (float)r.NextDouble() * 2 - 1, (float)r.NextDouble() * 2 - 1));
}
