/*
 * Rotates through the cameras by giving one of them priority 1 and the rest 0.
 */
using Tundrels.Engine;
using Tundrels.Engine.Cameras;

namespace Tundrels.Content.Gallery;

/// <summary>Hands the view from one virtual camera to the next every few seconds, so the blend shows.</summary>
public sealed class GalleryCameraCycle : Component
{
    public List<VirtualCamera> cameras = [];
    public float secondsPerView = 4f;

    private int live;
    private float nextSwitchAt;

    protected override void Start()
    {
        Show(0);
        nextSwitchAt = Time.TimeSinceStart + secondsPerView;
    }

    protected override void Update()
    {
        // With fewer than two cameras there is nothing to switch, and an empty list never reaches
        // the remainder below.
        if (cameras.Count < 2 || Time.TimeSinceStart < nextSwitchAt)
        {
            return;
        }

        Show((live + 1) % cameras.Count);
        // Adding to the old deadline, not the current time, keeps late frames from stretching the
        // rhythm.
        nextSwitchAt += secondsPerView;
    }

    private void Show(int index)
    {
        live = index;
        for (var i = 0; i < cameras.Count; i++)
        {
            cameras[i].Priority = i == index ? 1 : 0;
        }
    }
}
