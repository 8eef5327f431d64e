namespace Tundrels.Engine.Cameras;

/// <summary>What a body or an aim needs to know about the frame it places its camera for.</summary>
/// <param name="DeltaTime">Seconds since the camera was last placed.</param>
/// <param name="Aspect">Width over height of the picture the real camera draws.</param>
/// <param name="Continuous">
/// False when the camera was not placed on the previous frame: damping then snaps instead of
/// easing from a stale place.
/// </param>
public readonly record struct CameraFrame(float DeltaTime, float Aspect, bool Continuous);
