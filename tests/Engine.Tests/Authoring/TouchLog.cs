using Aerowatch.Engine.Input;
using Aerowatch.Engine.Scenes;

namespace Aerowatch.Engine.Tests.Authoring;

/// <summary>The game's side of the pointer: the touch phases its frame hook saw, frame by frame.</summary>
internal sealed class TouchLog : Component
{
    public List<TouchPhase> Phases { get; } = [];

    public int Frames { get; private set; }

    protected internal override void OnFrame()
    {
        Frames++;
        var input = Runtime.Input;
        for (var i = 0; i < input.TouchCount; i++)
        {
            Phases.Add(input.GetTouch(i).Phase);
        }
    }
}
