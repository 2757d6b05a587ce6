namespace Velmora.DebugTools;

/// <summary>Where the orbit camera is heading, where it will end up, and where it is.</summary>
internal sealed class CameraPage(CameraController camera) : Page
{
    public override void OnHttpResponse(HttpQuery query, HtmlWriter html) =>
        html.properties(
            ("_targetRotation", Cells.Text(camera.Rotation)),
            ("_finalRotation", Cells.Text(Rotations.Euler(camera.FinalCameraAngle))),
            ("_rotation", Cells.Text(camera.Object.Rotation))
        );
}
