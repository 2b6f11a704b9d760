/// <summary>How a rocket look lays its accent colour over the body.</summary>
public enum RocketPattern
{
    /// <summary>The body in one colour.</summary>
    Plain,

    /// <summary>Bands of the accent around the body, alternating with the body colour.</summary>
    Stripes,

    /// <summary>The rear of the body in the accent, the front in the body colour.</summary>
    TwoTone,

    /// <summary>Squares of the accent and the body colour, alternating around and along the body.</summary>
    Checker,
}
