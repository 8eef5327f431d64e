using MiraboltTools.Menus;
using Tundrels.Engine;
using Tundrels.Engine.Serialization;

namespace Menus;

/// <summary>
/// The end-of-match screen that pays the reward.
/// Its content and behaviour are still to come; for now it is a plain menu.
/// </summary>
public class EndGame : Menu
{
    // The spot of the scene the screen leaves free; the win and defeat cameras frame the player there.
    // Internal so the builder that lays the screen out can place it.
    [SerializeField] internal Transform? centerScenePoint;

    public Transform? CenterScenePoint => centerScenePoint;
}
