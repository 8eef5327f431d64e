namespace Tundrels.Cameras;

/// <summary>The view once a match is won.</summary>
public sealed class CameraWin : EndGameCamera
{
}
