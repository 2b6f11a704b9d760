using System.Numerics;
using Aerowatch.Engine.Content;
using Tarvic.Core;

namespace Tarvic.Examples;

/// <summary>The settings of the sample levels: the cube's speed along each axis, in units per second.</summary>
public class GameSettingsExample : GameSettingsWrapper
{
    [ContentRange(-ContentLimits.MaxSpeed, ContentLimits.MaxSpeed)]
    public Vector3 Speed;
}
