using System.Numerics;
using Aerowatch.Engine;

/// <summary>
/// A player who taps to start and then drags sideways at random: the finger heads for a random
/// point across the middle of the screen at a random pace, rests there a random while, and is
/// sometimes lifted. What it does follows its seed alone.
/// </summary>
public sealed class RandomSteerer : TouchScreenPlayer
{
    private const float ReachShare = 0.3f;
    private const float MinPixelsPerFrame = 3f;
    private const float MaxPixelsPerFrame = 14f;
    private const int MaxRestFrames = 50;
    private const float LiftChance = 0.15f;

    private float _aimX;
    private float _pace;
    private int _rest;

    public RandomSteerer(int seed)
        : base(seed)
    {
    }

    protected override void Steer(Runtime runtime)
    {
        var centre = Centre(runtime);
        if (!IsPressed)
        {
            if (_rest-- <= 0)
            {
                Press(runtime, centre);
                NextAim(runtime);
            }

            return;
        }

        var step = Math.Clamp(_aimX - Finger.X, -_pace, _pace);
        if (step != 0f)
        {
            Press(runtime, Finger + new Vector2(step, 0f));
        }
        else if (_rest-- <= 0)
        {
            if (Random.Value < LiftChance)
            {
                Lift(runtime);
                _rest = Random.Range(0, MaxRestFrames);
            }
            else
            {
                NextAim(runtime);
            }
        }
    }

    private void NextAim(Runtime runtime)
    {
        var width = runtime.Input.ScreenWidth;
        _aimX = (width / 2f) + Random.Range(-ReachShare, ReachShare) * width;
        _pace = Random.Range(MinPixelsPerFrame, MaxPixelsPerFrame);
        _rest = Random.Range(0, MaxRestFrames);
    }
}
