using Tundrels.Engine.Animation;

namespace Tundrels.Engine.UI;

/// <summary>
/// Fades and switches off a whole branch of the interface. Groups inside groups multiply their
/// alphas and both flags must be on all the way up. A branch that is not interactable still
/// catches touches (so they do not reach the game) but no element in it gets events; one that
/// does not block the pointer lets touches through to whatever lies below.
/// </summary>
public sealed class CanvasGroup : Component, IFadeable
{
    private RectTransform? rect;

    /// <summary>0 (invisible) to 1, multiplied into every element of the branch.</summary>
    public float Alpha
    {
        get;
        set => field = Math.Clamp(value, 0f, 1f);
    } = 1f;

    public bool Interactable { get; set; } = true;

    public bool BlocksPointer { get; set; } = true;

    private RectTransform RectTransform => rect ??= RectTransform.Of(SceneObject);

    protected override void OnEnable() => RectTransform.Group = this;

    protected override void OnDisable()
    {
        if (RectTransform.Group == this)
        {
            RectTransform.Group = null;
        }
    }
}
