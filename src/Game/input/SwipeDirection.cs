/// <summary>The direction of a swipe; <see cref="Undefined"/> when no axis travelled the swipe distance on its own.</summary>
public enum SwipeDirection
{
    Undefined = 0,
    Left = 1,
    Right = 2,
    Up = 3,
    Down = 4,
}
