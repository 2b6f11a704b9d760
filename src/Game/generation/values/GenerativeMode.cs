namespace GOAP;

/// <summary>
/// The modes every generative value's own <c>DisplayMode</c> holds, with the same numbers, so
/// that one rule serves them all.
/// </summary>
internal enum GenerativeMode
{
    Constant = 0,
    RandomBetweenTwoConstants = 1,
}
