namespace SmartGame.Levels;

public sealed partial class LevelProgression
{
    /// <summary>Steps played in turn from path index <see cref="LevelMin"/> on.</summary>
    public sealed class Loop
    {
        private readonly List<Step> steps = [];
        private int levelMin;

        public int LevelMin
        {
            get => levelMin;
            set => levelMin = value;
        }

        public List<Step> Steps => steps;
    }

    /// <summary>Levels that share one place of a loop, shown in a seeded order.</summary>
    public sealed class Step
    {
        private readonly List<LevelData> levels = [];

        public List<LevelData> Levels => levels;
    }
}
