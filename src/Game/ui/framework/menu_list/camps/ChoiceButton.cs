using System.Numerics;
using MiraboltTools.Core.DesignPatterns;
using MiraboltTools.Menus.Foundations;
using MiraboltTools.Menus.Skins;
using Tundrels.Engine.Rendering;
using Tundrels.Engine.UI;

namespace Menus.Camps;

/// <summary>One look offered for a building's next level; the advert look glitters and wears its own colours.</summary>
public sealed class ChoiceButton : Prototype<ChoiceButton>
{
    public Image? image;
    public Action? callbackChoose;

    /// <summary>The rounded face; our images draw their own extrusion, so its colour is set here too.</summary>
    public Image? background;
    public UiParticles? rewardedParticleSystem;
    public SkinnableColor? skinnableColorBackgroundDefault;
    public SkinnableColor? skinnableColorExtrusionDefault;
    public SkinnableColor? skinnableColorBackgroundRewarded;
    public SkinnableColor? skinnableColorExtrusionRewarded;

    /// <summary>The outline of the look being tried on, so the player sees which one BUILD will buy.</summary>
    public Color selectedOutlineColor = Color.White;
    public Color outlineColor = Color.Black;
    public float selectedScale = 1.08f;

    public void Initialize(Sprite? sprite, bool rewarded, Action? callback)
    {
        callbackChoose = callback;
        SetSelected(false);
        if (image is not null)
        {
            image.Sprite = sprite;
        }

        if (rewardedParticleSystem is { } particles)
        {
            particles.SceneObject.SetActive(rewarded);
            if (rewarded)
            {
                particles.Play();
            }
        }

        if (background is not null)
        {
            var face = rewarded ? skinnableColorBackgroundRewarded : skinnableColorBackgroundDefault;
            var edge = rewarded ? skinnableColorExtrusionRewarded : skinnableColorExtrusionDefault;
            if (face is not null)
            {
                background.Color = face.Value;
            }

            if (edge is not null)
            {
                background.ExtrusionColor = edge.Value;
            }
        }
    }

    public void ButtonChoose() => callbackChoose?.Invoke();

    public void SetSelected(bool selected)
    {
        RectTransform.Of(SceneObject).Scale = new Vector2(selected ? selectedScale : 1f);
        if (background is not null)
        {
            background.OutlineColor = selected ? selectedOutlineColor : outlineColor;
        }
    }

    protected override void OnUnclone() => callbackChoose = null;
}
