namespace Tundrels.Cameras;

/// <summary>The view once a match is lost.</summary>
public sealed class CameraDefeat : EndGameCamera
{
}
