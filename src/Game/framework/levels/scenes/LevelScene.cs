namespace SmartGame.Levels.LevelScenes;

/// <summary>A plain level scene, for levels with no behaviour of their own.</summary>
public class LevelScene : LevelScene<LevelScene>
{
}
