/*
 * Checks, for both projections, that WorldToScreenPoint, ScreenPointToRay and the WorldToClip
 * matrix agree on one point seen by a turned camera.
 */
namespace Velmora.Engine.Tests;

public sealed class CameraTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Rays_screen_points_and_the_drawn_picture_agree(bool orthographic)
    {
        using var host = new WindowlessHost();
        var camera = host.Scene.Add("Camera").Add(new Camera { Orthographic = orthographic });
        (camera.Object.Position, camera.Object.Rotation) = (new(3, 8, -5), Rotations.Euler(40, 130, 10));
        var point = camera.Object.ToWorldPoint(new(1, 2, 12));

        var screen = camera.WorldToScreenPoint(point);
        var ray = camera.ScreenPointToRay(screen.XY);
        var clip = Vector4.Transform(point, camera.WorldToClip(540 / 960f));

        // The point lies right of, above and 12 in front of the camera, so it must land beyond the
        // middle (270, 480) with y growing upwards and a depth of 12.
        Assert.True(screen is { X: > 270, Y: > 480, Z: > 11.99f and < 12.01f });
        Assert.Equal(0, Vector3.Distance(point, ray.At(Vector3.Distance(point, ray.Origin))), 1e-3);
        Assert.Equal(
            0,
            Vector2.Distance(screen.XY, (clip.AsVector2() / clip.W + Vector2.One) / 2 * PlayArea.Size),
            1e-2
        );
    }
}
