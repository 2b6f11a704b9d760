/// <summary>One level event read back from the analytics file: a start, or a finish won or lost after <see cref="Seconds"/>.</summary>
public readonly record struct LevelEventLine(int Level, LevelEventLine.Kinds Kind, float Seconds)
{
    public enum Kinds
    {
        Start,
        Win,
        Loss,
    }

    public static LevelEventLine Start(int level) => new(level, Kinds.Start, 0f);

    public static LevelEventLine Win(int level, float seconds) => new(level, Kinds.Win, seconds);

    public static LevelEventLine Loss(int level, float seconds) => new(level, Kinds.Loss, seconds);
}
