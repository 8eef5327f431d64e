using Tundrels.Engine;

namespace MiraboltTools.EasyQuorAdvertisements;

/// <summary>
/// The cover over the game while an advert plays. Its close button lets the player go on if the
/// advert never reports its end.
/// </summary>
public sealed class LoadingAdsBackground : Component
{
    private Action? callback;

    public bool IsActive => SceneObject.ActiveSelf;

    public void Activate(Action? closeAction)
    {
        callback = closeAction;
        SceneObject.SetActive(true);
    }

    public void ButtonClose()
    {
        // Hidden before the action runs: the action may start another advert, which shows the cover again.
        var action = callback;
        Deactivate();
        action?.Invoke();
    }

    public void Deactivate()
    {
        callback = null;
        SceneObject.SetActive(false);
    }
}
