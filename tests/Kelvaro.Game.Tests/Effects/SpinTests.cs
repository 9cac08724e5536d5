/*
 * Spins one leaning poop for up to a day of game time and checks that rounding errors, added up
 * frame by frame, neither stretch its rotation nor change its size.
 */
using System.Numerics;
using Kelvaro.Game.Effects;

namespace Kelvaro.Game.Tests.Effects;

public class SpinTests
{
    private const double FrameSeconds = 1.0 / 60;

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    [InlineData(24)]
    public void A_poop_spun_for_hours_at_sixty_frames_a_second_keeps_its_rotation_unit_length_and_its_size(int hours)
    {
        var host = new HeadlessHost(new HostOptions { FrameSeconds = FrameSeconds });
        var poop = host.Scene.Create("Poop");
        var lean = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.3f);
        poop.Transform.LocalRotation = lean;
        poop.Transform.LocalScale = new Vector3(2);
        poop.Add<UnkoRotation>();
        host.Scene.Load();

        // One hour is 216,000 frames and 24 hours are 5,184,000.
        host.RunFrames(hours * 3600 * 60);

        var rotation = poop.Transform.LocalRotation;
        Assert.InRange(rotation.Length(), 1 - 1e-5f, 1 + 1e-5f);
        var world = poop.Transform.WorldMatrix;
        // Each unit axis, carried into the world, must keep the scale of 2 as its length.
        foreach (var axis in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
            Assert.InRange(Vector3.TransformNormal(axis, world).Length(), 2 - 2e-5f, 2 + 2e-5f);
    }
}
